namespace Nuzzleby.Ads.Platform;

/// <summary>The social network's SDK: app events, the user's data-processing choices and its audience network.</summary>
public interface ISocialNetworkSdk
{
    bool IsInitialized { get; }

    void Init(string appId, Action onInitComplete);

    void SetDataProcessingOptions(IReadOnlyList<string> options);

    void SetAdvertiserTrackingEnabled(bool enabled);

    /// <summary>The audience network's own data-processing options (an empty list, country 0, state 0 for none).</summary>
    void SetAudienceDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void LogAppEvent(string name);

    void LogPurchase(double amount, string currency);
}
