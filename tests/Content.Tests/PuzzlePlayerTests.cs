using LevelEvents;
using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Players;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests;

/// <summary>
/// Scenes and stage rules keep static state (the bus, the run's flags): tests that load them run one at a time.
/// </summary>
[CollectionDefinition("scenes", DisableParallelization = true)]
public sealed class ScenesCollection;

[Collection("scenes")]
public sealed class PuzzlePlayerTests
{
    public static TheoryData<string, PlayerGoal> Runs()
    {
        var data = new TheoryData<string, PlayerGoal>();
        foreach (var level in PackingLevels.Levels.Concat(SelectPresentLevels.Levels))
            foreach (var goal in new[] { PlayerGoal.Win, PlayerGoal.Lose })
                data.Add(level.sceneName, goal);
        return data;
    }

    /// <summary>Neither stage can be lost: a careless player (a blocked drop, a blind pick) still ends on a clear.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_clears_every_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var world = test.World;
        GameContent.Register(world);
        // Where the game has no instruction stripe yet, play starts straight after the tap.
        if (!world.Prefabs.Exists(InstructionSequence.Prefab)) world.Prefabs.Register(InstructionSequence.Prefab, static parent => parent);
        var level = PackingLevels.Levels.Concat(SelectPresentLevels.Levels).Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new PackingPlayer(), new SelectPresentPlayer() }.Single(p => p.Plays(level.levelType));
        GameContext.SetupLevel(level);
        // As in a run that plays the stage scene on its own: an earlier test may have woken the meta scene.
        GameContext.MetaSceneActivated = false;
        StageReadyController.ReadyToStart = true;
        var complete = 0;
        var failed = 0;
        void Complete(StageComplete e) => complete++;
        void Failed(StageFailed e) => failed++;
        EventBroadcaster.Subscribe<StageComplete>(Complete);
        EventBroadcaster.Subscribe<StageFailed>(Failed);
        try
        {
            var load = world.Scenes.LoadAsync(sceneName);
            world.Frame();
            world.Scenes.ActiveScene = load.Scene!;
            player.Begin(world, goal);
            var frames = 0;
            while (complete == 0 && frames++ < 60 * 90)
            {
                player.Step(world);
                world.Frame();
            }
            world.RunFrames(5);
            Assert.Equal(1, complete);
            Assert.Equal(0, failed);
            TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: cleared after {frames} frames ({frames / 60f:F1} s)");
        }
        finally
        {
            EventBroadcaster.Unsubscribe<StageComplete>(Complete);
            EventBroadcaster.Unsubscribe<StageFailed>(Failed);
        }
    }
}
