using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>
/// Keeps a canvas widget over a point of the 3D scene as the camera sees it, such as a speech bubble over a head or a
/// tag under a poster. The widget's parent must span the whole canvas.
/// </summary>
public sealed class WorldAnchor : Component
{
    Action? step;

    public required Node target { get; init; }

    public required Camera camera { get; init; }

    /// <summary>Metres from the target's origin, in the world's axes.</summary>
    public Vector3 offset { get; init; }

    /// <summary>Canvas units added after projecting, such as to put a tag just below a poster.</summary>
    public Vector2 canvasOffset { get; init; }

    /// <summary>Above 0, the widget slides along to stay this far inside the screen's left and right edges.</summary>
    public float screenMargin { get; init; }

    // Added at start, after the camera brain's step, so the widget follows where the camera is this frame.
    protected override void Start()
    {
        step ??= Follow;
        World.AddStep(FrameStep.CameraRig, step);
        Follow();
    }

    protected override void OnDestroy()
    {
        if (step is not null) World.RemoveStep(FrameStep.CameraRig, step);
    }

    void Follow()
    {
        if (target.IsDestroyed || camera.IsDestroyed || GetComponent<UIRect>() is not { } rect) return;
        var point = camera.WorldToCanvas(target.Position + offset);
        rect.Anchor = Vector2.Zero;
        var at = new Vector2(point.X, point.Y) + canvasOffset;
        if (screenMargin > 0)
        {
            var width = rect.SizeDelta.X;
            var left = at.X - rect.Pivot.X * width;
            at.X -= MathF.Max(0, left + width - (Canvas.Width - screenMargin));
            at.X += MathF.Max(0, screenMargin - (at.X - rect.Pivot.X * width));
        }
        rect.AnchoredPosition = at;
    }
}
