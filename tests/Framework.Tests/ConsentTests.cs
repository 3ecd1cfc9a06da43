/*
 * Checks how consent is asked for, saved and announced, by starting Core on a small configuration
 * with a popup that the test answers by hand. A test passes the fake popup to Core.Setup inside a
 * DevicePlatform, answers it with Accept and runs frames before looking at the consent service.
 * Core keeps its state in statics, so a test that plays a second game must call Core.ShutDown
 * before it calls Setup again.
 */
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Storage;
using Sandrake.Native;
using Sandrake.Privacy;

namespace Nuzzleby.Framework.Tests;

public sealed class ConsentTests
{
    /// <summary>
    /// One view serves consentType 3, which the tests show to cover both PrivacyPolicy and
    /// Analytics, so a single popup settles two statuses. With useLocalizationModule off, the popup
    /// title arrives as the literal "Please".
    /// </summary>
    const string Config = """
        {
          "servicesFacade": { "initializeCoreAutomatically": true },
          "consent": {
            "consentTypeViewConfigurations": [
              { "consentType": 3, "consentViewTypeName": "Sandrake.Privacy.PrivacyPolicyView", "askForConsentAutomatically": true }
            ],
            "consentStatusDataTypeName": "Sandrake.Privacy.LocalPrefsConsentStatusData"
          },
          "core.default_pp_screen": { "useLocalizationModule": false, "popupTitle": "Please" }
        }
        """;

    sealed class Popup : IPrivacyPopup
    {
        /// <summary>
        /// Grows by one for each Show and is never cleared, so a popup shared by two games counts
        /// the notices of both.
        /// </summary>
        public readonly List<PrivacyPopupContent> Shown = [];
        IPrivacyPopupReceiver? receiver;

        public void Configure(bool pauseWhileShown) { }

        public void Show(PrivacyPopupContent content, IPrivacyPopupReceiver receiver)
        {
            Shown.Add(content);
            this.receiver = receiver;
        }

        /// <summary>
        /// Answers the receiver of the latest Show. Before the first Show there is no receiver and
        /// the call does nothing.
        /// </summary>
        public void Accept() => receiver?.NativePopupClosed("");
    }

    [Fact]
    public void First_answer_is_saved_at_once_announced_per_type_and_not_asked_again()
    {
        using var test = new TestWorld(Config);
        var popup = new Popup();
        Core.Setup(test.World, new DevicePlatform { PrivacyPopup = popup });
        test.World.RunFrames(2);
        var consent = Core.GetService<IConsentService>()!;
        var changes = new List<(ConsentType, ConsentStatus)>();
        // Subscribed while the popup is still unanswered, so the changes caused by Accept can't be
        // missed.
        consent.ConsentStatusChanged += (type, status) => changes.Add((type, status));

        Assert.Equal("Please", Assert.Single(popup.Shown).Title);
        popup.Accept();
        test.World.RunFrames(2);

        Assert.Equal([(ConsentType.PrivacyPolicy, ConsentStatus.Granted), (ConsentType.Analytics, ConsentStatus.Granted)], changes);
        // Read from disk, as a program killed right now would find it.
        var onDisk = new Preferences(test.DataFolder, new EngineLog());
        // The combined type 3 is stored as one key per single type, each holding 1 for Granted.
        Assert.Equal(1, onDisk.GetInt("consent_status_PrivacyPolicy"));
        Assert.Equal(1, onDisk.GetInt("consent_status_Analytics"));

        Core.ShutDown(clearServiceInstances: true);
        Core.Setup(test.Restart(), new DevicePlatform { PrivacyPopup = popup });
        test.World.RunFrames(2);
        // The same popup object served both games, so a count still at one proves that the second
        // game didn't ask.
        Assert.Single(popup.Shown);
        Assert.Equal(ConsentStatus.Granted, Core.GetService<IConsentService>()!.GetConsentStatus(ConsentType.Analytics));
    }

    [Fact]
    public void A_game_closed_with_the_notice_up_leaves_the_next_game_free_to_show_it()
    {
        using var test = new TestWorld(Config);
        var popup = new Popup();
        Core.Setup(test.World, new DevicePlatform { PrivacyPopup = popup });
        test.World.RunFrames(2);
        Assert.Single(popup.Shown);

        // The first game ends with its request still open, since Accept hasn't been called yet.
        test.World.Quit();
        test.World.Shutdown();
        Core.ShutDown(clearServiceInstances: true);
        Core.Setup(test.Restart(), new DevicePlatform { PrivacyPopup = popup });
        test.World.RunFrames(2);

        // One notice per game makes two. A request left over from the first game would block the
        // second with the "multiple consent screens" message checked next.
        Assert.Equal(2, popup.Shown.Count);
        Assert.DoesNotContain(test.Lines, l => l.Message.Contains("multiple consent screens"));
        popup.Accept();
        test.World.RunFrames(2);
        Assert.Equal(ConsentStatus.Granted, Core.GetService<IConsentService>()!.GetConsentStatus(ConsentType.PrivacyPolicy));
    }

    [Fact]
    public async Task Asking_again_with_the_same_answers_announces_nothing_and_bad_requests_are_refused()
    {
        using var test = new TestWorld(Config);
        var popup = new Popup();
        Core.Setup(test.World, new DevicePlatform { PrivacyPopup = popup });
        // Accept comes before any frame has run, so this relies on Setup having already shown the
        // popup. Otherwise the call would do nothing, and the open notice would get the later
        // request refused.
        popup.Accept();
        test.World.RunFrames(2);
        var consent = Core.GetService<IConsentService>()!;
        var changes = 0;
        consent.ConsentStatusChanged += (_, _) => changes++;

        var again = consent.AskForConsentAsync(ConsentType.PrivacyPolicy | ConsentType.Analytics);
        // Made while the request above is still open, so it ends with an error and leaves the
        // first one waiting for its answer.
        var second = consent.AskForConsentAsync(ConsentType.PrivacyPolicy);
        test.World.RunFrames(1);
        Assert.True(second.IsCompleted);
        Assert.Equal("Can't show multiple consent screens at once", (await second).Error);
        popup.Accept();
        Assert.True(test.World.RunUntil(() => again.IsCompleted, 10));
        Assert.Null((await again).Error);
        // Both types were already Granted before the second answer, and an event is raised only
        // when a status differs.
        Assert.Equal(0, changes);

        // Reading takes one type at a time: a combined mask gives Unknown and a warning, even
        // though both of its types are Granted.
        Assert.Equal(ConsentStatus.Unknown, consent.GetConsentStatus(ConsentType.PrivacyPolicy | ConsentType.Analytics));
        Assert.Contains(test.Warnings, w => w.Contains("does not support 'consentType' parameter in form of bitmask"));
        var unsupported = consent.AskForConsentAsync(ConsentType.AdvertisingIdentifier);
        Assert.True(unsupported.IsCompleted);
        Assert.Equal("Unable to ask for consent. Unsupported consent type.", (await unsupported).Error);

        // Setting does accept a mask, unlike reading. It changes the two named types, leaves
        // Profiling at Unknown, and raises no ConsentStatusChanged during the call.
        consent.SetConsentStatus(ConsentType.PrivacyPolicy | ConsentType.Analytics, ConsentStatus.Denied);
        Assert.Equal(ConsentStatus.Denied, consent.GetConsentStatus(ConsentType.Analytics));
        Assert.Equal(ConsentStatus.Unknown, consent.GetConsentStatus(ConsentType.Profiling));
        Assert.Equal(0, changes);
    }
}
