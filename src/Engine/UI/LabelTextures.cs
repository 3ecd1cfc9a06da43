using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// The text textures drawn lately, by everything that decides how a label draws, so a label whose words come
/// back (a counter, a percentage, a timer) shows the texture drawn before instead of shaping and painting it
/// again. Up to a budget of bytes; the least recently shown go first.
/// </summary>
static class LabelTextures
{
    const long Budget = 24L << 20;

    internal readonly record struct Key(string Text, TextStyle Style, float Width, float Height, TextAlign Align, bool Wrap, bool AutoSize, float MinSize);

    internal sealed record Drawn(Texture Texture, float FittedSize);

    static readonly Lock gate = new();
    static readonly Dictionary<Key, LinkedListNode<(Key Key, Drawn Drawn)>> byKey = [];
    static readonly LinkedList<(Key Key, Drawn Drawn)> recent = [];
    static long bytes;

    public static Drawn? Find(in Key key)
    {
        lock (gate)
        {
            if (!byKey.TryGetValue(key, out var node)) return null;
            recent.Remove(node);
            recent.AddFirst(node);
            return node.Value.Drawn;
        }
    }

    public static void Keep(in Key key, Drawn drawn)
    {
        var size = Size(drawn);
        if (size > Budget / 8) return;
        lock (gate)
        {
            if (byKey.ContainsKey(key)) return;
            byKey[key] = recent.AddFirst((key, drawn));
            bytes += size;
            while (bytes > Budget && recent.Last is { } last)
            {
                bytes -= Size(last.Value.Drawn);
                byKey.Remove(last.Value.Key);
                recent.RemoveLast();
            }
        }
    }

    static long Size(Drawn drawn) => (long)drawn.Texture.Width * drawn.Texture.Height * 4;
}
