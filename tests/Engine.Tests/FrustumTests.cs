using System.Numerics;
using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Engine.Tests;

public sealed class FrustumTests
{
    // The camera stands at the origin looking along +z with a 50 degree view, so at 10 m ahead the view's left edge is
    // about 2.6 m to the left (the screen is narrower than tall).
    [Theory]
    [InlineData("ahead", 0, 0, 10, true)]
    [InlineData("straddling the left edge", -2.6f, 0, 10, true)]
    [InlineData("straddling the near plane", 0, 0, 0.2f, true)]
    [InlineData("wholly left of the view", -6, 0, 10, false)]
    [InlineData("behind the camera", 0, 0, -5, false)]
    [InlineData("beyond the far plane", 0, 0, 260, false)]
    public void A_box_is_drawn_unless_it_lies_wholly_outside_the_view(string where, float x, float y, float z, bool seen)
    {
        using var test = new TestWorld();
        var camera = test.Scene.Add("eye").AddComponent(new Camera { FieldOfView = 50, Far = 200 });
        var box = new MeshBuilder();
        box.Box(Vector3.Zero, Vector3.One);
        var thing = test.Scene.Add("box");
        thing.Position = new Vector3(x, y, z);
        var renderer = thing.AddComponent(new MeshRenderer { Mesh = box.Build("box") });
        Assert.True(seen == new Frustum(camera.View * camera.Projection).Sees(renderer.WorldBounds), where);
    }

    [Fact]
    public void A_turned_box_is_bounded_by_its_turned_corners()
    {
        var turned = new Bounds(-Vector3.One, Vector3.One).Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(5, 0, 0));
        Assert.Equal(5 - MathF.Sqrt(2), turned.Min.X, 4);
        Assert.Equal(5 + MathF.Sqrt(2), turned.Max.X, 4);
        Assert.Equal(-1, turned.Min.Y, 4);
    }
}
