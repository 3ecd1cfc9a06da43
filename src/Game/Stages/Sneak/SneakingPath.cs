/*
 * Turns node positions into short straight pieces along a Catmull-Rom curve and looks points up by
 * distance travelled, so equal steps of t cover equal lengths however the nodes are spaced. Length
 * and GetPathSample both call Measure first, which fills the shared lists once; nodes moved or
 * added after that don't change the path.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Sneak;

/// <summary>The way a sneaker goes: a smooth curve through the designers' nodes, sampled by distance.</summary>
public sealed class SneakingPath : Component
{
    // Samples per segment of the curve when measuring it by distance.
    const int SamplesPerSegment = 24;

    /// <summary>
    /// Runs parallel to distances: distances[i] is the length from the start to samples[i], so it
    /// never decreases, as the binary search needs.
    /// </summary>
    readonly List<Vector3> samples = [];
    readonly List<float> distances = [];

    public readonly record struct PathSampleData(Vector3 position, Vector3 direction)
    {
        /// <summary>
        /// Normalizing a zero vector would give NaN, so coinciding samples fall back to the Z axis.
        /// </summary>
        public Vector3 direction { get; } = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public List<Node> _nodes { get; init; } = [];

    public float Length
    {
        get
        {
            Measure();
            return distances.Count == 0 ? 0 : distances[^1];
        }
    }

    /// <summary>The point at <paramref name="t"/> of the way along (0 start, 1 end, by distance) and the way ahead there.</summary>
    public PathSampleData GetPathSample(float t)
    {
        Measure();
        if (samples.Count == 0) return new PathSampleData(Node.Position, Vector3.UnitZ);
        if (samples.Count == 1) return new PathSampleData(samples[0], Vector3.UnitZ);
        var wanted = Math.Clamp(t, 0, 1) * distances[^1];
        var i = distances.BinarySearch(wanted);
        // Without an exact match, the complement is the index of the first larger distance. With
        // distances 0, 2, 5 and t = 0.7, wanted is 3.5, i is 2 and f is 0.5. The clamp below keeps
        // i - 1 valid when wanted is 0.
        if (i < 0) i = ~i;
        i = Math.Clamp(i, 1, samples.Count - 1);
        var span = distances[i] - distances[i - 1];
        var f = span > 0 ? (wanted - distances[i - 1]) / span : 0;
        return new PathSampleData(Vector3.Lerp(samples[i - 1], samples[i], f), samples[i] - samples[i - 1]);
    }

    void Measure()
    {
        if (samples.Count > 0 || _nodes.Count == 0) return;
        var points = _nodes.ConvertAll(n => n.Position);
        samples.Add(points[0]);
        for (var segment = 0; segment < points.Count - 1; segment++)
        {
            // The first and last segments lack an outer neighbour, so the end node is used twice.
            var p0 = points[Math.Max(0, segment - 1)];
            var p1 = points[segment];
            var p2 = points[segment + 1];
            var p3 = points[Math.Min(points.Count - 1, segment + 2)];
            // Starts at 1 because the segment's first point is already in the list; three nodes
            // give 1 + 2 × 24 = 49 samples.
            for (var s = 1; s <= SamplesPerSegment; s++) samples.Add(CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSegment));
        }
        distances.Add(0);
        for (var i = 1; i < samples.Count; i++) distances.Add(distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]));
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
