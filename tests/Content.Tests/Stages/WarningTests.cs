using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests.Stages;

/// <summary>The "?" over a watcher is a fair warning: it shows in time for a player to let go before the catch.</summary>
[Collection("scenes")]
public sealed class WarningTests
{
    [Theory]
    [InlineData(18, false)]
    [InlineData(40, false)]
    [InlineData(int.MaxValue, true)]
    public void On_the_first_stage_a_kiss_let_go_as_the_question_mark_shows_is_let_off(int framesToLetGo, bool caught)
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, LevelList.Database.levelDatas[0]);
        var hands = new KissUntilWarned(framesToLetGo);
        stage.Play(hands, PlayerGoal.Win, 60 * 30);
        Assert.True(hands.Warned, "no question mark showed");
        Assert.Equal(caught ? 1 : 0, stage.Failures);
        Assert.Empty(test.Errors);
    }

    /// <summary>Taps to start, kisses from the fourth second, and lets go a number of frames after a question mark has popped up to full size.</summary>
    sealed class KissUntilWarned(int framesToLetGo) : IStagePlayer
    {
        const int KissFrom = 200;
        static readonly Vector2 Finger = new(540, 700);
        int frame;
        int? warnedAt;

        public bool Warned => warnedAt is not null;

        public bool Plays(LevelType levelType) => true;

        public void Begin(World world, PlayerGoal goal) { }

        public void Step(World world)
        {
            frame++;
            if (frame == 5)
            {
                world.Pointer.Press(0, Finger);
                world.Pointer.Release(0, Finger);
            }
            // Late enough that the watcher turns round before the heart is full.
            if (frame == KissFrom) world.Pointer.Press(0, Finger);
            if (frame < KissFrom) return;
            foreach (var scene in world.Scenes.Loaded)
                foreach (var marks in scene.FindComponents<WarningNotification>(includeInactive: false))
                    if (warnedAt is null && MathF.Abs(marks.qMark!.LocalScale.Y) >= 0.9f) warnedAt = frame;
            if (warnedAt is { } at && frame - at >= framesToLetGo && world.Pointer.IsHeld(0)) world.Pointer.Release(0, Finger);
        }
    }
}
