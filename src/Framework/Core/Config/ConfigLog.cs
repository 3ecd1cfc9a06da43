using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Sandrake.Config;

/// <summary>Writes through <see cref="Log"/> once the logger exists, before that straight to the engine log.</summary>
internal static class ConfigLog
{
    public static void Info(string message)
    {
        if (Log.IsCreated) Log.Info(message);
        else EngineLogWriter.Write(LogLevel.Info, message);
    }

    public static void Warning(string message)
    {
        if (Log.IsCreated) Log.Warning(message);
        else EngineLogWriter.Write(LogLevel.Warning, message);
    }

    public static void Error(string message)
    {
        if (Log.IsCreated) Log.Error(message);
        else EngineLogWriter.Write(LogLevel.Error, message);
    }
}
