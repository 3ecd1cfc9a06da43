using System.Globalization;
using Ferrowin.Zephlow;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Game.Shell.Boot;
using Sandrake.Engine;
using Sandrake.Firebase;

namespace Nuzzleby.Game.Advertising;

/// <summary>
/// The game's gate in front of the interstitial: it lets one show only when enough game time has passed since the
/// last one, or enough show requests have gone by, or both, as remote configuration says. It can hold back the
/// first interstitial of the first session and restart the wait after a rewarded video.
/// </summary>
public static class ConditionedZPSDKInterstitial
{
    public enum IntervalDependency
    {
        Or = 0,
        And = 1,
    }

    // The values used when neither remote configuration nor the property list gives a readable one.
    const int DefaultTimeInterval = 20;
    const int DefaultFrequencyInterval = 1;
    const int DefaultFirstPlacement = 1;

    // The gate's state belongs to the run of one world; a new world starts a new run.
    sealed class Run(World? world)
    {
        public readonly World? World = world;
        public int InterstitialAdTimeInterval = DefaultTimeInterval;
        public int InterstitialAdFrequencyInterval = DefaultFrequencyInterval;
        public IntervalDependency InterstitialAdIntervalDependency = IntervalDependency.Or;
        public int ShowFirstIntAtPlacement = DefaultFirstPlacement;
        public bool RvResetIntQue;
        public float LastTimeInterstitialShown;
        public int InterstitialFrequencyCounter;
        public bool IsFirstSession;
        public bool IsInitialized;
        public bool RemoteRead;
    }

    static Run? run;

    static Run State => run is { } current && current.World == Application.World ? current : run = new Run(Application.World);

    /// <summary>Show requests still to let pass before the count condition holds; it may go below 0.</summary>
    public static int FrequencyCounter => State.InterstitialFrequencyCounter;

    public static void Initialize()
    {
        var state = State;
        if (state.IsInitialized) return;
        var remote = Core.GetService<IFirebaseRemoteConfigService>();
        // Until remote values arrive, and for good when their load fails, the gate runs on the property list's
        // values, never on the fallbacks above.
        ReadValues(state);
        if (remote is null || remote.IsRemoteConfigLoaded) return;
        remote.RemoteConfigLoadingSucceeded += _ =>
        {
            if (State != state || state.RemoteRead) return;
            state.RemoteRead = true;
            ReadValues(state);
        };
    }

    static void ReadValues(Run state)
    {
        var first = !state.IsInitialized;
        state.IsInitialized = true;
        state.InterstitialAdTimeInterval = Integer("INTERSTITIAL_AD_TIME_INTERVAL", DefaultTimeInterval);
        state.InterstitialAdFrequencyInterval = Integer("INTERSTITIAL_AD_FREQUENCY_INTERVAL", DefaultFrequencyInterval);
        state.InterstitialAdIntervalDependency = ZPSDK.GetParameter("INTERSTITIAL_AD_INTERVAL_DEPENDENCY").ToUpperInvariant() == "OR"
            ? IntervalDependency.Or
            : IntervalDependency.And;
        state.ShowFirstIntAtPlacement = Integer("SHOW_FIRST_INT_AT_PLACEMENT", DefaultFirstPlacement);
        state.RvResetIntQue = ZPSDK.GetParameter("RV_RESET_INT_QUEUE").ToUpperInvariant() == "TRUE";
        state.IsFirstSession = GameContext.IsFirstSession;
        if (state.IsFirstSession) state.InterstitialFrequencyCounter = state.ShowFirstIntAtPlacement;
        state.LastTimeInterstitialShown = -state.InterstitialAdTimeInterval;
        if (!first) return;
        ZPSDK.VideoSuccessEvent += () =>
        {
            if (State == state && state.RvResetIntQue) ResetInterval();
        };
        EngineLogWriter.Write(LogLevel.Info, "Conditioned ZPSDK Interstitial Initialized");
    }

    static int Integer(string key, int fallback)
    {
        var text = ZPSDK.GetParameter(key);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        EngineLogWriter.Write(LogLevel.Warning, $"Interstitial pacing: {key} is '{text}', not an integer; {fallback} is used.");
        return fallback;
    }

    static float GameTime => Application.World?.Time.Time ?? 0;

    public static bool CanShowInterstitial()
    {
        if (GameContext.IsReviewMode) return false;
        var state = State;
        var timeOk = GameTime - state.LastTimeInterstitialShown > state.InterstitialAdTimeInterval;
        var countOk = state.InterstitialFrequencyCounter <= 0;
        return state.InterstitialAdIntervalDependency == IntervalDependency.Or ? timeOk || countOk : timeOk && countOk;
    }

    /// <summary>Restarts both conditions from now.</summary>
    public static void ResetInterval()
    {
        var state = State;
        state.LastTimeInterstitialShown = GameTime;
        state.InterstitialFrequencyCounter = state.InterstitialAdFrequencyInterval;
    }

    /// <summary>Completes when the gate said no, or when the interstitial it started has closed or failed.</summary>
    public static async Task ShowAsync(string placement)
    {
        if (!ZPSDK.IsInterstitialReady(placement) || !CanShowInterstitial())
        {
            State.InterstitialFrequencyCounter--;
            return;
        }
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void End() => ended.TrySetResult();
        ZPSDK.InterstitialCloseEvent += End;
        ZPSDK.InterstitialFailEvent += End;
        try
        {
            ZPSDK.ShowInterstitial(placement);
            await ended.Task;
        }
        finally
        {
            ZPSDK.InterstitialCloseEvent -= End;
            ZPSDK.InterstitialFailEvent -= End;
        }
        ResetInterval();
    }

    /// <summary>The same gate without waiting for the interstitial to end.</summary>
    public static void Show(string placement)
    {
        if (!ZPSDK.IsInterstitialReady(placement) || !CanShowInterstitial())
        {
            State.InterstitialFrequencyCounter--;
            return;
        }
        EngineLogWriter.Write(LogLevel.Info, "Show Interstitial");
        ZPSDK.ShowInterstitial(placement);
        ResetInterval();
    }
}
