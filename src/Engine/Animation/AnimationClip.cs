namespace Nuzzleby.Engine.Animation;

/// <summary>A named motion: bone curves over <see cref="Length"/> seconds, looping or held at its end, with events.</summary>
public sealed class AnimationClip(string id, float length, IReadOnlyList<BoneCurve> curves)
{
    public string Id { get; } = id;

    public float Length { get; } = MathF.Max(length, 1e-3f);

    public IReadOnlyList<BoneCurve> Curves { get; } = curves;

    public bool Loop { get; init; }

    public Interpolation Interpolation { get; init; } = Interpolation.Smooth;

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    /// <summary>The clip's own time for a time since it started: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float time) =>
        Loop ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0, Length);

    public override string ToString() => Id;
}
