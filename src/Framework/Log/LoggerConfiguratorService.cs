using Sandrake.FilteredLogger;

namespace Sandrake.FilteredLoggerConfigurator;

/// <summary>The service that holds the logger's configuration node.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/loggerConfiguratorServiceType", "Sandrake.FilteredLoggerConfigurator.LoggerConfiguratorService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILoggerConfiguratorService : ICoreService
{
    LoggerConfiguratorConfigNode? Node { get; }
}

/// <summary>Reports its start at once and keeps the loaded "logger" node.</summary>
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfigurator")]
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfiguratorService")]
public sealed class LoggerConfiguratorService : CoreService, ILoggerConfiguratorService
{
    public LoggerConfiguratorConfigNode? Node { get; private set; }

    protected override void Initialize() =>
        Node = Core.Config?.GetDeserializedPropertyTree<LoggerConfiguratorConfigNode>(LoggerConfiguratorConfigNode.NodeKey);

    protected override void Deinitialize() => Node = null;
}

/// <summary>
/// Gives the logger the "logger" node of the loaded configuration, and the new node whenever the configuration
/// is loaded again or the node is updated.
/// </summary>
public sealed class LoggerConfiguratorOutputLoader : ILoggerOutputConfigLoader
{
    LoggerConfiguratorConfigNode? current;

    public LoggerConfiguratorOutputLoader() => Config.ConfigTools.ConfigLoaded += OnConfigLoaded;

    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    public bool AutogenerateCategories => current?.releaseBuildFilterSettings.autogenerateCategories ?? true;

    public ILoggerOutputConfig? Load()
    {
        var config = Config.ConfigTools.IsLoaded ? Config.ConfigTools.LoadConfig() : new Config.Config();
        Watch(config.GetDeserializedPropertyTree<LoggerConfiguratorConfigNode>(LoggerConfiguratorConfigNode.NodeKey));
        return current;
    }

    void OnConfigLoaded(Config.Config config)
    {
        var old = current;
        Watch(config.GetDeserializedPropertyTree<LoggerConfiguratorConfigNode>(LoggerConfiguratorConfigNode.NodeKey));
        LoggerOutputConfigChangedFrom?.Invoke(current, old);
    }

    void Watch(LoggerConfiguratorConfigNode node)
    {
        if (current is not null) current.UpdatedExternally -= OnUpdated;
        current = node;
        current.UpdatedExternally += OnUpdated;
    }

    void OnUpdated()
    {
        // The logger re-reads the same node: removed, then added with its new categories.
        if (current is null) return;
        LoggerOutputConfigChangedFrom?.Invoke(current, current);
    }
}
