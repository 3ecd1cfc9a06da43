namespace Nuzzleby.Ads.Platform;

/// <summary>What the attribution SDK reports back; every text is the SDK's JSON text or error message.</summary>
public interface IAttributionListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);

    void OnInviteLinkGenerated(string link);

    void OnInviteLinkGeneratedFailure(string error);

    void OnOpenStoreLinkGenerated(string link);
}

/// <summary>The install-attribution SDK and its ad-revenue module.</summary>
public interface IAttributionSdk
{
    void InitSdk(string devKey, IAttributionListener listener);

    void SetCustomerUserId(string userId);

    void StartSdk();

    void StartAdRevenue();

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    /// <summary>The SDK's own identifier of this install.</summary>
    string GetDeviceId();

    void LogAdRevenue(string adNetwork, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> parameters);

    void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters);

    void SetUninstallToken(string token);
}
