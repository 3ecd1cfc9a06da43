using System.Globalization;
using System.Text.RegularExpressions;
using Nuzzleby.Engine.Storage;

namespace Nuzzleby.Game.Shell.Utility;

/// <summary>Reads a CSV text with a header line into rows of values by column name.</summary>
public static partial class CSVReader
{
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";
    public const string LINE_SPLIT_RE = "\r\n|\n\r|\n|\r";
    static readonly char[] TRIM_CHARS = ['"'];

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex Fields();

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex Lines();

    /// <summary>
    /// The rows after the header; whole numbers read as int, decimal fractions (with a point) as float, the rest as text.
    /// Columns whose name begins with "//" are left out.
    /// </summary>
    public static List<Dictionary<string, object>> Read(string text)
    {
        var rows = new List<Dictionary<string, object>>();
        var lines = Lines().Split(text);
        if (lines.Length <= 1) return rows;
        var header = Fields().Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var values = Fields().Split(lines[i]);
            if (values.Length == 0) continue;
            var row = new Dictionary<string, object>();
            for (var j = 0; j < header.Length && j < values.Length; j++)
            {
                if (header[j].StartsWith("//", StringComparison.Ordinal)) continue;
                var value = values[j].TrimStart(TRIM_CHARS).TrimEnd(TRIM_CHARS).Replace("\\", "", StringComparison.Ordinal)
                    .Replace("<br>", "\n", StringComparison.Ordinal).Replace("<c>", ",", StringComparison.Ordinal);
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) row[header[j]] = whole;
                else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction)) row[header[j]] = fraction;
                else row[header[j]] = value;
            }
            rows.Add(row);
        }
        return rows;
    }

    public static List<Dictionary<string, object>> ReadResource(Resources resources, string path) => Read(resources.ReadText(path) ?? "");
}
