using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Playtest.Players;
using Valentine;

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
        var level = PackingLevels.Levels.Concat(SelectPresentLevels.Levels).Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new PackingPlayer(), new SelectPresentPlayer() }.Single(p => p.Plays(level.levelType));
        using var stage = new StageAlone(test, level);
        var frames = stage.Play(player, goal, 60 * 90);
        stage.World.RunFrames(5);
        Assert.Equal(1, stage.Completions);
        Assert.Equal(0, stage.Failures);
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: cleared after {frames} frames ({frames / 60f:F1} s)");
    }

    [Fact]
    public void The_chosen_present_shows_what_is_inside_after_the_lens_has_moved_on()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, SelectPresentLevels.Levels[0]);
        // The player scans every present, the last one last, then picks the first.
        stage.Play(new SelectPresentPlayer(), PlayerGoal.Win, 60 * 90);
        Assert.Equal(1, stage.Completions);
        var opened = Assert.Single(stage.Scene.FindComponent<XrayEmittor>()!.targets, t => t.Content.Layer == Layers.Default);
        Assert.NotEqual(stage.Scene.FindComponent<XrayEmittor>()!.targets[^1], opened);
        Assert.All(opened.Content.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled, r.Node.Name));
    }
}
