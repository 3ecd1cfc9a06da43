using System.Numerics;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Valentine;
using Valentine;

namespace Nuzzleby.Content.Levels.Puzzles;

/// <summary>A wrapped present of the select-present stage: its paper, what is inside, and where it stands.</summary>
public readonly record struct Wrapped(string Paper, string Inside, float X, float Z, float Scale = 1.5f, float Y = 0, float Yaw = 0);

/// <summary>
/// Builds a select-present stage: wrapped presents set out in a place, an x-ray lens in front of the camera, a
/// button per present, and for each present its unwrapping, its content's pop and its close-up camera.
/// </summary>
public static class SelectPresentStage
{
    public static void Build(Scene scene, string placeId, Vector3 eye, Vector3 lookAt, IReadOnlyList<Wrapped> presents)
    {
        Effects.Effects.Install(scene.World);
        var place = Places.Places.Build(scene, placeId);
        place.Camera.Priority = -10;
        // Stand back a third further than the level asks, so the outer presents and the lens over them stay in frame.
        eye = lookAt + (eye - lookAt) * 1.3f;

        var root = scene.Add("Stage");
        root.AddComponent<LevelController>();
        var handler = root.AddChild("Select present").AddComponent<SelectPresentIntroHandler>();
        var game = root.AddChild("Game").AddComponent<SelectPresentGameController>();
        handler._gameController = game;
        var idle = PackingStage.AddCamera(root, place.Camera, "Idle camera", eye, lookAt, 10, 46);
        game.idleCamera = idle;

        var screen = scene.Add("Present screen");
        screen.AddComponent(new Canvas { SortOrder = 5 });
        var row = Widgets.Box(screen, "Present buttons", new Vector2(1000, 180)).At(Align.Bottom, 0, 250);
        var ui = row.Node.AddComponent<SelectPresentUI>();
        game._kissGauge = ui;

        var xray = root.AddChild("Xray");
        var emittor = xray.AddComponent(new XrayEmittor { radius = LensLook.Radius });
        var lens = xray.AddChild("Lens");
        lens.Position = eye + Vector3.Normalize(lookAt - eye) * 1.5f;
        lens.Rotation = idle.Node.Rotation;
        // A quarter smaller than its ring is built, so over an outer present it still ends inside the screen.
        lens.LocalScale = new Vector3(0.75f);
        lens.AddComponent(new MeshRenderer { Mesh = LensLook.RingMesh, Material = LensLook.RingMaterial });
        lens.AddChild("Glass").AddComponent(new MeshRenderer { Mesh = LensLook.GlassMesh, Material = LensLook.GlassMaterial, SortOrder = 10 });
        emittor.pivot = lens;
        game._frameObject = xray;
        handler.scanController = root.AddChild("Scan").AddComponent(new ScanController { xrayEmittor = emittor, _kissGauge = ui });

        var sets = new List<SelectPresentGameController.GiftSet>();
        var width = (1000f - 40 * (presents.Count - 1)) / presents.Count;
        for (var i = 0; i < presents.Count; i++)
        {
            var p = presents[i];
            var (set, target) = AddPresent(root, place.Camera, p, i + 1);
            emittor.targets.Add(target);
            var button = Widgets.MainButton(row.Node, $"{i + 1}", SwatchOf(p.Paper), Art.Medium, width: MathF.Min(220, width));
            button.At(Align.Left, i * (width + 40) + (width - MathF.Min(220, width)) / 2);
            ui.buttons.Add(button.Node);
            sets.Add(set with { button = button.Button });
        }
        game._giftSets = [.. sets];
        game.particleAt = root;
    }

    static Swatch SwatchOf(string paper) => paper switch
    {
        "present_mint" => Palette.Mint,
        "present_violet" => Palette.Violet,
        _ => Palette.Rose,
    };

    static (SelectPresentGameController.GiftSet Set, XrayTarget Target) AddPresent(Node root, Camera sky, Wrapped p, int number)
    {
        var present = root.AddChild($"present {number}");
        present.LocalPosition = new Vector3(p.X, p.Y, p.Z);
        present.LocalRotation = Engine.Mathematics.Angles.AroundY(p.Yaw);
        var wrap = Props.Props.Spawn(present, p.Paper, Vector3.Zero, 0, solid: false, scale: p.Scale);
        wrap.Name = "wrap";
        // What is inside floats in the middle of the box, hidden from everything but the lens until it is chosen.
        var middle = 0.27f * p.Scale;
        var inside = present.AddChild("inside");
        inside.LocalPosition = new Vector3(0, middle, 0);
        var mesh = Props.Props.Mesh(p.Inside);
        var fit = MathF.Min(0.36f * p.Scale / MathF.Max(0.05f, MathF.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Y)), 2.2f);
        var thing = Props.Props.Spawn(inside, p.Inside, new Vector3(0, -mesh.Bounds.Center.Y * fit, 0), 180, solid: false, scale: fit);
        SelectPresentGameController.RecursiveSetLayer(inside, Layers.Ignoreall);

        var unwrap = present.AddComponent(new SimpleAnimation
        {
            Enabled = false,
            Tracks =
            [
                new PoseTrack("wrap",
                [
                    new PoseKey(0, Vector3.Zero, Vector3.Zero, new Vector3(p.Scale)),
                    new PoseKey(0.15f, new Vector3(0, 0.05f, 0), Vector3.Zero, new Vector3(p.Scale * 1.15f, p.Scale * 0.8f, p.Scale * 1.15f)),
                    new PoseKey(0.6f, new Vector3(0, 1.4f, 0.6f), new Vector3(-40, 220, 0), Vector3.Zero, Ease.InQuad),
                ]),
            ],
        });
        var rest = inside.LocalPosition;
        var pop = inside.AddComponent(new SimpleAnimation
        {
            Enabled = false,
            Tracks =
            [
                new PoseTrack("",
                [
                    new PoseKey(0, rest, Vector3.Zero, new Vector3(0.8f)),
                    new PoseKey(0.55f, rest + new Vector3(0, 0.55f, 0), new Vector3(0, 360, 0), new Vector3(1.7f), Ease.OutBack),
                ]),
            ],
        });
        var at = present.Position;
        // From high enough to look over a present standing nearer.
        var close = PackingStage.AddCamera(root, sky, $"close-up {number}", at + new Vector3(0, 2.6f, -2.4f), at + new Vector3(0, 0.9f, 0), 30, 44);
        close.Enabled = false;
        var set = new SelectPresentGameController.GiftSet(null!, unwrap, pop, close);
        return (set, new XrayTarget(inside, [.. wrap.GetComponents<MeshRenderer>()]));
    }
}
