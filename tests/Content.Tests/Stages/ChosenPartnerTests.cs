/*
 * Checks that choosing a partner in the yearbook carries over into the stage scenes and the chat.
 * Both tests go through Choose, which registers the content, sets up a yearbook manager in the
 * test scene and broadcasts the selection, and then through Load, which brings in the scene to
 * inspect. The selected id is static and outlives the test's world, so each test sets it back to 0
 * in a finally block, even when an assert fails.
 */
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Tests.Cast;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Chat;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests.Stages;

/// <summary>The partner chosen in the yearbook is the one every stage shows, and the one who writes in the chat.</summary>
[Collection("Stages")]
public sealed class ChosenPartnerTests
{
    /// <summary>
    /// Must differ from 0, the id the tests go back to, or a scene that ignored the choice could
    /// still pass.
    /// </summary>
    const int Chosen = 2;

    /// <summary>The first scene of each stage family that shows the couple.</summary>
    public static TheoryData<string> CoupleScenes() =>
    [
        "Stage01_Park", "Stage04_SneakClassroom", "Doll01_Park", "Drive01_SunnyStreet", "PoseKiss01_Park", "Barbell01_Beach",
        "Run01_ParkPath", "Letter01_Park", "BodyguardPark", "DrawPathRose", "Movie01_Cinema",
    ];

    [Theory]
    [MemberData(nameof(CoupleScenes))]
    public void The_partner_wears_the_chosen_partners_clothes_and_no_one_else_does(string sceneName)
    {
        using var test = new TestWorld();
        try
        {
            var database = Choose(test, Chosen);
            var scene = Load(test, sceneName);
            var chosen = Items(database.Yearbook.GetSkinSet(Chosen)!.skins.Values);
            // The name may sit on the person's own node or on its parent; Single fails the test if
            // no person or more than one matches.
            var partner = scene.FindComponents<Person>().Single(p => p.Node.Name == "Partner" || p.Node.Parent?.Name == "Partner");
            Assert.Equal(chosen, Items(partner.Wardrobe.skinsEquipped.Values));
            // The crowd's couples are dressed as the other partners.
            Assert.All(scene.FindComponents<Person>().Where(p => p != partner && p.Type == CharacterType.Girl),
                p => Assert.NotEqual(chosen, Items(p.Wardrobe.skinsEquipped.Values)));
        }
        finally
        {
            YearbookManager.SelectedId = 0;
        }
    }

    [Fact]
    public void The_chat_shows_the_chosen_partners_name_and_portrait()
    {
        using var test = new TestWorld();
        try
        {
            // Set before Choose, so that the fake is in place by the time the portraits are drawn.
            test.World.Graphics.Pictures = new PortraitTests.FakePictures();
            var database = Choose(test, Chosen);
            // The persistent "portrait filler" node stands for unfinished work: the portraits
            // count as drawn once it is gone.
            Assert.True(test.World.RunUntil(() => test.World.Persistent.Find("portrait filler") is null, 600), "the portraits were never drawn");
            var scene = Load(test, "Chat01_Library");
            test.World.RunFrames(2);

            var window = scene.FindComponent<MessageWindow>()!;
            var character = database.Yearbook.GetCharacter(Chosen)!;
            Assert.Equal("Yuki", character.characterName);
            Assert.Equal(character.characterName, window.You.name);
            Assert.Equal(character.characterName, window.yourName!.Text);
            // Compares references, so an equal copy of the picture would not pass.
            Assert.Same(character.profilePicture, window.You.profilePicture);
            // The header's initial stands in only until a portrait is there.
            var initial = scene.FindComponents<Label>().Single(l => l.Text == character.characterName[..1]);
            // The label was found by its exact text, "Y" for Yuki, so a second label reading just
            // "Y" would make the lookup fail.
            Assert.False(initial.Node.ActiveInHierarchy, "the header shows the initial, not the portrait");
        }
        finally
        {
            YearbookManager.SelectedId = 0;
        }
    }

    /// <summary>The yearbook of the meta scene, and a tap on a partner's select button, which asks it to choose them.</summary>
    static CharacterViewDatabase Choose(TestWorld test, int id)
    {
        GameContent.Register(test.World);
        if (!test.World.Prefabs.Exists(InstructionSequence.Prefab)) test.World.Prefabs.Register(InstructionSequence.Prefab, static parent => parent);
        var database = CastDatabase.Of(test.World);
        var yearbook = test.Scene.Add("Game").AddComponent(new YearbookManager { characterViewDatabase = database });
        // The choice travels as a broadcast, so the manager has to be ready before it is sent; the
        // assert after it stops the test here if the request was not taken up.
        yearbook.Initialize();
        EventBroadcaster.Broadcast(new YearbookEvents.TrySelect(id));
        Assert.Equal(id, YearbookManager.SelectedId);
        return database;
    }

    static Scene Load(TestWorld test, string sceneName)
    {
        // One frame has to be enough to finish the load, otherwise the scene is still null and the
        // assert fails.
        var load = test.World.Scenes.LoadAsync(sceneName);
        test.World.Frame();
        Assert.NotNull(load.Scene);
        return load.Scene!;
    }

    /// <summary>
    /// Reduces an outfit to its sorted skin ids and drops empty slots, so that two outfits compare
    /// equal whatever order their slots come in. Ids 7, none and 3 give [3, 7].
    /// </summary>
    static int[] Items(IEnumerable<Skin?> skins) => [.. skins.OfType<Skin>().Select(s => s.id).Order()];
}
