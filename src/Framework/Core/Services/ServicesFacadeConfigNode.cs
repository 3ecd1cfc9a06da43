using Sandrake.Config;

namespace Sandrake;

/// <summary>The "servicesFacade" node: how the facade starts and which implementation classes it uses.</summary>
public sealed class ServicesFacadeConfigNode : ConfigNode
{
    public const string NodeKey = "servicesFacade";

    public bool initializeCoreAutomatically;
    public string remoteConfigHandlerTypeName = "";
    public bool waitForRemoteConfig;
    public ServicesConfig servicesConfig = new();
    public List<string> ignoredInitializationFailureTypes = [];

    public override string Key => NodeKey;
}

/// <summary>One implementation class name per configurable service; empty means the default.</summary>
public sealed class ServicesConfig
{
    public string assetsServiceType = "";
    public string advertsServiceType = "";
    public string audioServiceType = "";
    public string dataServiceType = "";
    public string localizationServiceType = "";
    public string loggerConfiguratorServiceType = "";
    public string pluginsServiceType = "";
    public string stateServiceType = "";
    public string storeServiceType = "";
    public string dateTimeServiceType = "";
}

/// <summary>Fetches remote configuration before or beside the services' start.</summary>
public interface IRemoteConfigHandler
{
    void Initialize(Action? configDownloadedCallback);

    void Deinitialize(Action? callback);
}
