using System.Numerics;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// The six planes of what a view-projection sees, for leaving out of a pass what it cannot show. The planes face
/// inward; a box is seen unless it lies wholly behind one of them.
/// </summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>The planes of a view-projection in row-vector order (a point is <c>v * M</c>), clip depth -w..w.</summary>
    public Frustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, near, far) = (w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>Whether any of the box can be in view: a box partly in view is seen.</summary>
    public bool Sees(Bounds box)
    {
        var centre = box.Center;
        var half = box.Size / 2;
        return Ahead(left, centre, half) && Ahead(right, centre, half) && Ahead(bottom, centre, half) &&
               Ahead(top, centre, half) && Ahead(near, centre, half) && Ahead(far, centre, half);
    }

    static bool Ahead(Vector4 plane, Vector3 centre, Vector3 half)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        // The box's reach toward the plane's inside.
        var reach = Vector3.Dot(half, Vector3.Abs(normal));
        return Vector3.Dot(normal, centre) + plane.W + reach >= 0;
    }
}
