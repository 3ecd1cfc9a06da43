using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Props;

/// <summary>
/// The props the stages use, by id: each a cached low-poly mesh standing on its origin and facing -z, placed
/// on a node of its own, optionally with a box collider around it.
/// </summary>
public static class Props
{
    static readonly Dictionary<string, Action<MeshBuilder>> Builders = new()
    {
        ["bench"] = Furniture.Bench,
        ["table"] = Furniture.Table,
        ["cafe_table"] = Furniture.CafeTable,
        ["chair"] = Furniture.Chair,
        ["desk"] = Furniture.Desk,
        ["bookshelf"] = Furniture.Bookshelf,
        ["tv"] = Furniture.Tv,
        ["tv_screen"] = Furniture.TvScreen,
        ["sofa"] = Furniture.Sofa,
        ["cinema_seat"] = Furniture.CinemaSeat,
        ["blackboard"] = Furniture.Blackboard,
        ["counter"] = Furniture.Counter,
        ["rug"] = Furniture.Rug,
        ["floor_lamp"] = Furniture.FloorLamp,
        ["plant"] = Furniture.Plant,
        ["poster"] = Furniture.Poster,
        ["poster_stand"] = Furniture.PosterStand,
        ["door"] = Furniture.Door,
        ["window"] = Furniture.Window,
        ["tree"] = Outdoors.Tree,
        ["bush"] = Outdoors.Bush,
        ["street_lamp"] = Outdoors.StreetLamp,
        ["car"] = Outdoors.Car,
        ["car_red"] = Outdoors.CarRed,
        ["fountain"] = Outdoors.Fountain,
        ["fence"] = Outdoors.Fence,
        ["umbrella"] = Outdoors.Umbrella,
        ["towel"] = Outdoors.Towel,
        ["palm"] = Outdoors.Palm,
        ["convertible"] = Roadside.Convertible,
        ["traffic_cone"] = Roadside.TrafficCone,
        ["barrier"] = Roadside.Barrier,
        ["building"] = Outdoors.Building,
        ["building_blue"] = Outdoors.BuildingBlue,
        ["building_mint"] = Outdoors.BuildingMint,
        ["flower"] = Objects.Flower,
        ["flower_gold"] = Objects.FlowerGold,
        ["bouquet"] = Objects.Bouquet,
        ["present"] = Objects.Present,
        ["present_mint"] = Objects.PresentMint,
        ["present_violet"] = Objects.PresentViolet,
        ["box"] = Objects.Box,
        ["gift_tray"] = Objects.GiftTray,
        ["paper_plane"] = Objects.PaperPlane,
        ["letter"] = Objects.Letter,
        ["barbell"] = Objects.Barbell,
        ["doll"] = Objects.Doll,
        ["beach_ball"] = Objects.BeachBall,
        ["ball"] = Objects.Ball,
        ["tomato"] = Objects.Tomato,
        ["pie"] = Objects.Pie,
        ["phone"] = Objects.Phone,
        ["book"] = Objects.Book,
        ["cup"] = Objects.Cup,
        ["popcorn"] = Objects.Popcorn,
        ["heart"] = Objects.Heart,
        ["wrapping_mat"] = Wrapping.Mat,
        ["paper_rolls"] = Wrapping.PaperRolls,
        ["gift_bag"] = Wrapping.GiftBag,
        ["ribbon_spool"] = Wrapping.RibbonSpool,
        ["sandcastle"] = Seaside.Sandcastle,
        ["bucket_spade"] = Seaside.BucketAndSpade,
        ["cool_box"] = Seaside.CoolBox,
        ["shells"] = Seaside.Shells,
    };

    /// <summary>Props that are soft or loose get a gentle rim like the people; the rest are plain.</summary>
    static readonly Material Prop = new() { Name = "prop", Rim = 0.12f };

    public static IEnumerable<string> Ids => Builders.Keys;

    public static bool Exists(string id) => Builders.ContainsKey(id);

    /// <summary>The mesh of a prop; unknown ids throw, since only code names them.</summary>
    public static Mesh Mesh(string id) => Meshes.Get("prop " + id, Builders[id]);

    /// <summary>Adds a prop's shapes to a larger mesh, for places that bake many still props into one.</summary>
    internal static void Draw(MeshBuilder b, string id, Vector3 at, float yaw = 0, float scale = 1) =>
        b.With(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Angles.AroundY(yaw)) * Matrix4x4.CreateTranslation(at),
            Engine.Mathematics.Colour.White, () => Builders[id](b));

    /// <summary>
    /// Puts a prop under <paramref name="parent"/> at a local position, turned <paramref name="yaw"/> degrees;
    /// <paramref name="solid"/> adds a box collider fitted to it on the node's layer.
    /// </summary>
    public static Node Spawn(Node parent, string id, Vector3 at, float yaw = 0, bool solid = false, float scale = 1)
    {
        var node = parent.AddChild(id);
        node.LocalPosition = at;
        node.LocalRotation = Angles.AroundY(yaw);
        if (scale != 1) node.LocalScale = new Vector3(scale);
        var mesh = Mesh(id);
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = Prop });
        if (solid) node.AddComponent(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size });
        return node;
    }

    /// <summary>As <see cref="Spawn(Node, string, Vector3, float, bool, float)"/>, as a root of a scene.</summary>
    public static Node Spawn(Scene scene, string id, Vector3 at, float yaw = 0, bool solid = false, float scale = 1)
    {
        var holder = scene.Add(id + " holder");
        return Spawn(holder, id, at, yaw, solid, scale);
    }
}
