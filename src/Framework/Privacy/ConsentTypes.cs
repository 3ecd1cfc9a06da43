namespace Sandrake.Privacy;

/// <summary>Kinds of consent, as flags so that several can be asked for at once.</summary>
[Flags]
public enum ConsentType
{
    None = 0,
    PrivacyPolicy = 1,
    Analytics = 2,
    Profiling = 4,
    AdvertisingIdentifier = 8,
    Over16YearsOld = 16,
    All = 31,
}

/// <summary>The user's answer for one kind of consent.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}

/// <summary>One consent type with its status.</summary>
public readonly record struct ConsentState(ConsentType ConsentType, ConsentStatus ConsentStatus);

/// <summary>What a consent view answered: the states, or an error and no states.</summary>
public readonly record struct ConsentViewResult(string? Error, IReadOnlyList<ConsentState>? ConsentsStates)
{
    public static ConsentViewResult Failure(string error) => new(error, null);

    public static ConsentViewResult Success(IReadOnlyList<ConsentState> states) => new(null, states);
}

/// <summary>A screen that asks the user for the consent types it supports.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }

    Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> consentsStates);
}

/// <summary>Where consent statuses are kept between runs.</summary>
public interface IConsentStatusData
{
    Task WaitForInitialization();

    ConsentStatus GetConsentStatus(ConsentType consentType);

    void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus);

    /// <summary>Writes the statuses so that they survive the program being killed; true when written.</summary>
    Task<bool> SaveConsentStatuses();
}

/// <summary>The device's own advertising-identifier consent, which the program can read but not set.</summary>
public interface IAdvertisingIdentifierStatusData
{
    event Action<ConsentStatus>? ConsentStatusChanged;

    Task WaitForInitialization();

    ConsentStatus GetConsentStatus();

    void SetConsentStatus(ConsentStatus consentStatus);
}

/// <summary>The five single consent types, highest priority first.</summary>
public static class ConsentTypes
{
    public static readonly IReadOnlyList<ConsentType> Singles =
        [ConsentType.PrivacyPolicy, ConsentType.Analytics, ConsentType.Profiling, ConsentType.AdvertisingIdentifier, ConsentType.Over16YearsOld];

    public static readonly IReadOnlyList<ConsentType> Priority =
        [ConsentType.PrivacyPolicy, ConsentType.Analytics, ConsentType.Profiling, ConsentType.Over16YearsOld, ConsentType.AdvertisingIdentifier];

    public const string PreferencePrefix = "consent_status_";

    public static bool IsSingle(ConsentType type) => Singles.Contains(type);

    public static int PriorityIndex(ConsentType mask)
    {
        for (var i = 0; i < Priority.Count; i++)
            if ((mask & Priority[i]) != 0) return i;
        return int.MaxValue;
    }

    public static IEnumerable<ConsentType> In(ConsentType mask) => Singles.Where(t => (mask & t) != 0);
}
