/*
 * Models a dog from simple solids, one mesh for each bone that shows something, and puts it into a
 * scene. The meshes are made once, with the static fields, and kept under their bone's name; Spawn
 * builds a new skeleton for each dog, hangs those shared meshes on it and starts the idle clip.
 * The keys in Build must therefore match names in Bones.
 */
using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Cast;

/// <summary>The watchdog: a small round dog on its own four-legged skeleton, its parts riding their bones.</summary>
public static class Dog
{
    static readonly Colour Coat = Colour.Hex("#E8A45C");
    static readonly Colour Belly = Colour.Hex("#FFF1DC");
    static readonly Colour Nose = Colour.Hex("#4A2150");

    /// <summary>
    /// The number is the index of the parent's row (-1 for none) and the vector the offset from
    /// that parent, so inserting or moving a row means renumbering those that point past it. Down a
    /// leg, 0.32 - 0.06 puts the hip at 0.26, and the paw's underside, 0.235 + 0.028 lower, ends at
    /// about floor height (-0.003).
    /// </summary>
    static readonly BoneDefinition[] Bones =
    [
        new("Root", -1, Vector3.Zero),
        new("Body", 0, new(0, 0.32f, 0)),
        new("Neck", 1, new(0, 0.06f, 0.17f)),
        new("Head", 2, new(0, 0.1f, 0.04f)),
        new("Jaw", 3, new(0, -0.04f, 0.1f)),
        new("EarL", 3, new(-0.07f, 0.06f, -0.01f)),
        new("EarR", 3, new(0.07f, 0.06f, -0.01f)),
        new("Tail", 1, new(0, 0.06f, -0.2f)),
        new("LegFL", 1, new(-0.07f, -0.06f, 0.12f)),
        new("LegFR", 1, new(0.07f, -0.06f, 0.12f)),
        new("LegBL", 1, new(-0.07f, -0.06f, -0.12f)),
        new("LegBR", 1, new(0.07f, -0.06f, -0.12f)),
    ];

    /// <summary>
    /// Has to stay below the colours: static fields initialise in the order written, and Build
    /// reads Coat, Belly and Nose.
    /// </summary>
    static readonly Dictionary<string, Mesh> meshes = Build();

    public static Node Spawn(Node parent, string name = "Dog")
    {
        var node = parent.AddChild(name);
        var skeleton = Skeleton.Build(node, Bones);
        foreach (var (bone, mesh) in meshes)
        {
            // A mesh key with no bone of that name fails here. Root and Neck have no mesh and only
            // carry their children.
            var part = skeleton.Find(bone)!.AddChild($"{bone} part");
            part.AddComponent(new MeshRenderer { Mesh = mesh, Material = CastMeshes.Material });
        }
        var animator = node.AddComponent(new Animator { Clips = Clips.Library });
        animator.Play(DogClips.Idle);
        return node;
    }

    static Dictionary<string, Mesh> Build()
    {
        // Every part starts in Coat. The builder's colour applies to the shapes added after it is
        // set, so a callback switches colour just before the shape that needs it.
        Mesh Part(string name, Action<MeshBuilder> shapes)
        {
            var b = new MeshBuilder { Smooth = true, Colour = Coat };
            shapes(b);
            return b.Build($"dog {name}");
        }
        return new()
        {
            ["Body"] = Part("body", b =>
            {
                b.Sphere(Vector3.Zero, new Vector3(0.13f, 0.12f, 0.22f), 7, 12);
                b.Colour = Belly;
                // Set lower than the body so it shows through: its underside is at -0.04 - 0.09 =
                // -0.13, the body's at -0.12.
                b.Sphere(new Vector3(0, -0.04f, 0.08f), new Vector3(0.1f, 0.09f, 0.13f), 5, 10);
                b.Colour = Colour.Hex("#F25A7A");
                b.Lathe(new Vector3(0, 0.03f, 0.15f), new Vector3(0, 0.1f, 0.2f), [new(0, 0.085f), new(1, 0.08f)], 12);
                b.Colour = CastColours.Gold;
                b.Sphere(new Vector3(0, 0.03f, 0.26f), new Vector3(0.02f), 4, 7);
            }),
            ["Head"] = Part("head", b =>
            {
                b.Sphere(new Vector3(0, 0.02f, 0.02f), new Vector3(0.11f, 0.1f, 0.1f), 7, 12);
                b.Colour = Belly;
                b.Sphere(new Vector3(0, -0.02f, 0.1f), new Vector3(0.06f, 0.045f, 0.06f), 5, 10);
                b.Colour = Nose;
                b.Sphere(new Vector3(0, 0.0f, 0.16f), new Vector3(0.022f, 0.017f, 0.015f), 4, 8);
                foreach (var side in new[] { -1f, 1f })
                {
                    // Set again on each pass, because the first side leaves the builder on Blush.
                    b.Colour = Nose;
                    b.Sphere(new Vector3(side * 0.045f, 0.05f, 0.1f), new Vector3(0.016f, 0.02f, 0.01f), 4, 8);
                    b.Colour = CastColours.White;
                    b.Sphere(new Vector3(side * 0.042f, 0.058f, 0.108f), new Vector3(0.005f), 3, 6);
                    b.Colour = CastColours.Blush;
                    b.Sphere(new Vector3(side * 0.07f, 0.0f, 0.08f), new Vector3(0.02f, 0.012f, 0.01f), 4, 8);
                }
            }),
            ["Jaw"] = Part("jaw", b =>
            {
                b.Colour = Belly;
                b.Sphere(new Vector3(0, -0.01f, 0.02f), new Vector3(0.045f, 0.02f, 0.04f), 4, 8);
            }),
            ["EarL"] = Part("ear", b => b.Capsule(Vector3.Zero, new Vector3(-0.04f, -0.09f, 0), 0.035f, 0.03f, 8, new Vector2(1, 0.4f))),
            ["EarR"] = Part("ear", b => b.Capsule(Vector3.Zero, new Vector3(0.04f, -0.09f, 0), 0.035f, 0.03f, 8, new Vector2(1, 0.4f))),
            ["Tail"] = Part("tail", b => b.Capsule(Vector3.Zero, new Vector3(0, 0.04f, -0.14f), 0.03f, 0.02f, 8)),
            ["LegFL"] = Leg(),
            ["LegFR"] = Leg(),
            ["LegBL"] = Leg(),
            ["LegBR"] = Leg(),
        };
        Mesh Leg() => Part("leg", b =>
        {
            b.Capsule(Vector3.Zero, new Vector3(0, -0.2f, 0), 0.04f, 0.035f, 8);
            b.Colour = Belly;
            b.Sphere(new Vector3(0, -0.235f, 0.015f), new Vector3(0.042f, 0.028f, 0.05f), 4, 8);
        });
    }
}
