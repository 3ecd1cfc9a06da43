/*
 * Plays two kiss stages through with scripted players and checks both the score and which sequel
 * branch was reached. The players note what they met in static state that outlasts a run, so each
 * test calls TakeMet before playing, to drop earlier notes, and again afterwards to read its own.
 */
using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests.Stages;

[Collection("Stages")]
public sealed class KissSequelPlayTests
{
    static Game.Shell.Boot.LevelData Level(string scene) => LevelList.AllLevels.First(l => l.sceneName == scene);

    [Fact]
    public void The_caught_dad_walks_over_and_joins_the_kiss_and_the_stage_is_won_not_lost()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, Level("Stage18_LivingRoomTrio"));
        TrioKissPlayer.TakeMet();
        stage.Play(new TrioKissPlayer(), PlayerGoal.Win, 60 * 60);
        Assert.Equal((1, 0), (stage.Completions, stage.Failures));
        Assert.Contains(TrioKissPlayer.Joined, TrioKissPlayer.TakeMet());
        // Disabled and inactive kissers are searched too, so a watcher that never joined is still
        // found and fails on the Enabled check below. Single also demands exactly one kisser named
        // "watcher".
        var dad = stage.Scene.FindComponents<Kisser>(includeInactive: true).Single(k => k.Node.Name == "watcher");
        Assert.True(dad.Enabled, "the watcher kisses along");
    }

    [Fact]
    public void Without_a_video_the_two_couple_stage_is_won_by_the_first_couple()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, Level("Stage16_ParkBench"));
        SecondCoupleChoice.TakeMet();
        stage.Play(new KissPlayer(), PlayerGoal.Win, 60 * 60);
        Assert.Equal((1, 0), (stage.Completions, stage.Failures));
        Assert.Contains(SecondCoupleChoice.FirstCouple, SecondCoupleChoice.TakeMet());
    }
}
