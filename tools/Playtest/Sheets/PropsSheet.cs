/*
 * Stages each prop alone on a disc of floor, with floor, camera distance and shadow extent all
 * scaled from one measure of the prop's size, so that small and large props fill their pictures
 * alike.
 */
using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>Every prop on a little stage of its own, framed to its size, turned a little towards the light.</summary>
public sealed class PropsSheet : ISheet
{
    public string Name => "props";

    public IEnumerable<SheetCell> Cells() => Props.Ids.Select(id => new SheetCell(id, scene => Stage(scene, id), Frames: 2));

    static void Stage(Scene scene, string id)
    {
        var bounds = Props.Mesh(id).Bounds;
        // A prop 0.2 by 1.2 by 0.3 gives 0.9 from its height, hence a floor radius of 1.08 and a
        // camera 1.35 above and 2.16 behind the target. Tiny props stop at 0.35.
        var reach = MathF.Max(0.35f, MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y * 0.75f, bounds.Size.Z)));
        var floor = new MeshBuilder { Colour = Colour.Hex("#FFE1EA") };
        floor.Disc(new Vector3(0, -0.002f, 0), reach * 1.2f, 24);
        scene.Add("Floor").AddComponent(new MeshRenderer { Mesh = floor.Build("sheet floor") });
        Props.Spawn(scene, id, Vector3.Zero, yaw: 20);
        var eye = scene.Add("Camera");
        var target = new Vector3(0, bounds.Center.Y, 0);
        eye.Position = target + new Vector3(0, 1.0f, -1.6f) * reach * 1.5f;
        eye.LookAt(target);
        eye.AddComponent(new Camera { FieldOfView = 40, SkyTop = Colour.Hex("#FFD3E0"), SkyHorizon = Colour.Hex("#FFF4EC"), Near = 0.01f });
        scene.Add("Light").AddComponent(new Lighting { ShadowExtent = reach * 1.5f });
    }
}
