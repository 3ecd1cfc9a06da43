using Sandrake.Engine;

namespace Sandrake.Privacy;

/// <summary>
/// Consent statuses as integer preferences, "consent_status_" plus the type's name. Saving writes the
/// preferences file at once, so an answer survives the program being killed right after it.
/// </summary>
public sealed class LocalPrefsConsentStatusData : IConsentStatusData
{
    public Task WaitForInitialization() => Task.CompletedTask;

    public ConsentStatus GetConsentStatus(ConsentType consentType)
    {
        var preferences = Application.World?.Preferences;
        var key = ConsentTypes.PreferencePrefix + consentType;
        if (preferences is null || !preferences.HasKey(key)) return ConsentStatus.Unknown;
        var value = preferences.GetInt(key);
        return Enum.IsDefined((ConsentStatus)value) ? (ConsentStatus)value : ConsentStatus.Unknown;
    }

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus) =>
        Application.World?.Preferences.SetInt(ConsentTypes.PreferencePrefix + consentType, (int)consentStatus);

    public Task<bool> SaveConsentStatuses()
    {
        if (Application.World is not { } world) return Task.FromResult(false);
        return Task.FromResult(world.Preferences.Save());
    }
}
