/*
 * Checks what the ad start waits for and in which order its parts appear, where parameters come
 * from, and how review mode follows the remote values. Progress is read from the children found
 * under ads.Sdk, from ZPSDK.InitializationComplete and from the network's history. Consent and the
 * remote values are separate gates, and the tests open them one at a time.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Game.Advertising;

namespace Nuzzleby.Ads.Tests;

public sealed class StartTests
{
    [Fact]
    public void Ads_start_after_the_analytics_consent_then_the_remote_values_and_the_banner_follows()
    {
        // Holding the remote answer keeps the two gates apart, so the state after consent alone
        // can be observed.
        using var ads = new AdsWorld(holdRemote: true);
        var started = 0;
        ZPSDK.InitializationStartEvent += Count;
        try
        {
            ads.World.Persistent.Add("Boot").AddComponent<ZPSDKInitializer>().Initialize();
            ads.World.RunFrames(30);
            // Before consent the banner part already exists, but neither attribution nor mediation
            // does.
            Assert.Null(ads.Sdk!.Find("AttributionProvider"));
            Assert.Null(ads.Sdk.Find("MediationProvider"));
            Assert.NotNull(ads.Sdk.Find("BannerMechanism"));

            ads.AcceptConsent();
            ads.World.RunFrames(30);
            Assert.NotNull(ads.Sdk.Find("AttributionProvider"));
            Assert.False(ZPSDK.InitializationComplete, "the ad start must wait for the remote values");
            // Consent alone creates the attribution part; the start event waits for the remote
            // values as well.
            Assert.Equal(0, started);

            ads.Remote.Release();
            Assert.True(ads.Runs(() => ZPSDK.InitializationComplete, 10));
            Assert.Equal(1, started);
            Assert.NotNull(ads.Sdk.Find("MediationProvider"));
            // The initializer shows the banner once the network has started and a banner has filled.
            Assert.True(ads.Runs(() => ads.Network.Banner is { ActiveInHierarchy: true }, 300));
            Assert.Contains("consent granted", ads.Network.History);
            Assert.Contains("meta do_not_sell=false", ads.Network.History);
        }
        finally
        {
            ZPSDK.InitializationStartEvent -= Count;
        }

        void Count() => started++;
    }

    [Fact]
    public void Remote_values_already_loaded_let_the_ads_start_as_soon_as_consent_is_answered()
    {
        using var ads = new AdsWorld();
        ZPSDK.StartZPSDK();
        ads.World.RunFrames(10);
        // The remote values answer at once here, so only the missing consent can be holding the
        // start back.
        Assert.False(ZPSDK.InitializationComplete);
        ads.AcceptConsent();
        Assert.True(ads.Runs(() => ZPSDK.InitializationComplete, 5));
    }

    /// <summary>
    /// The remote value wins when it has text, and an empty one falls through to the property list.
    /// In the first row neither source has text, so the result is empty.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("ZPSDK_TEST_KEY", "remote", "local", "remote")]
    [InlineData("ZPSDK_TEST_KEY", "", "local", "local")]
    public void Parameters_come_from_remote_values_then_the_property_list(string key, string remote, string local, string expected)
    {
        key = key.Length == 0 ? "ZPSDK_ABSENT_KEY" : key;
        // The remote side carries the key in every row, even with an empty value; the property
        // list gets it only when there is text.
        using var ads = new AdsWorld(plist: local.Length > 0 ? new() { [key] = local } : null, remote: new() { [key] = remote });
        ZPSDK.StartZPSDK();
        ads.World.RunFrames(3);
        Assert.Equal(expected, ZPSDK.GetParameter(key));
    }

    [Fact]
    public void Review_mode_follows_the_remote_version_and_hides_a_shown_banner()
    {
        // Review mode turns on when the remote value equals the running version, so the test takes
        // that version from the device.
        var version = new StandIns.Ads.StandInAdsDevice().ApplicationVersion;
        using var ads = new AdsWorld(remote: new() { ["REVIEW_MODE"] = "0.0.0-other" });
        ads.StartAds();
        Assert.True(ads.Runs(() => ads.Network.Banner is { ActiveInHierarchy: true }, 300));
        Assert.False(Game.Shell.Boot.GameContext.IsReviewMode);

        // The value changes only after the banner is up, so the fetch below has to hide a visible
        // banner and not merely prevent one.
        ads.Remote.Values["REVIEW_MODE"] = version;
        Sandrake.Firebase.IFirebaseRemoteConfigService remote = Core.GetService<Sandrake.Firebase.IFirebaseRemoteConfigService>()!;
        remote.FetchRemoteConfig();
        ads.World.RunFrames(3);
        try
        {
            Assert.True(Game.Shell.Boot.GameContext.IsReviewMode);
            // A banner that has been removed counts as hidden, just like an inactive one.
            Assert.False(ads.Network.Banner?.ActiveInHierarchy ?? false);
        }
        finally
        {
            // The flag is static and would keep interstitials from showing in later tests.
            Game.Shell.Boot.GameContext.IsReviewMode = false;
        }
    }
}
