using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Particles;

/// <summary>A value over a particle's life, 0 at birth and 1 at death, straight between its keys.</summary>
public sealed class LifeCurve(params (float Time, float Value)[] keys)
{
    readonly (float Time, float Value)[] keys = keys.Length == 0 ? [(0, 1)] : keys;

    public static readonly LifeCurve One = new((0, 1));

    /// <summary>Grows quickly from nothing, holds, and shrinks away at the end.</summary>
    public static readonly LifeCurve PopInOut = new((0, 0), (0.12f, 1.1f), (0.25f, 1), (0.75f, 1), (1, 0));

    public static readonly LifeCurve Shrink = new((0, 1), (1, 0));

    public static readonly LifeCurve Grow = new((0, 0.4f), (1, 1.3f));

    public float Evaluate(float t) => Keyframes.Evaluate(keys, t);
}

/// <summary>A colour over a particle's life, multiplied with its start colour.</summary>
public sealed class LifeGradient(params (float Time, Colour Colour)[] keys)
{
    readonly (float Time, Colour Colour)[] keys = keys.Length == 0 ? [(0, Colour.White)] : keys;

    public static readonly LifeGradient White = new((0, Colour.White));

    /// <summary>Fades in briefly and out over the last third.</summary>
    public static readonly LifeGradient FadeInOut = new((0, Colour.Clear), (0.08f, Colour.White), (0.66f, Colour.White), (1, Colour.Clear));

    public static readonly LifeGradient FadeOut = new((0, Colour.White), (0.6f, Colour.White), (1, Colour.Clear));

    public Colour Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Colour;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 <= t0 ? c1 : Colour.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }
        return keys[^1].Colour;
    }
}

/// <summary>A number picked evenly between two bounds for each particle.</summary>
public readonly record struct Range(float Min, float Max)
{
    public static implicit operator Range(float value) => new(value, value);

    public float Pick(float unit) => Min + (Max - Min) * unit;
}
