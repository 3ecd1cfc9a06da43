using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Tests.Stages;

/// <summary>The still parts of the places, as the renderer gets them.</summary>
[Collection("scenes")]
public sealed class PlaceSurfaceTests
{
    public static TheoryData<string> PlaceIds() => [.. Places.Places.Ids];

    /// <summary>
    /// Two upward faces of different colours at the same height that overlap take turns in the depth buffer as the
    /// camera moves: they flicker. Every surface laid over another (by more than a hand each way) stands at least a millimetre above it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlaceIds))]
    public void No_two_floors_of_a_place_lie_in_one_plane_over_each_other(string id)
    {
        using var test = new TestWorld();
        var scene = test.Load("place", s => Places.Places.Build(s, id));
        var mesh = scene.FindComponents<MeshRenderer>().Single(r => r.Node.Name == "Shell").Mesh!;
        var faces = Upward(mesh).ToList();
        foreach (var (a, i) in faces.Select((f, i) => (f, i)))
            foreach (var b in faces.Skip(i + 1))
            {
                if (a.Colour == b.Colour || MathF.Abs(a.Y - b.Y) > 0.001f) continue;
                var overlap = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                var depth = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                Assert.False(overlap > 0.1f && depth > 0.1f, $"{id}: two floors at y {a.Y:F3} overlap by {overlap:F2} x {depth:F2} m around ({a.Min.X:F1}, {a.Min.Y:F1})");
            }
    }

    /// <summary>The flat, upward triangles of a mesh larger than a hand: their height, colour and x-z extent.</summary>
    static IEnumerable<(float Y, Colour Colour, Vector2 Min, Vector2 Max)> Upward(Mesh mesh)
    {
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var (p, q, r) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var normal = Vector3.Cross(q - p, r - p);
            if (normal.Length() < 0.02f || Vector3.Normalize(normal).Y < 0.999f) continue;
            var min = Vector2.Min(Vector2.Min(new(p.X, p.Z), new(q.X, q.Z)), new(r.X, r.Z));
            var max = Vector2.Max(Vector2.Max(new(p.X, p.Z), new(q.X, q.Z)), new(r.X, r.Z));
            yield return (p.Y, mesh.Colours[mesh.Indices[t]], min, max);
        }
    }
}
