/*
 * Drives a loaded stage's warning marks by hand, first "?" and then "!", and follows the size of
 * their pictures frame by frame through the swap.
 */
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class WatcherMarkTests
{
    [Fact]
    public void A_catch_during_a_warning_turns_the_question_mark_into_the_exclamation_mark()
    {
        using var run = new StageRun();
        run.Load(LevelList.AllLevels.First(l => l.sceneName == "Stage01_Park"));
        var marks = run.Scene.FindComponent<WarningNotification>()!;
        var question = marks.qMark!.Find("picture")!;
        var exclamation = marks.exclamationMark!.Find("picture")!;
        // LossyScale includes the parents' scale, so a mark shrunk through any node above its
        // picture counts as small; Abs makes a mirrored picture count by its size.
        static float Shown(Node picture) => MathF.Abs(picture.LossyScale.Y);

        marks.PlayQMark();
        run.World.RunFrames(30);
        Assert.True(Shown(question) > 0.99f);

        // Caught while the "?" still stands: the "!" takes its place, never both at full size.
        marks.PlayExclamationMark();
        // Two full marks would add up to 2. The limit of 1.2 allows a crossover such as 0.5 and
        // 0.6, but not one mark growing over another that still stands.
        for (var frame = 0; frame < 30; frame++)
        {
            run.World.Frame();
            Assert.True(Shown(question) + Shown(exclamation) < 1.2f, $"frame {frame}: ? {Shown(question)}, ! {Shown(exclamation)}");
        }
        Assert.True(Shown(exclamation) > 0.99f);
        Assert.True(Shown(question) < 0.01f);
    }
}
