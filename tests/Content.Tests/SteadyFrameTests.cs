using Nuzzleby.Content.Levels;
using Nuzzleby.Playtest.Bench;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

/// <summary>Steady frames of a stage allocate nothing: garbage made every frame turns into collections that stall it.</summary>
[Collection("scenes")]
public sealed class SteadyFrameTests
{
    // Kiss stages with the most watchers and moving scenery, sneaking, the busiest drive, a run steered by a drag
    // every frame, packing, and the presents seen through the x-ray lens with their animated lids.
    public static TheoryData<string> Stages => new(
        "Stage01_Park", "Stage11_ParkEvening", "Stage17_BeachSunset", "Stage04_SneakClassroom", "Drive03_RoadWorks",
        "Run04_BeachTogether", "Packing01_LivingRoom", "Present01_Park");

    static IStagePlayer PlayerFor(string scene) => scene switch
    {
        "Stage04_SneakClassroom" => new SneakPlayer(),
        "Drive03_RoadWorks" => new DrivePlayer(),
        "Run04_BeachTogether" => new CoupleRunningPlayer(),
        "Packing01_LivingRoom" => new PackingPlayer(),
        "Present01_Park" => new SelectPresentPlayer(),
        _ => new KissPlayer(),
    };

    /// <summary>
    /// Something that happens (a catch, a present put in place, the clear, a watcher's first turn of the stage) may
    /// allocate in its frame; anything done every frame that allocates makes nearly every frame allocate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_being_played_allocates_nothing_but_in_the_few_frames_where_something_happens(string scene)
    {
        var level = LevelList.AllLevels.First(l => l.sceneName == scene);
        // The first game meets everything for the first time; a later one plays as every later try does.
        for (var game = 0; game < 2; game++)
        {
            using var test = new TestWorld();
            using var stage = new StageAlone(test, level);
            var steady = new SteadyFrames();
            stage.Play(PlayerFor(scene), PlayerGoal.Win, 60 * 90, steady);
            Assert.Equal(1, stage.Completions);
            if (game == 1) Assert.True(steady.Allocating * 25 <= steady.Frames, $"frames of play allocate: {steady}");
        }
    }
}
