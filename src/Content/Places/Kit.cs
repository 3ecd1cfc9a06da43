using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Places;

/// <summary>What every place is made of: a root with its camera and light, a floor that catches rays, walls or a horizon.</summary>
static class Kit
{
    /// <summary>Half the width and depth of a room; the camera frames this in portrait.</summary>
    public const float HalfWidth = 3.8f;
    public const float Back = 4.2f;
    public const float Front = -6f;

    /// <summary>How high a room's walls go: above what the stages' cameras see.</summary>
    const float Ceiling = 5.2f;

    static readonly Material Plain = new() { Name = "place" };

    public static Place Begin(Scene scene, string id, Colour skyTop, Colour skyHorizon, Colour fill)
    {
        var root = scene.Add("Place " + id);
        var place = root.AddComponent(new Place { Id = id });
        var eye = root.AddChild("Camera");
        // Three-quarter from above; the couple's spot at z -1.6 lands in the lower middle of the portrait frame.
        eye.LocalPosition = new Vector3(0, 8.6f, -8.9f);
        eye.LookAt(new Vector3(0, 0.2f, 0.5f));
        place.Camera = eye.AddComponent(new Camera { FieldOfView = 46, SkyTop = skyTop, SkyHorizon = skyHorizon });
        var sun = root.AddChild("Light");
        place.Lighting = sun.AddComponent(new Lighting { SkyFill = fill, ShadowExtent = 8, ShadowCenter = new Vector3(0, 0, 0.5f) });
        return place;
    }

    /// <summary>The still parts of a place as one cached mesh, with a ground collider on the "Ground" layer.</summary>
    public static void Shell(Place place, Action<MeshBuilder> build, float groundY = 0)
    {
        var shell = place.Node.AddChild("Shell");
        shell.AddComponent(new MeshRenderer { Mesh = Meshes.Get("place " + place.Id, build), Material = Plain });
        var floor = place.Node.AddChild("Floor");
        floor.Layer = Layers.Ground;
        floor.Tag = "Ground";
        floor.LocalPosition = new Vector3(0, groundY - 0.25f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40, 0.5f, 40) });
    }

    /// <summary>A room: a planked or tiled floor, a back wall with a skirting, and side walls that step down towards the camera.</summary>
    public static void Room(MeshBuilder b, Colour floorA, Colour floorB, Colour wall, Colour trim, bool tiles = false)
    {
        const float height = 3.2f;
        var width = HalfWidth * 2;
        if (tiles)
        {
            for (var x = -4; x < 4; x++)
                for (var z = -7; z < 5; z++)
                    b.Block(((x + z) & 1) == 0 ? floorA : floorB, new Vector3(x + 0.5f, -0.05f, z + 0.5f), new Vector3(1, 0.1f, 1), 0.01f);
        }
        else
        {
            for (var i = 0; i < 10; i++)
                b.Block(i % 2 == 0 ? floorA : floorB, new Vector3(-HalfWidth - 0.2f + i * 0.84f + 0.42f, -0.05f, -1), new Vector3(0.84f, 0.1f, 12.4f), 0.015f);
        }
        b.Block(wall, new Vector3(0, height / 2, Back + 0.15f), new Vector3(width + 0.6f, height, 0.3f), 0.04f);
        // Above the rail the wall goes on up to the ceiling's beam, out of sight, so a low camera sees no sky over the room.
        b.Block(wall.Scale(0.95f), new Vector3(0, height + (Ceiling - height) / 2, Back + 0.2f), new Vector3(width + 0.6f, Ceiling - height, 0.3f), 0.04f);
        // A centimetre proud of the wall's top, so the two tops never share a plane.
        b.Block(trim.Scale(0.9f), new Vector3(0, Ceiling - 0.14f, Back + 0.05f), new Vector3(width + 0.8f, 0.3f, 0.5f), 0.03f);
        b.Block(trim, new Vector3(0, 0.1f, Back - 0.02f), new Vector3(width + 0.6f, 0.2f, 0.06f), 0.02f);
        b.Block(trim, new Vector3(0, height + 0.05f, Back + 0.1f), new Vector3(width + 0.8f, 0.12f, 0.42f), 0.03f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = side * (HalfWidth + 0.15f);
            b.Block(wall.Scale(0.94f), new Vector3(x, height / 2, 1.6f), new Vector3(0.3f, height, 5.5f), 0.04f);
            b.Block(wall.Scale(0.9f), new Vector3(x, height + (Ceiling - height) / 2, 2.4f), new Vector3(0.3f, Ceiling - height, 3.9f), 0.04f);
            b.Block(wall.Scale(0.94f), new Vector3(x, 0.5f, -2.5f), new Vector3(0.3f, 1.0f, 3.0f), 0.04f);
            b.Block(trim, new Vector3(x - side * 0.17f, 0.1f, 0), new Vector3(0.06f, 0.2f, 8.4f), 0.02f);
        }
    }

    /// <summary>An open ground to the far distance, where the camera's sky makes the horizon.</summary>
    public static void Ground(MeshBuilder b, Colour near, Colour far, float y = 0)
    {
        // Deep enough in front for the running and letter stages, whose cameras start further back.
        b.Block(near, new Vector3(0, y - 0.1f, -4), new Vector3(30, 0.2f, 20), 0.02f);
        b.Block(far, new Vector3(0, y - 0.12f, 16), new Vector3(60, 0.2f, 24), 0.02f);
    }

    public static Node Prop(Place place, string id, float x, float z, float yaw = 0, bool solid = false, float scale = 1, float y = 0) =>
        Props.Props.Spawn(place.Node, id, new Vector3(x, y, z), yaw, solid, scale);

    /// <summary>A prop under any node of a place, at a local spot on the ground.</summary>
    public static Node PropAt(Node parent, string id, float x, float z, float yaw = 0, bool solid = false, float scale = 1) =>
        Props.Props.Spawn(parent, id, new Vector3(x, 0, z), yaw, solid, scale);
}
