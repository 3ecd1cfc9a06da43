using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Plays one stage scene on its own with the scripted player of its level type, out to win (or with --lose, to lose),
/// and films it every half second and at its end.
/// </summary>
public sealed class StageCommand : ICommand
{
    static IEnumerable<LevelData> Levels => LevelList.AllLevels;

    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "stage takes one scene name" : arguments.Value("--film") is null ? "stage needs --film DIR" : "";
        if (problem.Length == 0 && !Levels.Any(l => l.sceneName == arguments.Words[0])) problem = $"no level plays the scene '{arguments.Words[0]}'";
        if (problem.Length == 0) arguments.Int("--frames", out problem);
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        var level = Levels.First(l => l.sceneName == arguments.Words[0]);
        var folder = arguments.Value("--film")!;
        var limit = arguments.Int("--frames", out _) ?? 60 * 90;
        var player = StagePlayers.For(level.levelType);
        if (player is null)
        {
            Console.Error.WriteLine($"no scripted player plays {level.levelType}");
            return 1;
        }
        using var display = VirtualDisplay.Ensure();
        using var camera = new FilmCamera();
        using var session = new Session(1);
        var world = session.World;
        var ended = "";
        void Complete(LevelEvents.StageComplete e) => ended = "cleared";
        void Failed(LevelEvents.StageFailed e) => ended = "failed";
        Tivaro.Kv.EventBroadcaster.Subscribe<LevelEvents.StageComplete>(Complete);
        Tivaro.Kv.EventBroadcaster.Subscribe<LevelEvents.StageFailed>(Failed);
        GameContext.SetupLevel(level);
        StageReadyController.ReadyToStart = true;
        var load = world.Scenes.LoadAsync(level.sceneName);
        world.RunUntil(() => load.IsDone, 10);
        world.Scenes.ActiveScene = load.Scene!;
        player.Begin(world, arguments.Has("--lose") ? PlayerGoal.Lose : PlayerGoal.Win);
        var frame = 0;
        for (; frame < limit && ended.Length == 0; frame++)
        {
            player.Step(world);
            world.Frame();
            if (frame % 30 == 0) Save(camera, world, folder, level.sceneName, frame);
        }
        world.RunFrames(20);
        Save(camera, world, folder, level.sceneName, frame + 20);
        Tivaro.Kv.EventBroadcaster.Unsubscribe<LevelEvents.StageComplete>(Complete);
        Tivaro.Kv.EventBroadcaster.Unsubscribe<LevelEvents.StageFailed>(Failed);
        Console.WriteLine($"{level.sceneName}: {(ended.Length > 0 ? ended : "did not end")} after {frame / 60f:F1} s");
        return session.Check(ended.Length > 0 ? null : "the stage did not end");
    }

    static void Save(FilmCamera camera, Nuzzleby.Engine.World world, string folder, string name, int frame)
    {
        var path = Path.Combine(folder, $"{name}-{frame:D4}.png");
        camera.Save(world, path);
    }
}
