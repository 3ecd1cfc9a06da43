using LevelEvents;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Bench;
using Nuzzleby.Playtest.Players;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests;

/// <summary>
/// One level's stage scene played on its own, as a run without the meta scene has it, counting how often it reports
/// a clear and a failure. The scripted player only moves and presses the pointer.
/// </summary>
sealed class StageAlone : IDisposable
{
    int complete;
    int failed;

    public StageAlone(TestWorld test, LevelData level)
    {
        World = test.World;
        GameContent.Register(World);
        // Where the game has no instruction stripe yet, play starts straight after the tap.
        if (!World.Prefabs.Exists(InstructionSequence.Prefab)) World.Prefabs.Register(InstructionSequence.Prefab, static parent => parent);
        GameContext.SetupLevel(level);
        // As in a run that plays the stage scene on its own: an earlier test may have woken the meta scene.
        GameContext.MetaSceneActivated = false;
        StageReadyController.ReadyToStart = true;
        EventBroadcaster.Subscribe<StageComplete>(Complete);
        EventBroadcaster.Subscribe<StageFailed>(Failed);
        var load = World.Scenes.LoadAsync(level.sceneName);
        World.Frame();
        Scene = load.Scene!;
        World.Scenes.ActiveScene = Scene;
    }

    /// <summary>Each level's scene played once to win and once to lose, as theory data.</summary>
    public static TheoryData<string, PlayerGoal> WinAndLose(IEnumerable<LevelData> levels)
    {
        var data = new TheoryData<string, PlayerGoal>();
        foreach (var level in levels)
            foreach (var goal in new[] { PlayerGoal.Win, PlayerGoal.Lose })
                data.Add(level.sceneName, goal);
        return data;
    }

    public World World { get; }

    public Scene Scene { get; }

    public int Completions => complete;

    public int Failures => failed;

    /// <summary>
    /// Lets <paramref name="player"/> play until the stage reports an end or the frames run out; the frames played.
    /// With <paramref name="steady"/> it counts what the frames after the first second allocate.
    /// </summary>
    public int Play(IStagePlayer player, PlayerGoal goal, int maxFrames, SteadyFrames? steady = null)
    {
        player.Begin(World, goal);
        var frames = 0;
        while (complete + failed == 0 && frames++ < maxFrames)
        {
            player.Step(World);
            // The first second starts the stage; the frames after it are the steady ones.
            if (steady is not null && frames > 60) steady.Frame(World);
            else World.Frame();
        }
        return frames;
    }

    void Complete(StageComplete e) => complete++;

    void Failed(StageFailed e) => failed++;

    public void Dispose()
    {
        EventBroadcaster.Unsubscribe<StageComplete>(Complete);
        EventBroadcaster.Unsubscribe<StageFailed>(Failed);
    }
}
