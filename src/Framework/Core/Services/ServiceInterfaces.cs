namespace Sandrake;

// Configurable services this program declares but does not implement: unless the configuration names a class
// that exists, they are dropped when services are discovered.

/// <summary>The game's data containers.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dataServiceType", "Sandrake.Data.DataService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IDataService : ICoreService;

/// <summary>The framework's state machine of screens, as far as the activity service drives it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/stateServiceType", "Sandrake.States.StateService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService
{
    bool IsStarted { get; }

    bool IsShuttingDown { get; }

    bool IsInTransition { get; }

    /// <summary>Raised with the newly active state's key and the key of the state it replaced or covered, if any.</summary>
    event Action<string, string?>? ActiveStateChanged;

    /// <summary>Raised once the state machine has started, with whether it started.</summary>
    event Action<bool>? Started;

    event Action? TransitionEnded;

    void EnterState(string key, bool withTransition, Action<bool> done);

    void ExitState(string key, bool withTransition, Action<bool> done);
}

/// <summary>The framework's windows.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/uiModuleType", "Sandrake.UI.UIService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService;

/// <summary>The framework's sound.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/audioServiceType", "Sandrake.Audio.AudioService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService;

/// <summary>The framework's own advertisements.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/advertsServiceType", "Sandrake.Advertisements.AdvertsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAdvertsService : ICoreService;

/// <summary>In-app purchases; its default class belongs to a module this program does not contain.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/storeServiceType", "Sandrake.Store.StoreService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStoreService : ICoreService;

/// <summary>Third-party plugins and their tracking.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/pluginsServiceType", "Sandrake.TestPlugins.TestPluginsService")]
[ServiceInitializationConfiguration]
public interface IPluginsService : ICoreService
{
    /// <summary>A value of the plugins' remote configuration, or null; the remote patch handler reads its patch here.</summary>
    string? GetRemoteConfigValue(string key);

    /// <summary>Sends a tracking event; the facade reports a configuration that does not match its build.</summary>
    void TrackEvent(string name);
}

/// <summary>A trusted clock.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dateTimeServiceType", "")]
public interface IDateTimeProviderService : ICoreService;
