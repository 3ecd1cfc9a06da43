using System.Text;
using Nuzzleby.Engine;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Monkey;

/// <summary>
/// Watches what the screen shows: the scenes loaded, the canvases up and the words on them. A screen that stays
/// the same for a long while although input keeps arriving is stuck.
/// </summary>
public sealed class ScreenWatch
{
    // Game seconds without any change while the hands keep touching, after which the screen counts as stuck.
    public const float StuckSeconds = 120;

    readonly HashSet<string> screens = [];
    string shown = "";
    float since;
    bool touched;

    /// <summary>Every scene and canvas seen so far.</summary>
    public IReadOnlyCollection<string> Screens => screens;

    /// <summary>Starts afresh in a new world.</summary>
    public void Restart(World world)
    {
        shown = "";
        since = world.Time.UnscaledTime;
        touched = false;
    }

    /// <summary>Looks at the screen; returns what it shows when it has been stuck, else null.</summary>
    public string? Look(World world, bool inputArrived)
    {
        var now = Describe(world);
        if (now != shown)
        {
            shown = now;
            since = world.Time.UnscaledTime;
            touched = false;
            return null;
        }
        touched |= inputArrived;
        return touched && world.Time.UnscaledTime - since > StuckSeconds ? now : null;
    }

    string Describe(World world)
    {
        var text = new StringBuilder();
        foreach (var scene in world.Scenes.Loaded)
        {
            screens.Add("scene " + scene.Name);
            text.Append(scene.Name).Append(' ');
        }
        foreach (var canvas in world.Canvas.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            screens.Add("canvas " + canvas.Node.Name);
            text.Append('[').Append(canvas.Node.Name).Append("] ");
        }
        foreach (var seen in CanvasEyes.Texts(world)) text.Append(seen.Text).Append(" | ");
        return text.ToString();
    }
}
