namespace Nuzzleby.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine's console log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's console log. Everything the game writes ends here; sinks decide where it goes
/// (the terminal, a file, a test's capture).
/// </summary>
public sealed class EngineLog
{
    readonly List<Action<LogEntry>> sinks = [];
    readonly Lock gate = new();

    public int ErrorCount { get; private set; }

    public void AddSink(Action<LogEntry> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void RemoveSink(Action<LogEntry> sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            var entry = new LogEntry(level, message);
            foreach (var sink in sinks) sink(entry);
        }
    }

    /// <summary>Writes to standard error, with the level in front of warnings and errors.</summary>
    public static void Console(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        System.Console.Error.WriteLine(prefix + entry.Message);
    }
}
