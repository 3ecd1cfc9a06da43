/*
 * Routes each status call by type: AdvertisingIdentifier goes to the device's source, everything
 * else to the configured store. Both are created by reflection in the constructor and either may
 * be missing, in which case its reads give Unknown and its writes do nothing. Callers wait for
 * WaitForInitialization before relying on statuses, and call Detach when finished.
 */
using Sandrake.Utility;

namespace Sandrake.Privacy;

/// <summary>Reads and writes statuses: the advertising identifier through the device's source, the rest through the store.</summary>
public sealed class ConsentStatusController
{
    public ConsentStatusController(string storeTypeName)
    {
        Store = ReflectionUtility.CreateInstance(storeTypeName) as IConsentStatusData;
        if (Store is null)
            Log.ErrorFormat("{0} could not create instance of '{1}'. Consent statuses won't be saved. Check '{2}'", nameof(ConsentStatusController), storeTypeName, nameof(ConsentConfigNode));
        // The first implementing type found is used, so the result depends on the search order if
        // there are several.
        var sourceType = ReflectionUtility.GetInheritingTypes(typeof(IAdvertisingIdentifierStatusData)).FirstOrDefault();
        AdvertisingIdentifier = sourceType is null ? null : ReflectionUtility.CreateInstance(sourceType) as IAdvertisingIdentifierStatusData;
        if (AdvertisingIdentifier is null)
            Log.WarningFormat("{0} could not find implementation of '{1}' for current platform. Status of AdvertisingIdentifier consent will stay Unknown.", nameof(ConsentStatusController), nameof(IAdvertisingIdentifierStatusData));
        else AdvertisingIdentifier.ConsentStatusChanged += OnAdvertisingIdentifierChanged;
    }

    public IConsentStatusData? Store { get; }

    public IAdvertisingIdentifierStatusData? AdvertisingIdentifier { get; }

    /// <summary>
    /// Raised only for changes the device source reports; writes to the store do not raise it here.
    /// </summary>
    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    void OnAdvertisingIdentifierChanged(ConsentStatus status) => ConsentStatusChanged?.Invoke(ConsentType.AdvertisingIdentifier, status);

    /// <summary>
    /// Waits for the device source first and then the store; a missing one is skipped, so with
    /// neither the task completes at once.
    /// </summary>
    public async Task WaitForInitialization()
    {
        if (AdvertisingIdentifier is not null) await AdvertisingIdentifier.WaitForInitialization();
        if (Store is not null) await Store.WaitForInitialization();
    }

    public ConsentStatus GetConsentStatus(ConsentType type) => type == ConsentType.AdvertisingIdentifier
        ? AdvertisingIdentifier?.GetConsentStatus() ?? ConsentStatus.Unknown
        : Store?.GetConsentStatus(type) ?? ConsentStatus.Unknown;

    /// <summary>
    /// Changes the status only in the source or store; keeping it between runs takes a call to
    /// Save.
    /// </summary>
    public void SetConsentStatus(ConsentType type, ConsentStatus status)
    {
        if (type == ConsentType.AdvertisingIdentifier) AdvertisingIdentifier?.SetConsentStatus(status);
        else Store?.SetConsentStatus(type, status);
    }

    /// <summary>
    /// Covers the store alone. Without a store the result is false, which ConsentService logs as a
    /// failed save.
    /// </summary>
    public Task<bool> Save() => Store?.SaveConsentStatuses() ?? Task.FromResult(false);

    /// <summary>
    /// Removes the handler added in the constructor, so that the source no longer holds a reference
    /// to this controller through its event.
    /// </summary>
    public void Detach()
    {
        if (AdvertisingIdentifier is not null) AdvertisingIdentifier.ConsentStatusChanged -= OnAdvertisingIdentifierChanged;
    }
}
