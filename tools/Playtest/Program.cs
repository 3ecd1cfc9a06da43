/*
 * Turns the command line into one command object, runs it and exits with the command's own result,
 * or with 2 when the line is refused and 1 when the run stops on an expected exception.
 */
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Commands;

const string usage = """
    usage: Playtest play LEVEL|SCENE|all [--lose] --seed N [--film DIR]
           Playtest campaign --seed N
           Playtest monkey --frames N --seed N
           Playtest sheet NAME --film DIR [--only WORDS]
           Playtest film SCENE --film DIR [--frames N] [--seed N] [--play win|lose]
           Playtest stage SCENE --film DIR [--lose] [--frames N]
           Playtest bench [--quick]
           Playtest reliability [--kills N] [--seed N]
    """;

var arguments = Arguments.Parse(args, out var problem);
// A null `arguments` falls to the last arm too, so a failed parse also gives no command. Four of
// the names accepted here are left out of `usage`.
ICommand? command = arguments?.Command switch
{
    "play" => new PlayCommand(),
    "campaign" => new CampaignCommand(),
    CampaignCommand.BeforeRestartCommand => new CampaignCommand(beforeRestart: true),
    "monkey" => new MonkeyCommand(),
    "sheet" => new SheetCommand(),
    "film" => new FilmCommand(),
    "stage" => new StageCommand(),
    "bench" => new BenchCommand(),
    "reliability" => new ReliabilityCommand(),
    "bare-window" => new BareWindowCommand(),
    "start-game" => new StartCommand(),
    "bench-part" => new BenchPartCommand(),
    _ => null,
};
// The order matters: `Accepts` runs only once both are non-null, and then its `problem` replaces
// the parser's.
if (arguments is null || command is null || !command.Accepts(arguments, out problem))
{
    // An unmatched name with `problem` still empty gets the fallback text.
    Console.Error.WriteLine(problem.Length > 0 ? problem : $"unknown command '{arguments?.Command}'");
    Console.Error.WriteLine(usage);
    return 2;
}
// Other exception types pass through uncaught, keeping their stack trace.
try
{
    return command.Run(arguments);
}
catch (Exception exception) when (exception is InvalidOperationException or Nuzzleby.Desktop.Platform.NoDisplayException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
