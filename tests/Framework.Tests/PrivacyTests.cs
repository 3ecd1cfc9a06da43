/*
 * Follows consent from the player or device to the places that need it. Each test starts Core on a
 * TestWorld with a device platform made of fakes, waits for initialization, then answers as the
 * player or device would. One test checks what analytics is told about collecting, the other how
 * the advertising identifier's answer becomes a saved status. Answers arrive by callback, so the
 * fakes keep the receivers and Settling runs the world until the effect shows.
 */
using Nuzzleby.Testing;
using Sandrake.Firebase;
using Sandrake.Native;
using Sandrake.Privacy;

namespace Nuzzleby.Framework.Tests;

public sealed class PrivacyTests
{
    /// <summary>
    /// The policy view is configured not to ask by itself, so the notice appears only when a test
    /// requests consent.
    /// </summary>
    const string Config = """
        {
          "servicesFacade": { "initializeCoreAutomatically": true },
          "consent": {
            "consentTypeViewConfigurations": [
              { "consentType": 3, "consentViewTypeName": "Sandrake.Privacy.PrivacyPolicyView", "askForConsentAutomatically": false }
            ],
            "consentStatusDataTypeName": "Sandrake.Privacy.LocalPrefsConsentStatusData"
          },
          "core.default_pp_screen": { "useLocalizationModule": false, "popupTitle": "Please" }
        }
        """;

    sealed class Popup : IPrivacyPopup
    {
        IPrivacyPopupReceiver? receiver;

        public void Configure(bool pauseWhileShown) { }

        public void Show(PrivacyPopupContent content, IPrivacyPopupReceiver receiver)
        {
            // Kept so that Accept can answer later, as a real popup would. Before the first Show
            // there is no receiver and Accept does nothing.
            this.receiver = receiver;
            Shows++;
        }

        public int Shows;

        public void Accept() => receiver?.NativePopupClosed("");
    }

    /// <summary>The device's analytics: what it was told about collecting.</summary>
    sealed class Analytics : IAnalyticsPlatform
    {
        /// <summary>
        /// Keeps each call in order instead of the latest value, so that a repeated report would be
        /// noticed.
        /// </summary>
        public List<bool> Consents { get; } = [];

        public void SetListener(IAnalyticsListener listener) { }

        public void RequestAppInstanceId() { }

        public void LogEvent(string name) { }

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters) { }

        public void SetConsent(bool granted) => Consents.Add(granted);

        public void SetUserId(string userId) { }

        public void SetUserProperty(string name, string value) { }
    }

    [Theory]
    [InlineData(ConsentStatus.Unknown, new[] { true })]
    [InlineData(ConsentStatus.Granted, new[] { true })]
    [InlineData(ConsentStatus.Denied, new[] { false })]
    public void The_analytics_consent_reaches_the_devices_analytics_once_it_is_known(ConsentStatus saved, bool[] told)
    {
        using var test = new TestWorld(Config);
        // A saved choice must be in the preferences before Core.Setup, because the check after
        // initialization expects analytics to know it already. For Unknown nothing is written.
        if (saved != ConsentStatus.Unknown) test.World.Preferences.SetInt("consent_status_Analytics", (int)saved);
        var popup = new Popup();
        var analytics = new Analytics();
        Core.Setup(test.World, new DevicePlatform { PrivacyPopup = popup, Analytics = analytics });
        Assert.True(Settling.Settles(test.World, () => Core.IsInitialized));
        // With no saved choice analytics has heard nothing so far. A saved Granted or Denied has
        // been passed on exactly once.
        Assert.Equal(saved == ConsentStatus.Unknown ? [] : told, analytics.Consents);

        // The game asks for the notice's two answers together; accepting grants analytics, and a choice already
        // known at the start is not told again.
        var asked = Core.GetService<IConsentService>()!.AskForConsentAsync(ConsentType.PrivacyPolicy | ConsentType.Analytics);
        Assert.True(Settling.Settles(test.World, () => popup.Shows == 1), "the privacy notice was never shown");
        popup.Accept();
        Assert.True(Settling.Settles(test.World, () => asked.IsCompleted));
        // Two further frames give an unwanted second report the time to arrive before the list is
        // compared.
        test.World.RunFrames(2);
        // For a saved Denied the list is still just false, although the notice has been accepted
        // since.
        Assert.Equal(told, analytics.Consents);
    }

    /// <summary>The device's advertising identifier: each request waits for the test to answer it.</summary>
    sealed class AdvertisingId(bool canAsk = true) : IAdvertisingIdProvider
    {
        /// <summary>
        /// Callbacks stay here after being called, which lets a test answer the same request twice.
        /// </summary>
        public List<Action<string, bool, string>> Pending { get; } = [];

        public bool RequestAdvertisingId(Action<string, bool, string> callback)
        {
            if (canAsk) Pending.Add(callback);
            // False tells the caller that no answer will come, so nothing is queued in that case.
            return canAsk;
        }
    }

    [Theory]
    [InlineData(true, new[] { false }, ConsentStatus.Denied)]
    [InlineData(true, new[] { true }, ConsentStatus.Granted)]
    [InlineData(true, new[] { false, true }, ConsentStatus.Denied)]
    [InlineData(false, new bool[0], ConsentStatus.Denied)]
    public void Limited_tracking_denies_the_advertising_identifier_once(bool canAsk, bool[] answers, ConsentStatus status)
    {
        using var test = new TestWorld(Config);
        var device = new AdvertisingId(canAsk);
        Core.Setup(test.World, new DevicePlatform { PrivacyPopup = new Popup(), AdvertisingId = device });
        Assert.True(Settling.Settles(test.World, () => Core.IsInitialized));
        var source = new EngineAdvertisingIdentifierStatusData();
        var changes = new List<ConsentStatus>();
        // Subscribed before the device answers, so that the change raised by the answer is not
        // missed.
        source.ConsentStatusChanged += changes.Add;

        // Only the first answer to a request counts, however many the device sends.
        foreach (var trackingEnabled in answers) device.Pending[^1]("id", trackingEnabled, "");
        // A device that can't be asked raises no change, so there is nothing to wait for and the
        // condition holds at once.
        Assert.True(Settling.Settles(test.World, () => changes.Count > 0 || !canAsk));

        Assert.Equal(status, source.GetConsentStatus());
        // Without a request the status is Denied from the start, and no change is announced for
        // it.
        Assert.Equal(canAsk ? [status] : [], changes);
        // Read through a new Preferences over the same folder, which shows that the status was
        // written to disk and not only held by the running world.
        Assert.Equal((int)status, new Nuzzleby.Engine.Storage.Preferences(test.DataFolder, new Nuzzleby.Engine.Diagnostics.EngineLog()).GetInt("consent_status_AdvertisingIdentifier"));
    }
}
