/*
 * Plays the first level's stage scene with a simulated pointer and expects exactly one clear and
 * no logged error. The level context, the ready flag and the event subscriptions are static, so
 * they are set before the scene loads, and the handler is taken off again in the finally block.
 * After a tap to start, a frame loop works out whether any watcher faces the couple and holds the
 * finger down only while none does.
 */
using System.Numerics;
using LevelEvents;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;
using Tivaro.Kv;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class StagePlayTests
{
    [Fact]
    public void The_first_stage_played_on_its_own_is_won_by_a_finger_that_holds_while_the_watcher_looks_away()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-stage-").FullName;
        var log = new EngineLog();
        var errors = new List<string>();
        log.AddSink(e =>
        {
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        });
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, SceneTests.AssetsFolder) { Log = log });
        GameContent.Register(world);
        var level = LevelList.Database.GetLevelData(0);
        GameContext.SetupLevel(level);
        // As in a run that plays the stage scene on its own: an earlier test may have woken the meta scene.
        GameContext.MetaSceneActivated = false;
        StageReadyController.ReadyToStart = true;
        var complete = 0;
        void Complete(StageComplete e) => complete++;
        EventBroadcaster.Subscribe<StageComplete>(Complete);
        try
        {
            var load = world.Scenes.LoadAsync(level.sceneName);
            world.RunUntil(() => load.IsDone, 10);
            world.RunFrames(10);
            var finger = new Vector2(540, 600);
            world.Pointer.Press(0, finger);
            world.Pointer.Release(0, finger);
            world.RunFrames(30);
            var couple = load.Scene!.Find("Couple")!;
            var down = false;
            // Stops at the first clear; after 3600 frames without one, the count is still 0 and
            // the assert below fails.
            for (var frame = 0; frame < 60 * 60 && complete == 0; frame++)
            {
                var seen = load.Scene.FindComponents<FieldOfView>(includeInactive: false).Any(fov =>
                {
                    var to = couple.Position - fov.Node.Position;
                    // The angle is measured flat on the ground and distance plays no part. A
                    // watcher facing +Z with the couple at offset (1, 0, 1) gets a dot product of
                    // 0.707, so 45 degrees, and counts as looking; at offset (1, 0, 0) it is 90
                    // degrees and does not.
                    var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(to with { Y = 0 }), Vector3.Normalize(fov.Node.Forward with { Y = 0 }))) * 180 / MathF.PI;
                    return angle < 60;
                });
                // Equal values mean the finger is in the wrong state, held while seen or lifted
                // while unseen, so the pointer gets an event only on a change.
                if (seen == down)
                {
                    down = !seen;
                    if (down) world.Pointer.Press(0, finger);
                    else world.Pointer.Release(0, finger);
                }
                world.Frame();
            }
            Assert.Equal(1, complete);
            Assert.Empty(errors);
        }
        finally
        {
            EventBroadcaster.Unsubscribe<StageComplete>(Complete);
            Directory.Delete(folder, recursive: true);
        }
    }
}
