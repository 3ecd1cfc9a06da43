/*
 * Turns the device's callback for the advertising identifier into a task and a cached answer. The
 * first GetAdvertisingIdInfoAsync starts the request, callers arriving meanwhile share its task,
 * and later ones get the cached record. Both a device answer and a refusal end in OnInfo, which
 * stores the record, completes the task and then reports a changed status.
 */
using Sandrake.Config;
using Sandrake.Native;
using Sandrake.Utility;

namespace Sandrake.Privacy;

/// <summary>What the device said about the advertising identifier.</summary>
public sealed record AdvertisingIdInfo(bool IsSupported, string Id, ConsentStatus ConsentStatus, string ErrorMessage);

/// <summary>The "advertising_id" node.</summary>
public sealed class AdvertisingIdConfigNode : ConfigNode
{
    public const string NodeKey = "advertising_id";

    public bool maskAdvertisingIdConsentValueWhenNotRequired;
    public ConsentStatus editorAdvertisingIdConsentStatus;
    /// <summary>
    /// Each new node starts with a different random identifier, so this default is not stable from
    /// one instance to the next.
    /// </summary>
    public string editorAdvertisingId = Guid.NewGuid().ToString();

    public override string Key => NodeKey;
}

/// <summary>The device's advertising identifier and whether tracking is allowed.</summary>
[ServiceIdentifyingType]
public interface IAdvertisingIdService : ICoreService
{
    event Action<ConsentStatus>? ConsentStatusChanged;

    Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync();

    ConsentStatus GetCachedConsentStatus();
}

/// <summary>Asks the device for the advertising identifier once and keeps the answer.</summary>
public abstract class AdvertisingIdService : CoreService, IAdvertisingIdService
{
    /// <summary>
    /// Held while the request state is tested and changed together, so that two callers cannot both
    /// start a request.
    /// </summary>
    readonly Lock gate = new();
    TaskCompletionSource<AdvertisingIdInfo>? pending;
    /// <summary>
    /// Null until the first answer. A refusal is kept here too, so the device is not asked again
    /// after one.
    /// </summary>
    AdvertisingIdInfo? cachedAdvertisingIdInfo;
    bool awaitingNativeResponse;

    public event Action<ConsentStatus>? ConsentStatusChanged;

    protected override void Initialize() { }

    public Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync()
    {
        Log.InfoFormat("{0}::GetAdvertisingIdInfo", GetType().Name);
        lock (gate)
        {
            if (cachedAdvertisingIdInfo is not null) return Task.FromResult(cachedAdvertisingIdInfo);
            if (awaitingNativeResponse && pending is not null) return pending.Task;
            // Continuations run asynchronously so that code awaiting the task does not run inside
            // OnInfo, on the thread that delivers the device's answer.
            pending = new TaskCompletionSource<AdvertisingIdInfo>(TaskCreationOptions.RunContinuationsAsynchronously);
            awaitingNativeResponse = true;
        }
        // Called after the lock is released, so a slow device call does not block other callers. A
        // refusal runs OnInfo before this call returns, and the task is then already complete.
        FetchAdvertisingIdInfo();
        // Reading pending outside the lock still gives this request's task: OnInfo clears the
        // waiting flag only together with filling the cache, so no later call replaces it.
        return pending.Task;
    }

    public ConsentStatus GetCachedConsentStatus() => cachedAdvertisingIdInfo?.ConsentStatus ?? ConsentStatus.Unknown;

    void FetchAdvertisingIdInfo()
    {
        Log.InfoFormat("{0}::FetchAdvertisingIdInfo", GetType().Name);
        var provider = DevicePlatform.Current.AdvertisingId;
        if (provider is null || !provider.RequestAdvertisingId((id, trackingEnabled, error) => Received(!trackingEnabled, id, error)))
            OnInfo(new AdvertisingIdInfo(false, "", ConsentStatus.Unknown, "The device cannot be asked for the advertising identifier."));
    }

    /// <summary>
    /// The flag arrives inverted: trackingEnabled true becomes isLimitAdTrackingEnabled false, and
    /// so Granted.
    /// </summary>
    void Received(bool isLimitAdTrackingEnabled, string id, string errorMessage)
    {
        Log.InfoFormat("{0}::AdvertisingIdInfoReceived isLimitAdTrackingEnabled: {1} id: {2} errorMessage: {3}", GetType().Name, isLimitAdTrackingEnabled, Redact.Identifier(id), errorMessage);
        OnInfo(new AdvertisingIdInfo(true, id, isLimitAdTrackingEnabled ? ConsentStatus.Denied : ConsentStatus.Granted, errorMessage));
    }

    void OnInfo(AdvertisingIdInfo info)
    {
        Log.InfoFormat("{0}::OnAdvertisingIdInfoReceived AdvertisingIdInfo.ConsentStatus: {1} AdvertisingIdInfo.Id: {2}", GetType().Name, info.ConsentStatus, Redact.Identifier(info.Id));
        TaskCompletionSource<AdvertisingIdInfo>? completion;
        bool changed;
        lock (gate)
        {
            completion = pending;
            // The first answer counts as a change even when its status is Unknown, so listeners
            // also hear of a refusal.
            changed = cachedAdvertisingIdInfo is null || cachedAdvertisingIdInfo.ConsentStatus != info.ConsentStatus;
            cachedAdvertisingIdInfo = info;
            awaitingNativeResponse = false;
        }
        // Completion and event come after the cache is filled and outside the lock, so a listener
        // that reads the cached status sees the new one.
        completion?.TrySetResult(info);
        if (changed) ConsentStatusChanged?.Invoke(info.ConsentStatus);
    }
}

/// <summary>The advertising-identifier service of the device this program runs on.</summary>
public sealed class AndroidAdvertisingIdService : AdvertisingIdService;
