using LevelEvents;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Bench;
using Nuzzleby.Playtest.Film;
using Tivaro.Kv;

namespace Nuzzleby.Playtest.Players;

/// <summary>What happened to one try at a stage.</summary>
public enum Outcome
{
    Won,
    Lost,
    TimedOut,
}

/// <summary>
/// Plays one stage scene on its own, as the stage runs without the meta scene: a touch starts it, the scripted
/// hands play it, and the stage's own end (clear or failure, as the shell's screens would show it) ends the try.
/// </summary>
public sealed class StageRun : IDisposable
{
    // A try that takes longer than this has gone wrong.
    const float Limit = 120;

    readonly World world;
    readonly FilmCamera? camera;
    readonly string? filmFolder;
    readonly string label;
    Outcome? ended;
    int shots;

    public StageRun(World world, string label, FilmCamera? camera, string? filmFolder)
    {
        this.world = world;
        this.label = label;
        this.camera = camera;
        this.filmFolder = filmFolder;
        EventBroadcaster.Subscribe<StageComplete>(Complete);
        EventBroadcaster.Subscribe<StageFailed>(Failed);
    }

    public int Frames { get; private set; }

    /// <summary>What the frames of the last try allocated once the stage was under way (its first second left out).</summary>
    public SteadyFrames Steady { get; private set; } = new();

    void Complete(StageComplete e) => ended = Outcome.Won;

    void Failed(StageFailed e) => ended = Outcome.Lost;

    /// <summary>Loads the stage afresh and plays it until it ends; the seconds of game time it took.</summary>
    public (Outcome Outcome, float Seconds) Play(LevelData level, IStagePlayer player, PlayerGoal goal, string take, float limit = Limit)
    {
        ended = null;
        GameContext.SetupLevel(level);
        foreach (var scene in world.Scenes.Loaded.ToArray()) world.Scenes.UnloadAsync(scene);
        var load = world.Scenes.LoadAsync(level.sceneName);
        world.RunUntil(() => load.IsDone, 10);
        if (load.Scene is null) return (Outcome.TimedOut, 0);
        world.Scenes.ActiveScene = load.Scene;
        Frames = 0;
        Steady = new SteadyFrames();
        var start = world.Time.Time;
        player.Begin(world, goal);
        var next = 0f;
        while (ended is null && world.Time.Time - start < limit)
        {
            player.Step(world);
            // The first second starts the stage: its effects, its screens and the first look of each camera.
            if (Frames >= 60) Steady.Frame(world);
            else world.Frame();
            Frames++;
            if (world.Time.UnscaledTime - start >= next)
            {
                Shoot(take, next == 0 ? "ready" : "play");
                next += 0.5f;
            }
        }
        world.Pointer.Release(0, world.Pointer.Position);
        world.Frame();
        Shoot(take, ended == Outcome.Won ? "cleared" : "ended");
        return (ended ?? Outcome.TimedOut, world.Time.Time - start);
    }

    void Shoot(string take, string moment)
    {
        if (camera is null || filmFolder is null) return;
        var path = Path.Combine(filmFolder, $"{label}-{take}-{shots++:D3}-{moment}.png");
        camera.Save(world, path);
    }

    public void Dispose()
    {
        EventBroadcaster.Unsubscribe<StageComplete>(Complete);
        EventBroadcaster.Unsubscribe<StageFailed>(Failed);
    }

    /// <summary>The scripted player for the level's type.</summary>
    public static IStagePlayer PlayerFor(LevelData level) =>
        StagePlayers.For(level.levelType) ?? throw new InvalidOperationException($"no scripted player plays {level.levelType.Name} stages");
}
