namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// The game's texts by string-table key, in the player's language. The boot hands it the localization service's
/// lookup; until then a key reads as itself.
/// </summary>
public static class Texts
{
    static Func<string, string?>? lookup;

    public static void Use(Func<string, string?> source) => lookup = source;

    /// <summary>Whether a lookup has been handed over yet.</summary>
    public static bool HasSource => lookup is not null;

    public static string Get(string key) => lookup?.Invoke(key) ?? key;

    public static string Get(string key, params object[] arguments)
    {
        var format = Get(key);
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, arguments);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
