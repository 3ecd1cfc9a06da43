using System.Numerics;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>The proportions of a body, in metres: stylised adults whose head is about a sixth of their height.</summary>
public sealed record BodyShape
{
    public float HipHeight { get; init; } = 0.93f;
    public float Spine { get; init; } = 0.12f;
    public float Chest { get; init; } = 0.2f;

    /// <summary>From the chest bone to the base of the neck.</summary>
    public float NeckBase { get; init; } = 0.2f;

    /// <summary>From the neck's base to the head's pivot.</summary>
    public float Neck { get; init; } = 0.08f;

    /// <summary>The head's half-sizes; its centre sits above the pivot by about two thirds of its height.</summary>
    public Vector3 HeadRadius { get; init; } = new(0.118f, 0.145f, 0.128f);

    public Vector3 LipSize { get; init; } = new(0.028f, 0.011f, 0.014f);

    public float Shoulder { get; init; } = 0.2f;
    public float UpperArm { get; init; } = 0.27f;
    public float Forearm { get; init; } = 0.24f;
    public float ArmRadius { get; init; } = 0.053f;
    public float HipWidth { get; init; } = 0.09f;
    public float Thigh { get; init; } = 0.42f;
    public float Shin { get; init; } = 0.41f;
    public float LegRadius { get; init; } = 0.07f;

    /// <summary>Half-widths of the torso at the waist, the hips and the chest.</summary>
    public float Waist { get; init; } = 0.14f;
    public float HipRadius { get; init; } = 0.15f;
    public float ChestRadius { get; init; } = 0.17f;
    public float Bust { get; init; }

    public Vector3 HeadCentre => new(0, HeadRadius.Y * 0.62f, 0.005f);

    public static readonly BodyShape Boy = new();

    public static readonly BodyShape Girl = new()
    {
        HipHeight = 0.88f,
        Spine = 0.11f,
        Chest = 0.19f,
        NeckBase = 0.19f,
        Neck = 0.075f,
        HeadRadius = new(0.113f, 0.14f, 0.123f),
        LipSize = new(0.026f, 0.012f, 0.014f),
        Shoulder = 0.175f,
        UpperArm = 0.25f,
        Forearm = 0.22f,
        ArmRadius = 0.047f,
        HipWidth = 0.085f,
        Thigh = 0.4f,
        Shin = 0.39f,
        LegRadius = 0.064f,
        Waist = 0.115f,
        HipRadius = 0.155f,
        ChestRadius = 0.145f,
        Bust = 1,
    };

    public static BodyShape Of(CharacterType type) => type == CharacterType.Girl ? Girl : Boy;
}
