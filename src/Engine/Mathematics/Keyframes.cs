namespace Nuzzleby.Engine.Mathematics;

/// <summary>Values authored at keys in time: straight lines between the keys, flat beyond the first and the last.</summary>
public static class Keyframes
{
    /// <param name="keys">At least one key, in order of time.</param>
    public static float Evaluate(ReadOnlySpan<(float Time, float Value)> keys, float t)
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
