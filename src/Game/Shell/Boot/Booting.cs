using Ferrowin.Zephlow;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Options;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Rating;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Sandrake.Localization;
using Sandrake.Privacy;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>
/// The boot scene's component: waits for the service framework, asks for privacy consent when none was ever
/// given, initialises the meta systems in a fixed order, then loads the meta scene and fades the boot screen out.
/// </summary>
public sealed class Booting : Component
{
    bool started;

    public ZPSDKInitializer? zpsdkInitializer { get; init; }

    public CanvasGroup? bootingCanvasGroup { get; init; }

    public Inventory inventory { get; init; } = new();

    public OptionSystem? optionSystem { get; init; }

    public CharacterViewDatabase? characterViewDatabase { get; init; }

    public NotificationSystem? notificationSystem { get; init; }

    public RateMeSystem? rateMeSystem { get; init; }

    public LocalizeFontManager? localizeFontManager { get; init; }

    /// <summary>The meta scene the boot hands over to.</summary>
    public string metaSceneName { get; init; } = "Meta";

    protected override void Start()
    {
        World.Time.TargetFrameRate = 60;
        World.Quitting += Quitting;
        BundleVersionChecker.Initialize(World);
        World.Log.Info("Bundle version code " + BundleVersionChecker.CurrentBuildVersionCode);
        if (Core.IsInitialized) InitializeGame();
        else Core.InitializationSucceeded += InitializeGame;
    }

    /// <summary>The boot body, in order and without retry; a step that throws ends it there, and the boot screen stays.</summary>
    public async void InitializeGame()
    {
        if (started) return;
        started = true;
        try
        {
            Texts.Use(key => Core.GetService<ILocalizationService>() is { } localization ? localization.GetString(key) : null);
            zpsdkInitializer?.Initialize();
            var consent = Core.GetService<IConsentService>();
            // The privacy policy and analytics are asked together, and only when never answered.
            if (consent is not null && consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Unknown)
                await ZPSDK.ShowConsent();
            ConditionedZPSDKInterstitial.Initialize();
            ZPSDKEventTracker.Initialize();
            if (localizeFontManager is not null) await localizeFontManager.Initialize();
            inventory.Initialize();
            if (characterViewDatabase is { } database)
            {
                database.makeoverEquipment.inventory = inventory;
                database.makeoverEquipment.Initialize();
                database.Initialize();
            }
            notificationSystem?.Initialize();
            optionSystem?.Initialize();
            rateMeSystem?.Initialize();
            World.Scenes.SceneLoaded += SceneLoaded;
            World.Scenes.LoadAsync(metaSceneName);
        }
        catch (Exception exception)
        {
            World.Log.Exception(exception, "boot");
        }
    }

    void SceneLoaded(Scene scene)
    {
        if (scene.Name != metaSceneName || bootingCanvasGroup is not { IsDestroyed: false } group) return;
        // The first screen is drawn under the fading logo and takes taps from now on, not only once the logo is gone.
        group.BlocksRaycasts = false;
        group.TweenAlpha(0, 0.5f).Then(group.Node.Destroy);
    }

    /// <summary>The application's quit notice, the only one the game forwards: the badge tree saves.</summary>
    void Quitting() => notificationSystem?.OnApplicationQuit();

    protected override void OnDestroy()
    {
        World.Quitting -= Quitting;
        Core.InitializationSucceeded -= InitializeGame;
        World.Scenes.SceneLoaded -= SceneLoaded;
    }
}
