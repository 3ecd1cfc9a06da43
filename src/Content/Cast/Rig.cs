using System.Numerics;
using Nuzzleby.Engine.Animation;

namespace Nuzzleby.Content.Cast;

/// <summary>The bones of a person, by index into the skeleton.</summary>
public static class Bone
{
    public const int Root = 0, Hips = 1, Spine = 2, Chest = 3, Neck = 4, Head = 5, Lips = 6, BrowL = 7, BrowR = 8;
    public const int UpperArmL = 9, ForearmL = 10, HandL = 11, UpperArmR = 12, ForearmR = 13, HandR = 14;
    public const int UpperLegL = 15, LowerLegL = 16, FootL = 17, UpperLegR = 18, LowerLegR = 19, FootR = 20;

    /// <summary>The front of the lips, where a kiss touches; no mesh follows it.</summary>
    public const int LipsTip = 21;

    public static readonly string[] Names =
    [
        "Root", "Hips", "Spine", "Chest", "Neck", "Head", "Lips", "BrowL", "BrowR",
        "UpperArmL", "ForearmL", "HandL", "UpperArmR", "ForearmR", "HandR",
        "UpperLegL", "LowerLegL", "FootL", "UpperLegR", "LowerLegR", "FootR", "LipsTip",
    ];
}

/// <summary>The skeleton of a body shape, and where each bone rests in the character's space.</summary>
public static class Rig
{
    static readonly int[] parents = [-1, 0, 1, 2, 3, 4, 5, 5, 5, 3, 9, 10, 3, 12, 13, 1, 15, 16, 1, 18, 19, 6];

    public static BoneDefinition[] Definition(BodyShape s)
    {
        Vector3[] offsets =
        [
            Vector3.Zero,
            new(0, s.HipHeight, 0),
            new(0, s.Spine, 0),
            new(0, s.Chest, 0),
            new(0, s.NeckBase, 0),
            new(0, s.Neck, 0),
            new(0, s.HeadRadius.Y * 0.28f, s.HeadRadius.Z * 0.93f),
            new(-s.HeadRadius.X * 0.4f, s.HeadRadius.Y * 1.02f, s.HeadRadius.Z * 0.86f),
            new(s.HeadRadius.X * 0.4f, s.HeadRadius.Y * 1.02f, s.HeadRadius.Z * 0.86f),
            new(-s.Shoulder, s.NeckBase - 0.06f, 0),
            new(0, -s.UpperArm, 0),
            new(0, -s.Forearm, 0),
            new(s.Shoulder, s.NeckBase - 0.06f, 0),
            new(0, -s.UpperArm, 0),
            new(0, -s.Forearm, 0),
            new(-s.HipWidth, -0.05f, 0),
            new(0, -s.Thigh, 0),
            new(0, -s.Shin, 0),
            new(s.HipWidth, -0.05f, 0),
            new(0, -s.Thigh, 0),
            new(0, -s.Shin, 0),
            new(0, 0, s.LipSize.Z * 0.9f),
        ];
        var bones = new BoneDefinition[Bone.Names.Length];
        for (var i = 0; i < bones.Length; i++) bones[i] = new BoneDefinition(Bone.Names[i], parents[i], offsets[i]);
        return bones;
    }

    /// <summary>Each bone's rest position in the character's space.</summary>
    public static Vector3[] RestPositions(BodyShape shape)
    {
        var definition = Definition(shape);
        var positions = new Vector3[definition.Length];
        for (var i = 0; i < definition.Length; i++)
            positions[i] = definition[i].Position + (definition[i].Parent < 0 ? Vector3.Zero : positions[definition[i].Parent]);
        return positions;
    }

    /// <summary>Mesh space to each bone's space at rest; bones rest unturned, so only a shift.</summary>
    public static Matrix4x4[] BindPoses(BodyShape shape)
    {
        var rest = RestPositions(shape);
        var bind = new Matrix4x4[rest.Length];
        for (var i = 0; i < rest.Length; i++) bind[i] = Matrix4x4.CreateTranslation(-rest[i]);
        return bind;
    }
}
