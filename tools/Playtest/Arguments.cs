/*
 * Parse sorts the raw words in one pass into a command, options and positional words, or returns
 * null and fills problem at the first word it can't accept. The lookups then take an option by its
 * full name, dashes included.
 */
namespace Nuzzleby.Playtest;

/// <summary>The command line: a command, its positional words and its options.</summary>
public sealed class Arguments
{
    readonly Dictionary<string, string?> options = [];
    readonly List<string> words = [];

    /// <summary>
    /// Flags are stored with a null value, so Value returns null for a flag that was given just as
    /// for one that wasn't; only Has tells them apart.
    /// </summary>
    static readonly HashSet<string> Flags = ["--lose", "--quick"];
    static readonly HashSet<string> Valued = ["--seed", "--film", "--frames", "--play", "--kills", "--data", "--only"];

    public string Command { get; private set; } = "";

    public IReadOnlyList<string> Words => words;

    public static Arguments? Parse(string[] args, out string problem)
    {
        problem = "";
        var parsed = new Arguments();
        if (args.Length == 0)
        {
            problem = "no command";
            return null;
        }
        parsed.Command = args[0];
        for (var i = 1; i < args.Length; i++)
        {
            var arg = args[i];
            if (Flags.Contains(arg)) parsed.options[arg] = null;
            else if (Valued.Contains(arg))
            {
                if (i + 1 >= args.Length)
                {
                    problem = $"{arg} needs a value";
                    return null;
                }
                // The next word is taken as it stands, even if it begins with dashes, and the
                // increment keeps it from being parsed again. A repeated option keeps its last
                // value.
                parsed.options[arg] = args[++i];
            }
            else if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                problem = $"unknown option '{arg}'";
                return null;
            }
            else parsed.words.Add(arg);
        }
        return parsed;
    }

    public bool Has(string option) => options.ContainsKey(option);

    public string? Value(string option) => options.GetValueOrDefault(option);

    /// <summary>An integer option; null when absent, and a problem when it isn't a whole number.</summary>
    public int? Int(string option, out string problem)
    {
        problem = "";
        if (!options.TryGetValue(option, out var text)) return null;
        if (int.TryParse(text, out var value)) return value;
        // Overflow ends here too: 3000000000 is digits only but doesn't fit an int.
        problem = $"{option} takes a whole number, not '{text}'";
        return null;
    }
}
