namespace Sandrake.Utility;

/// <summary>Masks identifiers and secrets before they reach a log: only the last four characters stay readable.</summary>
public static class Redact
{
    public static string Identifier(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(none)";
        return value.Length <= 4 ? new string('*', value.Length) : "***" + value[^4..];
    }
}
