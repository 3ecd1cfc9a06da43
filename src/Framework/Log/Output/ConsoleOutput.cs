namespace Sandrake.FilteredLogger.Output;

/// <summary>Writes each message as one line on the console.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(string message, uint priority, Severity severity) => Console.WriteLine(message);

    public void Log(string message, uint priority, Severity severity, object? context) => Console.WriteLine(message);
}
