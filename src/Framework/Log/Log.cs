/*
 * Gives the program one shared logger, made at first use. The Info, Warning and Error families
 * differ in what they pass to Write: a finished message, a builder delegate, or a format string
 * with its arguments. Write forwards to the Logger, whose filters decide whether the last two are
 * turned into text at all. The Instance getter creates that Logger under a lock and gives null to
 * calls made from within its creation, so the members here treat a null logger as nothing to do or
 * answer with a default.
 */
using Sandrake.FilteredLogger;

namespace Sandrake;

/// <summary>
/// The framework's static logger. Messages are filtered by the caller's category and formatted only for an
/// output that shows them.
/// </summary>
public static class Log
{
    /// <summary>
    /// Guards creation. The thread holding it may enter again, so a message logged from inside the
    /// Logger constructor reaches the check of the creating flag instead of deadlocking.
    /// </summary>
    static readonly Lock Gate = new();
    /// <summary>
    /// Stays null if the Logger constructor throws, in which case the next call tries again.
    /// </summary>
    static Logger? logger;
    /// <summary>
    /// Changed only under Gate, and true just while the Logger constructor runs.
    /// </summary>
    static bool creating;

    /// <summary>False until the logger exists, and while it is being created.</summary>
    public static bool IsCreated => logger is not null && !creating;

    /// <summary>
    /// Null only for the thread that is busy creating the logger; other threads wait at the lock
    /// and then get the finished one.
    /// </summary>
    static Logger? Instance
    {
        get
        {
            // Once the logger exists, calls return here without taking the lock.
            if (logger is not null) return logger;
            lock (Gate)
            {
                // A message logged while the logger is being created goes nowhere rather than recursing.
                if (creating) return null;
                // Another thread may have finished the logger while this one waited for the lock.
                if (logger is not null) return logger;
                creating = true;
                try
                {
                    logger = new Logger();
                }
                finally
                {
                    // Must run even when the constructor throws: if the flag stayed true, later
                    // calls would get null for good.
                    creating = false;
                }
                return logger;
            }
        }
    }

    /// <summary>
    /// Makes the logger now, on the calling thread, rather than at the first message: setting it up takes tens of
    /// milliseconds. It takes up the configuration's "logger" node whenever the configuration loads.
    /// </summary>
    public static void Prepare() => _ = Instance;

    /// <summary>
    /// Whether callers are looked up on the call stack for category filters. A configuration change
    /// reported by a loader works the value out anew and replaces one set here.
    /// </summary>
    public static bool AutogenerateCategories
    {
        get => Instance?.AutogenerateCategories ?? true;
        set
        {
            // Without a logger, which means during its creation, the value is dropped.
            if (Instance is { } l) l.AutogenerateCategories = value;
        }
    }

    /// <summary>
    /// Configurations are told apart by reference: adding the same object twice logs a warning and
    /// changes nothing.
    /// </summary>
    public static void AddConfig(ILoggerOutputConfig config) => Instance?.AddConfig(config);

    /// <summary>
    /// Takes the very object that was added; one that is not registered is ignored.
    /// </summary>
    public static void RemoveConfig(ILoggerOutputConfig config) => Instance?.RemoveConfig(config);

    /// <summary>
    /// Asks the default configuration: the first registered one that replaces the built-in output,
    /// or else the built-in one. Priority counts as 0, so a matching category with a higher minimum
    /// answers false. The answer is also false while the logger is being created.
    /// </summary>
    public static bool CanDisplayLog(Severity severity) => Instance?.CanDisplay(null, 0, severity) ?? false;

    public static bool CanDisplayLog(uint priority, Severity severity) => Instance?.CanDisplay(null, priority, severity) ?? false;

    /// <summary>
    /// A configuration that is not registered answers true, since there is no filter to hold the
    /// message back.
    /// </summary>
    public static bool CanDisplayLog(ILoggerOutputConfig outputConfig, Severity severity) => Instance?.CanDisplay(outputConfig, 0, severity) ?? false;

    public static bool CanDisplayLog(ILoggerOutputConfig outputConfig, uint priority, Severity severity) =>
        Instance?.CanDisplay(outputConfig, priority, severity) ?? false;

    /// <summary>
    /// Callers fill one of message, builder and args; were several set, Logger.Write would take
    /// them in that order. Frames of this class are skipped when the caller is looked up, so
    /// overloads may pass through here freely, but a wrapper in another class would itself count as
    /// the caller and lend its own category.
    /// </summary>
    static void Write(Severity severity, uint priority, object? context, string? message, Func<string>? builder = null, MessageArgs? args = null) =>
        Instance?.Write(severity, priority, context, message, builder, args);

    public static void Info(string message) => Write(Severity.Info, 0, null, message);

    /// <summary>
    /// The priority must be a uint or a constant that fits one. An int variable does not convert
    /// and would bind to the context overload, leaving the priority at 0.
    /// </summary>
    public static void Info(string message, uint priority) => Write(Severity.Info, priority, null, message);

    /// <summary>
    /// The context is handed on to the output and has no influence on the filters.
    /// </summary>
    public static void Info(string message, object? context) => Write(Severity.Info, 0, context, message);

    public static void Info(string message, uint priority, object? context) => Write(Severity.Info, priority, context, message);

    /// <summary>
    /// The builder runs once for each output that shows the message, and not at all when none does,
    /// so it should have no side effects.
    /// </summary>
    public static void Info(Func<string> messageBuilder) => Write(Severity.Info, 0, null, null, messageBuilder);

    public static void Info(Func<string> messageBuilder, uint priority) => Write(Severity.Info, priority, null, null, messageBuilder);

    public static void Info(Func<string> messageBuilder, object? context) => Write(Severity.Info, 0, context, null, messageBuilder);

    public static void Info(Func<string> messageBuilder, uint priority, object? context) => Write(Severity.Info, priority, context, null, messageBuilder);

    /// <summary>
    /// The arguments are gathered at the call, but GetMessage is left until an output shows the
    /// message. The number after the three slots counts those in use, here 1.
    /// </summary>
    public static void InfoFormat(string format, object? arg1) => Write(Severity.Info, 0, null, null, null, new MessageArgs(format, arg1, null, null, 1, null));

    public static void InfoFormat(string format, object? arg1, object? arg2) =>
        Write(Severity.Info, 0, null, null, null, new MessageArgs(format, arg1, arg2, null, 2, null));

    public static void InfoFormat(string format, object? arg1, object? arg2, object? arg3) =>
        Write(Severity.Info, 0, null, null, null, new MessageArgs(format, arg1, arg2, arg3, 3, null));

    /// <summary>
    /// Serves calls with four or more arguments, with none, or with a ready-made object array; one
    /// to three arguments bind to the overloads above and need no array. ParametersCount stands in
    /// for the slot count when the arguments are in the array.
    /// </summary>
    public static void InfoFormat(string format, params object?[] args) =>
        Write(Severity.Info, 0, null, null, null, new MessageArgs(format, null, null, null, MessageArgs.ParametersCount, args));

    /// <summary>
    /// The priority comes first in the format overloads, because after the format string it would
    /// be taken for an argument: InfoFormat("{0}", 5u) has priority 0.
    /// </summary>
    public static void InfoFormat(uint priority, string format, object? arg1) =>
        Write(Severity.Info, priority, null, null, null, new MessageArgs(format, arg1, null, null, 1, null));

    public static void InfoFormat(uint priority, string format, object? arg1, object? arg2) =>
        Write(Severity.Info, priority, null, null, null, new MessageArgs(format, arg1, arg2, null, 2, null));

    public static void InfoFormat(uint priority, string format, object? arg1, object? arg2, object? arg3) =>
        Write(Severity.Info, priority, null, null, null, new MessageArgs(format, arg1, arg2, arg3, 3, null));

    public static void InfoFormat(uint priority, string format, params object?[] args) =>
        Write(Severity.Info, priority, null, null, null, new MessageArgs(format, null, null, null, MessageArgs.ParametersCount, args));

    /// <summary>
    /// The same set of overloads as for Info. Under the default release filter of
    /// LoggerConfiguratorConfigNode these pass, while Info messages do not.
    /// </summary>
    public static void Warning(string message) => Write(Severity.Warning, 0, null, message);

    public static void Warning(string message, uint priority) => Write(Severity.Warning, priority, null, message);

    public static void Warning(string message, object? context) => Write(Severity.Warning, 0, context, message);

    public static void Warning(string message, uint priority, object? context) => Write(Severity.Warning, priority, context, message);

    public static void Warning(Func<string> messageBuilder) => Write(Severity.Warning, 0, null, null, messageBuilder);

    public static void Warning(Func<string> messageBuilder, uint priority) => Write(Severity.Warning, priority, null, null, messageBuilder);

    public static void Warning(Func<string> messageBuilder, object? context) => Write(Severity.Warning, 0, context, null, messageBuilder);

    public static void Warning(Func<string> messageBuilder, uint priority, object? context) => Write(Severity.Warning, priority, context, null, messageBuilder);

    /// <summary>
    /// Arguments are read when the text is made, on the calling thread and before this call
    /// returns.
    /// </summary>
    public static void WarningFormat(string format, object? arg1) => Write(Severity.Warning, 0, null, null, null, new MessageArgs(format, arg1, null, null, 1, null));

    public static void WarningFormat(string format, object? arg1, object? arg2) =>
        Write(Severity.Warning, 0, null, null, null, new MessageArgs(format, arg1, arg2, null, 2, null));

    public static void WarningFormat(string format, object? arg1, object? arg2, object? arg3) =>
        Write(Severity.Warning, 0, null, null, null, new MessageArgs(format, arg1, arg2, arg3, 3, null));

    public static void WarningFormat(string format, params object?[] args) =>
        Write(Severity.Warning, 0, null, null, null, new MessageArgs(format, null, null, null, MessageArgs.ParametersCount, args));

    public static void WarningFormat(uint priority, string format, object? arg1) =>
        Write(Severity.Warning, priority, null, null, null, new MessageArgs(format, arg1, null, null, 1, null));

    public static void WarningFormat(uint priority, string format, object? arg1, object? arg2) =>
        Write(Severity.Warning, priority, null, null, null, new MessageArgs(format, arg1, arg2, null, 2, null));

    public static void WarningFormat(uint priority, string format, object? arg1, object? arg2, object? arg3) =>
        Write(Severity.Warning, priority, null, null, null, new MessageArgs(format, arg1, arg2, arg3, 3, null));

    public static void WarningFormat(uint priority, string format, params object?[] args) =>
        Write(Severity.Warning, priority, null, null, null, new MessageArgs(format, null, null, null, MessageArgs.ParametersCount, args));

    /// <summary>
    /// Errors get no exemption from the filters: a category with a minimum priority of 5 hides an
    /// error logged at priority 0.
    /// </summary>
    public static void Error(string message) => Write(Severity.Error, 0, null, message);

    public static void Error(string message, uint priority) => Write(Severity.Error, priority, null, message);

    public static void Error(string message, object? context) => Write(Severity.Error, 0, context, message);

    public static void Error(string message, uint priority, object? context) => Write(Severity.Error, priority, context, message);

    public static void Error(Func<string> messageBuilder) => Write(Severity.Error, 0, null, null, messageBuilder);

    public static void Error(Func<string> messageBuilder, uint priority) => Write(Severity.Error, priority, null, null, messageBuilder);

    public static void Error(Func<string> messageBuilder, object? context) => Write(Severity.Error, 0, context, null, messageBuilder);

    public static void Error(Func<string> messageBuilder, uint priority, object? context) => Write(Severity.Error, priority, context, null, messageBuilder);

    /// <summary>
    /// As with the other severities, an error that no output shows is not formatted.
    /// </summary>
    public static void ErrorFormat(string format, object? arg1) => Write(Severity.Error, 0, null, null, null, new MessageArgs(format, arg1, null, null, 1, null));

    public static void ErrorFormat(string format, object? arg1, object? arg2) =>
        Write(Severity.Error, 0, null, null, null, new MessageArgs(format, arg1, arg2, null, 2, null));

    public static void ErrorFormat(string format, object? arg1, object? arg2, object? arg3) =>
        Write(Severity.Error, 0, null, null, null, new MessageArgs(format, arg1, arg2, arg3, 3, null));

    public static void ErrorFormat(string format, params object?[] args) =>
        Write(Severity.Error, 0, null, null, null, new MessageArgs(format, null, null, null, MessageArgs.ParametersCount, args));

    public static void ErrorFormat(uint priority, string format, object? arg1) =>
        Write(Severity.Error, priority, null, null, null, new MessageArgs(format, arg1, null, null, 1, null));

    public static void ErrorFormat(uint priority, string format, object? arg1, object? arg2) =>
        Write(Severity.Error, priority, null, null, null, new MessageArgs(format, arg1, arg2, null, 2, null));

    public static void ErrorFormat(uint priority, string format, object? arg1, object? arg2, object? arg3) =>
        Write(Severity.Error, priority, null, null, null, new MessageArgs(format, arg1, arg2, arg3, 3, null));

    public static void ErrorFormat(uint priority, string format, params object?[] args) =>
        Write(Severity.Error, priority, null, null, null, new MessageArgs(format, null, null, null, MessageArgs.ParametersCount, args));
}
