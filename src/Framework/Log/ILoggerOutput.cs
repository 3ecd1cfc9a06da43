namespace Sandrake.FilteredLogger;

/// <summary>Where shown messages go.</summary>
public interface ILoggerOutput
{
    void Log(string message, uint priority, Severity severity);

    /// <param name="context">An object the engine log can point at.</param>
    void Log(string message, uint priority, Severity severity, object? context);
}

/// <summary>One output with its severity filter and category filters.</summary>
public interface ILoggerOutputConfig
{
    IReadOnlyList<CategoryConfig>? Categories { get; }

    Severity TypeFilter { get; }

    Type OutputProviderType { get; }

    /// <summary>True when this configuration replaces the logger's built-in output.</summary>
    bool DisableBuiltInOutput { get; }
}

/// <summary>Supplies an output configuration and says when it changes.</summary>
public interface ILoggerOutputConfigLoader
{
    ILoggerOutputConfig? Load();

    bool AutogenerateCategories { get; }

    event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;
}

/// <summary>The built-in output: everything, to the engine log.</summary>
public sealed class DefaultOutputConfig : ILoggerOutputConfig
{
    public IReadOnlyList<CategoryConfig>? Categories => null;

    public Severity TypeFilter => (Severity)int.MaxValue;

    public Type OutputProviderType => typeof(Output.EngineOutput);

    public bool DisableBuiltInOutput => false;
}
