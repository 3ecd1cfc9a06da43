/*
 * Starts whole game sessions on a temporary folder and works them through the screens a player
 * sees. The first test finds labels by their text, taps them and follows the overlapping fades,
 * then starts a second session on the same folder to see that consent was kept. The second lets
 * GameRoad play a level and compares the save before and after. Each folder is deleted only once
 * its sessions are disposed.
 */
using System.Numerics;
using Nuzzleby.Content;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Bench;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Desktop.Tests;

/// <summary>The real start of the game, headless: the framework, the privacy notice, the hand-over to the meta scene.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class BootTests
{
    /// <summary>
    /// Matches the exact text on any canvas and returns null when there is none, so it serves both
    /// to wait for a label and to prove one absent.
    /// </summary>
    static Label? Find(World world, string text)
    {
        foreach (var canvas in world.Canvas.Canvases)
            foreach (var label in canvas.Node.GetComponentsInChildren<Label>())
                if (label.Text == text) return label;
        return null;
    }

    /// <summary>
    /// Climbs to the topmost node, which tells which screen a node belongs to; null stays null.
    /// </summary>
    static Node? Root(Node? node)
    {
        while (node?.Parent is { } parent) node = parent;
        return node;
    }

    /// <summary>
    /// Press and release fall in different frames, so the world sees the finger down before it
    /// lifts; two more frames let the tap take effect.
    /// </summary>
    static void Tap(World world, Vector2 at)
    {
        world.Pointer.Press(0, at);
        world.Frame();
        world.Pointer.Release(0, at);
        world.RunFrames(2);
    }

    [Fact]
    public void The_first_start_asks_for_consent_once_and_keeps_the_answer()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-boot-").FullName;
        using (var first = new Session(seed: 1, folder))
        {
            var world = first.World;
            world.Scenes.LoadAsync(GameContent.FirstScene);
            // The wait's condition assigns this as it searches, so the label is in hand as soon as
            // the wait succeeds.
            Label? accept = null;
            Assert.True(world.RunUntil(() => (accept = Find(world, "Accept & Continue")) is not null, 600), "no privacy notice");
            // Start-up must hold at the notice: the meta scene may load only after the tap.
            Assert.False(world.Scenes.IsLoaded(GameContent.MetaScene));
            world.RunFrames(30);
            // Waiting on the notice makes no garbage a frame.
            var steady = SteadyFrames.Measure(world, 300);
            Assert.True(steady.IsSteady, $"frames with the notice up allocate: {steady}");
            Tap(world, accept!.Rect.WorldRect.Center);
            Assert.True(world.RunUntil(() => world.Scenes.IsLoaded(GameContent.MetaScene), 600), "the meta scene never loaded");
            // The boot screen fades out over the first ready screen, which takes taps from its first frame.
            Label? start = null;
            Assert.True(world.RunUntil(() => (start = Find(world, Game.Shell.Ui.Texts.Get("tap_to_start"))) is not null, 60), "no ready screen");
            bool Showing(string canvas) => world.Canvas.Canvases.Any(c => c.Node.Name == canvas);
            // Compares screens rather than nodes, since the hit may land on a button or panel
            // around the label. A hit on nothing gives null, which never equals the label's root.
            bool Reachable() => Root(world.Canvas.HitTest(start!.Rect.WorldRect.Center)?.Node) == Root(start!.Node);
            // The accepted notice fades out over it too, and passes the taps through as it goes.
            Assert.True(Showing("Privacy notice"), "the privacy notice went without fading");
            Assert.True(Reachable(), "the fading privacy notice keeps the taps from the ready screen");
            // The order matters: the notice has to be gone while the boot screen is still fading,
            // so that the next tap check tests the boot screen alone.
            Assert.True(world.RunUntil(() => !Showing("Privacy notice"), 60), "the privacy notice stays");
            Assert.True(Showing("Boot screen"));
            Assert.True(Reachable(), "the fading boot screen keeps the taps from the ready screen");
            Assert.True(world.RunUntil(() => !Showing("Boot screen"), 60), "the boot screen stays");
            // Another 60 frames give a notice that comes back late the chance to show itself.
            world.RunFrames(60);
            Assert.Null(Find(world, "Accept & Continue"));
            Assert.Empty(first.Errors);
        }
        // The answer is on disk at once, not only after a clean quit.
        Assert.Contains("consent_status_PrivacyPolicy", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        // A new session shares only the folder with the first, so the answer can reach it only
        // through the files.
        using (var second = new Session(seed: 2, folder))
        {
            var world = second.World;
            world.Scenes.LoadAsync(GameContent.FirstScene);
            Assert.True(world.RunUntil(() => world.Scenes.IsLoaded(GameContent.MetaScene), 600), "the meta scene never loaded");
            Assert.Null(Find(world, "Accept & Continue"));
            Assert.Empty(second.Errors);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_player_wins_the_first_level_through_the_screens_and_the_save_moves_on_with_the_coins()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-road-").FullName;
        using (var session = new Session(seed: 1, folder))
        {
            var road = new GameRoad(session.World);
            Assert.True(road.Start(out var problem), problem);
            // Taken after Start and before Play, so the differences below come from the level
            // alone: from (0, 0), a win must give level 1 and 100 coins.
            var before = Saved(session.World);
            var result = road.Play(1, LevelList.Database.levelDatas[0], lose: false);
            Assert.True(result.AsClaimed, result.Line);
            var after = Saved(session.World);
            Assert.Equal(before.Level + 1, after.Level);
            Assert.Equal(before.Coins + 100, after.Coins);
            Assert.Empty(session.Errors);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Reads the stored JSON straight from the preferences instead of the game's own objects, so
    /// only what was really saved counts. No save yet, or a missing field, reads as 0.
    /// </summary>
    static (int Level, int Coins) Saved(World world)
    {
        var text = world.Preferences.GetString(Game.Shell.Save.PlayerData.SAVEKEY);
        if (text.Length == 0) return (0, 0);
        var root = System.Text.Json.Nodes.JsonNode.Parse(text)!;
        return ((int?)root["levelToPlay"] ?? 0, (int?)root["coin"] ?? 0);
    }
}
