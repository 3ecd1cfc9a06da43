/*
 * Holds what Logger.Shows checks for a matching category, with helpers that build the severity
 * mask from separate switches.
 */
namespace Sandrake.FilteredLogger;

/// <summary>The filter of one dot-separated category: which severities pass, and from which priority on.</summary>
public sealed class CategoryConfig
{
    public string category = "";
    /// <summary>
    /// All 31 value bits are set, so no severity is held back until this is narrowed.
    /// </summary>
    public Severity logTypeFilter = (Severity)int.MaxValue;
    public uint minimumPriority;
    public bool readOnlyCategory;

    public CategoryConfig() { }

    public CategoryConfig(string category, Severity logTypeFilter = (Severity)int.MaxValue, uint minimumPriority = 0)
    {
        this.category = category;
        this.logTypeFilter = logTypeFilter;
        this.minimumPriority = minimumPriority;
    }

    /// <summary>
    /// Info is 1, warning 2 and error 4, so info and error without warning give 5.
    /// </summary>
    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (Severity)((logInfo ? 1 : 0) | (logWarning ? 1 : 0) << 1 | (logError ? 1 : 0) << 2);

    /// <summary>
    /// Needs at least three entries, in the order info, warning, error.
    /// </summary>
    public static Severity EvaluateSeverityFilter(bool[] severityStates) =>
        EvaluateSeverityFilter(severityStates[0], severityStates[1], severityStates[2]);

    public override string ToString() => category;
}
