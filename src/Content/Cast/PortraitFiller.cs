using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Renders the pictures a character database shows, one a frame so no frame stalls, and hands each to where
/// the screens read it. Until its turn comes a picture stays null, and the screens show their placeholder disc.
/// </summary>
public sealed class PortraitFiller : Component, IUpdatable
{
    readonly Queue<(Func<PortraitPictures, Texture?> Render, Action<Texture?> Store)> pending = [];

    public int Pending => pending.Count;

    /// <summary>While this holds, nothing is rendered: the start keeps its frames for the first screens.</summary>
    public Func<bool>? HoldWhile { get; set; }

    public void Add(Func<PortraitPictures, Texture?> render, Action<Texture?> store) => pending.Enqueue((render, store));

    public void Update()
    {
        if (HoldWhile?.Invoke() == true) return;
        HoldWhile = null;
        if (pending.Count == 0)
        {
            Node.Destroy();
            return;
        }
        var (render, store) = pending.Dequeue();
        store(render(PortraitPictures.Of(World)));
    }
}
