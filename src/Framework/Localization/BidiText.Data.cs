/*
 * Fills BidiText's two lookup tables from JSON and sends its warning about a missing ICU library
 * to the log.
 */
using Sandrake.Serialization.Json;

namespace Sandrake.Localization;

public static partial class BidiText
{
    /// <summary>Takes the composition tables of the shipped bidi data ("decomMapping" and "composeMapping").</summary>
    public static void SetData(string json)
    {
        // Parsing comes before clearing, so JSON that throws here leaves the previous tables in
        // place.
        var tree = Json.GetPropertyTreeFromJson(json);
        decompositions.Clear();
        compositions.Clear();
        if (tree.GetPropertyTree("decomMapping") is { } decom)
        {
            foreach (var (key, value) in decom.Properties)
            {
                // Keys are decimal UTF-16 codes: "1570" becomes U+0622.
                if (ushort.TryParse(key, out var code)) decompositions[(char)code] = value.Value ?? "";
                else Log.Warning($"Could not parse {key} to char");
            }
        }
        if (tree.GetPropertyTree("composeMapping") is { } compose)
        {
            foreach (var (key, value) in compose.Properties)
            {
                // The table maps to one char, so longer or empty values are skipped.
                if (value.Value is { Length: 1 } composed) compositions[key] = composed[0];
            }
        }
    }

    static partial void WarnMissingIcu(string message) => Log.Warning(message);
}
