/*
 * Records what the game tells its social network SDK. Init runs a routine that marks the SDK
 * initialised a frame later and then calls back, while app events go to a list as well as the log
 * and are accepted before that point too.
 */
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Routines;
using Sandrake;

namespace Nuzzleby.StandIns.Ads;

/// <summary>The desktop's social network SDK: it starts on the next frame and writes its app events to the log.</summary>
public sealed class StandInSocialNetwork(World world) : ISocialNetworkSdk
{
    public bool IsInitialized { get; private set; }

    public List<string> AppEvents { get; } = [];

    /// <summary>
    /// Null until the game has made a choice, which keeps "not asked" apart from a refusal.
    /// </summary>
    public bool? AdvertiserTrackingEnabled { get; private set; }

    public void Init(string appId, Action onInitComplete) => world.Routines.Start(Start(onInitComplete), world.Persistent.Add("StandInSocialNetwork"));

    System.Collections.Generic.IEnumerator<object?> Start(Action onInitComplete)
    {
        yield return null;
        // Set before the callback, so code called from it already sees the SDK as initialised.
        IsInitialized = true;
        onInitComplete();
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options) { }

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

    public void SetAudienceDataProcessingOptions(IReadOnlyList<string> options, int country, int state) { }

    public void LogAppEvent(string name)
    {
        AppEvents.Add(name);
        Log.InfoFormat("Stand-in social network: app event {0}", name);
    }

    public void LogPurchase(double amount, string currency)
    {
        // The list keeps only the word "purchase"; amount and currency reach the log alone.
        AppEvents.Add("purchase");
        Log.InfoFormat("Stand-in social network: purchase {0} {1}", amount, currency);
    }
}
