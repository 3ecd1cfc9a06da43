using System.Globalization;
using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Ferrowin.Zephlow;

public static class Utils
{
    /// <summary>
    /// The layer's lines that belong in the engine's console log whatever the framework logger's filters say:
    /// start-up trouble, consent warnings and the uploads' outcomes.
    /// </summary>
    public static class Log
    {
        public static void Info(string message) => EngineLogWriter.Write(LogLevel.Info, message);

        public static void InfoFormat(string format, params object?[] args) => Info(Format(format, args));

        public static void Warning(string message) => EngineLogWriter.Write(LogLevel.Warning, message);

        public static void WarningFormat(string format, params object?[] args) => Warning(Format(format, args));

        public static void Error(string message) => EngineLogWriter.Write(LogLevel.Error, message);

        public static void ErrorFormat(string format, params object?[] args) => Error(Format(format, args));

        static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
    }
}

public static class StringExtensions
{
    /// <summary>The parts of the text between separators, leaving out the empty ones.</summary>
    public static string[] SplitWithoutEmpty(this string text, char separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <inheritdoc cref="SplitWithoutEmpty(string, char)"/>
    public static string[] SplitWithoutEmpty(this string text, string separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
}
