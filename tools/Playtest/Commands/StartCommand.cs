using Nuzzleby.Content;
using Nuzzleby.Desktop;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// The game started in its window as a player starts it, saying on standard error when each screen first takes a
/// tap: the privacy notice (which it accepts at once), the first stage's ready screen, or home. It closes once the
/// ready screen or home takes a tap. The bench times these lines from outside.
/// </summary>
public sealed class StartCommand : ICommand
{
    public const string Notice = "notice", Ready = "ready", Home = "home";

    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "start-game takes the game's data folder" : "";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        using var game = DesktopGame.Open(new GameOptions(Path.GetFullPath(arguments.Words[0]), Verbose: false, Help: false));
        var world = game.World;
        var words = new ScreenWords(world);
        var accepted = false;

        // Ten seconds on the wall clock is far past any start worth timing.
        while (game.Running && game.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Frame();
            if (!accepted && words.TakesTap("Accept & Continue") is { } accept)
            {
                Say(Notice, game);
                world.Pointer.Press(0, accept);
                game.Frame();
                world.Pointer.Release(0, accept);
                accepted = true;
                continue;
            }
            // The saved stage number is read once the meta scene has loaded the player's save.
            if (!world.Scenes.IsLoaded(GameContent.MetaScene)) continue;
            if (words.TakesTap(Texts.Get("tap_to_start")) is not null)
            {
                Say(Ready, game);
                return 0;
            }
            if (words.TakesTap(Texts.Get("play_stage", GameContext.Stage)) is not null)
            {
                Say(Home, game);
                return 0;
            }
        }
        Console.Error.WriteLine("no screen took a tap");
        return 1;
    }

    static void Say(string screen, DesktopGame game) => Console.Error.WriteLine($"takes a tap: {screen} at {game.Elapsed.TotalMilliseconds:F0} ms");
}
