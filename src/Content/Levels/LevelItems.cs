using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The items some levels offer to unlock before they start, each a thing from the stage that follows: the bouquet
/// before a run through the park, the love letter, the present, the cinema's popcorn and the beach ball.
/// </summary>
public static class LevelItems
{
    public static readonly ItemUnlockData Bouquet = Item("item_bouquet", "bouquet");

    public static readonly ItemUnlockData LoveLetter = Item("item_love_letter", "letter", tilt: 70);

    public static readonly ItemUnlockData Present = Item("item_present", "present");

    public static readonly ItemUnlockData Popcorn = Item("item_popcorn", "popcorn");

    public static readonly ItemUnlockData BeachBall = Item("item_beach_ball", "beach_ball");

    // How big an item stands on the turntable, and how high its middle is, in metres: about the size of a person
    // who stands there for the makeover, so the display's camera frames it the same way.
    const float ShownSize = 1.2f, ShownMiddle = 0.75f;

    static readonly Dictionary<string, ItemUnlockData> ByScene = new()
    {
        ["Run01_ParkPath"] = Bouquet,
        ["Letter01_Park"] = LoveLetter,
        ["Present01_Park"] = Present,
        ["Movie01_Cinema"] = Popcorn,
        ["Stage07_Beach"] = BeachBall,
    };

    /// <summary>The item the level of that scene offers, or null.</summary>
    public static ItemUnlockData? For(string scene) => ByScene.GetValueOrDefault(scene);

    /// <summary>A prop, grown to the size of a person on the turntable, its middle over the turntable's, tilted up to the camera by <paramref name="tilt"/> degrees.</summary>
    static ItemUnlockData Item(string name, string prop, float tilt = 0) => new()
    {
        localizedItemName = name,
        template = parent =>
        {
            var bounds = Props.Props.Mesh(prop).Bounds;
            var scale = ShownSize / MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
            var holder = parent.AddChild(name);
            holder.LocalPosition = new Vector3(0, ShownMiddle, 0);
            holder.LocalScale = new Vector3(scale);
            holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180);
            Props.Props.Spawn(holder, prop, -bounds.Center);
            return holder;
        },
    };
}
