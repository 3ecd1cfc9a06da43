/*
 * Drives the banner, interstitial and rewarded ads through the events their web views would send,
 * and checks what the ads raise, log and record. Started installs the Views double as all three
 * web views and waits until the unit's first ad is ready. Rewarded events go through the listener
 * handed over at show time, while banner and interstitial events go to their controllers' static
 * HandleAdEvent, matched by ad identifier. Record collects an ad's events in order, so the tests
 * can compare whole sequences.
 */
using Nuzzleby.Engine.Diagnostics;
using Sandrake.CrossPromo;
using Sandrake.Native;

namespace Nuzzleby.Ads.Tests.CrossPromo;

/// <summary>The banner, interstitial and rewarded cross-promotion ads, driven by their web views' events.</summary>
public sealed class WebViewAdTests
{
    /// <summary>The device's web views: they note what they were asked to show and keep the rewarded view's listener.</summary>
    sealed class Views : IWebViewBanner, IWebViewInterstitial, IWebViewRewarded
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Null until a rewarded ad is shown, and replaced by each later show, so read it after the
        /// show it belongs to.
        /// </summary>
        public IWebViewAdEventListener? Listener { get; private set; }

        public void ShowBanner(string bannerId, string hostPagePath, string contentsJson) => Shown.Add("banner " + bannerId);

        public void HideBanner() => Shown.Add("banner hidden");

        public void UnloadBanner() => Shown.Add("banner unloaded");

        public void ShowInterstitial(string id, string hostPagePath, string contentsJson) => Shown.Add("interstitial " + id);

        public void ShowRewarded(string id, string hostPagePath, string contentsJson, IWebViewAdEventListener listener)
        {
            Shown.Add("rewarded " + id);
            Listener = listener;
        }
    }

    /// <summary>
    /// Shared by the tests and not cleared between them, so Shown keeps entries from earlier ones;
    /// look for an ad's own identifier in it rather than counting.
    /// </summary>
    static readonly Views Device = new();

    static CrossPromoFixture Started(AdUnit unit)
    {
        var test = new CrossPromoFixture();
        // Replaces the platform the fixture's constructor has just set, so the opener and server
        // address have to be given again. Disposing the fixture puts a plain platform back.
        CrossPromoPlatform.Current = new CrossPromoPlatform
        {
            UrlOpener = test.Opener,
            LocalServer = () => CrossPromoFixture.Server.BaseUrl,
            Banner = Device,
            Interstitial = Device,
            Rewarded = Device,
        };
        test.Start();
        test.AnswerAdvertisingId();
        test.FinishExchange();
        // The web-view ads need their host page as well as their creative.
        var queue = Queue(test, unit);
        // The condition asks for a download on each poll, because one request may not bring in
        // everything the first ad needs. The count guards the index in case the queue is empty.
        Assert.True(test.Pump(() =>
        {
            queue.QueueNextAdForDownload();
            return queue.Ads.Count > 0 && queue.Ads[0].IsReady;
        }), test.AllText);
        return test;
    }

    /// <summary>
    /// Single throws unless the unit has exactly one placement, so a test cannot quietly look at
    /// the wrong queue.
    /// </summary>
    static AdQueue Queue(CrossPromoFixture test, AdUnit unit) =>
        ((AdUnitControllerBase)test.Service.GetAdUnitController(unit)).PlacementQueues.Values.Single();

    /// <summary>
    /// Not the fixture's Messages, which keeps only texts with a cross-promotion marker: the "no
    /// longer available" warnings carry none. The lock is the one the log sink takes when it adds a
    /// line.
    /// </summary>
    static string[] Warnings(CrossPromoFixture test)
    {
        lock (test.Lines) return [.. test.Lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Message)];
    }

    /// <summary>What an ad raised, in order.</summary>
    static List<string> Record(WebViewAd ad)
    {
        var raised = new List<string>();
        ad.Shown += () => raised.Add("shown");
        ad.ShowFailed += () => raised.Add("failed");
        ad.Hidden += () => raised.Add("hidden");
        // Only rewarded ads tell whether the reward was earned, and they do so in an event of its
        // own beside Hidden.
        if (ad is Rewarded rewarded) rewarded.HiddenWithResult += grant => raised.Add(grant ? "granted" : "not granted");
        return raised;
    }

    /// <summary>
    /// The close event's data decides the reward: "true" counts in any of the tried casings and
    /// with spaces around it, while "yes" or no data grants nothing.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData(" true ", true)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void A_rewarded_ad_is_impressed_once_and_grants_its_reward_once_as_its_close_says(string data, bool granted)
    {
        using var test = Started(AdUnit.Rewarded);
        var queue = Queue(test, AdUnit.Rewarded);
        var ad = test.Service.GetAd<Rewarded>()!;
        var raised = Record(ad);

        test.InFrame(ad.Show);
        Assert.Contains("rewarded " + ad.identifier, Device.Shown);
        // Kept in a local because the same listener must receive both closes, the second after the
        // ad is gone.
        var view = Device.Listener!;
        view.OnAdEventReceived(ad.identifier, "shown", "true");
        view.OnAdEventReceived(ad.identifier, "shown", "true");
        // The repeated "shown" raises Shown again but records one impression, so the index goes
        // from 0 to 1 and not to 2.
        Assert.Equal(1, queue.CurrentAdIndex);
        view.OnAdEventReceived(ad.identifier, "hidden", data);
        // The view's close may come twice; the second finds the ad gone and grants nothing.
        view.OnAdEventReceived(ad.identifier, "hidden", data);

        // The result comes before "hidden", so game code that handles the close already knows
        // whether to pay out.
        Assert.Equal(["shown", "shown", granted ? "granted" : "not granted", "hidden"], raised);
        Assert.Equal(granted, ad.GrantReward);
        Assert.Contains(Warnings(test), static m => m == "Received a 'hidden' event for rewarded which is no longer available.");
        Assert.Empty(test.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_reports_it_and_records_no_impression()
    {
        using var test = Started(AdUnit.Rewarded);
        var ad = test.Service.GetAd<Rewarded>()!;
        var raised = Record(ad);

        test.InFrame(ad.Show);
        // The event's name alone does not mean success; "false" in its data turns it into
        // ShowFailed.
        Device.Listener!.OnAdEventReceived(ad.identifier, "shown", "false");

        Assert.Equal(["failed"], raised);
        Assert.False(ad.ImpressionTracked);
        // The index stays at 0, so the ad that was never seen keeps its turn.
        Assert.Equal(0, Queue(test, AdUnit.Rewarded).CurrentAdIndex);
    }

    [Fact]
    public void An_interstitial_hidden_by_the_game_is_hidden_again_by_its_view_and_then_forgotten()
    {
        using var test = Started(AdUnit.Interstitial);
        var ad = test.Service.GetAd<Interstitial>()!;
        var raised = Record(ad);

        // The view's event is delivered without calling Show, which is enough for the controller
        // to find the ad by its identifier; the upper-case "TRUE" counts as success.
        InterstitialController.HandleAdEvent(ad.identifier, "shown", "TRUE");
        ad.Hide();
        // Hide raised the first "hidden" but left the ad registered; the view's event raises the
        // second and destroys it, and the next one finds nothing and only logs a warning.
        InterstitialController.HandleAdEvent(ad.identifier, "hidden", "");
        InterstitialController.HandleAdEvent(ad.identifier, "hidden", "");

        Assert.Equal(["shown", "hidden", "hidden"], raised);
        Assert.True(ad.IsDestroyed);
        Assert.Contains(Warnings(test), static m => m == "Received a 'hidden' event for interstitial which is no longer available.");
    }

    [Fact]
    public void An_overridden_banner_refuses_to_show_again_and_unknown_events_are_named()
    {
        using var test = Started(AdUnit.Banner);
        var ad = test.Service.GetAd<Banner>()!;
        var raised = Record(ad);

        BannerController.HandleAdEvent(ad.identifier, "shown", "");
        BannerController.HandleAdEvent(ad.identifier, "override", "");
        // After the override this must not reach the view again; the ad logs its disposed message
        // instead, which is checked at the end.
        test.InFrame(ad.Show);
        // Events for a banner the controller no longer holds are dropped without a word.
        BannerController.HandleAdEvent(ad.identifier, "unloaded", "");
        // With "true" this would raise Shown if the banner were still held, so its absence from
        // the list proves the unload took effect.
        BannerController.HandleAdEvent(ad.identifier, "shown", "true");
        // These identifiers belong to no ad: an unknown event name is reported as an error with
        // its identifier and data, whereas a known event for an unheld banner stays silent.
        BannerController.HandleAdEvent("b-1", "wiggle", "x");
        InterstitialController.HandleAdEvent("i-1", "wiggle", "y");
        RewardedController.HandleAdEvent("r-1", "", "z");

        // A "shown" event without data counts as a failure; after the unload the banner hears nothing more.
        Assert.Equal(["failed"], raised);
        Assert.True(ad.IsDestroyed);
        Assert.Contains(Warnings(test), static m => m == "[CP] You've shown another banner w/o properly destroying previous banner.");
        var errors = test.Messages(LogLevel.Error).ToList();
        Assert.Contains("[CP] Unrecognized ad event wiggle for banner with id b-1 and data: x", errors);
        Assert.Contains("[CP] Unrecognized ad event wiggle for interstitial with id i-1 and data: y", errors);
        // The two spaces are intended: the event's name is empty, and the message prints it as it
        // came.
        Assert.Contains("[CP] Unrecognized ad event  for rewarded with id r-1 and data: z", errors);
        Assert.Contains(test.Lines, static l => l.Message.Contains(WebViewAd.DisposedMessage, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last column is the start of the message logged when the view reports back through its
    /// native proxy; it is null for rewarded ads, which use a listener and have no such step here.
    /// </summary>
    [Theory]
    [InlineData(AdUnit.Banner, "[CP] Show banner with id ", "[CP] Managed - OnBannerShown `")]
    [InlineData(AdUnit.Interstitial, "[CP] Show interstitial with id ", "[CP] Managed - OnAdShown `")]
    [InlineData(AdUnit.Rewarded, "[CP] Show rewarded with id ", null)]
    public void A_show_logs_the_ad_its_host_page_and_contents_and_the_views_messages_name_the_ad(AdUnit unit, string show, string? managed)
    {
        using var test = Started(unit);
        var ad = (WebViewAd)test.Service.GetAd(unit)!;

        test.InFrame(ad.Show);
        // Calls the proxy as the native side would, to check that the ad's identifier comes
        // through into the log.
        if (unit == AdUnit.Banner) NativeProxyUtility.GetNativeProxy<BannerCommunication>(BannerController.ProxyName)!.OnBannerShown(ad.identifier);
        if (unit == AdUnit.Interstitial) NativeProxyUtility.GetNativeProxy<InterstitialCommunication>(InterstitialController.ProxyName)!.OnAdShown(ad.identifier);

        var info = test.Messages(LogLevel.Info).ToList();
        // Matches the whole message, so the identifier, host page and contents must all be those
        // of this ad.
        Assert.Contains(show + ad.identifier + ".\nHost asset " + ad.localHostAssetUrl + "\nContents:" + ad.ContentsJson, info);
        // The local address has to appear in the JSON character for character, so escaping any
        // part of it would fail here.
        Assert.Contains(ad.localContentAssetUrl, ad.ContentsJson, StringComparison.Ordinal);
        if (managed is not null) Assert.Contains(managed + ad.identifier + "`", info);
    }
}
