using Sandrake.Config;

namespace Sandrake.Assets;

/// <summary>Marks a field that names a configured resource; offers the identifiers under "CoreAssets/resources".</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetsResourceSelectorAttribute : Attribute
{
    public const string ResourcesPath = "CoreAssets/resources";

    /// <summary>The "identifier" of each resource in the configuration, in its order.</summary>
    public static List<string> Options(PropertyTree? config)
    {
        var options = new List<string>();
        if (config?.GetPropertyTree(ResourcesPath) is not { } resources) return options;
        foreach (var resource in resources.PropertyTrees.Values)
            if (resource.GetProperty("identifier") is { } identifier) options.Add(identifier.Value);
        return options;
    }
}

/// <summary>Marks a field that names a resource's variant; the variants are the configuration's, so it offers none of its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetsResourceVariantSelectorAttribute : Attribute
{
    public static List<string> Options() => [];
}
