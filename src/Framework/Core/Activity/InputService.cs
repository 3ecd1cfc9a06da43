using Sandrake.Config;

namespace Sandrake.Input;

/// <summary>Sets up the engine's UI input when the configuration asks for it.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/inputServiceType", "Sandrake.Input.InputService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService;

/// <summary>The "inputConfig" node.</summary>
public sealed class InputConfig : ConfigNode
{
    public const string NodeKey = "inputConfig";

    public bool createEventSystem;

    public override string Key => NodeKey;
}

/// <summary>
/// Creates the persistent "Event System" object when asked. The engine's canvas dispatches pointer events
/// itself, so the object carries no component of its own.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService))]
public sealed class InputService : CoreService, IInputService
{
    protected override void Initialize()
    {
        var config = Core.Config?.GetDeserializedPropertyTree<InputConfig>(InputConfig.NodeKey);
        if (config is { createEventSystem: true }) Core.Root?.AddChild("Event System");
    }
}
