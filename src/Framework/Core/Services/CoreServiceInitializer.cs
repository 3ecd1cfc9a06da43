using System.Reflection;
using Sandrake.Utility;

namespace Sandrake.Initialization;

/// <summary>One service to start: its class, the type it is matched under, its declared order, and its instance.</summary>
public abstract class CoreServiceInitializer
{
    protected CoreServiceInitializer(Type? serviceType, Type serviceIdentifyingType)
    {
        ServiceType = serviceType;
        ServiceIdentifyingType = serviceIdentifyingType ?? throw new ArgumentNullException(nameof(serviceIdentifyingType));
        if (serviceType is null) return;
        RequiredTypeNames = serviceType.GetCustomAttribute<RequiredServicesAttribute>()?.RequiredServicesTypeNames ?? [];
        InitializeAfterTypeNames = serviceType.GetCustomAttribute<InitializeAfterServicesAttribute>()?.ServicesTypeNames ?? [];
    }

    /// <summary>The implementation class; none when the configuration and the default name no class.</summary>
    public Type? ServiceType { get; }

    public Type ServiceIdentifyingType { get; }

    public IReadOnlyList<string> RequiredTypeNames { get; } = [];

    public IReadOnlyList<string> InitializeAfterTypeNames { get; } = [];

    public List<CoreServiceInitializer> Required { get; } = [];

    public List<CoreServiceInitializer> InitializeAfter { get; } = [];

    public ICoreService? Instance { get; internal set; }

    public IAsyncCoreService? AsyncInstance => Instance as IAsyncCoreService;

    /// <summary>The facade's static property this service fills, if any.</summary>
    public PropertyInfo? FacadeProperty { get; internal set; }

    public bool IsServiceInitialized => Instance?.IsInitialized ?? false;

    /// <summary>True when a failing start of this service fails the whole start.</summary>
    public bool FailureStopsStart =>
        (ServiceIdentifyingType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>(false)
         ?? ServiceType?.GetCustomAttribute<ServiceInitializationConfigurationAttribute>(false))
        ?.FailCoreInitializationOnServiceInitializationFail ?? false;

    public bool Matches(Type type)
    {
        if (type == ServiceType || type == ServiceIdentifyingType) return true;
        return type.IsDefined(typeof(ObsoleteAttribute), false) &&
               (type.IsAssignableFrom(ServiceIdentifyingType) || ServiceIdentifyingType.IsAssignableFrom(type));
    }

    public override string ToString() => $"{ServiceType?.FullName ?? ServiceIdentifyingType.FullName} - {GetType().Name}";
}

/// <summary>A service behind an interface whose implementation class the configuration names.</summary>
public sealed class TypeConfigurableCoreServiceInitializer : CoreServiceInitializer
{
    public TypeConfigurableCoreServiceInitializer(Type serviceInterface, PropertyTree? config)
        : base(Resolve(serviceInterface, config), serviceInterface) { }

    static Type? Resolve(Type serviceInterface, PropertyTree? config)
    {
        var key = serviceInterface.GetCustomAttribute<ServiceTypeKeyAttribute>();
        if (key is null)
        {
            Log.ErrorFormat("Cannot Initialize Service of type {0}. No 'ServiceTypeKeyAttribute' found on it.", serviceInterface);
            return null;
        }
        var configured = config?.GetProperty(key.TypeKey)?.Value;
        if (!string.IsNullOrEmpty(configured))
        {
            var type = ReflectionUtility.GetTypeIncludingFormerNames(configured);
            if (type is null)
                Log.ErrorFormat("The reflected type {0} was not found in Assembly. This might have happened because of namespace change. Please verify your 'Services Facade Config'", configured);
            return type;
        }
        return string.IsNullOrEmpty(key.DefaultType) ? null : ReflectionUtility.GetTypeIncludingFormerNames(key.DefaultType);
    }
}

/// <summary>A service found as a concrete class, matched under its first identifying interface or itself.</summary>
public sealed class TypeCoreServiceInitializer(Type serviceType) : CoreServiceInitializer(serviceType, IdentifyingType(serviceType))
{
    static Type IdentifyingType(Type serviceType) =>
        serviceType.GetInterfaces().FirstOrDefault(static i => i.IsDefined(typeof(ServiceIdentifyingTypeAttribute), false)) ?? serviceType;
}
