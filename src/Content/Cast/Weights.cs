using System.Numerics;
using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Content.Cast;

/// <summary>Skinning rules for a body built standing at rest: bones follow each other up a limb, blending at the joints.</summary>
static class Weights
{
    /// <summary>Segments from the bottom up, each a bone and the height where it begins; vertices near a joint share it.</summary>
    public static Func<Vector3, SkinWeights> Chain(float band, params (float Y, int Bone)[] segments) => p =>
    {
        for (var i = segments.Length - 1; i >= 1; i--)
        {
            var joint = segments[i].Y;
            if (p.Y >= joint + band) return SkinWeights.One(segments[i].Bone);
            if (p.Y > joint - band)
            {
                var t = (p.Y - (joint - band)) / (2 * band);
                return SkinWeights.Between(segments[i - 1].Bone, segments[i].Bone, t * t * (3 - 2 * t));
            }
        }
        return SkinWeights.One(segments[0].Bone);
    };

    public static Func<Vector3, SkinWeights> Torso(Vector3[] rest) =>
        Chain(0.05f, (0, Bone.Hips), (rest[Bone.Spine].Y, Bone.Spine), (rest[Bone.Chest].Y + 0.02f, Bone.Chest), (rest[Bone.Neck].Y, Bone.Neck), (rest[Bone.Head].Y, Bone.Head));

    public static Func<Vector3, SkinWeights> Arm(Vector3[] rest, bool left)
    {
        var (upper, fore, hand) = left ? (Bone.UpperArmL, Bone.ForearmL, Bone.HandL) : (Bone.UpperArmR, Bone.ForearmR, Bone.HandR);
        var arm = Chain(0.035f, (-10, hand), (rest[hand].Y, fore), (rest[fore].Y, upper));
        var shoulder = rest[upper];
        // Near the shoulder the arm shares with the chest, so the joint doesn't tear open.
        return p =>
        {
            var w = arm(p);
            if (p.Y > shoulder.Y - 0.05f && w.Indices.X == upper)
            {
                var t = Math.Clamp((p.Y - (shoulder.Y - 0.05f)) / 0.1f, 0, 0.5f);
                return SkinWeights.Between(upper, Bone.Chest, t);
            }
            return w;
        };
    }

    public static Func<Vector3, SkinWeights> Leg(Vector3[] rest, bool left)
    {
        var (upper, lower, foot) = left ? (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL) : (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR);
        return Chain(0.04f, (-10, foot), (rest[foot].Y + 0.03f, lower), (rest[lower].Y, upper), (rest[upper].Y + 0.02f, Bone.Hips));
    }

    /// <summary>The pelvis: each side's thigh below the hip joint, blending into the hips and up the torso.</summary>
    public static Func<Vector3, SkinWeights> Pelvis(Vector3[] rest)
    {
        var torso = Torso(rest);
        var legL = Leg(rest, true);
        var legR = Leg(rest, false);
        var hipTop = rest[Bone.UpperLegR].Y + 0.02f;
        return p =>
        {
            if (p.Y >= hipTop + 0.04f) return torso(p);
            var leg = p.X < 0 ? legL(p) : legR(p);
            if (p.Y < hipTop - 0.04f) return leg;
            var t = (p.Y - (hipTop - 0.04f)) / 0.08f;
            return SkinWeights.Between((int)leg.Indices.X, Bone.Hips, t);
        };
    }
}
