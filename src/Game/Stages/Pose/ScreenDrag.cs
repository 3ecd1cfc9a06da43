using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>Where a handle on the screen points into the world: the camera's ray through it, met with a plane.</summary>
static class ScreenDrag
{
    public static bool Hit(Camera camera, UITouchControlNode handle, Plane plane, out Vector3 point) => Hit(camera, handle.CanvasPosition, plane, out point);

    /// <summary>Where the camera's ray through <paramref name="onCanvas"/> meets <paramref name="plane"/>.</summary>
    public static bool Hit(Camera camera, Vector2 onCanvas, Plane plane, out Vector3 point)
    {
        var (origin, direction) = camera.CanvasRay(onCanvas);
        var along = Vector3.Dot(plane.Normal, direction);
        point = default;
        if (MathF.Abs(along) < 1e-5f) return false;
        var t = -(Vector3.Dot(plane.Normal, origin) + plane.D) / along;
        if (t <= 0) return false;
        point = origin + direction * t;
        return true;
    }

    /// <summary>The plane through <paramref name="point"/> facing along <paramref name="normal"/>.</summary>
    public static Plane Through(Vector3 point, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }
}
