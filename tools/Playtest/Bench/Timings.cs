namespace Nuzzleby.Playtest.Bench;

/// <summary>Times of one repeated piece of work, in the unit they were taken in: the middle one and the slow tail.</summary>
public sealed class Timings(IEnumerable<double> times)
{
    readonly double[] sorted = [.. times.Order()];

    public int Count => sorted.Length;

    public double Median => sorted[sorted.Length / 2];

    /// <summary>The time only one in a hundred exceeds.</summary>
    public double P99 => sorted[(int)(sorted.Length * 0.99)];

    public double Mean => sorted.Average();
}
