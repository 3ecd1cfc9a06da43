/*
 * Checks rotations, node transforms and mesh building against geometry worked out by hand. The
 * mesh tests fill a MeshBuilder, call Build, and walk the result's Indices three at a time, one
 * triangle to a group, or its Positions and Normals side by side. Where a shape is centred on the
 * origin, a point's own position serves as its outward direction. Figure and Bytes serve the
 * allocation test, which builds meshes of one size repeatedly on one thread.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Tests;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_left_handed_world_has_it(float x, float y, float z, float fx, float fy, float fz)
    {
        // Forward is +z: 90 degrees about y takes it to +x, and 90 about x points it down.
        var forward = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-4f, $"got {forward}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 270)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        // With x at 90 or 270 degrees, y and z turn about the same axis and can't be told apart,
        // so new cases must stay clear of those.
        var back = Angles.ToEuler(Angles.FromEuler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_place_when_moved()
    {
        using var test = new TestWorld();
        var parent = test.World.Persistent.Add("parent");
        parent.Position = new Vector3(1, 0, 0);
        parent.LocalRotation = Angles.AroundY(90);
        var child = parent.AddChild("child");
        child.LocalPosition = new Vector3(0, 0, 2);
        // The parent's turn takes the child's 2 along z to 2 along x, and the parent's own x of 1
        // makes 3.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Position) < 1e-4f);
        child.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Position) < 1e-4f);
        // With no parent left, the turn of 90 degrees has to be carried over into the child's own
        // rotation.
        Assert.Equal(90, child.EulerAngles.Y, 2);
    }

    [Fact]
    public void Built_shapes_face_outward()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One);
        // Starts at height -0.5 and is 1 high, so it surrounds the origin, as the check below
        // needs.
        builder.Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.3f, 1, 8);
        builder.Sphere(Vector3.Zero, new Vector3(0.5f), 5, 8);
        builder.Smooth = true;
        builder.Sphere(Vector3.Zero, new Vector3(0.5f), 5, 8);
        var mesh = builder.Build("shapes");
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var centre = (a + b + c) / 3;
            var faceNormal = Vector3.Cross(b - a, c - a);
            // In a convex shape around the origin, the centre of a face lies outward, so a
            // positive product means the winding faces outward too.
            Assert.True(Vector3.Dot(faceNormal, centre) > 0, $"triangle {i / 3} faces inward");
            // A flat face carries no normal of its own; a smooth one's must point out.
            var normal = mesh.Normals[mesh.Indices[i]];
            Assert.True(normal == Vector3.Zero || Vector3.Dot(normal, centre) > 0, $"triangle {i / 3} has an inward normal");
        }
    }

    [Fact]
    public void A_warp_moves_shapes_and_turns_their_normals_with_the_surface()
    {
        // A unit sphere stretched to twice its width is the ellipsoid x²/4 + y² + z² = 1, whose normal is (x/4, y, z).
        var builder = new MeshBuilder { Smooth = true, Warp = p => p with { X = p.X * 2 } };
        builder.Sphere(Vector3.Zero, Vector3.One, 6, 10);
        var mesh = builder.Build("stretched");
        Assert.True(mesh.Positions.Max(p => p.X) > 1.8f);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            Assert.Equal(1, p.X * p.X / 4 + p.Y * p.Y + p.Z * p.Z, 4);
            var expected = Vector3.Normalize(new Vector3(p.X / 4, p.Y, p.Z));
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.999f, $"vertex {i} at {p} has normal {mesh.Normals[i]}");
        }
    }

    /// <summary>
    /// The cylinder has 8 corners on each rim and a centre in each cap, 18 in all; its sides take
    /// 16 triangles and its caps 8 each, 32 in all. Its area is two octagons of radius 0.5 plus 8
    /// sides of height 1. The two boxes touch at four corners, but a vertex holds one colour, so
    /// they keep 16 vertices instead of 12.
    /// </summary>
    public static TheoryData<string, int, int, float> SharedShapes => new()
    {
        // shape, vertices, triangles, surface area
        { "box", 8, 12, 6 },
        { "two boxes of two colours, touching", 16, 24, 12 },
        { "flat cylinder of 8 sides", 18, 32, 2 * 8 * 0.5f * MathF.Sin(MathF.Tau / 8) * 0.25f + 8 * 2 * MathF.Sin(MathF.PI / 8) * 0.5f },
    };

    [Theory]
    [MemberData(nameof(SharedShapes))]
    public void Corners_that_meet_are_one_vertex_and_every_face_is_kept(string shape, int vertices, int triangles, float area)
    {
        var builder = new MeshBuilder();
        switch (shape)
        {
            case "box":
                builder.Box(Vector3.Zero, Vector3.One);
                break;
            case "two boxes of two colours, touching":
                builder.Box(Vector3.Zero, Vector3.One);
                builder.Colour = new Colour(1, 0, 0);
                builder.Box(Vector3.UnitX, Vector3.One);
                break;
            default:
                builder.Cylinder(Vector3.Zero, 0.5f, 0.5f, 1, 8);
                break;
        }
        var mesh = builder.Build(shape);
        Assert.Equal(vertices, mesh.Positions.Length);
        Assert.Equal(triangles, mesh.TriangleCount);
        var total = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // Half the length of the cross product is the triangle's area, so a lost or doubled
            // face would change the total.
            total += Vector3.Cross(b - a, c - a).Length() / 2;
        }
        Assert.Equal(area, total, 3);
    }

    [Fact]
    public void A_smooth_shape_shares_its_vertices_and_keeps_their_normals()
    {
        var builder = new MeshBuilder { Smooth = true };
        builder.Sphere(Vector3.Zero, new Vector3(0.5f), 6, 10);
        var mesh = builder.Build("ball");
        // A third of the index count is the number of triangles; without sharing there would be
        // three vertices to each.
        Assert.True(mesh.Positions.Length < mesh.Indices.Length / 3, $"{mesh.Positions.Length} vertices for {mesh.TriangleCount} triangles");
        for (var i = 0; i < mesh.Positions.Length; i++)
            Assert.True(Vector3.Dot(Vector3.Normalize(mesh.Positions[i]), mesh.Normals[i]) > 0.999f, $"vertex {i} lost its normal");
    }

    static Mesh Figure(Colour colour)
    {
        var builder = new MeshBuilder { Smooth = true, Colour = colour };
        builder.Sphere(new Vector3(0, 1.6f, 0), new Vector3(0.12f), rings: 12, segments: 20);
        builder.Capsule(new Vector3(0, 0.9f, 0), new Vector3(0, 1.4f, 0), 0.18f, 0.15f, sides: 16);
        builder.Box(Vector3.Zero, new Vector3(0.3f, 0.1f, 0.3f));
        return builder.Build("figure");
    }

    /// <summary>
    /// 12 bytes for a vector of three floats, 16 for a colour and 4 for an index. Array headers are
    /// not counted, so the test's margin has to cover them.
    /// </summary>
    static long Bytes(Mesh mesh) =>
        (mesh.Positions.Length * 12L) + (mesh.Normals.Length * 12L) + (mesh.Colours.Length * 16L) + (mesh.Indices.Length * 4L);

    [Fact]
    public void A_mesh_built_again_on_the_same_thread_allocates_little_beyond_its_own_arrays_and_the_first_is_left_as_it_was()
    {
        var first = Figure(Colour.White);
        // A copy, so that a later build writing into the first mesh's arrays would show.
        var kept = first.Positions.ToArray();
        // Built once more without measuring, so that one-time costs are over before counting
        // starts.
        Figure(Colour.White);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = Figure(new Colour(1, 0, 0));
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // Growing the lists and the table of shared corners from nothing costs several times the mesh itself.
        Assert.InRange(spent, Bytes(second), Bytes(second) + 8192);
        Assert.Equal(kept, first.Positions);
        Assert.All(first.Colours, static c => Assert.Equal(Colour.White, c));
        Assert.All(second.Colours, static c => Assert.Equal(new Colour(1, 0, 0), c));
    }
}
