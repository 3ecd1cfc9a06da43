namespace Sandrake.Config;

/// <summary>The "PluginsRemoteHandlerConfig" node: the key under which the plugins' remote configuration holds a patch.</summary>
public sealed class PluginsRemoteHandlerConfig : ConfigNode
{
    public const string NodeKey = "PluginsRemoteHandlerConfig";

    public string coreDiffKey = "";

    public override string Key => NodeKey;
}

/// <summary>
/// Applies the configuration patch that the plugins service's remote configuration carries, stored so that later
/// starts merge it again. It waits for the facade's start, since the plugins service is one of its services.
/// </summary>
public sealed class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    public void Initialize(Action? configDownloadedCallback)
    {
        if (Core.IsInitialized) Apply();
        else Core.InitializationSucceeded += OnCoreStarted;
        // The patch can only come once the services run, so a start that waits on this handler goes on at once.
        configDownloadedCallback?.Invoke();
    }

    public void Deinitialize(Action? callback)
    {
        Core.InitializationSucceeded -= OnCoreStarted;
        callback?.Invoke();
    }

    void OnCoreStarted()
    {
        Core.InitializationSucceeded -= OnCoreStarted;
        Apply();
    }

    static void Apply()
    {
        var node = Core.Config?.GetDeserializedPropertyTree<PluginsRemoteHandlerConfig>(PluginsRemoteHandlerConfig.NodeKey);
        if (node is null || node.coreDiffKey.Length == 0 || Core.GetService<IPluginsService>() is not { } plugins) return;
        if (plugins.GetRemoteConfigValue(node.coreDiffKey) is { Length: > 0 } patch) ConfigTools.ApplyPatch(patch, permanent: true);
    }
}
