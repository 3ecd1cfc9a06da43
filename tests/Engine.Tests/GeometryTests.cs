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
        var forward = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-4f, $"got {forward}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 270)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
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
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Position) < 1e-4f);
        child.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Position) < 1e-4f);
        Assert.Equal(90, child.EulerAngles.Y, 2);
    }

    [Fact]
    public void Built_shapes_face_outward()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One);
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
            Assert.True(Vector3.Dot(faceNormal, centre) > 0, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], centre) > 0, $"triangle {i / 3} has an inward normal");
        }
    }
}
