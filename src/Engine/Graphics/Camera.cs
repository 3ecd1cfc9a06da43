using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// A view of the world. The enabled camera with the highest priority draws; the screen is always portrait 9:16.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 50;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200;

    public int Priority { get; set; }

    /// <summary>The sky: top colour, colour at the horizon. Used where no geometry covers the view.</summary>
    public Colour SkyTop { get; set; } = Colour.Hex("#92D8F8");

    public Colour SkyHorizon { get; set; } = Colour.Hex("#FFF1E6");

    public const float Aspect = 1080f / 1920f;

    protected internal override void OnEnable() => World.Graphics.Add(this);

    protected internal override void OnDisable() => World.Graphics.Remove(this);

    public Matrix4x4 View
    {
        get
        {
            // Scale is not part of a view.
            var position = Node.Position;
            var rotation = Node.Rotation;
            var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>A left-handed perspective: z forward into the screen, depth 0..1 from near to far.</summary>
    public Matrix4x4 Projection => ProjectionFor(Aspect);

    /// <summary>The same perspective for a picture of another shape (width over height).</summary>
    public Matrix4x4 ProjectionFor(float aspect)
    {
        var f = 1 / MathF.Tan(FieldOfView * Angles.Deg2Rad / 2);
        var range = Far / (Far - Near);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, range, 1,
            0, 0, -range * Near, 0);
    }

    /// <summary>Where a world point lands on the canvas (1080 x 1920, origin bottom left); z is its distance ahead.</summary>
    public Vector3 WorldToCanvas(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), View * Projection);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(-1e4f, -1e4f, 0);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1) / 2 * 1080, (ndc.Y + 1) / 2 * 1920, clip.W);
    }

    /// <summary>The ray from the eye through a canvas point.</summary>
    public (Vector3 Origin, Vector3 Direction) CanvasRay(Vector2 canvas)
    {
        var ndc = new Vector2(canvas.X / 1080 * 2 - 1, canvas.Y / 1920 * 2 - 1);
        var f = 1 / MathF.Tan(FieldOfView * Angles.Deg2Rad / 2);
        var local = Vector3.Normalize(new Vector3(ndc.X * Aspect / f, ndc.Y / f, 1));
        return (Node.Position, Vector3.Normalize(Vector3.Transform(local, Node.Rotation)));
    }
}
