/*
 * Describes the cells of a picture sheet showing characters, outfits, kisses and watchers. Cells
 * spawns nothing itself: it yields captions, frame counts and functions that fill a scene when
 * they are run. Most of those functions call Stage first for a camera, light and floor, then hang
 * people on the node it returns, while OnStage takes its camera and spot from a built place. The
 * kissing cells pass the camera's position to the posing code, so the camera must exist before a
 * couple is placed.
 */
using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>Every person and every skin item, standing and kissing: the characters first, then each slot's items.</summary>
public sealed class CastSheet : ISheet
{
    public string Name => "cast";

    public IEnumerable<SheetCell> Cells()
    {
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            var main = type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy;
            var other = type == CharacterType.Girl ? CharacterType.Boy : CharacterType.Girl;
            // The main character leads and the partners of the other type follow, so with four
            // partners the chunks of three hold three people, then two.
            var people = new List<(CharacterType, Equipment)> { (type, main) };
            people.AddRange(Partners.Of(other).Select(p => (other, p.Outfit)));
            foreach (var group in people.Chunk(3)) yield return Standing($"{type} and partners", group);
            foreach (var partner in Partners.Of(other).Chunk(2))
                yield return Kissing($"{type} kisses {string.Join(", ", partner.Select(p => p.Name))}", [.. partner.Select(p => ((type, main), (other, p.Outfit)))]);
        }
        foreach (var yaw in new[] { 70f, 90, -90 }) yield return CloseKiss(yaw);
        // The numbers index Partners.Girls and Partners.Boys: the classroom cell needs a fourth
        // girl, the cafe cell a fourth boy. A place missing from Places.Ids is skipped before its
        // indices are used.
        foreach (var (place, girl, boy) in new[] { ("park", 0, 0), ("classroom", 3, 1), ("cafe", 1, 3), ("beach", 2, 2) })
            if (Places.Ids.Contains(place)) yield return OnStage(place, Partners.Girls[girl].Outfit, Partners.Boys[boy].Outfit);
        yield return new SheetCell("watchers", scene => Watchers4(scene, Watchers.All[..4]), 40);
        // Takes whatever follows the first four kinds, so this cell grows or shrinks with
        // Watchers.All.
        yield return new SheetCell("watchers", scene => Watchers4(scene, Watchers.All[4..]), 40);
        foreach (var type in Enum.GetValues<CharacterType>())
            foreach (var slot in Enum.GetValues<SkinSlot>())
            {
                // A slot with no items gives no chunks, and so no cells.
                var items = Catalog.Of(type).Where(i => i.Slot == slot).ToArray();
                foreach (var group in items.Chunk(3))
                    yield return Standing($"{type} {slot} {string.Join(" ", group.Select(i => i.Id))}", [.. group.Select(i => (type, Portrait.ForItem(type, i).Outfit))]);
                var partner = type == CharacterType.Girl ? (CharacterType.Boy, Partners.MainBoy) : (CharacterType.Girl, Partners.MainGirl);
                foreach (var pair in items.Chunk(2))
                    yield return Kissing($"{type} {slot} {string.Join(" ", pair.Select(i => i.Id))} kissing", [.. pair.Select(i => ((type, Portrait.ForItem(type, i).Outfit), partner))]);
            }
    }

    static SheetCell Standing(string caption, (CharacterType Type, Equipment Outfit)[] people) => new(caption, scene =>
    {
        var stage = Stage(scene, new Vector3(0, 0.95f, -0.1f), distance: 6.2f, fieldOfView: 38);
        for (var i = 0; i < people.Length; i++)
        {
            var person = Person.Spawn(stage, people[i].Type, people[i].Outfit, $"person {i}");
            // Centres the row on x = 0: three people stand at -0.85, 0 and 0.85, two at -0.425 and
            // 0.425. Odd indices come 0.35 towards the camera, which is on the negative z side.
            person.Node.Position = new Vector3((i - (people.Length - 1) / 2f) * 0.85f, 0, (i % 2) * -0.35f);
            person.Node.Rotation = Angles.AroundY(180 + (i - 1) * 12);
            // Speeds of 0.8, 0.9 and 1.0 keep neighbours from moving in step.
            person.Animator.Speed = 0.8f + i * 0.1f;
        }
    }, 40);

    /// <summary>Couples side by side, seen from the front and a little above, so both faces show in profile.</summary>
    static SheetCell Kissing(string caption, ((CharacterType, Equipment) First, (CharacterType, Equipment) Second)[] couples) => new(caption, scene =>
    {
        var stage = Stage(scene, new Vector3(0, 1.1f, 0), distance: 6.4f, fieldOfView: 34, height: 0.25f, side: 0.05f);
        // Stage has just added the camera, so the lookup finds one; it would fail if done before
        // that call.
        var eye = scene.FindComponent<Camera>()!.Node.Position;
        for (var i = 0; i < couples.Length; i++)
        {
            var (a, b) = couples[i];
            var first = Person.Spawn(stage, a.Item1, a.Item2, $"kisser {i}a");
            var second = Person.Spawn(stage, b.Item1, b.Item2, $"kisser {i}b");
            // Two couples stand at -0.575 and 0.575. The 0.5 centres exactly two, which is why
            // callers chunk by two; a third would land off to one side at 1.725.
            var x = couples.Length == 1 ? 0 : (i - 0.5f) * 1.15f;
            // The name is qualified because plain Kissing means this class's own method here. The
            // second couple stands 0.35 further back with the opposite heading.
            Content.Cast.Kissing.Place(first, second, new Vector3(x, 0, i * 0.35f), i % 2 == 0 ? 90 : -90, eye);
        }
    }, 40);

    /// <summary>The stages' couple near, from as high as the stages' camera, so the faces can be judged at phone size.</summary>
    static SheetCell CloseKiss(float yaw) => new($"kiss close, heading {yaw}", scene =>
    {
        // A height of 1.18 for each unit back looks down at about 50 degrees: the eye ends up near
        // y = 3.79, z = -2.07.
        var stage = Stage(scene, new Vector3(0, 1.35f, 0), distance: 3.2f, fieldOfView: 24, height: 1.18f, side: 0);
        var eye = scene.FindComponent<Camera>()!.Node.Position;
        var boy = Person.Spawn(stage, CharacterType.Boy, Partners.MainBoy, "kisser boy");
        var girl = Person.Spawn(stage, CharacterType.Girl, Partners.Girls[0].Outfit, "kisser girl");
        Content.Cast.Kissing.Place(boy, girl, Vector3.Zero, yaw, eye);
    }, 40);

    /// <summary>A couple kissing on a place's spot, with its first watchers, as a stage will look.</summary>
    static SheetCell OnStage(string id, Equipment girl, Equipment boy) => new($"{id}: kiss on stage", scene =>
    {
        var place = Places.Build(scene, id);
        var spot = place.Couple;
        // The couple goes under the spot's parent because the local position and angle used below
        // are measured from that parent.
        var first = Person.Spawn(spot.Parent ?? spot, CharacterType.Girl, girl, "kisser girl");
        var second = Person.Spawn(spot.Parent ?? spot, CharacterType.Boy, boy, "kisser boy");
        Content.Cast.Kissing.Place(first, second, spot.LocalPosition, spot.LocalEulerAngles.Y + 90, place.Camera.Node.Position);
        var kinds = new[] { WatcherKind.Teacher, WatcherKind.Father, WatcherKind.Guard };
        // Stops at the shorter of the two lists, so a place with fewer watcher spots shows only
        // the first kinds.
        for (var i = 0; i < place.Watchers.Count && i < kinds.Length; i++)
        {
            var watcher = Watchers.Spawn(place.Watchers[i].Parent ?? place.Node, kinds[i]);
            watcher.LocalPosition = place.Watchers[i].LocalPosition;
            watcher.LocalRotation = place.Watchers[i].LocalRotation;
        }
    }, 40);

    static void Watchers4(Scene scene, WatcherKind[] kinds)
    {
        var stage = Stage(scene, new Vector3(0, 0.9f, 0), distance: 6.2f, fieldOfView: 38);
        for (var i = 0; i < kinds.Length; i++)
        {
            var node = Watchers.Spawn(stage, kinds[i]);
            // Integer division makes rows of two: indices 0 and 1 stand at z = 0.4, 2 and 3 at
            // -0.6, nearer the camera.
            node.Position = new Vector3((i % 2 - 0.5f) * 1.1f, 0, (i / 2) * -1.0f + 0.4f);
            node.Rotation = Angles.AroundY(180 + (i % 2 == 0 ? 15 : -15));
            if (node.GetComponent<Person>() is { } person) person.Play(i % 2 == 0 ? Clips.Idle : Clips.Suspicious, 0);
        }
    }

    /// <summary>A small bright floor under a camera three-quarter from above, a warm key light and a soft fill.</summary>
    static Node Stage(Scene scene, Vector3 target, float distance, float fieldOfView, float height = 0.45f, float side = 0.25f)
    {
        var eye = scene.Add("camera");
        // Side and height are slopes against one unit back; normalising first keeps the eye
        // exactly the given distance from the target, whatever the angle.
        eye.Position = target + Vector3.Normalize(new Vector3(side, height, -1)) * distance;
        eye.LookAt(target);
        eye.AddComponent(new Camera { FieldOfView = fieldOfView, SkyTop = Colour.Hex("#FFD6E4"), SkyHorizon = Colour.Hex("#FFF3EA") });
        scene.Add("light").AddComponent(new Lighting { ShadowExtent = 4, ShadowCenter = new Vector3(0, 0, 0) });
        var floor = scene.Add("floor");
        var b = new MeshBuilder { Colour = Colour.Hex("#FFE1EA") };
        b.Disc(Vector3.Zero, 3.2f, 40);
        b.Colour = Colour.Hex("#FFC7D8");
        // Raised by 0.002 so the inner disc does not flicker against the larger one in the same
        // plane.
        b.Disc(new Vector3(0, 0.002f, 0), 2.2f, 40);
        floor.AddComponent(new MeshRenderer { Mesh = b.Build("floor"), Material = Material.Default with { CastShadows = false } });
        return scene.Add("stage");
    }
}
