using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Spaces = Nuzzleby.Content.Places.Places;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Levels;

/// <summary>The kiss stages, from one watcher who mostly looks away to rooms full of people who look around.</summary>
static class KissLevels
{
    static WatchStep Look(float away, float turn, float wait) => new(away, turn, wait);

    public static void Park(Scene scene)
    {
        var park = Spaces.ParkPlace(scene);
        var stage = KissStage.Begin(scene, park);
        stage.Watch(WatcherKind.Police, park.Watchers[0], [Look(100, 0.8f, 3.2f), Look(0, 0.8f, 1.6f)]);
        stage.Wire(Gauges.Gentle);
    }
}
