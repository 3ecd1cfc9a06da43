/*
 * Plays a stage with two couples from the first full heart to the clear, through a popup that
 * offers a video or a close button. Build wires both couples, the popup, the KissSwitch and the
 * sequence handler; FirstHeart then kisses until the popup can be used. The test acts out one
 * ending by its name, with HeldVideo letting it choose when the video finishes. Whatever the taps,
 * the stage must clear exactly once and with the right couple active.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("shell")]
public sealed class SequenceKissTests
{
    /// <summary>A video that ends when the test says so.</summary>
    sealed class HeldVideo : Component, IRewardedAdMediator
    {
        /// <summary>
        /// Null until Show is first called, which tells a popup closed without the video from one
        /// closed while it plays.
        /// </summary>
        public TaskCompletionSource<RewardedAdResult>? Playing { get; private set; }

        /// <summary>
        /// IsReady is constant here, so there is no change to announce and the empty accessors drop
        /// their subscribers.
        /// </summary>
        public event Action<string>? OnReady
        {
            add { }
            remove { }
        }

        public bool IsReady(string placement) => true;

        /// <summary>
        /// Returns a task that stays pending until the test sets its result. Each call replaces
        /// Playing, so the test completes the latest showing.
        /// </summary>
        public Task<RewardedAdResult> Show(string placement) => (Playing = new()).Task;
    }

    sealed record Couple(Node Root, AIKissInput Input, KissController Kiss, KissGaugeController Gauge);

    sealed record Rig(Couple First, Couple Second, Button Ad, HeldVideo Video, Button Close, KissClearHandler_Sequence Handler);

    static Couple Pair(Node parent, string name)
    {
        var root = parent.AddChild(name);
        var input = root.AddComponent<AIKissInput>();
        var kiss = root.AddComponent(new KissController());
        // Speeding up from 60 to 120 takes 1 s and fills 90, so a heart of 100 is full after about
        // 1.1 s of kissing.
        var gauge = root.AddComponent(new KissGaugeController { _kissController = kiss, _gaugeSpeedDefault = 60, _gaugeAcc = 60, _gaugeSpeedMax = 120 });
        return new(root, input, kiss, gauge);
    }

    static Rig Build(TestWorld test)
    {
        Rig? rig = null;
        test.Load("two couples", scene =>
        {
            var level = scene.Add("level");
            var first = Pair(level, "first");
            var second = Pair(level, "second");
            // The second couple starts switched off, so seeing it active later means that the
            // handler brought it on.
            second.Root.SetActive(false);
            var popupNode = level.AddChild("popup");
            var adNode = popupNode.AddChild("ad");
            var ad = adNode.AddComponent<Button>();
            var video = adNode.AddComponent<HeldVideo>();
            var adButton = adNode.AddComponent<RewardedAdButton>();
            var close = popupNode.AddChild("close").AddComponent<Button>();
            var popup = popupNode.AddComponent(new SequentialKissPopup { rewardedAdButton = adButton, closeButton = close });
            // Starts on the first couple; after the video the test expects the handler to have
            // pointed it at the second.
            var kissSwitch = level.AddComponent(new KissSwitch { _kissController = first.Kiss, _kissGaugeController = first.Gauge });
            var handler = level.AddComponent(new KissClearHandler_Sequence
            {
                sequentialKissPopup = popup,
                kissSwitch = kissSwitch,
                firstSequenceGroup = new(first.Root, first.Kiss, first.Gauge, null, null, null, []),
                secondSequenceGroup = new(second.Root, second.Kiss, second.Gauge, null, null, null, []),
            });
            rig = new(first, second, ad, video, close, handler);
        });
        return rig!;
    }

    /// <summary>Kisses the first couple's heart full and waits for the finale to open the popup.</summary>
    static void FirstHeart(TestWorld test, Rig rig)
    {
        rig.First.Input.Input();
        // Waits for the button to be both shown and interactable, since a click is the next step.
        // The result is not read, so the caller asserts that the popup is open.
        test.World.RunUntil(() => rig.Ad.IsInteractable && rig.Ad.Node.ActiveInHierarchy, 60 * 10);
        rig.First.Input.Release();
    }

    /// <summary>
    /// The names are also the script: the test reads their start, their end and the word "video" to
    /// choose its taps, so rewording one changes what is played.
    /// </summary>
    public static TheoryData<string> Endings => ["close", "close twice", "close, then the video ends", "video", "video, tapped twice"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_two_couple_stage_clears_once_with_the_couple_the_popup_chose(string taps)
    {
        using var test = new TestWorld();
        var rig = Build(test);
        var cleared = 0;
        rig.Handler.OnLevelClear += () => cleared++;
        FirstHeart(test, rig);
        Assert.True(rig.Ad.Node.ActiveInHierarchy, "the popup opens once the first heart's finale has played");

        var watched = taps.StartsWith("video", StringComparison.Ordinal);
        if (watched)
        {
            rig.Ad.Click();
            if (taps.EndsWith("twice", StringComparison.Ordinal)) rig.Ad.Click();
            rig.Video.Playing!.SetResult(RewardedAdResult.Success);
            // Gives the handler frames in which to act on the finished video before the couples
            // are checked.
            test.World.RunFrames(2);
            Assert.True(rig.Second.Root.ActiveSelf, "the video brings on the second couple");
            Assert.False(rig.First.Root.ActiveSelf);
            Assert.Same(rig.Second.Kiss, rig.Handler.kissSwitch!._kissController);
            rig.Second.Input.Input();
        }
        else
        {
            // For "close, then the video ends" the video is started first and still pending when
            // the popup is closed.
            if (taps.Contains("video", StringComparison.Ordinal)) rig.Ad.Click();
            rig.Close.Click();
            if (taps.EndsWith("twice", StringComparison.Ordinal)) rig.Close.Click();
            // A success that arrives after closing must not bring on the second couple or clear
            // again; with no video started, Playing is null and this does nothing.
            rig.Video.Playing?.SetResult(RewardedAdResult.Success);
        }
        // Eight seconds cover the second heart, about 1.1 s of kissing, and the finale, and leave
        // room for a wrong second clear to be counted.
        test.World.RunFrames(60 * 8);

        Assert.Equal(1, cleared);
        Assert.Equal(watched, rig.Second.Root.ActiveSelf);
        Assert.Equal(!watched, rig.First.Root.ActiveSelf);
        Assert.Empty(test.Errors);
    }
}
