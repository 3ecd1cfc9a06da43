/*
 * Assembles, in a single pass, the node tree for a stage in which a drawn line leads a climber up
 * a house front. The scenery goes under one root and everything the rules act on goes under
 * "Level". Components receive each other through object initialisers, so the camera, areas,
 * follower, effects and shots are made before the drawer and the controller that refer to them.
 * Points on the wall arrive as x and y and become world positions at z 0; the camera looks along
 * +z, so a negative z offset brings a thing out from the wall towards the viewer.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages;
using Nuzzleby.Game.Stages.Draw;
using Nuzzleby.Game.Stages.Movers;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>A wall to climb: its colours, where the climb starts and ends (x, y on the wall), and what is in the way.</summary>
sealed record Climb(string Id, Colour Wall, Colour Trim, Vector2 Start, Vector2 End, (string Prop, Vector2 At)[] Obstacles, float Speed = 2);

/// <summary>
/// Builds a draw-path stage: a wall seen face on, the drawing surface over it, the start and end areas, the climber
/// who follows the drawn path, the obstacles that make him fall, and the partner waiting at the end.
/// </summary>
static class DrawPathStage
{
    // The wall is drawn on at z 0; the camera stands this far back, level with the wall's middle.
    const float Distance = 13, Middle = 6;

    public static void Build(Scene scene, Climb climb)
    {
        var root = scene.Add("Wall " + climb.Id);
        var eye = root.AddChild("Camera");
        eye.Position = new Vector3(0, Middle, -Distance);
        eye.LookAt(new Vector3(0, Middle, 0));
        var camera = eye.AddComponent(new Camera { FieldOfView = 60, SkyTop = Colour.Hex("#86CFF5"), SkyHorizon = Colour.Hex("#C4E8FA") });
        eye.AddComponent<CameraBrain>();
        root.AddChild("Light").AddComponent(new Lighting { SkyFill = Colour.Hex("#CFE6F5"), ShadowExtent = 9, ShadowCenter = new Vector3(0, Middle, 0) });
        // The mesh name carries the Id because HouseFront.Build bakes this climb's colours,
        // obstacles and end points into the geometry; two different climbs sharing an Id would ask
        // for different shapes under one name.
        root.AddChild("Facade").AddComponent(new MeshRenderer { Mesh = Meshes.Get("climb wall " + climb.Id, b => HouseFront.Build(b, climb)) });
        var floor = root.AddChild("Floor");
        floor.Layer = Layers.Ground;
        // Half the box's 0.5 height, which puts the floor's top at y 0.
        floor.Position = new Vector3(0, -0.25f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40, 0.5f, 20) });

        var level = scene.Add("Level");
        level.AddComponent<LevelController>();
        var canvas = level.AddChild("Drawing surface");
        canvas.Layer = Layers.PathCanvas;
        // The box is 0.2 thick around z 0.1, so its near face lies at z 0, the plane At places
        // points on. It covers x -7 to 7 and y -2 to 14.
        canvas.Position = new Vector3(0, Middle, 0.1f);
        canvas.AddComponent(new BoxCollider { Size = new Vector3(14, 16, 0.2f), IsTrigger = true });
        var start = Area(level, "start area", climb.Start, "#7FEDB4");
        var end = Area(level, "end area", climb.End, "#FF92B4");
        foreach (var (prop, at) in climb.Obstacles) Obstacle(level, prop, at);

        var climber = level.AddChild("Climber");
        climber.Position = At(climb.Start);
        // Kinematic from the start, so gravity does not pull him off the wall while he stands at
        // the start point.
        var body = climber.AddComponent(new Rigidbody { Mass = 60, IsKinematic = true });
        // This sphere spans 0.45 to 1.15 above his feet. An obstacle at height 5 has a box from
        // 4.45 to 5.55, so straight below or beside it they overlap while his feet are between 3.3
        // and 5.1.
        climber.AddComponent(new SphereCollider { Radius = 0.35f, Center = new Vector3(0, 0.8f, -0.2f), IsTrigger = true });
        climber.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1.7f, Center = new Vector3(0, 0.85f, -0.3f) });
        var person = Person.Spawn(climber, CharacterType.Boy, CastDatabase.Worn(climber.World));
        var follower = climber.AddComponent(new PathFollower { speed = climb.Speed, rigidbody = body });
        var states = climber.AddComponent(new PersonStates { person = person });

        var partnerRig = level.AddChild("Partner");
        // Tied to the slab in HouseFront.Balcony, centred at the end point plus (0.6, -0.75, -0.4)
        // with its top at -0.67. Move one without the other and the partner floats or sinks.
        partnerRig.Position = At(climb.End) + new Vector3(0.9f, -0.7f, -0.4f);
        // An unturned person faces +z, into the wall; 200 degrees turns her to the camera and a
        // little towards the end point on her -x side.
        partnerRig.Rotation = Angles.AroundY(200);
        var partner = Person.Spawn(partnerRig, CharacterType.Girl, StageCouple.PartnerLook(level.World));

        var line = level.AddChild("Drawn path").AddComponent(new LineRenderer { Segment = LineArt.Segment, Material = LineArt.Glow("#FFFFFF", 0.9f), Width = 0.12f, SortOrder = 5 });
        var drawer = level.AddChild("Drawer").AddComponent(new PathDrawer { camera = camera, lineRenderer = line, startArea = start, endArea = end });

        var hint = level.AddChild("Hint arrow");
        hint.Position = At(climb.Start) + new Vector3(0, 2.2f, -0.3f);
        Props.Props.Spawn(hint, "heart", Vector3.Zero, 180, scale: 1.2f);
        var signal = level.AddChild("Hint sparkles");
        signal.Position = At(climb.Start) + new Vector3(0, 0.5f, -0.4f);
        // The with expression changes a copy, leaving the shared look alone. The sparkles stay off
        // until something plays them.
        var sparkles = signal.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Stars with { PlayOnEnable = false } });

        // Takes the real camera's own position and target, so this shot frames the whole wall just
        // as the scene first does.
        var mainShot = Shot(level, "main shot", eye.Position, new Vector3(0, Middle, 0), 10);
        var startShot = Shot(level, "start shot", At(climb.Start) + new Vector3(0, 1.5f, -5), At(climb.Start) + new Vector3(0, 1, 0), 20);
        var hearts = level.AddChild("Clear hearts");
        hearts.Position = At(climb.End) + new Vector3(0.4f, 1.2f, -0.5f);
        var burst = hearts.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.HeartBurst with { PlayOnEnable = false } });
        // The cheers are lambdas, so nothing plays while the stage is being built, only when the
        // director reaches each step.
        var director = level.AddChild("Clear sequence").AddComponent(new SequenceDirector
        {
            Steps =
            [
                new(0, () => partner.Play(Animations.Clips.Cheer)),
                new(0.3f, () => person.Play(Animations.Clips.Cheer)),
                new(0.5f, burst.Play),
            ],
        });
        var controller = level.AddChild("Rules").AddComponent(new DrawStageController
        {
            pathDrawer = drawer,
            pathFollower = follower,
            animator = states,
            clearSequenceDirector = director,
            hintArrow = hint,
            signalParticle = sparkles,
            mainCamera = mainShot,
            startCamera = startShot,
        });
        // Added last because the two need each other: the controller takes the director when it is
        // made, and this step needs the controller. At 1.8 it comes after the cheers and the
        // burst.
        director.Signals.Add(new SequenceStep(1.8f, controller.StageClear));
    }

    static Vector3 At(Vector2 wall) => new(wall.X, wall.Y, 0);

    static Collider Area(Node level, string name, Vector2 at, string hex)
    {
        var node = level.AddChild(name);
        node.Layer = Layers.Ignoreall;
        node.Position = At(at);
        var mark = node.AddChild("mark");
        mark.LocalPosition = new Vector3(0, 0, -0.05f);
        // The scale sits on the child, so the ring grows without stretching the 1.4 wide trigger
        // on the parent.
        mark.LocalScale = new Vector3(3.2f);
        mark.AddComponent(new MeshRenderer { Mesh = LineArt.Ring, Material = LineArt.Glow(hex, 0.9f), SortOrder = 4 });
        return node.AddComponent(new BoxCollider { Size = new Vector3(1.4f, 1.4f, 2), IsTrigger = true });
    }

    static void Obstacle(Node level, string prop, Vector2 at)
    {
        var node = level.AddChild("Obstacle " + prop);
        node.Layer = Layers.Obstacle;
        // Half a metre under the point, where HouseFront.Ledge has the top of its shelf (centre
        // -0.56, thickness 0.12). The collider's centre is raised by the same 0.5, which brings it
        // back to the obstacle's own height.
        node.Position = At(at) + new Vector3(0, -0.5f, -0.2f);
        Props.Props.Spawn(node, prop, Vector3.Zero, 180, scale: 1.3f);
        node.AddComponent(new BoxCollider { Size = new Vector3(1, 1.1f, 1.2f), Center = new Vector3(0, 0.5f, 0) });
    }

    static VirtualCamera Shot(Node level, string name, Vector3 at, Vector3 lookAt, int priority)
    {
        var node = level.AddChild(name);
        node.Position = at;
        // Aims from where the node stands, so the position has to be set first.
        node.LookAt(lookAt);
        return node.AddComponent(new VirtualCamera { Priority = priority, FieldOfView = 60, BlendTime = 1 });
    }
}
