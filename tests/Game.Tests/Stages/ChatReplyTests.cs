/*
 * Taps a chat reply button through the simulated pointer and counts how often the reply is taken.
 * Build makes the canvas, the button and a controllable advertisement; a test then subscribes,
 * fetches a reply into the button and taps it. For a special reply the tap leaves an advertisement
 * pending, and the test chooses its result and lets frames pass before looking at the count.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Stages.Chat;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("shell")]
public sealed class ChatReplyTests
{
    /// <summary>An advertisement that is always ready and ends when the test says how.</summary>
    sealed class HeldAd : Component, IRewardedAdMediator
    {
        public readonly List<string> Shown = [];
        /// <summary>
        /// Replaced at each Show, so End finishes the latest advertisement. End needs a Show before
        /// it, and a second End for the same one throws.
        /// </summary>
        TaskCompletionSource<RewardedAdResult>? running;

        public event Action<string>? OnReady;

        public bool IsReady(string placement) => true;

        public Task<RewardedAdResult> Show(string placement)
        {
            Shown.Add(placement);
            OnReady?.Invoke(placement);
            running = new TaskCompletionSource<RewardedAdResult>();
            return running.Task;
        }

        public void End(RewardedAdResult result) => running!.SetResult(result);
    }

    sealed record Rig(ReplyButton Reply, HeldAd Ad, Vector2 At);

    /// <summary>
    /// No property links the advertisement to the rewarded button; they share the node and should
    /// stay together on it. The button sits at the canvas centre, which is where At points.
    /// </summary>
    static Rig Build(TestWorld test)
    {
        Rig? rig = null;
        test.Load("chat", scene =>
        {
            scene.Add("canvas").AddComponent<Canvas>();
            var node = scene.Find("canvas")!.AddChild("reply");
            node.AddComponent(new UIRect { SizeDelta = new Vector2(700, 150) });
            node.AddComponent<Image>();
            var button = node.AddComponent<Button>();
            var ad = node.AddComponent<HeldAd>();
            var rewarded = node.AddComponent<RewardedAdButton>();
            var label = node.AddChild("label").AddComponent<Label>();
            rig = new Rig(node.AddComponent(new ReplyButton { button = button, text = label, rewardedAdButton = rewarded }), ad, Canvas.Size / 2);
        });
        test.World.Frame();
        return rig!;
    }

    /// <summary>
    /// Press and release fall in different frames so that the button sees both; the frames after
    /// them let the click take effect.
    /// </summary>
    static void Tap(TestWorld test, Vector2 at)
    {
        test.World.Pointer.Press(0, at);
        test.World.Frame();
        test.World.Pointer.Release(0, at);
        test.World.RunFrames(2);
    }

    /// <summary>
    /// A special reply's tap only plays the advertisement of "special_reply_{stage}"; the reply is taken when the
    /// advertisement rewards, once. Cancelled or not loaded, nothing is taken and the button can be tapped again.
    /// </summary>
    [Theory]
    [InlineData(RewardedAdResult.Success)]
    [InlineData(RewardedAdResult.Canceled)]
    [InlineData(RewardedAdResult.NotLoaded)]
    public void A_special_reply_is_taken_only_after_the_reward(RewardedAdResult result)
    {
        using var test = new TestWorld();
        // Changed without a Save, which works because Load returns the one shared record. Level
        // index 6 is stage 7, hence the placement name below.
        PlayerData.Load().levelToPlay = 6;
        var rig = Build(test);
        var taken = 0;
        rig.Reply.OnSelected += () => taken++;
        rig.Reply.FetchReply(new Reply("reply_summary", "reply_content", 2, rv: true, score: 10));

        Tap(test, rig.At);
        Assert.Equal(["special_reply_7"], rig.Ad.Shown);
        Assert.Equal(0, taken);
        rig.Ad.End(result);
        // The button goes on from the finished task during these frames, so the count is read
        // after them.
        test.World.RunFrames(2);
        var rewarded = result == RewardedAdResult.Success;
        Assert.Equal(rewarded ? 1 : 0, taken);

        // After a reward the button is spent; otherwise it offers the advertisement again, and still takes nothing.
        Tap(test, rig.At);
        // The second advertisement is never ended, so a retry cannot add to the count.
        Assert.Equal(rewarded ? 1 : 2, rig.Ad.Shown.Count);
        Assert.Equal(rewarded ? 1 : 0, taken);
    }

    [Fact]
    public void An_ordinary_reply_is_taken_on_the_tap_without_an_advertisement()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        var taken = 0;
        rig.Reply.OnSelected += () => taken++;
        // Without rv the reply is an ordinary one, and the mediator must not be asked at all.
        rig.Reply.FetchReply(new Reply("reply_summary", "reply_content", 2));
        Tap(test, rig.At);
        Assert.Equal(1, taken);
        Assert.Empty(rig.Ad.Shown);
    }
}
