using System.Numerics;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// How one bone moves in a clip: its local rotation, its position offset from rest and its scale, each sampled
/// between keys. An empty channel leaves that part of the bone at rest.
/// </summary>
public sealed class BoneCurve(string bone)
{
    public string Bone { get; } = bone;

    public RotationKey[] Rotations { get; init; } = [];

    public VectorKey[] Positions { get; init; } = [];

    public VectorKey[] Scales { get; init; } = [];

    public Quaternion SampleRotation(float time, Interpolation interpolation)
    {
        var keys = Rotations;
        if (keys.Length == 0) return Quaternion.Identity;
        var (i, t) = Find(keys, time, interpolation);
        if (t <= 0) return keys[i].Value;
        var a = keys[i].Value;
        var b = keys[i + 1].Value;
        if (Quaternion.Dot(a, b) < 0) b = -b;
        return Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    }

    public Vector3 SamplePosition(float time, Interpolation interpolation) => Sample(Positions, time, interpolation, Vector3.Zero);

    public Vector3 SampleScale(float time, Interpolation interpolation) => Sample(Scales, time, interpolation, Vector3.One);

    static Vector3 Sample(VectorKey[] keys, float time, Interpolation interpolation, Vector3 fallback)
    {
        if (keys.Length == 0) return fallback;
        var (i, t) = Find(keys, time, interpolation);
        return t <= 0 ? keys[i].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    // The key at or before the time, and how far towards the next one it is (0 at or past the ends).
    static (int Index, float T) Find<TKey>(TKey[] keys, float time, Interpolation interpolation) where TKey : struct, ITimed
    {
        if (time <= keys[0].Time) return (0, 0);
        if (time >= keys[^1].Time) return (keys.Length - 1, 0);
        var lo = 0;
        var hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var span = keys[hi].Time - keys[lo].Time;
        var t = span <= 0 ? 0 : (time - keys[lo].Time) / span;
        if (interpolation == Interpolation.Smooth) t = t * t * (3 - 2 * t);
        return (lo, t);
    }
}
