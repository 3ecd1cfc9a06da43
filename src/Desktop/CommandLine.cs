/*
 * Turns the argument list into a GameOptions, or into null with the reason in problem, stopping at
 * the first argument it cannot accept.
 */
namespace Nuzzleby.Desktop;

/// <summary>What the game was started with.</summary>
public sealed record GameOptions(string DataFolder, bool Verbose, bool Help);

/// <summary>Reads the game's few command-line options.</summary>
public static class CommandLine
{
    public const string Usage = "usage: Nuzzleby [--data DIR] [--verbose]";

    /// <summary>The user's own data folder for the game, as the operating system has it.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Nuzzleby");

    /// <summary>
    /// Help is only a flag in the result, so arguments after it are still checked.
    /// </summary>
    public static GameOptions? Parse(string[] args, out string problem)
    {
        problem = "";
        var data = DefaultDataFolder;
        var verbose = false;
        var help = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A value that is missing, empty or starts with two dashes falls to the next case,
                // so "--data --verbose" is an error, not a folder. The ++i steps over the value so
                // the loop does not read it as an option.
                case "--data" when i + 1 < args.Length && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    data = args[++i];
                    break;
                case "--data":
                    problem = "--data needs a folder";
                    return null;
                case "--verbose":
                    verbose = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    problem = $"unknown argument '{args[i]}'";
                    return null;
            }
        }
        // A relative folder is resolved against the current directory here.
        return new GameOptions(Path.GetFullPath(data), verbose, help);
    }
}
