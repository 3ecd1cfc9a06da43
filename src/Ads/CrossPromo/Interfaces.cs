namespace Sandrake.CrossPromo;

/// <summary>A cross-promotion ad handed out by the service.</summary>
public interface IAd
{
    event Action? Shown;

    event Action? Hidden;

    event Action? ShowFailed;

    event Action? Clicked;

    void Show();

    void Click();

    void Hide();

    void Destroy();

    void Impress();
}

/// <summary>One unit's ads: a queue per placement, filled by the waterfall source.</summary>
public interface IAdUnitController
{
    bool IsAvailable { get; }

    void Initialize();

    void Deinitialize();

    IAd? GetAdForPlacement(string placement);

    void SetWaterfallsData(List<WaterfallEntry> entries);

    bool IsAdAvailableForPlacement(string placement);

    void AdvanceQueue(string placement);
}

/// <summary>Where the ad lists come from.</summary>
public interface IWaterfallsSource
{
    void Initialize(Func<AdUnit, IAdUnitController> controllerLookup);

    void Deinitialize();

    Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType);
}

/// <summary>A store's signature of an ad impression.</summary>
public interface IAdSignature
{
    string Signature { get; }

    string Nonce { get; }

    long Timestamp { get; }

    ushort CampaignId { get; }

    string PromotedAppId { get; }

    string PromotingAppId { get; }
}

/// <summary>Does the network side of a click; the service tries targets by falling priority.</summary>
public interface IClickTarget
{
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    /// <summary>True when this target handled the click.</summary>
    Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info);
}

/// <summary>Counts an impression; the service tries targets by falling priority.</summary>
public interface IImpressionTarget
{
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    /// <summary>True when this target handled the impression.</summary>
    Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info);
}

/// <summary>Hides ads that should not be shown, such as those for games already installed.</summary>
public interface IAdFilter
{
    void Initialize();

    void Deinitialize();

    /// <summary>False hides the ad.</summary>
    bool CanShowAd(AdFilterArgs args);
}

/// <summary>An ad event from the native side: the ad, the event and its data.</summary>
public delegate void AdAction(string adId, string eventId, string data);
