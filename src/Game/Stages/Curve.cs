namespace Nuzzleby.Game.Stages;

/// <summary>An authored curve: straight lines between keys, flat beyond the first and the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    readonly (float Time, float Value)[] keys = keys.Length == 0 ? [(0, 0), (1, 1)] : keys;

    public static readonly Curve Linear = new((0, 0), (1, 1));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
