using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public Rect Intersect(Rect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var xMax = MathF.Min(XMax, other.XMax);
        var yMax = MathF.Min(YMax, other.YMax);
        return new Rect(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }
}

/// <summary>
/// Places a canvas node inside its parent's rectangle by anchors (fractions of the parent), a pivot (a fraction of
/// itself), an offset of the pivot from the anchors and a size beyond the anchors' span. Layout sets the node's local
/// position, so the node's scale and rotation still apply around the pivot.
/// </summary>
public sealed class UIRect : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>Size in canvas units after the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle relative to the pivot, in the node's own space.</summary>
    public Rect LocalRect => new(-pivot.X * Size.X, -pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set => anchorMin = anchorMax = value;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-left - right, -bottom - top);
        anchoredPosition = new Vector2(left * (1 - pivot.X) - right * pivot.X, bottom * (1 - pivot.Y) - top * pivot.Y);
    }

    internal void Arrange(Vector2 parentSize, Vector2 parentPivot)
    {
        var span = (anchorMax - anchorMin) * parentSize;
        Size = new Vector2(MathF.Max(0, span.X + sizeDelta.X), MathF.Max(0, span.Y + sizeDelta.Y));
        // The anchor box's corner in the parent's space, whose origin is the parent's pivot.
        var anchorCorner = anchorMin * parentSize - parentPivot * parentSize;
        var local = anchorCorner + span * pivot + anchoredPosition;
        var current = Node.LocalPosition;
        if (current.X != local.X || current.Y != local.Y) Node.LocalPosition = new Vector3(local, current.Z);
    }

    /// <summary>The four corners in canvas units: bottom left, bottom right, top right, top left.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var rect = LocalRect;
        var matrix = Node.LocalToWorld;
        corners[0] = Transform(new Vector2(rect.X, rect.Y), matrix);
        corners[1] = Transform(new Vector2(rect.XMax, rect.Y), matrix);
        corners[2] = Transform(new Vector2(rect.XMax, rect.YMax), matrix);
        corners[3] = Transform(new Vector2(rect.X, rect.YMax), matrix);
    }

    /// <summary>The axis-aligned bounds of the rectangle on the canvas.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            WorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>True when the canvas point falls inside the (possibly rotated) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(point, 0), inverse);
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    static Vector2 Transform(Vector2 point, Matrix4x4 matrix)
    {
        var world = Vector3.Transform(new Vector3(point, 0), matrix);
        return new Vector2(world.X, world.Y);
    }
}
