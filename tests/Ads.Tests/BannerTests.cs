/*
 * Checks two rules of BannerMechanism: which turns go to the network's banner, and how long a turn
 * lasts before the next. Start boots an AdsWorld with both settings as remote text and puts the
 * mechanism over a RecordingNetwork, whose call list tells the turns apart. Refresh periods pass
 * by running frames on a manual clock, so they are counted, not waited out. Each test disposes of
 * the world Start hands it, which also resets the framework's static state.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Ads.Tests;

public sealed class BannerTests
{
    /// <summary>The network's banner calls, and its banner reported shown at once as a network does.</summary>
    sealed class RecordingNetwork : IAdsProvider
    {
        public List<string> Calls { get; } = [];

        public int Shows => Calls.Count(static c => c == "show");

        public event Action? BannerShowEvent;

        public void ShowBanner()
        {
            Calls.Add("show");
            // Raised inside the call, after it is recorded, so a subscriber hears of the banner
            // before ShowBanner returns.
            BannerShowEvent?.Invoke();
        }

        public void HideBanner() => Calls.Add("hide");

        /// <summary>
        /// The interface demands these events but nothing here raises them; the empty accessors
        /// drop subscribers and need no backing field.
        /// </summary>
        public event Action? AdFailEvent { add { } remove { } }
        public event Action? EndOfAdEvent { add { } remove { } }
        public event Action? InterstitialCachedSuccessfulEvent { add { } remove { } }
        public event Action? InterstitialCachedFailEvent { add { } remove { } }
        public event Action<string>? InterstitialDisplayEvent { add { } remove { } }
        public event Action? InterstitialClickedEvent { add { } remove { } }
        public event Action? GetInterstitialRequestEvent { add { } remove { } }
        public event Action? VideoCachedSuccessfulEvent { add { } remove { } }
        public event Action? VideoCachedFailEvent { add { } remove { } }
        public event Action<string>? VideoDisplayEvent { add { } remove { } }
        public event Action? VideoSuccessEvent { add { } remove { } }
        public event Action<string>? VideoFailEvent { add { } remove { } }
        public event Action? VideoCanceledEvent { add { } remove { } }
        public event Action? VideoClickEvent { add { } remove { } }
        public event Action? GetVideoRequestEvent { add { } remove { } }
        public event Action? BannerHideEvent { add { } remove { } }
        public event Action? BannerIsNotShownEvent { add { } remove { } }
        public event Action<string>? ClickOnBannerEvent { add { } remove { } }

        public void Initialize(bool autoCache) { }

        public void SetConsent(bool consent) { }

        public void StartCachingInterstitial() { }

        public bool IsInterstitialReady(string placement) => false;

        public void ShowAdWithLocation(string placement) { }

        public bool IsVideoAvailable(string placement) => false;

        public bool IsVideoShowed() => false;

        public void ShowVideo(string placement) { }
    }

    /// <summary>A started ad layer and a banner mechanism of its own over a recording network.</summary>
    static (AdsWorld Ads, BannerMechanism Banner, RecordingNetwork Network) Start(string refresh, string interval)
    {
        var ads = new AdsWorld(remote: new() { ["BannerRefreshTime"] = refresh, ["QuoltBannerInterval"] = interval });
        ads.StartAds();
        var network = new RecordingNetwork();
        var banner = ads.World.Persistent.Add("Banner").AddComponent<BannerMechanism>();
        banner.AdsProvider = network;
        return (ads, banner, network);
    }

    [Fact]
    public void Every_third_show_is_a_cross_promotion_turn_whose_network_banner_stays_hidden()
    {
        var (ads, banner, network) = Start("5", "3");
        using (ads)
        {
            var turns = new List<string>();
            banner.ShowBanner();
            for (var show = 0; show < 7; show++)
            {
                // Marks where this turn's calls begin, so that earlier shows in the list are not
                // counted again.
                var calls = network.Calls.Count;
                // Turn 0 comes from ShowBanner itself. Each later one needs one 5-second refresh:
                // 300 frames at 60 a second, plus 2 spare. Over six rounds the spares add up to 12
                // frames, far less than a period, so no round holds two refreshes.
                if (show > 0) ads.World.RunFrames(5 * 60 + 2);
                var shown = network.Calls.Skip(calls).ToList();
                // A network turn shows its banner; a cross-promotion turn (no cross-promotion banner here) only
                // hides the network's.
                turns.Add(shown.Contains("show") ? "network" : "cross-promotion");
                Assert.True(BannerMechanism.BannerOnScreen);
            }
            Assert.Equal(["cross-promotion", "network", "network", "cross-promotion", "network", "network", "cross-promotion"], turns);
        }
    }

    /// <summary>
    /// Empty text and "0" leave the 20 seconds in force without a warning; text that is no number,
    /// a negative, NaN and Infinity leave it too, but must be logged.
    /// </summary>
    [Theory]
    [InlineData("7.5", 7.5, false)]
    [InlineData("", 20, false)]
    [InlineData("0", 20, false)]
    [InlineData("abc", 20, true)]
    [InlineData("-5", 20, true)]
    [InlineData("NaN", 20, true)]
    [InlineData("Infinity", 20, true)]
    public void The_refresh_period_comes_from_remote_values_and_an_unreadable_one_keeps_the_last(string refresh, double seconds, bool warned)
    {
        var (ads, banner, network) = Start(refresh, "2");
        using (ads)
        {
            // The first show is the cross-promotion turn; the refresh brings the network's banner.
            banner.ShowBanner();
            var shownAt = ads.World.Time.RealTime;
            // The limit is 30 seconds' worth of frames, above the longest expected period of 20.
            Assert.True(ads.Runs(() => network.Shows == 1, 30 * 60), "no refresh");
            // A refresh may not come early, and may be late by 0.05 seconds, about three frames.
            Assert.InRange(ads.World.Time.RealTime - shownAt, seconds, seconds + 0.05);
            Assert.Equal(warned, ads.Lines.Any(static l => l.Level == LogLevel.Warning && l.Message.StartsWith("quolt banner time refresh parse error", StringComparison.Ordinal)));
        }
    }
}
