using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Game.Stages;

/// <summary>An authored curve: straight lines between keys, flat beyond the first and the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    readonly (float Time, float Value)[] keys = keys.Length == 0 ? [(0, 0), (1, 1)] : keys;

    public static readonly Curve Linear = new((0, 0), (1, 1));

    public float Evaluate(float t) => Keyframes.Evaluate(keys, t);
}
