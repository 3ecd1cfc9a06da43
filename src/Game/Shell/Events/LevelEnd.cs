using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace LevelEvents.SDK;

/// <summary>The end of a stage as the analytics tracker hears it: won or lost, before the shell's own events.</summary>
public sealed class LevelEnd : GameEvent
{
    public enum Result
    {
        win = 0,
        lost = 1,
    }

    public Result result;
    public bool newHighscore;
    public int levelId;
    public int adsWatchedToContinue;
    public int resultRange;
    public int distance;

    public static LevelEnd WinEvent() => new() { result = Result.win, levelId = GameContext.Stage };

    public static LevelEnd LostEvent() => new() { result = Result.lost, levelId = GameContext.Stage };
}
