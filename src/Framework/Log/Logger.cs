/*
 * Filters log messages and passes them to a list of output configurations. The constructor
 * registers the built-in engine output, then what the discovered loaders supply; later changes
 * come through OnLoaderConfigChanged, AddConfig and RemoveConfig, which build a new list and
 * publish it in Commit. Write walks a snapshot of the published array and asks Shows about each
 * entry. Shows checks the severity first, then the most specific category that matches the caller,
 * and reads the call stack only if it gets that far.
 */
using System.Diagnostics;
using System.Text;
using Sandrake.Utility;

namespace Sandrake.FilteredLogger;

/// <summary>
/// Hands each message to the outputs whose filters show it. A message's categories (the dotted prefixes of its
/// caller's namespace, class and method) are worked out from the call stack only when a filter needs them.
/// </summary>
public sealed class Logger
{
    /// <summary>One registered configuration with its output and its categories, most specific first.</summary>
    public sealed record OutputConfiguration(ILoggerOutputConfig Config, ILoggerOutput Output, IReadOnlyList<CategoryConfig> SortedCategories);

    readonly string logClassName = typeof(Log).FullName!;
    readonly string loggerClassName = typeof(Logger).FullName!;
    readonly List<ILoggerOutputConfigLoader> loaders = [];
    readonly OutputConfiguration builtIn;
    /// <summary>
    /// Published arrays are not edited in place, so a reader can go on with the one it picked up
    /// while a new one is swapped in.
    /// </summary>
    volatile OutputConfiguration[] configurations = [];

    public Logger()
    {
        // Has to come before the loaders: Commit falls back on this entry, and warnings raised
        // while loading need an output to go to.
        builtIn = Process(new DefaultOutputConfig())!;
        configurations = [builtIn];
        DefaultOutputConfiguration = builtIn;
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(ILoggerOutputConfigLoader)))
        {
            if (ReflectionUtility.CreateInstance(type) is ILoggerOutputConfigLoader loader) loaders.Add(loader);
        }
        foreach (var loader in loaders)
        {
            // Subscribed before Load, so that a change raised during loading is heard.
            loader.LoggerOutputConfigChangedFrom += OnLoaderConfigChanged;
            if (loader.Load() is { } config) AddConfig(config);
        }
        // On when there is no loader at all, or when at least one asks for it.
        AutogenerateCategories = loaders.Count == 0 || loaders.Any(static l => l.AutogenerateCategories);
    }

    public bool AutogenerateCategories { get; set; }

    public OutputConfiguration DefaultOutputConfiguration { get; private set; }

    public IReadOnlyList<OutputConfiguration> Configurations => configurations;

    void OnLoaderConfigChanged(ILoggerOutputConfig? newConfig, ILoggerOutputConfig? oldConfig)
    {
        // The old one goes first: if both are the same object, adding it first would be refused as
        // already loaded.
        if (oldConfig is not null) RemoveConfig(oldConfig);
        if (newConfig is not null) AddConfig(newConfig);
        AutogenerateCategories = loaders.Count == 0 || loaders.Any(static l => l.AutogenerateCategories);
    }

    OutputConfiguration? Process(ILoggerOutputConfig config)
    {
        var current = configurations;
        if (current.Any(c => ReferenceEquals(c.Config, config)))
        {
            // Goes through this instance rather than Log, which drops messages while the logger is
            // being created.
            Write(Severity.Warning, 0, null, "You are trying to load already loaded config.");
            return null;
        }
        // Configurations that name the same output type share one instance. A created object that
        // is not an ILoggerOutput gives way to EngineOutput.
        var output = current.FirstOrDefault(c => c.Output.GetType() == config.OutputProviderType)?.Output
            ?? ReflectionUtility.CreateInstance(config.OutputProviderType) as ILoggerOutput
            ?? new Output.EngineOutput();
        return new OutputConfiguration(config, output, SortCategories(config));
    }

    /// <summary>
    /// Shows stops at the first match, so "A.B.C" has to stand before "A.B" and "A". The entries
    /// kept are the configuration's own objects: edits to their filters take effect at once, but
    /// added categories need the configuration registered again.
    /// </summary>
    List<CategoryConfig> SortCategories(ILoggerOutputConfig config)
    {
        if (config.Categories is null) return [];
        // Stable: most parts first, the given order among equals.
        var sorted = config.Categories.OrderByDescending(static c => (c.category ?? "").Split('.').Length).ToList();
        var seen = new HashSet<string>();
        var duplicates = new List<string>();
        var kept = new List<CategoryConfig>();
        foreach (var category in sorted)
        {
            // Names are compared with regard to case, and a null name counts as empty. The first
            // of several equal names in the given order wins.
            if (seen.Add(category.category ?? "")) kept.Add(category);
            else duplicates.Add(category.category ?? "");
        }
        if (duplicates.Count > 0)
        {
            Write(Severity.Warning, 0, null, null, () =>
            {
                var text = new StringBuilder("Output config '").Append(config.GetType().Name).Append("' contains duplicate categories:");
                foreach (var name in duplicates.Distinct()) text.Append('\n').Append(name);
                return text.Append("\nFirst found category will be used and duplicates will be removed. Remove duplicates from config to get rid of this warning.").ToString();
            });
        }
        return kept;
    }

    public void AddConfig(ILoggerOutputConfig config)
    {
        var processed = Process(config);
        if (processed is null) return;
        var list = configurations.ToList();
        // The built-in entry stays out for as long as some registered configuration replaces it.
        if (config.DisableBuiltInOutput) list.Remove(builtIn);
        list.Add(processed);
        Commit(list);
    }

    public void RemoveConfig(ILoggerOutputConfig config)
    {
        var list = configurations.ToList();
        var found = list.FindIndex(c => ReferenceEquals(c.Config, config));
        if (found < 0) return;
        var removed = list[found];
        list.RemoveAt(found);
        // Only when the last replacing configuration leaves does the built-in output return, at
        // the front as it was at the start.
        if (removed.Config.DisableBuiltInOutput && !list.Any(static c => c.Config.DisableBuiltInOutput) && !list.Contains(builtIn))
            list.Insert(0, builtIn);
        Commit(list);
    }

    void Commit(List<OutputConfiguration> list)
    {
        // Workers read the array without locks; it is replaced whole.
        configurations = [.. list];
        DefaultOutputConfiguration = list.FirstOrDefault(static c => c.Config.DisableBuiltInOutput) ?? builtIn;
    }

    /// <summary>Writes a message to every output that shows it; <paramref name="builder"/> and <paramref name="args"/> are used only then.</summary>
    public void Write(Severity severity, uint priority, object? context, string? message, Func<string>? builder = null, MessageArgs? args = null)
    {
        // Filled by the first filter that needs it and reused for the other outputs, so the stack
        // is walked at most once per message.
        string[]? categories = null;
        var current = configurations;
        foreach (var configuration in current)
        {
            if (!Shows(configuration, severity, priority, ref categories)) continue;
            // Made after the filter has passed, and anew for each output that shows the message.
            var text = message ?? (builder is not null ? builder() : args?.GetMessage()) ?? "";
            configuration.Output.Log(text, priority, severity, context);
        }
    }

    public bool CanDisplay(ILoggerOutputConfig? outputConfig, uint priority, Severity severity)
    {
        var configuration = outputConfig is null
            ? DefaultOutputConfiguration
            : configurations.FirstOrDefault(c => ReferenceEquals(c.Config, outputConfig));
        if (configuration is null) return true;
        string[]? categories = null;
        return Shows(configuration, severity, priority, ref categories);
    }

    /// <summary>
    /// With "Game.Ui" at minimum priority 5 and "Game" at 0, a message of priority 3 from
    /// Game.Ui.Menu.Open is hidden: "Game.Ui" matches first and alone decides.
    /// </summary>
    bool Shows(OutputConfiguration configuration, Severity severity, uint priority, ref string[]? categories)
    {
        if ((configuration.Config.TypeFilter & severity) == 0) return false;
        if (configuration.SortedCategories.Count == 0) return true;
        if (categories is null && AutogenerateCategories) categories = CallerCategories();
        // Without a known caller the category filters cannot apply, and the message is shown on
        // its severity alone.
        if (categories is null || categories.Length == 0) return true;
        foreach (var category in configuration.SortedCategories)
        {
            if (Array.IndexOf(categories, category.category) < 0) continue;
            return (category.logTypeFilter & severity) != 0 && priority >= category.minimumPriority;
        }
        // A caller that no category covers is shown.
        return true;
    }

    string[] CallerCategories()
    {
        // Skips this method's own frame and asks for no file information, which would make the
        // walk slower.
        var frames = new StackTrace(1, false).GetFrames();
        foreach (var frame in frames)
        {
            var method = frame.GetMethod();
            var type = method?.DeclaringType;
            if (method is null || type is null) continue;
            // Lambdas and iterators live in generated nested classes; their outer class is the caller.
            while (type.DeclaringType is not null && type.Name.Contains('<')) type = type.DeclaringType;
            // Checked after unwrapping, so lambdas inside Log and Logger are passed over as well.
            if (type.FullName == logClassName || type.FullName == loggerClassName) continue;
            return CategoriesOf(type, method.Name);
        }
        return [];
    }

    /// <summary>The prefixes of "Namespace.Class.Method" at each dot, shortest first.</summary>
    public static string[] CategoriesOf(Type type, string methodName)
    {
        // Drops the backtick and one-digit arity of a generic name: List`1 becomes List.
        var className = type.IsGenericType ? type.Name[..^2] : type.Name;
        if (string.IsNullOrEmpty(type.Namespace)) return [className];
        var name = $"{type.Namespace}.{className}.{methodName}";
        var parts = new List<string>();
        // Game.Ui, Menu and Open give "Game", "Game.Ui" and "Game.Ui.Menu" here; the full name is
        // added after the loop.
        for (var i = name.IndexOf('.'); i >= 0; i = name.IndexOf('.', i + 1)) parts.Add(name[..i]);
        parts.Add(name);
        return [.. parts];
    }
}
