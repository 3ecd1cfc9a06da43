using System.Collections.Concurrent;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>Every mesh of the cast, generated on first use and kept for the run.</summary>
public static class CastMeshes
{
    // Lazy, so a mesh a worker is making is waited for, not made twice.
    static readonly ConcurrentDictionary<(CharacterType, int, string), Lazy<Mesh>> cache = new();

    public static Mesh Get(CharacterType type, SkinItem item, string part = "") =>
        cache.GetOrAdd((type, item.Id, part), _ => new Lazy<Mesh>(() => Build(type, item, part))).Value;

    /// <summary>
    /// Starts making every mesh of the catalogue on worker threads, so the scene that first dresses people finds
    /// them made; a mesh that fails to build fails again, and is reported, where it is asked for.
    /// </summary>
    public static void Prepare() => Task.Run(() => Parallel.ForEach(Parts(), static p =>
    {
        try
        {
            // The window draws far people from the coarser copy: it is made here too.
            _ = Get(p.Type, p.Item, p.Part).Far;
        }
        catch (Exception)
        {
        }
    }));

    static IEnumerable<(CharacterType Type, SkinItem Item, string Part)> Parts()
    {
        foreach (var type in Enum.GetValues<CharacterType>())
            foreach (var item in Catalog.Of(type))
            {
                yield return (type, item, "");
                if (item is not HeadItem head) continue;
                yield return (type, item, "body");
                if (head.Accessory != Accessory.None) yield return (type, item, "accessory");
            }
    }

    // A person far off, a few dozen pixels tall, is drawn from under half of the triangles.
    const float FarDetail = 0.65f;

    static Mesh Build(CharacterType type, SkinItem item, string part)
    {
        var mesh = Build(type, item, part, 1);
        mesh.CoarserFrom(() => Build(type, item, part, FarDetail));
        return mesh;
    }

    static Mesh Build(CharacterType type, SkinItem item, string part, float detail)
    {
        var shape = BodyShape.Of(type);
        return (item, part) switch
        {
            (HairItem hair, _) => HairMeshes.Build(shape, hair.Look, detail),
            (HeadItem head, "body") => BodyMeshes.Skin(shape, head.Face.Skin, detail),
            (HeadItem head, "accessory") => AccessoryMeshes.Head(shape, head.Accessory, head.AccessoryColour ?? CastColours.Ink, detail),
            (HeadItem head, _) => BodyMeshes.Head(shape, head.Face, detail),
            (ShirtItem shirt, _) => BodyMeshes.Shirt(shape, shirt.Look, detail),
            (PantsItem pants, _) => BodyMeshes.Pants(shape, pants.Look, detail),
            _ => throw new ArgumentException($"no mesh for {item}"),
        };
    }

    /// <summary>People are drawn with the darker rim of the look.</summary>
    public static readonly Material Material = Material.Skin with { Name = "person" };
}
