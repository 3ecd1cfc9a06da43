/*
 * Gathers rotation, position and scale keys per bone, together with timed events, and turns them
 * into one AnimationClip. The keying methods add to shared lists and hand back the same builder,
 * so calls can be chained and a bone can be returned to later. Build comes last and sorts what has
 * been gathered.
 */
using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Animations;

/// <summary>Writes a clip as code: per bone, Euler keys in degrees (z, then x, then y) and offsets in metres.</summary>
sealed class ClipBuilder(string id, float length, bool loop)
{
    readonly Dictionary<string, (List<RotationKey> Rotations, List<VectorKey> Positions, List<VectorKey> Scales)> bones = [];
    readonly List<ClipEvent> events = [];

    (List<RotationKey> Rotations, List<VectorKey> Positions, List<VectorKey> Scales) Of(string bone)
    {
        // The first mention of a bone makes its three empty lists; later calls get the same lists,
        // so keys add up instead of replacing earlier ones.
        if (!bones.TryGetValue(bone, out var channels)) bones[bone] = channels = ([], [], []);
        return channels;
    }

    /// <summary>Rotation keys as (time, x, y, z) in degrees.</summary>
    public ClipBuilder Turn(string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var list = Of(bone).Rotations;
        foreach (var k in keys) list.Add(new RotationKey(k.T, Angles.FromEuler(k.X, k.Y, k.Z)));
        return this;
    }

    /// <summary>The same rotation keys, mirrored, on the bone of the other side.</summary>
    public ClipBuilder TurnBoth(string left, string right, params (float T, float X, float Y, float Z)[] keys)
    {
        Turn(left, keys);
        // Only y and z change sign: a left key of (2, 0, -7) becomes (2, 0, 7) on the right.
        Turn(right, [.. keys.Select(k => (k.T, k.X, -k.Y, -k.Z))]);
        return this;
    }

    public ClipBuilder Move(string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var list = Of(bone).Positions;
        foreach (var k in keys) list.Add(new VectorKey(k.T, new Vector3(k.X, k.Y, k.Z)));
        return this;
    }

    /// <summary>
    /// Keys are factors per axis, so 1 is the neutral value here, where Turn and Move use 0.
    /// </summary>
    public ClipBuilder Scale(string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var list = Of(bone).Scales;
        foreach (var k in keys) list.Add(new VectorKey(k.T, new Vector3(k.X, k.Y, k.Z)));
        return this;
    }

    public ClipBuilder Event(float time, string name)
    {
        events.Add(new ClipEvent(time, name));
        return this;
    }

    /// <summary>
    /// Sorting here lets callers add keys out of order. OrderBy is stable, so keys of equal time
    /// stay in call order. A channel without keys comes out empty.
    /// </summary>
    public AnimationClip Build(Interpolation interpolation = Interpolation.Smooth) =>
        new(id, length, [.. bones.Select(b => new BoneCurve(b.Key)
        {
            Rotations = [.. b.Value.Rotations.OrderBy(k => k.Time)],
            Positions = [.. b.Value.Positions.OrderBy(k => k.Time)],
            Scales = [.. b.Value.Scales.OrderBy(k => k.Time)],
        })])
        {
            Loop = loop,
            Interpolation = interpolation,
            Events = [.. events.OrderBy(e => e.Time)],
        };
}
