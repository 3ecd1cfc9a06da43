/*
 * Spawns characters in a world without a window and checks by measurement how they dress, animate
 * and kiss, and whom the cast database picks. The tests that need a world make their own
 * TestWorld, hang people under a root node in its scene, and read its logged errors, so a failure
 * that the cast code merely logs can still fail the test. Sunk is the geometry helper for the
 * kissing test. YearbookManager.SelectedId is reached through its type and not through a world, so
 * it is shared between tests.
 */
using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Tests.Cast;

public class CastTests
{
    [Fact]
    public void Every_shipped_skin_dresses_a_person_and_every_clip_plays_without_an_error()
    {
        var test = new TestWorld();
        var root = test.Scene.Add("stage");
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            var person = Person.Spawn(root, type, type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy);
            foreach (var item in Catalog.Of(type))
            {
                // The empty with makes a copy, so setting one slot does not alter the shared main
                // outfit that later items start from.
                var outfit = (type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy) with { };
                outfit.SetEquipmentId(item.Slot, item.Id);
                person.Dress(outfit);
                var worn = person.Wardrobe.skinsEquipped[item.Slot];
                Assert.Equal(item.Id, worn.id);
                // Take stops before index LipsTip, so only the bones ahead of that index must be
                // bound.
                Assert.All(worn.Node.GetComponentsInChildren<SkinnedMeshRenderer>(true), r => Assert.DoesNotContain(null, r.Bones.Take(Bone.LipsTip)));
            }
            foreach (var clip in Clips.All) person.Play(clip, 0);
        }
        foreach (var kind in Watchers.All) Watchers.Spawn(root, kind);
        test.World.RunFrames(3);
        Assert.Empty(test.Errors);
        Assert.All(Clips.All.Concat(DogClips.All.Select(c => c.Id)), id => Assert.True(Clips.Library.Contains(id), id));
    }

    [Fact]
    public void Each_slot_has_at_least_eight_offered_items_per_gender()
    {
        foreach (var type in Enum.GetValues<CharacterType>())
            foreach (var slot in Enum.GetValues<SkinSlot>())
                Assert.True(Catalog.Of(type).Count(i => i.Slot == slot && !i.Uniform) >= 8, $"{type} {slot}");
    }

    /// <summary>
    /// The yaws fall on both sides of the tilt check's limit of 0.5 on the sine: 35, 70, 90 and -90
    /// degrees pass it (sin 35 is 0.57), while 0 and 200 do not (sin 200 is -0.34), so those two
    /// skip the tilt.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Boy, CharacterType.Girl, 0)]
    [InlineData(CharacterType.Girl, CharacterType.Boy, 35)]
    [InlineData(CharacterType.Boy, CharacterType.Girl, 70)]
    [InlineData(CharacterType.Boy, CharacterType.Girl, -90)]
    [InlineData(CharacterType.Girl, CharacterType.Boy, 90)]
    [InlineData(CharacterType.Boy, CharacterType.Boy, 200)]
    public void Kissers_placed_together_meet_at_the_lips_heads_apart_and_tilted_away_from_the_camera(CharacterType a, CharacterType b, float yaw)
    {
        var test = new TestWorld();
        var root = test.Scene.Add("stage");
        var first = Person.Spawn(root, a, a == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy, "first");
        var second = Person.Spawn(root, b, Partners.Of(b)[1].Outfit, "second");
        first.Play(Clips.Walk, 0);
        var centre = new Vector3(1, 0, 2);
        // Where a stage's camera stands: in front of the couple and high above.
        var camera = centre + new Vector3(0, 8.6f, -7.3f);
        // Walk is started first, so the lips have to be held together against a moving body for
        // the 20 frames that follow.
        var contact = Kissing.Place(first, second, centre, yaw, camera);
        test.World.RunFrames(20);
        // Within three millimetres, while the rest of the body goes on walking.
        Assert.True(contact.Gap < 0.003f, $"lips {contact.Gap * 1000:0.0} mm apart");
        var heads = Vector3.Distance(first.HeadBone.Position, second.HeadBone.Position);
        Assert.InRange(heads, 0.15f, 0.4f);
        // The faces meet; the heads do not pass into each other.
        var sunk = MathF.Max(Sunk(first, second), Sunk(second, first));
        // Sunk samples one skull's surface against the other's volume, which is not symmetric,
        // hence the larger of both orders.
        Assert.True(sunk < 0.02f, $"a head sinks {sunk * 1000:0} mm into the other");
        // Facing across the view, each tilts the head to the side away from the camera, so the faces turn up towards it.
        if (MathF.Abs(MathF.Sin(yaw * MathF.PI / 180)) > 0.5f)
            foreach (var person in (Person[])[first, second])
            {
                var side = person.Node.Right;
                // The camera stands at z = 2 - 7.3 = -5.3, so +Z leads away from it. Flipping a
                // Right of (0, 0, -1) to (0, 0, 1) gives both people the same far side, whichever
                // way they face.
                if (side.Z < 0) side = -side;
                var tilt = Vector3.Dot(person.HeadBone.Up, side);
                // For unit vectors a dot product of 0.15 is a lean of about 8.6 degrees.
                Assert.True(tilt > 0.15f, $"{person.Node.Name}'s head tilts {tilt:0.00} away from the camera");
            }
        Assert.Empty(test.Errors);
    }

    /// <summary>How deep, in metres, the skull of <paramref name="a"/> reaches into the skull of <paramref name="b"/>.</summary>
    static float Sunk(Person a, Person b)
    {
        Matrix4x4.Invert(b.HeadBone.LocalToWorld, out var intoB);
        var deepest = 0f;
        for (var i = 0; i < 400; i++)
        {
            // Points spread over the surface of a's skull, an ellipsoid about its centre.
            var y = 1 - 2 * (i + 0.5f) / 400;
            var r = MathF.Sqrt(1 - y * y);
            // The golden angle in radians: with equal steps in y it spreads the 400 points evenly
            // instead of lining them up.
            var angle = i * 2.39996f;
            var unit = new Vector3(r * MathF.Cos(angle), y, r * MathF.Sin(angle));
            var point = Vector3.Transform(a.Shape.HeadCentre + unit * a.Shape.HeadRadius, a.HeadBone.LocalToWorld);
            // Dividing by the radii turns b's ellipsoid into a unit sphere, so a length below 1
            // means the point is inside.
            var inB = (Vector3.Transform(point, intoB) - b.Shape.HeadCentre) / b.Shape.HeadRadius;
            // Scaling by the smallest radius never overstates the depth: a length of 0.9 and a
            // smallest radius of 0.08 give 0.008. Points outside come out negative and lose to the
            // starting 0.
            var depth = (1 - inB.Length()) * MathF.Min(b.Shape.HeadRadius.X, MathF.Min(b.Shape.HeadRadius.Y, b.Shape.HeadRadius.Z));
            deepest = MathF.Max(deepest, depth);
        }
        return deepest;
    }

    [Fact]
    public void A_wrong_slot_digit_is_logged_and_the_person_keeps_the_item()
    {
        var test = new TestWorld();
        var person = Person.Spawn(test.Scene.Add("stage"), CharacterType.Boy, Partners.MainBoy);
        var hair = person.Wardrobe.skinsEquipped[SkinSlot.Hair];
        person.Dress(Partners.MainBoy with { hair = 512, shirt = 302 });
        // Same compares the object itself, so the old hair must stay on and not be replaced by an
        // equal one. The valid shirt of the same outfit still goes on.
        Assert.Same(hair, person.Wardrobe.skinsEquipped[SkinSlot.Hair]);
        Assert.Equal(302, person.Wardrobe.skinsEquipped[SkinSlot.Shirt].id);
        Assert.Equal(["Wrong skin ID! :: 512"], test.Errors);
    }

    [Fact]
    public void The_database_dresses_the_main_character_and_the_selected_partner()
    {
        var test = new TestWorld();
        var database = CastDatabase.Create(test.World, CharacterType.Boy);
        database.Initialize();
        // Set after Initialize, so the lookups below must follow the current selection.
        YearbookManager.SelectedId = 1;
        Assert.Equal("Imani", database.GetCharacterName(CharacterType.Girl));
        Assert.Equal(1106, database.GetSkinSet(CharacterType.Girl)!.skins[SkinSlot.Hair]!.id);
        Assert.Equal(101, database.GetSkinSet(CharacterType.Boy)!.skins[SkinSlot.Hair]!.id);
        YearbookManager.SelectedId = 0;
    }
}
