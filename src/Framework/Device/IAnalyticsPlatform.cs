namespace Sandrake.Firebase;

/// <summary>One typed event parameter value: text, flag, whole number or floating-point number, or none.</summary>
public readonly record struct AnalyticsValue(object? Value)
{
    /// <summary>The value as a parameter, or false for a type the analytics service can't carry.</summary>
    public static bool TryCreate(object? value, out AnalyticsValue parameter)
    {
        parameter = new AnalyticsValue(value);
        return value is null or bool or int or long or float or double or string;
    }
}

/// <summary>Hears the app instance id once the analytics service knows it (on any thread).</summary>
public interface IAnalyticsListener
{
    void AppInstanceIdReceived(string id);
}

/// <summary>The device's analytics service.</summary>
public interface IAnalyticsPlatform
{
    void SetListener(IAnalyticsListener listener);

    /// <summary>Asks for the app instance id; it arrives through the listener.</summary>
    void RequestAppInstanceId();

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters);

    /// <summary>Whether the user allows analytics to be collected; the service collects accordingly.</summary>
    void SetConsent(bool granted);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}

/// <summary>Hears the remote-configuration service's results (on any thread).</summary>
public interface IRemoteConfigListener
{
    void InitializeSucceeded();

    void FetchSucceeded();

    void FetchFailed();
}

/// <summary>The device's remote-configuration service.</summary>
public interface IRemoteConfigPlatform
{
    void SetListener(IRemoteConfigListener listener);

    void Initialize(long minimumFetchIntervalSeconds);

    void Fetch();

    /// <summary>The values of the last successful fetch, each key once.</summary>
    IReadOnlyList<KeyValuePair<string, string>> GetEntries();
}
