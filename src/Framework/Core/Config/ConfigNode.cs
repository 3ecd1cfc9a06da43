namespace Sandrake.Config;

/// <summary>
/// The base of the framework's configuration records, each read from the subtree under its <see cref="Key"/>.
/// A node whose subtree is missing or unreadable comes out with its default values.
/// </summary>
public abstract class ConfigNode
{
    public bool useThisConfig = true;
    public bool isUpToDateWithConfig;
    public GoogleSheetsCache? googleSheetsCache;

    /// <summary>Raised when a configuration update wrote new values into this live node.</summary>
    public event Action? UpdatedExternally;

    public abstract string Key { get; }

    public virtual bool SupportsCache => true;

    public virtual bool SupportsGoogleSheets => false;

    public virtual bool WantsExternalUpdates => true;

    public virtual event Action? ContainerUpdated
    {
        add { }
        remove { }
    }

    public virtual void OnWillSerialize() { }

    public virtual void OnDeserialization() { }

    public virtual bool IsValid() => true;

    public virtual void Validate() { }

    public virtual void OnOwnerContainerUpdated() { }

    public virtual void OnContentExternallyUpdated() { }

    internal void RaiseUpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }
}

/// <summary>A node that can bring stored defaults of an older version up to date.</summary>
public interface IVersionedConfigNode
{
    /// <summary>True when it changed stored defaults of an older version.</summary>
    bool UpgradeVersion();
}

/// <summary>The editor's spreadsheet import cache of a node; kept so that such configurations still read.</summary>
public sealed class GoogleSheetsCache
{
    public string url = "";
    public string[]? sheetsNames;
    public string[]? sheetsGuids;
    public string preferredSheet = "";

    public string PreferredSheetGuid
    {
        get
        {
            if (sheetsNames is null || sheetsGuids is null) return "";
            var index = Array.IndexOf(sheetsNames, preferredSheet);
            return index >= 0 && index < sheetsGuids.Length ? sheetsGuids[index] : "";
        }
    }
}

/// <summary>Editor-only marker on a node field; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigValueSelectorAttribute : Attribute;

/// <summary>Editor-only marker on a node field; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SelectorAttribute : Attribute;
