using System.Collections.Concurrent;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>Every mesh of the cast, generated on first use and kept for the run.</summary>
public static class CastMeshes
{
    static readonly ConcurrentDictionary<(CharacterType, int, string), Mesh> cache = new();

    public static Mesh Get(CharacterType type, SkinItem item, string part = "") => cache.GetOrAdd((type, item.Id, part), key =>
    {
        var shape = BodyShape.Of(type);
        return (item, part) switch
        {
            (HairItem hair, _) => HairMeshes.Build(shape, hair.Look),
            (HeadItem head, "body") => BodyMeshes.Skin(shape, head.Face.Skin),
            (HeadItem head, "accessory") => AccessoryMeshes.Head(shape, head.Accessory, head.AccessoryColour ?? CastColours.Ink),
            (HeadItem head, _) => BodyMeshes.Head(shape, head.Face),
            (ShirtItem shirt, _) => BodyMeshes.Shirt(shape, shirt.Look),
            (PantsItem pants, _) => BodyMeshes.Pants(shape, pants.Look),
            _ => throw new ArgumentException($"no mesh for {item}"),
        };
    });

    /// <summary>People are drawn with the darker rim of the look.</summary>
    public static readonly Material Material = Material.Skin with { Name = "person" };
}
