using LevelEvents;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Chat;
using Nuzzleby.Game.Stages.Movie;
using Nuzzleby.Playtest.Players;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests;

/// <summary>The chat and movie stages played on their own, by pointer, as the scripted players read the screen.</summary>
[Collection("scenes")]
public sealed class DialogueStageTests
{
    public static TheoryData<string, PlayerGoal> Runs() => StageAlone.WinAndLose(ChatLevels.Levels.Concat(MovieLevels.Levels));

    /// <summary>A chat is lost by a careless reply; a movie night can't be lost, a careless pick just gets the awkward line.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_wins_or_loses_every_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var run = new StageRun();
        var level = ChatLevels.Levels.Concat(MovieLevels.Levels).Single(l => l.sceneName == sceneName);
        var chat = new ChatPlayer();
        var movie = new MoviePlayer();
        IStagePlayer player = new IStagePlayer[] { chat, movie }.Single(p => p.Plays(level.levelType));
        var romance = (bool?)null;
        run.Load(level);
        if (run.Scene.FindComponent<SelectionGameController_Movie>() is { } controller) controller.OnReaction += r => romance = r;
        var frames = run.Play(player, goal);

        var wins = goal == PlayerGoal.Win || level.levelType == MovieLevels.Movie;
        Assert.Equal(wins ? 1 : 0, run.Complete);
        Assert.Equal(wins ? 0 : 1, run.Failed);
        if (player == movie) Assert.Equal(goal == PlayerGoal.Win, romance);
        var what = player == chat ? string.Join(" / ", chat.Sent) : movie.Picked;
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: {(wins ? "cleared" : "failed")} after {frames} frames ({frames / 60f:F1} s): {what}");
    }

    /// <summary>Every end of every shipped chat is reached by tapping its buttons, and ends the stage as it should.</summary>
    [Fact]
    public void Every_chat_is_walked_to_each_of_its_ends()
    {
        foreach (var level in ChatLevels.Levels)
        {
            var dialogue = ChatLevels.DialogueOf[level.sceneName];
            foreach (var (end, path) in DialoguePaths.ToEachEnd(dialogue))
            {
                using var run = new StageRun();
                run.Load(level);
                var replies = new ScriptedReplies(path);
                var frames = run.Play(replies, PlayerGoal.Win);
                var window = run.Scene.FindComponent<MessageWindow>()!;
                var lost = end.IsFailed;
                Assert.True(run.Complete + run.Failed == 1, $"{level.sceneName} to node {end.id} did not end in {frames} frames");
                Assert.Equal(lost ? 1 : 0, run.Failed);
                Assert.Equal(end.Message, window.Bubbles[^1].Text);
                // The replies on screen together share one size, however long each is.
                Assert.All(replies.SizesShown, sizes => Assert.Single(sizes.Distinct()));
            }
        }
    }

    /// <summary>Taps the reply buttons of a given path, by their place from the top.</summary>
    sealed class ScriptedReplies(IReadOnlyList<int> path) : IStagePlayer
    {
        int frame;
        int next;
        int waitUntil;

        /// <summary>The font sizes of each set of replies tapped from.</summary>
        public List<float[]> SizesShown { get; } = [];

        public bool Plays(LevelType levelType) => true;

        public void Begin(World world, PlayerGoal goal) { }

        public void Step(World world)
        {
            frame++;
            if (frame == 15) CanvasEyes.Tap(world, new System.Numerics.Vector2(540, 1100));
            if (frame < waitUntil || next >= path.Count) return;
            var replies = CanvasEyes.Texts(world).Where(t => t.Node.GetComponentInParent<ReplyButton>() is not null).OrderByDescending(t => t.At.Y).ToList();
            if (replies.Count == 0) return;
            SizesShown.Add([.. replies.Select(t => t.Node.GetComponent<Label>()!.Style!.Size)]);
            CanvasEyes.Tap(world, replies[path[next]].At);
            next++;
            waitUntil = frame + 60;
        }
    }
}
