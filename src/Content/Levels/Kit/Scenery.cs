using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Movers;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>What moves in the background of a stage and plays no part in it: a big wheel, waves, a jogger, a drifting ball.</summary>
static class Scenery
{
    static readonly Material Painted = new() { Name = "scenery", Rim = 0.12f };

    static readonly Colour[] Gondolas = [Rose, Mint, Gold, Sky, Violet, Coral];

    const float WheelRadius = 1.8f, HubHeight = 2.4f;

    /// <summary>A big wheel standing on its legs at <paramref name="at"/>, facing the camera (-z), turning slowly, its gondolas hanging down.</summary>
    public static void FerrisWheel(Node parent, Vector3 at, int gondolas = 8, float degreesPerSecond = 9)
    {
        var root = parent.AddChild("ferris wheel");
        root.Position = at;
        root.AddComponent(new MeshRenderer { Mesh = Meshes.Get("ferris wheel legs", Legs), Material = Painted });
        var wheel = root.AddChild("wheel");
        wheel.LocalPosition = new Vector3(0, HubHeight, 0);
        wheel.AddComponent(new MeshRenderer { Mesh = Meshes.Get("ferris wheel rim", Rim), Material = Painted });
        wheel.AddComponent(new FerrisWheel_Rotation { speed = degreesPerSecond });
        for (var i = 0; i < gondolas; i++)
        {
            var angle = i * MathF.Tau / gondolas;
            var seat = wheel.AddChild($"gondola {i}");
            seat.LocalPosition = new Vector3(MathF.Cos(angle) * WheelRadius, MathF.Sin(angle) * WheelRadius, -0.12f);
            var colour = Gondolas[i % Gondolas.Length];
            seat.AddComponent(new MeshRenderer { Mesh = Meshes.Get($"ferris wheel gondola {i % Gondolas.Length}", b => Gondola(b, colour)), Material = Painted });
            seat.AddComponent<FerrisWheel_SeatsPos>();
        }
    }

    static void Legs(MeshBuilder b)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            foreach (var z in (ReadOnlySpan<float>)[-0.35f, 0.35f])
            {
                var foot = new Vector3(side * 1.3f, 0, z);
                var top = new Vector3(0, HubHeight, z * 0.4f);
                var along = top - foot;
                var middle = (foot + top) / 2;
                var tilt = Matrix4x4.CreateRotationZ(MathF.Atan2(-along.X, along.Y)) * Matrix4x4.CreateTranslation(middle);
                b.With(tilt, Paper, () => b.Box(Vector3.Zero, new Vector3(0.12f, along.Length(), 0.12f)));
            }
        b.Block(Plum, new Vector3(0, 0.08f, 0), new Vector3(3.2f, 0.16f, 1.1f));
    }

    static void Rim(MeshBuilder b)
    {
        const int Pieces = 28;
        for (var i = 0; i < Pieces; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / Pieces;
            var turn = Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * WheelRadius, MathF.Sin(a) * WheelRadius, 0);
            b.With(turn, i % 2 == 0 ? Rose : Blush, () => b.Box(Vector3.Zero, new Vector3(0.1f, WheelRadius * MathF.Tau / Pieces + 0.02f, 0.1f)));
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var spoke = Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * WheelRadius / 2, MathF.Sin(a) * WheelRadius / 2, 0);
            b.With(spoke, Paper, () => b.Box(Vector3.Zero, new Vector3(WheelRadius, 0.05f, 0.05f)));
        }
        b.Colour = Gold;
        b.Sphere(Vector3.Zero, new Vector3(0.22f), 4, 8);
    }

    // Hangs from its pivot at the origin.
    static void Gondola(MeshBuilder b, Colour colour)
    {
        b.Post(Plum, new Vector3(0, -0.3f, 0), 0.02f, 0.3f, 4);
        b.Block(colour, new Vector3(0, -0.5f, 0), new Vector3(0.42f, 0.34f, 0.34f), 0.06f);
        b.Block(Cream, new Vector3(0, -0.3f, 0), new Vector3(0.48f, 0.05f, 0.4f), 0.02f);
    }

    /// <summary>
    /// Crests that roll in from <paramref name="from"/> towards the shore (-z), swell and fade, and start again, each a
    /// little out of step with the others.
    /// </summary>
    public static void Waves(Node parent, Vector3 from, int count = 3, float spread = 3.2f)
    {
        var crest = Meshes.Get("wave crest", b =>
        {
            b.Colour = Colour.White;
            b.Sphere(Vector3.Zero, new Vector3(1.3f, 0.03f, 0.16f), 3, 12);
        });
        var look = LineArt.Glow("#FFFFFF", 0.7f);
        for (var i = 0; i < count; i++)
        {
            var wave = parent.AddChild($"wave {i}");
            wave.Position = from + new Vector3((i - (count - 1) / 2f) * spread, 0, i * 0.7f);
            wave.Rotation = Angles.AroundY(180);
            wave.AddComponent(new MeshRenderer { Mesh = crest, Material = look, SortOrder = -2 });
            // In, up to full and away again, over four seconds and a little.
            wave.AddComponent(new SimpleMover { curve = new((0, 0), (0.3f, 1), (0.8f, 0.9f), (1, 0)), MoveTime = 4, speed = 0.012f, RandomFactorScale = 1.5f });
        }
    }

    /// <summary>A prop that drifts away at a walking pace, heading <paramref name="yaw"/> degrees.</summary>
    public static void Drifting(Node parent, string prop, Vector3 at, float yaw, float speed)
    {
        var drifter = Props.Props.Spawn(parent, prop, at, yaw);
        drifter.Name = "drifting " + prop;
        drifter.AddComponent(new MoveForward { speed = speed });
    }

    /// <summary>
    /// A jogger who comes along the path from <paramref name="from"/>, heading <paramref name="yaw"/> degrees,
    /// carried by the run itself, and runs on out of sight.
    /// </summary>
    public static void Jogger(Node parent, Vector3 from, float yaw, CharacterType type, Equipment outfit)
    {
        var rig = parent.AddChild("jogger");
        rig.Position = from;
        rig.Rotation = Angles.AroundY(yaw);
        var person = Person.Spawn(rig, type, outfit, "jogger");
        var animator = person.Node.AddComponent(new PersonAnimator { animator = person.Animator });
        animator.SetBool("isRun", true);
        person.Node.AddComponent(new RunForward { animator = animator, state = "isRun" });
    }
}
