using LevelEvents;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// One try at a stage scene on its own, as it runs without the meta scene: a touch starts it, a scripted player
/// plays it, and the stage's own report (clear or failure) ends it. Null when it timed out.
/// </summary>
public static class StageTry
{
    /// <summary>
    /// Readies the run for a stage played alone: no meta scene and the ready flag up, as at the start of a run,
    /// whatever an earlier game in this process left; a missing instruction stripe lets the stage start at once.
    /// Without the boot the stage still shows the game's texts, from the shipped string table.
    /// </summary>
    public static void Prepare(World world)
    {
        ShippedTexts.UseIfNoneGiven(world);
        GameContext.MetaSceneActivated = false;
        StageReadyController.ReadyToStart = true;
        if (!world.Prefabs.Exists(InstructionSequence.Prefab))
            world.Prefabs.Register(InstructionSequence.Prefab, parent => parent.AddChild(InstructionSequence.Prefab));
    }

    public static bool? Play(World world, LevelData level, IStagePlayer player, PlayerGoal goal, int maxFrames = 60 * 90, Action<int>? everyFrame = null)
    {
        bool? result = null;
        Action<StageComplete> won = _ => result = true;
        Action<StageFailed> lost = _ => result = false;
        EventBroadcaster.Subscribe(won);
        EventBroadcaster.Subscribe(lost);
        try
        {
            Prepare(world);
            GameContext.SetupLevel(level);
            var load = world.Scenes.LoadAsync(level.sceneName);
            world.RunUntil(() => load.IsDone, 10);
            if (load.Scene is null) return null;
            world.Scenes.ActiveScene = load.Scene;
            player.Begin(world, goal);
            // The stage waits for any touch to start once its intro is done.
            for (var i = 0; i < 240 && result is null; i++)
            {
                // A quick tap: the press shows this frame, the release the next.
                if (i % 30 == 10)
                {
                    world.Pointer.Press(0, new(540, 960));
                    world.Pointer.Release(0, new(540, 960));
                }
                world.Frame();
                everyFrame?.Invoke(i);
                if (i % 30 > 12 && load.Scene.FindComponent<LevelController>()?.Machine?.CurrentState?.GetType().Name == "Playing") break;
            }
            for (var frame = 0; frame < maxFrames && result is null; frame++)
            {
                player.Step(world);
                world.Frame();
                everyFrame?.Invoke(240 + frame);
            }
            return result;
        }
        finally
        {
            EventBroadcaster.Unsubscribe(won);
            EventBroadcaster.Unsubscribe(lost);
        }
    }
}
