namespace Sandrake.CrossPromo;

/// <summary>Reads the data text of a native ad event.</summary>
public static class AdEventData
{
    /// <summary>True only for the word true in any letter case, white space around it ignored.</summary>
    public static bool ParseBool(string? data) => string.Equals(data?.Trim(), "true", StringComparison.OrdinalIgnoreCase);
}
