using Nuzzleby.Engine.Diagnostics;

namespace Sandrake.Engine;

/// <summary>Writes to the attached world's console log, or to standard error before a world is attached.</summary>
public static class EngineLogWriter
{
    public static void Write(LogLevel level, string message)
    {
        if (Application.EngineLog is { } log) log.Write(level, message);
        else EngineLog.Console(new LogEntry(level, message));
    }
}
