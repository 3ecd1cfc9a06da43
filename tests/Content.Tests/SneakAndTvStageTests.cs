using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Sneak;
using Nuzzleby.Game.Stages.Watchers;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

/// <summary>The sneaking stages and the TV room (the game's fourth and fifth stages among them), played on their shipped scenes by pointer alone.</summary>
[Collection("scenes")]
public sealed class SneakAndTvStageTests
{
    const string TvRoom = "Stage05_LivingRoom";

    static IEnumerable<LevelData> Levels => LevelList.AllLevels.Where(static l => l.levelType == LevelList.Sneak || l.sceneName == TvRoom);

    public static TheoryData<string, PlayerGoal> Runs() => StageAlone.WinAndLose(Levels);

    /// <summary>
    /// A patient sneaker reaches the end of the path and the watchers are beaten; a careless one is caught in a cone.
    /// In the TV room the father turns only at a kiss: kissing while he watches the screen wins, kissing on under his
    /// look gets the couple caught. Either way the stage ends once, whatever the fingers do after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_wins_or_loses_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var level = Levels.Single(l => l.sceneName == sceneName);
        IStagePlayer player = level.levelType == LevelList.Sneak ? new SneakPlayer() : new KissPlayer();
        using var stage = new StageAlone(test, level);
        var caught = 0;
        foreach (var enemy in stage.Scene.FindComponents<Enemy>(includeInactive: true)) enemy.OnCatchPlayer += () => caught++;
        var frames = stage.Play(player, goal, 60 * 120);
        for (var i = 0; i < 120; i++)
        {
            stage.World.Pointer.Press(0, new System.Numerics.Vector2(540, 700 + i));
            stage.World.Frame();
            stage.World.Pointer.Release(0, new System.Numerics.Vector2(540, 700 + i));
            stage.World.Frame();
        }
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: {(stage.Completions > 0 ? "cleared" : stage.Failures > 0 ? "lost" : "nothing")} after {frames} frames ({frames / 60f:F1} s)");
        Assert.True(test.Errors.Count == 0, string.Join("\n", test.Errors));
        var won = goal == PlayerGoal.Win;
        Assert.Equal(won ? (1, 0) : (0, 1), (stage.Completions, stage.Failures));
        if (stage.Scene.FindComponent<SneakingController>() is { } sneak) Assert.Equal(won, sneak.Progress >= 0.999f);
        else Assert.Equal(won ? 0 : 1, caught);
    }
}
