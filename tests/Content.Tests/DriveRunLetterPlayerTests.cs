using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

/// <summary>The driving, running and love-letter stages, played by their scripted players by pointer alone.</summary>
[Collection("scenes")]
public sealed class DriveRunLetterPlayerTests
{
    static IEnumerable<LevelData> All => DriveLevels.Levels.Concat(RunningLevels.Levels).Concat(LetterLevels.Levels);

    public static TheoryData<string, PlayerGoal> Runs() => StageAlone.WinAndLose(All);

    /// <summary>A winning player clears every level; a careless one crashes, is knocked over or loses the plane.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_wins_or_loses_every_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var level = All.Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new DrivePlayer(), new RunningPlayer(), new CoupleRunningPlayer(), new LetterPlayer() }.Single(p => p.Plays(level.levelType));
        using var stage = new StageAlone(test, level);
        var frames = stage.Play(player, goal, 60 * 90);
        // Whatever the fingers do after the end, the stage ends once.
        for (var i = 0; i < 120; i++)
        {
            stage.World.Pointer.Press(i % 3, new System.Numerics.Vector2(100 + i * 7, 900));
            stage.World.Pointer.Release(i % 3, new System.Numerics.Vector2(100 + i * 7, 900));
            stage.World.Frame();
        }
        var (complete, failed) = (stage.Completions, stage.Failures);
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: {(complete > 0 ? "cleared" : failed > 0 ? "lost" : "nothing")} after {frames} frames ({frames / 60f:F1} s)");
        Assert.True(test.Errors.Count == 0, string.Join("\n", test.Errors));
        Assert.Equal(goal == PlayerGoal.Win ? (1, 0) : (0, 1), (complete, failed));
    }
}
