using LevelEvents;
using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Doll;
using Nuzzleby.Playtest.Players;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class ActionStageTests
{
    static IEnumerable<LevelData> Levels => DollLevels.Levels.Concat(PoseLevels.Levels);

    public static TheoryData<string, PlayerGoal> Runs()
    {
        var data = new TheoryData<string, PlayerGoal>();
        foreach (var level in Levels)
            foreach (var goal in new[] { PlayerGoal.Win, PlayerGoal.Lose })
                data.Add(level.sceneName, goal);
        return data;
    }

    /// <summary>
    /// Kissing only while the doll's back is turned wins; kissing through its turn gets the couple shot and loses.
    /// The posing stages cannot be lost: a careless first drag still ends on a clear. Each ends exactly once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_plays_every_action_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var world = test.World;
        GameContent.Register(world);
        if (!world.Prefabs.Exists(InstructionSequence.Prefab)) world.Prefabs.Register(InstructionSequence.Prefab, static parent => parent);
        var level = Levels.Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new DollPlayer(), new PosePlayer() }.Single(p => p.Plays(level.levelType));
        GameContext.SetupLevel(level);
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
            while (complete + failed == 0 && frames++ < 60 * 120)
            {
                player.Step(world);
                world.Frame();
            }
            world.RunFrames(120);
            var losable = level.levelType == DollLevels.Type;
            var lost = losable && goal == PlayerGoal.Lose;
            Assert.Equal(lost ? 0 : 1, complete);
            Assert.Equal(lost ? 1 : 0, failed);
            if (losable && !lost)
            {
                // The player's couple never kissed in the doll's sight and lives; the others kissed on and were shot or not.
                var groups = load.Scene!.FindComponents<KisserRagdollGroup>(includeInactive: true);
                Assert.Contains(groups, g => g.Node.Name == "Couple" && g.IsAlive);
                if (sceneName == "Doll02_Beach") Assert.Contains(groups, g => g.Node.Name == "Couple 1" && !g.IsAlive);
            }
            TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: {(complete > 0 ? "cleared" : "lost")} after {frames} frames ({frames / 60f:F1} s)");
        }
        finally
        {
            EventBroadcaster.Unsubscribe<StageComplete>(Complete);
            EventBroadcaster.Unsubscribe<StageFailed>(Failed);
        }
    }
}
