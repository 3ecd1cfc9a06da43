/*
 * Parses the command line, runs the game and turns the outcome into the exit code: 2 for arguments
 * that do not parse, 3 for no display, 4 for a data folder failure, 0 for help.
 */
using Nuzzleby.Desktop;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Engine.Storage;

return Run(args);

static int Run(string[] args)
{
    var options = CommandLine.Parse(args, out var problem);
    if (options is null)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    // DesktopGame.Run supplies the exit code itself unless one of these two exceptions ends it.
    try
    {
        return DesktopGame.Run(options);
    }
    catch (NoDisplayException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 3;
    }
    catch (DataFolderException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 4;
    }
}
