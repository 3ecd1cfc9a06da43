namespace Sandrake.Localization;

/// <summary>Translations of the framework's texts by key, in the active language.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/localizationServiceType", "Sandrake.Localization.LocalizationService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILocalizationService : IAsyncCoreService
{
    /// <summary>The translation of <paramref name="key"/> in the active language.</summary>
    string GetString(string key);
}
