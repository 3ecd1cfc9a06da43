using System.Globalization;

namespace Sandrake.FilteredLogger;

/// <summary>A format and its arguments, formatted only when an output shows the message.</summary>
public readonly record struct MessageArgs(string format, object? arg1, object? arg2, object? arg3, short argsCount, object?[]? parameters)
{
    /// <summary>The count that marks an argument array.</summary>
    public const short ParametersCount = 32767;

    public string GetMessage() => argsCount switch
    {
        1 => string.Format(CultureInfo.InvariantCulture, format, arg1),
        2 => string.Format(CultureInfo.InvariantCulture, format, arg1, arg2),
        3 => string.Format(CultureInfo.InvariantCulture, format, arg1, arg2, arg3),
        ParametersCount => string.Format(CultureInfo.InvariantCulture, format, parameters ?? []),
        _ => format,
    };
}
