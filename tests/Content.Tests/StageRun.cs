using LevelEvents;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Players;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests;

/// <summary>One stage scene loaded on its own in a fresh world, played by a scripted player until the stage ends.</summary>
sealed class StageRun : IDisposable
{
    readonly TestWorld test = new();

    public StageRun()
    {
        GameContent.Register(World);
        if (!World.Prefabs.Exists(InstructionSequence.Prefab)) World.Prefabs.Register(InstructionSequence.Prefab, static parent => parent);
        EventBroadcaster.Subscribe<StageComplete>(Completed);
        EventBroadcaster.Subscribe<StageFailed>(Lost);
    }

    public World World => test.World;

    public Scene Scene { get; private set; } = null!;

    public int Complete { get; private set; }

    public int Failed { get; private set; }

    void Completed(StageComplete e) => Complete++;

    void Lost(StageFailed e) => Failed++;

    public void Load(LevelData level)
    {
        GameContext.SetupLevel(level);
        // As in a run that plays the stage scene on its own: an earlier test may have woken the meta scene.
        GameContext.MetaSceneActivated = false;
        StageReadyController.ReadyToStart = true;
        var load = World.Scenes.LoadAsync(level.sceneName);
        World.Frame();
        Scene = load.Scene!;
        World.Scenes.ActiveScene = Scene;
    }

    /// <summary>Steps the player until the stage reports its end, and a little after; the frames it took.</summary>
    public int Play(IStagePlayer player, PlayerGoal goal, int limit = 60 * 120)
    {
        player.Begin(World, goal);
        var frames = 0;
        while (Complete + Failed == 0 && frames++ < limit)
        {
            player.Step(World);
            World.Frame();
        }
        World.RunFrames(5);
        return frames;
    }

    public void Dispose()
    {
        EventBroadcaster.Unsubscribe<StageComplete>(Completed);
        EventBroadcaster.Unsubscribe<StageFailed>(Lost);
        test.Dispose();
    }
}
