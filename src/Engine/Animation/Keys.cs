using System.Numerics;

namespace Nuzzleby.Engine.Animation;

/// <summary>A key of a curve: something at a time in seconds.</summary>
public interface ITimed
{
    float Time { get; }
}

/// <summary>A bone's local rotation at a time in seconds.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value) : ITimed;

/// <summary>A bone's position offset from rest, or its scale, at a time in seconds.</summary>
public readonly record struct VectorKey(float Time, Vector3 Value) : ITimed;

/// <summary>A named moment of a clip (a footstep, the lips touching) that the animator raises as it passes.</summary>
public readonly record struct ClipEvent(float Time, string Name);

public enum Interpolation
{
    Linear,

    /// <summary>Eases in and out of every key, so motion slows at the extremes.</summary>
    Smooth,
}
