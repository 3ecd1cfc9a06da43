using System.Numerics;
using Nuzzleby.Engine.Graphics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Props;

/// <summary>What a drive passes: the couple's open car, cones and barriers of road works.</summary>
static class Roadside
{
    /// <summary>An open two-seater, so the couple shows from above: a low body, a windscreen, two seats and a wheel.</summary>
    public static void Convertible(MeshBuilder b)
    {
        b.Block(Rose, new Vector3(0, 0.5f, 0), new Vector3(1.8f, 0.45f, 3.7f), 0.2f);
        b.Block(RoseDeep, new Vector3(0, 0.72f, -1.25f), new Vector3(1.7f, 0.12f, 1.1f), 0.06f);
        b.Block(RoseDeep, new Vector3(0, 0.72f, 1.35f), new Vector3(1.7f, 0.12f, 0.9f), 0.06f);
        b.Block(Cream, new Vector3(0, 0.66f, 0.2f), new Vector3(1.5f, 0.06f, 1.5f), 0.02f);
        foreach (var x in (ReadOnlySpan<float>)[-0.38f, 0.38f])
        {
            b.Block(Cream, new Vector3(x, 0.78f, 0.35f), new Vector3(0.55f, 0.16f, 0.6f), 0.06f);
            b.Block(Cream, new Vector3(x, 1.05f, 0.72f), new Vector3(0.55f, 0.55f, 0.14f), 0.06f);
        }
        b.Block(Glass, new Vector3(0, 1.0f, -0.68f), new Vector3(1.6f, 0.42f, 0.05f), 0.02f);
        b.Block(Paper, new Vector3(0, 1.22f, -0.68f), new Vector3(1.64f, 0.05f, 0.08f), 0.02f);
        // The wheel in front of the driver's seat, on the left as the car faces, tilted towards the driver.
        b.With(Matrix4x4.CreateRotationX(-1.0f) * Matrix4x4.CreateTranslation(0.38f, 0.98f, -0.32f), Plum, () => b.Cylinder(Vector3.Zero, 0.17f, 0.17f, 0.04f, 12));
        b.Block(Plum, new Vector3(0.38f, 0.86f, -0.45f), new Vector3(0.05f, 0.05f, 0.22f), 0.01f);
        b.Block(RoseDeep, new Vector3(0, 0.36f, -1.88f), new Vector3(1.7f, 0.18f, 0.1f), 0.04f);
        b.Block(RoseDeep, new Vector3(0, 0.36f, 1.88f), new Vector3(1.7f, 0.18f, 0.1f), 0.04f);
        b.Ball(Gold, new Vector3(-0.6f, 0.56f, -1.88f), 0.1f, 3, 6);
        b.Ball(Gold, new Vector3(0.6f, 0.56f, -1.88f), 0.1f, 3, 6);
        foreach (var z in (ReadOnlySpan<float>)[-1.2f, 1.2f])
        {
            b.Roll(Plum, new Vector3(-0.92f, 0.32f, z), 0.32f, 0.26f, 10);
            b.Roll(Plum, new Vector3(0.66f, 0.32f, z), 0.32f, 0.26f, 10);
            b.Roll(Stone, new Vector3(-0.95f, 0.32f, z), 0.14f, 0.32f, 8);
            b.Roll(Stone, new Vector3(0.63f, 0.32f, z), 0.14f, 0.32f, 8);
        }
    }

    public static void TrafficCone(MeshBuilder b)
    {
        b.Block(Coral, new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), 0.02f);
        b.Colour = Coral;
        b.Cylinder(new Vector3(0, 0.06f, 0), 0.2f, 0.04f, 0.6f, 10);
        b.Colour = Paper;
        b.Cylinder(new Vector3(0, 0.3f, 0), 0.135f, 0.1f, 0.1f, 10);
    }

    /// <summary>A striped barrier of road works, two metres wide.</summary>
    public static void Barrier(MeshBuilder b)
    {
        for (var i = 0; i < 5; i++)
            b.Block(i % 2 == 0 ? Coral : Paper, new Vector3(-0.8f + i * 0.4f, 0.7f, 0), new Vector3(0.4f, 0.26f, 0.1f), 0.02f);
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
        {
            b.Post(Stone, new Vector3(x, 0, 0), 0.05f, 0.7f, 6);
            b.Block(Plum, new Vector3(x, 0.04f, 0), new Vector3(0.16f, 0.08f, 0.5f), 0.02f);
        }
    }
}
