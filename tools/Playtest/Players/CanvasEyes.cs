using System.Numerics;
using Nuzzleby.Content;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Playtest.Players;

/// <summary>A line of text a player sees on the screen: what it says, where it is, and what a tap there would press.</summary>
public sealed record SeenText(string Text, Vector2 At, Button? Button, Node Node);

/// <summary>
/// What a player sees on the canvas: the texts that are fully shown (not popping in or shrinking away), and the
/// buttons they sit on.
/// </summary>
public static class CanvasEyes
{
    // The screen changes only in a frame, so it is read once a frame however often a player looks at it.
    static World? readWorld;
    static int readFrame = -1;
    static readonly List<SeenText> read = [];
    static readonly List<SeenText> readButtons = [];

    public static IReadOnlyList<SeenText> Texts(World world)
    {
        Read(world);
        return read;
    }

    /// <summary>The pressable texts, top of the screen first.</summary>
    public static IReadOnlyList<SeenText> Buttons(World world)
    {
        Read(world);
        return readButtons;
    }

    static void Read(World world)
    {
        if (readWorld == world && readFrame == world.Time.FrameCount) return;
        readWorld = world;
        readFrame = world.Time.FrameCount;
        read.Clear();
        foreach (var canvas in world.Canvas.Canvases)
            if (Steady(canvas.Node.Parent)) Look(canvas.Node, read);
        readButtons.Clear();
        readButtons.AddRange(read.Where(t => t.Button is { IsInteractable: true }).OrderByDescending(t => t.At.Y));
    }

    /// <summary>
    /// What the stage itself shows, without the game around it (a toast or a coin counter of the shell), as a player
    /// who is busy with the stage reads past those.
    /// </summary>
    public static List<SeenText> StageTexts(World world) => [.. Texts(world).Where(t => t.Node.Scene.Name != GameContent.MetaScene)];

    /// <summary>The stage's own pressable texts, top of the screen first.</summary>
    public static List<SeenText> StageButtons(World world) =>
        [.. StageTexts(world).Where(t => t.Button is { IsInteractable: true }).OrderByDescending(t => t.At.Y)];

    static void Look(Node node, List<SeenText> seen)
    {
        // Something popping in or shrinking away is not yet, or no longer, there to read, nor is anything on it.
        if (!node.ActiveInHierarchy || MathF.Abs(node.LocalScale.X - 1) > 0.02f) return;
        if (node.GetComponent<Label>() is { Enabled: true, Text.Length: > 0 } label)
        {
            var rect = label.Rect.WorldRect;
            if (rect.Center.X is > 0 and < Canvas.Width && rect.Center.Y is > 0 and < Canvas.Height)
                seen.Add(new SeenText(label.Text, ButtonRect(node) ?? rect.Center, node.GetComponentInParent<Button>(), node));
        }
        foreach (var child in node.Children) Look(child, seen);
    }

    static bool Steady(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (MathF.Abs(n.LocalScale.X - 1) > 0.02f) return false;
        return true;
    }

    /// <summary>The middle of the button a text sits on, where a finger would press it.</summary>
    static Vector2? ButtonRect(Node node) => node.GetComponentInParent<Button>()?.Node.GetComponent<UIRect>()?.WorldRect.Center;

    /// <summary>
    /// Whether the stage's instruction is still on its way across the screen. A stage takes no touch until it has
    /// passed (about 1.4 s through the game, at once when a stage is played on its own), so a player waits for it.
    /// </summary>
    public static bool InstructionPassing(World world)
    {
        foreach (var canvas in world.Canvas.Canvases)
            if (canvas.Node.GetComponent<InstructionSequence>() is { instructionStripe: { } stripe } && stripe.Node.ActiveInHierarchy)
                // The stripe comes in from the left and stops off the right edge once it has passed.
                return stripe.WorldRect.X < Canvas.Width;
        return false;
    }

    /// <summary>Whether the button wears the advertisement's film icon, which a thrifty player leaves alone.</summary>
    public static bool ShowsAd(SeenText text) => text.Button is { } button && button.Node.Children.Any(c => c.ActiveSelf && c.Name.Contains("icon ad", StringComparison.OrdinalIgnoreCase));

    /// <summary>A tap: the finger goes down and up within one frame, which the canvas still sees as a press and a release.</summary>
    public static void Tap(World world, Vector2 at)
    {
        world.Pointer.Press(0, at);
        world.Pointer.Release(0, at);
    }
}
