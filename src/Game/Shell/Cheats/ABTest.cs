using Nuzzleby.Engine;

namespace Nuzzleby.Game.Shell.Cheats;

/// <summary>
/// Named text values for trying variants of the game, in memory for the run. A feature asks for its value with a
/// default and can be re-applied whenever the value changes; the developer console sets values by hand.
/// </summary>
public static class ABTest
{
    static readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public static event Action<string, string>? OnABTestValueSet;

    /// <summary>The key's value, registering it with <paramref name="defaultValue"/> the first time it is asked for.</summary>
    public static string GetABTestValue(string key, string defaultValue)
    {
        if (values.TryGetValue(key, out var value)) return value;
        values[key] = defaultValue;
        World.Current?.Log.Info("ABTest " + key + " registered.");
        return defaultValue;
    }

    public static void SetABTestValue(string key, string value)
    {
        values[key] = value;
        OnABTestValueSet?.Invoke(key, value);
    }

    /// <summary>Applies the key's value now and again on every later set of exactly this key, for the rest of the run.</summary>
    public static void ApplyABTest(string key, string defaultValue, Action<string> applier)
    {
        applier(GetABTestValue(key, defaultValue));
        OnABTestValueSet += (setKey, value) =>
        {
            if (string.Equals(setKey, key, StringComparison.Ordinal)) applier(value);
        };
    }
}
