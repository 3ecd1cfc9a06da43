using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Sandrake.FilteredLogger.Output;

/// <summary>Writes each message unchanged to the engine's console log at the same level.</summary>
public sealed class EngineOutput : ILoggerOutput
{
    public void Log(string message, uint priority, Severity severity) => Log(message, priority, severity, null);

    public void Log(string message, uint priority, Severity severity, object? context)
    {
        var level = severity switch
        {
            Severity.Error => LogLevel.Error,
            Severity.Warning => LogLevel.Warning,
            _ => LogLevel.Info,
        };
        // The engine log has no links to objects; the context is named after the message.
        EngineLogWriter.Write(level, context is null ? message : $"{message} ({context})");
    }
}
