/*
 * Lets a configuration node serve directly as a logger output configuration. After deserialization
 * Validate brings the stored output type names into their current form; the Logger then reads the
 * output type, severity filter and categories through the interface properties. The release
 * settings supply the first two.
 */
using Sandrake.Config;
using Sandrake.FilteredLogger;
using Sandrake.Utility;

namespace Sandrake.FilteredLoggerConfigurator;

/// <summary>The "logger" node: the output and its filters for release, development and editor builds.</summary>
public sealed class LoggerConfiguratorConfigNode : ConfigNode, ILoggerOutputConfig
{
    public const string NodeKey = "logger";
    const string EngineOutputName = "Sandrake.FilteredLogger.Output.EngineOutput";

    /// <summary>
    /// Holds back info messages by default, unlike the two settings below.
    /// </summary>
    public BuildFilterSettings releaseBuildFilterSettings = new() { typeFilter = Severity.Warning | Severity.Error };
    public BuildFilterSettings devBuildFilterSettings = new();
    public BuildFilterSettings editorFilterSettings = new();
    public CategoryGroup predefinedCategories = new() { name = "Predefined Categories" };
    public List<CategoryConfig> customCategories = [];
    public List<CategoryGroup> groupedCategories = [];

    public override string Key => NodeKey;

    /// <summary>
    /// Builds a new list at each read. The order matters for duplicates: the Logger keeps the
    /// first, so predefined categories win over custom ones, and those over grouped ones.
    /// </summary>
    public IReadOnlyList<CategoryConfig>? Categories =>
        [.. predefinedCategories.categories, .. customCategories, .. groupedCategories.SelectMany(static g => g.categories)];

    public Severity TypeFilter => releaseBuildFilterSettings.typeFilter;

    /// <summary>
    /// A name that resolves to no type, or to one that is not an ILoggerOutput, falls back to the
    /// engine output.
    /// </summary>
    public Type OutputProviderType =>
        ReflectionUtility.GetTypeIncludingFormerNames(releaseBuildFilterSettings.outputType) is { } type && typeof(ILoggerOutput).IsAssignableFrom(type)
            ? type
            : typeof(FilteredLogger.Output.EngineOutput);

    /// <summary>
    /// Registering this node takes the Logger's built-in output out, so messages are not written
    /// twice.
    /// </summary>
    public bool DisableBuiltInOutput => true;

    public override void OnDeserialization() => Validate();

    public override void Validate()
    {
        // Only this exact name is rewritten; other output types stay as stored, and a second run
        // changes nothing.
        foreach (var settings in new[] { releaseBuildFilterSettings, devBuildFilterSettings, editorFilterSettings })
            if (settings.outputType == "FilteredLogger.Output.EngineOutput") settings.outputType = EngineOutputName;
    }
}

/// <summary>The output and severity filter of one kind of build.</summary>
public sealed class BuildFilterSettings
{
    /// <summary>
    /// The same name that Validate writes, so fresh settings need no rewriting.
    /// </summary>
    public string outputType = "Sandrake.FilteredLogger.Output.EngineOutput";
    public Severity typeFilter = (Severity)int.MaxValue;
    public bool autogenerateCategories = true;
}

/// <summary>A named group of categories.</summary>
public sealed class CategoryGroup
{
    public string name = "";
    public List<CategoryConfig> categories = [];
    public bool foldout;
    public bool readOnly;
}
