namespace Nuzzleby.Engine.Input;

public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    BackQuote,
    F1,
}

/// <summary>Keys held and changed this frame. A phone has none; a few stages answer them on the desktop.</summary>
public sealed class Keyboard
{
    readonly Queue<(Key Key, bool Down)> queued = new();
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];
    readonly HashSet<Key> changed = [];
    readonly System.Text.StringBuilder typing = new();

    public void Report(Key key, bool down) => queued.Enqueue((key, down));

    /// <summary>Hands over text the player typed, as the platform composes it from keys and layouts.</summary>
    public void ReportText(string text) => typing.Append(text);

    /// <summary>The text typed since the previous frame.</summary>
    public string TypedText { get; private set; } = "";

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WentDown(Key key) => pressed.Contains(key);

    public bool WentUp(Key key) => released.Contains(key);

    internal void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        changed.Clear();
        TypedText = typing.ToString();
        typing.Clear();
        var count = queued.Count;
        for (var i = 0; i < count; i++)
        {
            var (key, down) = queued.Peek();
            // A key that already changed this frame keeps its next change for the next frame.
            if (changed.Contains(key)) break;
            queued.Dequeue();
            changed.Add(key);
            if (down && held.Add(key)) pressed.Add(key);
            else if (!down && held.Remove(key)) released.Add(key);
        }
    }
}
