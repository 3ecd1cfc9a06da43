namespace Sandrake.FilteredLogger;

/// <summary>Message severities as flags, so that a filter is a mask of them.</summary>
[Flags]
public enum Severity
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
    All = 7,
}
