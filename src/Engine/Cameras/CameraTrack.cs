using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Cameras;

/// <summary>
/// A dolly track for a virtual camera: points in the parent's space joined by straight lines, and the camera's
/// place along them from 0 (first point) to 1 (last), by distance, plus an offset along the track's local z.
/// </summary>
public sealed class CameraTrack : Component, ILateUpdatable
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>0 at the first point, 1 at the last.</summary>
    public float PathPosition { get; set; }

    /// <summary>Metres along the direction of the track at the current place.</summary>
    public float OffsetZ { get; set; }

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Length; i++) length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    /// <summary>The point and the direction at a place along the track.</summary>
    public (Vector3 Position, Vector3 Direction) Sample(float t)
    {
        if (Points.Length == 0) return (Node.LocalPosition, Vector3.UnitZ);
        if (Points.Length == 1) return (Points[0], Vector3.UnitZ);
        var wanted = Math.Clamp(t, 0, 1) * Length;
        for (var i = 1; i < Points.Length; i++)
        {
            var segment = Vector3.Distance(Points[i - 1], Points[i]);
            var direction = segment > 0 ? (Points[i] - Points[i - 1]) / segment : Vector3.UnitZ;
            if (wanted <= segment || i == Points.Length - 1)
                return (Points[i - 1] + direction * Math.Min(wanted, segment), direction);
            wanted -= segment;
        }
        return (Points[^1], Vector3.UnitZ);
    }

    public void LateUpdate()
    {
        if (Points.Length == 0) return;
        var (position, direction) = Sample(PathPosition);
        Node.LocalPosition = position + direction * OffsetZ;
    }
}
