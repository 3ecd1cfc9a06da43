/*
 * Stands in for the device's analytics and remote configuration, keeping everything in memory so
 * that a test can read what was sent and decide when values arrive. Both classes answer through
 * the listener they were given, inside the call that asks, and a call made before SetListener gets
 * no answer. Analytics calls pile up in Events and UserProperties, while a fetch succeeds, fails
 * or waits according to FailFetches and Held.
 */
using Sandrake.Firebase;

namespace Nuzzleby.Ads.Tests;

/// <summary>The device's analytics, keeping what it was sent.</summary>
public sealed class RecordingAnalytics : IAnalyticsPlatform
{
    IAnalyticsListener? listener;

    public List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];

    public IEnumerable<string> Names => Events.Select(static e => e.Name);

    public void SetListener(IAnalyticsListener value) => listener = value;

    public void RequestAppInstanceId() => listener?.AppInstanceIdReceived("instance-0042");

    public void LogEvent(string name) => Events.Add((name, []));

    /// <summary>
    /// Unwraps each parameter to its bare value so that tests compare plain strings and numbers; a
    /// key repeated within one event makes ToDictionary throw.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters) =>
        Events.Add((name, parameters.ToDictionary(static p => p.Key, static p => p.Value.Value)));

    public void SetConsent(bool granted) { }

    public void SetUserId(string userId) { }

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;
}

/// <summary>Remote configuration whose fetch answers at once, or only when released while <see cref="Held"/>.</summary>
public sealed class HeldRemoteConfig : IRemoteConfigPlatform
{
    IRemoteConfigListener? listener;
    bool pending;

    public bool Held { get; set; }

    /// <summary>Every fetch fails, as it does offline.</summary>
    public bool FailFetches { get; set; }

    public Dictionary<string, string> Values { get; } = [];

    public void SetListener(IRemoteConfigListener value) => listener = value;

    public void Initialize(long minimumFetchIntervalSeconds) => listener?.InitializeSucceeded();

    public void Fetch()
    {
        // Failing wins over holding, so a failed fetch leaves nothing pending for Release.
        if (FailFetches) listener?.FetchFailed();
        else if (Held) pending = true;
        else listener?.FetchSucceeded();
    }

    public void Release()
    {
        Held = false;
        // With no fetch waiting, Release only lifts the hold. Several held fetches share one flag
        // and get a single answer.
        if (!pending) return;
        pending = false;
        listener?.FetchSucceeded();
    }


    public IReadOnlyList<KeyValuePair<string, string>> GetEntries() => [.. Values];
}
