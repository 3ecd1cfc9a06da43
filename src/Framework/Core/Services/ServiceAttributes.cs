namespace Sandrake;

/// <summary>
/// On a configurable service interface: the configuration leaf (a "/" path from the root) that names the
/// implementation class, and the class used when it names none.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string defaultType) : Attribute
{
    public string TypeKey { get; } = typeKey;

    public string DefaultType { get; } = defaultType;
}

/// <summary>On a service interface: classes implementing it are registered and matched under it.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ServiceIdentifyingTypeAttribute : Attribute;

/// <summary>Whether a failing start of the service fails the whole framework start.</summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class)]
public sealed class ServiceInitializationConfigurationAttribute : Attribute
{
    public bool FailCoreInitializationOnServiceInitializationFail { get; set; }
}

/// <summary>Services that must exist; this one starts after them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiredServicesAttribute : Attribute
{
    public RequiredServicesAttribute(params string[] requiredServicesTypeNames) => RequiredServicesTypeNames = requiredServicesTypeNames;

    public RequiredServicesAttribute(params Type[] requiredServices) => RequiredServicesTypeNames = [.. requiredServices.Select(static t => t.FullName!)];

    public IReadOnlyList<string> RequiredServicesTypeNames { get; }
}

/// <summary>Services after which this one starts, when they exist.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InitializeAfterServicesAttribute : Attribute
{
    public InitializeAfterServicesAttribute(params string[] servicesTypeNames) => ServicesTypeNames = servicesTypeNames;

    public InitializeAfterServicesAttribute(params Type[] services) => ServicesTypeNames = [.. services.Select(static t => t.FullName!)];

    public IReadOnlyList<string> ServicesTypeNames { get; }
}
