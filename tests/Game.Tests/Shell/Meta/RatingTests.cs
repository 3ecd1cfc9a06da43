/*
 * Covers when the rating prompt is due and where a rating leads. RateMeOpener counts StartPlaying
 * broadcasts and weighs them against remote values, while RateMeSystem takes a number of hearts
 * and keeps its state in the preferences. The tests that reach the store put a recording Store
 * into the shared GamePlatform.Current and restore the old platform in finally.
 */
using LevelEvents;
using Nuzzleby.Game.Shell;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Rating;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class RatingTests
{
    sealed class Store : IStoreReview
    {
        public List<string> Opened { get; } = [];

        public bool RequestFails { get; init; }

        /// <summary>
        /// Both flows return finished tasks, which is what lets the test below expect OpenRateMe to
        /// be completed as soon as it returns.
        /// </summary>
        public Task<object?> RequestReviewFlowAsync() => Task.FromResult<object?>(RequestFails ? null : "session");

        public Task<bool> LaunchReviewFlowAsync(object reviewInfo)
        {
            Opened.Add("review");
            return Task.FromResult(true);
        }

        public bool OpenStorePage(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// A frame passes before the opener is handed back, so the new component has been through one
    /// before any stage is broadcast to it.
    /// </summary>
    static RateMeOpener Opener(TestWorld test)
    {
        var opener = test.World.Persistent.Add("rate").AddComponent<RateMeOpener>();
        test.World.Frame();
        return opener;
    }

    static void Play(int stages)
    {
        // Stage numbers start at 1 on each call, so Play(5) sends 1 to 5 and a later Play(10)
        // sends 1 to 10.
        for (var i = 0; i < stages; i++) EventBroadcaster.Broadcast(new StartPlaying(i + 1, null));
    }

    /// <summary>
    /// With no remote values four stages are too few and five are enough. An interval of "0" is due
    /// before any stage is played. Nine stages pass an interval of 3, yet lowercase "true" does not
    /// enable the prompt. The unreadable "x" does not make it due at four stages.
    /// </summary>
    [Theory]
    [InlineData(null, null, 4, false)]
    [InlineData(null, null, 5, true)]
    [InlineData("0", "TRUE", 0, true)]
    [InlineData("3", "true", 9, false)]
    [InlineData("x", "TRUE", 4, false)]
    public void The_prompt_is_due_after_the_remote_interval_when_enabled(string? interval, string? enabled, int played, bool due)
    {
        using var test = new TestWorld();
        var opener = Opener(test);
        var values = new Dictionary<string, string>();
        if (interval is not null) values[RateMeOpener.IntervalKey] = interval;
        if (enabled is not null) values[RateMeOpener.EnabledKey] = enabled;
        opener.ReadRemoteValues(values);
        Play(played);
        Assert.Equal(due, opener.ShouldShowRateMe());
    }

    [Fact]
    public void The_prompt_opens_the_review_once_a_run_and_never_in_review_mode()
    {
        using var test = new TestWorld();
        var store = new Store();
        var previous = GamePlatform.Current;
        GamePlatform.Current = new GamePlatform { StoreReview = store };
        try
        {
            var opener = Opener(test);
            Play(5);
            // Five stages already make the prompt due, as the check after the reset shows, so the
            // refusal comes from review mode alone.
            GameContext.IsReviewMode = true;
            Assert.False(opener.ShouldShowRateMe());
            GameContext.IsReviewMode = false;
            Assert.True(opener.ShouldShowRateMe());
            Assert.True(opener.OpenRateMe().IsCompleted);
            test.World.Frame();
            Assert.Equal(["review"], store.Opened);
            // Ten more stages are twice the default interval, so it is the earlier opening that
            // holds the prompt back.
            Play(10);
            Assert.False(opener.ShouldShowRateMe());
        }
        finally
        {
            GameContext.IsReviewMode = false;
            GamePlatform.Current = previous;
        }
    }

    [Fact]
    public void Four_hearts_open_the_store_page_three_do_not_and_the_state_is_kept()
    {
        using var first = new TestWorld();
        var store = new Store();
        var previous = GamePlatform.Current;
        GamePlatform.Current = new GamePlatform { StoreReview = store };
        try
        {
            var rating = new RateMeSystem();
            rating.Submit(3);
            Assert.Empty(store.Opened);
            rating.Submit(4);
            Assert.Single(store.Opened);
            // Four hearts take the store page route: the recorded entry is a web address, not the
            // "review" that the in-app flow would leave.
            Assert.StartsWith("https://", store.Opened[0]);
            Assert.Equal("Submitted", first.World.Preferences.GetString(RateMeSystem.StateKey));
            first.World.Frame();

            using var next = new TestWorld(dataFolder: first.DataFolder);
            // An unreadable time must load as the default DateTime without throwing, and must not
            // cost the player the saved Submitted state.
            next.World.Preferences.SetString(RateMeSystem.LastTimeShownKey, "not a time");
            var loaded = new RateMeSystem();
            loaded.Initialize();
            Assert.Equal(RateMeSystem.RateMeInfo.State.Submitted, loaded.GetInfo().state);
            Assert.Equal(default, loaded.GetInfo().lastTimeShown);
        }
        finally
        {
            GamePlatform.Current = previous;
        }
    }
}
