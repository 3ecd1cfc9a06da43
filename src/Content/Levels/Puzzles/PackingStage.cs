using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Valentine;

namespace Nuzzleby.Content.Levels.Puzzles;

/// <summary>
/// One thing to pack: a prop, its size, how it is turned (it keeps that turn in the box, so square things are
/// turned by right angles) and where it lies at the start, on the floor beside the box.
/// </summary>
public readonly record struct Loose(string Prop, float Scale, float X, float Z, float Yaw = 0);

/// <summary>
/// Builds a packing stage: a gift box on the floor of a place, loose presents around it, the cameras that look
/// down on the box and close in when it is full, the gauge and the reset button.
/// </summary>
public static class PackingStage
{
    static readonly Material Flat = new() { Name = "wrapping", CastShadows = false };

    /// <summary>The gift box of a stage, for the scripted player: its middle, and the free floor inside it.</summary>
    public sealed class Box : Component
    {
        public Vector3 Centre { get; init; }

        public Vector2 Inner { get; init; }
    }

    /// <summary><paramref name="couple"/>: where the player and the partner stand on the floor (x, z), facing the box.</summary>
    public static void Build(Scene scene, string placeId, Vector3 boxAt, float boxScale, IReadOnlyList<Loose> items, Vector2[] couple)
    {
        Effects.Effects.Install(scene.World);
        var place = Places.Places.Build(scene, placeId);
        // Only the box's floor catches the finger: an item can be dragged anywhere, but lands in the box.
        if (place.Node.Find("Floor") is { } floor) floor.Layer = Layers.Default;
        place.Camera.Priority = -10;

        var root = scene.Add("Stage");
        root.AddComponent<LevelController>();
        var handler = root.AddChild("Packing").AddComponent<ValentinePackingIntroHandler>();
        handler.inputController = root.AddChild("Input").AddComponent<InputController>();

        Dress(root, placeId, boxAt, couple);
        var box = Props.Props.Spawn(root, "gift_tray", boxAt, 0, solid: false, scale: boxScale);
        box.AddComponent<PackingManager>();
        AddWalls(box);
        // The tray's floor is 1.2 by 0.9 at scale 1; its top stands 0.09 up.
        var inner = new Vector2(1.2f, 0.9f) * boxScale;
        var margin = items.Min(static i => Props.Props.Mesh(i.Prop).Bounds.Size.X * i.Scale) / 2;
        var ground = box.AddChild("Box floor");
        ground.Layer = Layers.Ground;
        ground.Tag = "Ground";
        // The catch plane sits 0.1 under the tray floor: the ghost floats 0.1 above what it catches.
        ground.LocalPosition = new Vector3(0, 0.09f - 0.1f / boxScale - 0.01f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3((inner.X - 2 * margin) / boxScale, 0.02f, (inner.Y - 2 * margin) / boxScale) });
        var centre = boxAt + new Vector3(0, 0.09f * boxScale, 0);
        root.AddComponent(new Box { Centre = centre, Inner = inner });
        handler.particleAt = box;

        var templates = new Dictionary<string, Node>();
        var index = 0;
        foreach (var loose in items)
        {
            if (!templates.TryGetValue(loose.Prop, out var template)) templates[loose.Prop] = template = GhostLook.Template(scene, loose.Prop);
            var item = Props.Props.Spawn(root, loose.Prop, new Vector3(boxAt.X + loose.X, 0, boxAt.Z + loose.Z), loose.Yaw, solid: true, scale: loose.Scale);
            item.Name = $"item {++index} {loose.Prop}";
            item.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            item.AddComponent<Outline>();
            item.AddComponent(new PackingObject { ghostTemplate = template });
        }

        // High enough that the couple beside the box is in frame with the presents between them.
        handler.idleCamera = AddCamera(root, place.Camera, "Idle camera", boxAt + new Vector3(0, 8.8f, -4.6f), boxAt + new Vector3(0, 0, -0.3f), 10, 46);
        handler.clearCamera = AddCamera(root, place.Camera, "Clear camera", boxAt + new Vector3(0, 3.4f, -2.6f), centre, 20, 46);
        handler.clearCamera.Enabled = false;

        var screen = scene.Add("Packing screen");
        screen.AddComponent(new Canvas { SortOrder = 5 });
        var gauge = Widgets.Box(screen, "Gauge", new Vector2(760, 120)).At(Align.Top, 0, -150);
        var bar = Widgets.Bar(gauge.Node, 620, 72, 0).At(Align.Right);
        var percent = Widgets.Text(gauge.Node, "100%", TextStyles.OnColour(scene.World, 56)).At(Align.Left, -10);
        percent.Label.Text = "0%";
        percent.Label.Changing = true;
        var ui = gauge.Node.AddComponent(new ValentinePackingGaugeUI { valentineHandler = handler, percentText = percent.Label });
        ui.barImage = value => bar.Value = value;
        var reset = Widgets.IconButton(screen, Icon.Retry, Palette.Sky).At(Align.TopLeft, 48, -300);
        handler.resetButton = reset.Button;
    }

    /// <summary>The couple wrapping together, on a mat with paper, bags and ribbon about them.</summary>
    static void Dress(Node root, string placeId, Vector3 boxAt, Vector2[] couple)
    {
        var spots = couple.Select(c => new Vector3(c.X, 0, c.Y)).ToArray();
        // What lies about is one mesh with no shadow: it is flat or small, and the couple already costs a dozen draws each.
        root.AddChild("Wrapping things").AddComponent(new MeshRenderer
        {
            Material = Flat,
            Mesh = Meshes.Get("packing things " + placeId, b =>
            {
                Props.Props.Draw(b, "wrapping_mat", boxAt + new Vector3(0, 0, -0.3f), 0, 1.3f);
                Props.Props.Draw(b, "paper_rolls", boxAt + new Vector3(-0.9f, 0, -2.9f), 20);
                Props.Props.Draw(b, "ribbon_spool", boxAt + new Vector3(1.0f, 0, -2.8f));
                Props.Props.Draw(b, "plant", boxAt + new Vector3(1.55f, 0, -3.7f), 40);
                Props.Props.Draw(b, "gift_bag", boxAt + new Vector3(-1.6f, 0, -3.9f), -20);
                for (var i = 0; i < spots.Length; i++)
                    Props.Props.Draw(b, "gift_bag", spots[i] + new Vector3(MathF.Sign(spots[i].X - boxAt.X) * 0.55f, 0, -0.5f), 30 - 60 * i);
            }),
        });
        var types = new[] { CharacterType.Boy, CharacterType.Girl };
        for (var i = 0; i < spots.Length && i < types.Length; i++)
        {
            var stand = root.AddChild(i == 0 ? "Player" : "Partner");
            stand.Position = spots[i];
            var toBox = boxAt - spots[i];
            stand.Rotation = Angles.AroundY(MathF.Atan2(toBox.X, toBox.Z) * 180 / MathF.PI);
            var look = i == 0 ? CastDatabase.Worn(root.World) : StageCouple.PartnerLook(root.World);
            Person.Spawn(stand, types[i], look);
        }
    }

    /// <summary>A camera of the stage with the place's sky.</summary>
    internal static Camera AddCamera(Node parent, Camera sky, string name, Vector3 at, Vector3 lookAt, int priority, float fieldOfView)
    {
        var node = parent.AddChild(name);
        node.Position = at;
        node.LookAt(lookAt);
        return node.AddComponent(new Camera { FieldOfView = fieldOfView, Priority = priority, SkyTop = sky.SkyTop, SkyHorizon = sky.SkyHorizon });
    }

    // Low solid walls round the tray, so a present that falls onto it rests on the rim instead of sinking in.
    static void AddWalls(Node box)
    {
        (Vector3 At, Vector3 Size)[] walls =
        [
            (new Vector3(0, 0.15f, 0.48f), new Vector3(1.3f, 0.3f, 0.06f)),
            (new Vector3(0, 0.15f, -0.48f), new Vector3(1.3f, 0.3f, 0.06f)),
            (new Vector3(0.63f, 0.15f, 0), new Vector3(0.06f, 0.3f, 1.0f)),
            (new Vector3(-0.63f, 0.15f, 0), new Vector3(0.06f, 0.3f, 1.0f)),
            (new Vector3(0, 0.04f, 0), new Vector3(1.3f, 0.08f, 1.0f)),
        ];
        foreach (var (at, size) in walls) box.AddComponent(new BoxCollider { Center = at, Size = size });
    }
}
