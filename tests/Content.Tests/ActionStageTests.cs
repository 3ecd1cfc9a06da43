using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Doll;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class ActionStageTests
{
    static IEnumerable<LevelData> Levels => DollLevels.Levels.Concat(PoseLevels.Levels);

    public static TheoryData<string, PlayerGoal> Runs() => StageAlone.WinAndLose(Levels);

    /// <summary>
    /// Kissing only while the doll's back is turned wins; kissing through its turn gets the couple shot and loses.
    /// The posing stages cannot be lost: a careless first drag still ends on a clear. Each ends exactly once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_plays_every_action_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var level = Levels.Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new DollPlayer(), new PosePlayer() }.Single(p => p.Plays(level.levelType));
        using var stage = new StageAlone(test, level);
        var frames = stage.Play(player, goal, 60 * 120);
        stage.World.RunFrames(120);
        var losable = level.levelType == DollLevels.Type;
        var lost = losable && goal == PlayerGoal.Lose;
        Assert.Equal(lost ? 0 : 1, stage.Completions);
        Assert.Equal(lost ? 1 : 0, stage.Failures);
        if (losable && !lost)
        {
            // The player's couple never kissed in the doll's sight and lives; the others kissed on and were shot or not.
            var groups = stage.Scene.FindComponents<KisserRagdollGroup>(includeInactive: true);
            Assert.Contains(groups, g => g.Node.Name == "Couple" && g.IsAlive);
            if (sceneName == "Doll02_Beach") Assert.Contains(groups, g => g.Node.Name == "Couple 1" && !g.IsAlive);
        }
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: {(stage.Completions > 0 ? "cleared" : "lost")} after {frames} frames ({frames / 60f:F1} s)");
    }
}
