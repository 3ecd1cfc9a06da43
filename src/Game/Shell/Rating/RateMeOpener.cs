using System.Globalization;
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Sandrake.Firebase;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Rating;

/// <summary>
/// Decides when the store's review dialog is asked for: once a run, after enough stages, when the remote
/// configuration allows it and review mode is off.
/// </summary>
public sealed class RateMeOpener : Component, IRatingPrompt
{
    public const string IntervalKey = "RATEME_INTERVAL";
    public const string FirstShowKey = "RATEME_FIRST_SHOW";
    public const string EnabledKey = "RATEME_ENABLED";
    public const string VersionKey = "RATEME_VERSION";

    IFirebaseRemoteConfigService? remoteConfig;
    bool listening;

    /// <summary>Stages started before the prompt is due.</summary>
    public int rateMeInterval { get; set; } = 5;

    public int rateMeFirstShow { get; set; } = 5;

    public bool rateMeEnabled { get; set; } = true;

    public bool rateMeVersion { get; set; }

    /// <summary>Stages started since this component was made.</summary>
    public int playCount { get; private set; }

    public bool ShownThisRun { get; private set; }

    protected override void Awake()
    {
        EventBroadcaster.Subscribe<StartPlaying>(OnStartPlaying);
        listening = true;
    }

    protected override void Start()
    {
        remoteConfig = Core.GetService<IFirebaseRemoteConfigService>();
        if (remoteConfig is null) return;
        if (remoteConfig.IsRemoteConfigLoaded) ReadRemoteValues(remoteConfig.RemoteConfig);
        remoteConfig.RemoteConfigLoadingSucceeded += RemoteLoaded;
    }

    /// <summary>Takes the four values that are present; a missing or malformed one keeps what the component holds.</summary>
    public void ReadRemoteValues(IReadOnlyDictionary<string, string> values)
    {
        if (values.TryGetValue(IntervalKey, out var interval) && int.TryParse(interval, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
            rateMeInterval = i;
        if (values.TryGetValue(FirstShowKey, out var first) && int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var f))
            rateMeFirstShow = f;
        if (values.TryGetValue(EnabledKey, out var enabled)) rateMeEnabled = enabled == "TRUE";
        if (values.TryGetValue(VersionKey, out var version)) rateMeVersion = version == "safe";
    }

    void RemoteLoaded(Dictionary<string, string> values) => ReadRemoteValues(values);

    void OnStartPlaying(StartPlaying e) => playCount++;

    public bool ShouldShowRateMe() => rateMeEnabled && !ShownThisRun && playCount >= rateMeInterval && !GameContext.IsReviewMode;

    /// <summary>Starts the store's review flow without waiting for it; the game never learns what the player did.</summary>
    public Task OpenRateMe()
    {
        ShownThisRun = true;
        _ = RunReviewFlow();
        return Task.CompletedTask;
    }

    async Task RunReviewFlow()
    {
        if (GamePlatform.Current.StoreReview is not { } store) return;
        var log = World.Log;
        try
        {
            var info = await store.RequestReviewFlowAsync();
            if (info is null)
            {
                log.Warning("Request flow operation error!");
                return;
            }
            if (!await store.LaunchReviewFlowAsync(info)) log.Warning("Launch flow operation error!");
        }
        catch (Exception exception)
        {
            log.Exception(exception, "review flow");
        }
    }

    protected override void OnDestroy()
    {
        if (listening) EventBroadcaster.Unsubscribe<StartPlaying>(OnStartPlaying);
        if (remoteConfig is not null) remoteConfig.RemoteConfigLoadingSucceeded -= RemoteLoaded;
    }
}
