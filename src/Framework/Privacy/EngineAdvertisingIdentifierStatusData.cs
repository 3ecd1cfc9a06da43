/*
 * Asks the device whether tracking is allowed and keeps the answer as an integer preference. The
 * constructor starts the first query through Request; GetConsentStatus starts another only when
 * nothing is stored and no query is pending. The provider's callback goes to Answer, which stores
 * and announces a changed status on the main thread, then completes the task that
 * WaitForInitialization hands out. The lock guards the current query and its answered flag, which
 * both threads may touch.
 */
using Sandrake.Engine;
using Sandrake.Native;
using Sandrake.Utility;

namespace Sandrake.Privacy;

/// <summary>
/// The advertising-identifier consent as the device reports it (tracking allowed or not), cached in the
/// preference "consent_status_AdvertisingIdentifier".
/// </summary>
public sealed class EngineAdvertisingIdentifierStatusData : IAdvertisingIdentifierStatusData
{
    static readonly string Key = ConsentTypes.PreferencePrefix + ConsentType.AdvertisingIdentifier;

    readonly Lock gate = new();
    TaskCompletionSource<bool>? request;
    bool receivedCallback;

    public EngineAdvertisingIdentifierStatusData() => Request();

    public event Action<ConsentStatus>? ConsentStatusChanged;

    public Task WaitForInitialization() => request?.Task ?? Task.CompletedTask;

    public ConsentStatus GetConsentStatus()
    {
        var preferences = Application.World?.Preferences;
        if (preferences is not null && preferences.HasKey(Key)) return (ConsentStatus)preferences.GetInt(Key);
        Request();
        return ConsentStatus.Unknown;
    }

    public void SetConsentStatus(ConsentStatus consentStatus) =>
        Log.Warning("You can't set advertising identifier consent status. This action will have no effect!");

    void Request()
    {
        TaskCompletionSource<bool> current;
        lock (gate)
        {
            // Only an unfinished query blocks a new one, so a later read that still finds no
            // stored status can ask again.
            if (request is { Task.IsCompleted: false }) return;
            current = request = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            receivedCallback = false;
        }
        var provider = DevicePlatform.Current.AdvertisingId;
        // A missing provider and a refused request are treated alike: the status becomes Denied
        // and the task ends with false.
        if (provider is null || !provider.RequestAdvertisingId((id, trackingEnabled, error) => Answer(current, trackingEnabled)))
        {
            // Cached gives Unknown when nothing is stored, so a first refusal is saved and
            // announced while a repeated one stays silent.
            if (Cached() != ConsentStatus.Denied)
            {
                Store(ConsentStatus.Denied);
                ConsentStatusChanged?.Invoke(ConsentStatus.Denied);
            }
            current.TrySetResult(false);
        }
    }

    void Answer(TaskCompletionSource<bool> current, bool trackingEnabled)
    {
        lock (gate)
        {
            // Drops a second callback for the same query and a late one from a query that has
            // since been replaced.
            if (receivedCallback || current != request) return;
            receivedCallback = true;
        }
        // The answer may come on the device's thread; the preference and the notice belong to the main thread.
        ThreadUtility.ExecuteOnMainThread(() =>
        {
            var status = trackingEnabled ? ConsentStatus.Granted : ConsentStatus.Denied;
            if (status != Cached())
            {
                Store(status);
                ConsentStatusChanged?.Invoke(status);
            }
            // Completing last means waiters resume after the store and the notice have run.
            current.TrySetResult(true);
        });
    }

    static ConsentStatus Cached() =>
        Application.World?.Preferences is { } p && p.HasKey(Key) ? (ConsentStatus)p.GetInt(Key) : ConsentStatus.Unknown;

    static void Store(ConsentStatus status)
    {
        if (Application.World?.Preferences is not { } preferences) return;
        preferences.SetInt(Key, (int)status);
        preferences.Save();
    }
}
