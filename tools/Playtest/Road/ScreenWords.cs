using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Playtest.Road;

/// <summary>
/// The words on the game's canvases as a player reads them: drawn, not faded out, and not covered by anything
/// on a canvas above. A button is worth tapping once it has settled where it pops in.
/// </summary>
public sealed class ScreenWords(World world)
{
    // Frames a label must hold still before a player trusts it enough to tap.
    const int SettleFrames = 8;

    readonly Dictionary<string, (Rect Rect, int Since)> settling = [];
    // The labels on the canvases by their words, in the canvases' order, gathered once a frame however many
    // words a player looks for in it.
    readonly Dictionary<string, List<Label>> byText = [];
    readonly List<Label> gathered = [];
    int frame;
    int gatheredFrame = -1;

    /// <summary>Call once a frame, so settling is counted in frames.</summary>
    public void Tick() => frame++;

    /// <summary>The shown label with exactly these words, or null.</summary>
    public Label? Find(string text)
    {
        Gather();
        if (!byText.TryGetValue(text, out var labels)) return null;
        foreach (var label in labels)
            if (label.Text == text && Shown(label)) return label;
        return null;
    }

    void Gather()
    {
        if (gatheredFrame == world.Time.FrameCount) return;
        gatheredFrame = world.Time.FrameCount;
        // Counters and timers leave a trail of words no longer shown.
        if (byText.Count > 1024) byText.Clear();
        foreach (var list in byText.Values) list.Clear();
        foreach (var canvas in world.Canvas.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            gathered.Clear();
            canvas.Node.CollectInChildren(gathered);
            foreach (var label in gathered)
            {
                if (!byText.TryGetValue(label.Text, out var list)) byText[label.Text] = list = [];
                list.Add(label);
            }
        }
    }

    public bool Shows(string text) => Find(text) is not null;

    /// <summary>Where to tap the words, once they have settled and nothing lies over them; otherwise null.</summary>
    public Vector2? Tappable(string text)
    {
        if (Find(text) is not { } label)
        {
            settling.Remove(text);
            return null;
        }
        var rect = label.Rect.WorldRect;
        // A headline that breathes is still; one that pops in or slides is not.
        var moving = !settling.TryGetValue(text, out var seen) || Vector2.Distance(seen.Rect.Center, rect.Center) > 2 || MathF.Abs(seen.Rect.Width - rect.Width) > rect.Width * 0.01f;
        settling[text] = (rect, moving ? frame : seen.Since);
        if (moving) return null;
        if (frame - seen.Since < SettleFrames) return null;
        return Reachable(label);
    }

    /// <summary>Where a tap on the words lands on them now, settled or not; otherwise null.</summary>
    public Vector2? TakesTap(string text) => Find(text) is { } label ? Reachable(label) : null;

    Vector2? Reachable(Label label)
    {
        var centre = label.Rect.WorldRect.Center;
        var hit = world.Canvas.HitTest(centre);
        return hit is not null && CanvasOf(hit.Node) == CanvasOf(label.Node) && PopupOf(hit.Node) == PopupOf(label.Node) ? centre : null;
    }

    static Node? CanvasOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<Canvas>() is not null) return at;
        return null;
    }

    // A popup's dimming blocker covers everything under it on its canvas, the screen and the stage included.
    static Node? PopupOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<Game.Shell.Ui.UIPopupParent>() is not null) return at;
        return null;
    }

    /// <summary>Every shown label's words, for a report of where a run got stuck.</summary>
    public IEnumerable<string> All()
    {
        foreach (var canvas in world.Canvas.Canvases)
            foreach (var label in canvas.Node.GetComponentsInChildren<Label>())
                if (label.Text.Length > 0 && Shown(label)) yield return label.Text;
    }

    static bool Shown(Label label)
    {
        if (!label.IsActiveAndEnabled || label.Colour.A < 0.5f) return false;
        var rect = label.Rect.WorldRect;
        if (rect.Width < 4 || rect.Height < 4 || rect.XMax < 0 || rect.X > Canvas.Width || rect.YMax < 0 || rect.Y > Canvas.Height) return false;
        var alpha = 1f;
        for (var node = label.Node; node is not null; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha > 0.5f;
    }
}
