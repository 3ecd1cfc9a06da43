using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Watchers;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels;

/// <summary>The sneaking stages: creep along the dotted path while the watchers look the other way.</summary>
static class SneakLevels
{
    static WatchStep Look(float away, float turn, float wait) => new(away, turn, wait);

    public static void Classroom(Scene scene)
    {
        var classroom = Spaces.ClassroomPlace(scene);
        var stage = SneakStage.Begin(scene, classroom, [new(-1.3f, 0, -3.4f), new(-1.3f, 0, -0.8f), new(-1.3f, 0, 1.8f), new(-2.4f, 0, 3.2f)], speed: 0.12f);
        stage.Watch(WatcherKind.Teacher, classroom.Watchers[0], [Look(170, 0.6f, 3.6f), Look(0, 0.5f, 1f)], reach: 6.5f, width: 50);
        stage.Wire();
    }

    public static void Library(Scene scene)
    {
        var library = Spaces.LibraryPlace(scene);
        var stage = SneakStage.Begin(scene, library, [new(0.2f, 0, -3.6f), new(0.1f, 0, -1.2f), new(0, 0, 1.8f), new(-1.8f, 0, 2.4f), new(-2.4f, 0, 3.4f)], speed: 0.1f);
        stage.Watch(WatcherKind.Librarian, library.Watchers[0], [Look(160, 0.7f, 3.6f), Look(0, 0.6f, 1f)], reach: 5, width: 50);
        stage.Watch(WatcherKind.Guard, library.Watchers[1], [Look(-150, 0.8f, 3.6f), Look(0, 0.6f, 1f)], reach: 5, width: 50);
        stage.Wire();
    }

    public static void Street(Scene scene)
    {
        var street = Spaces.StreetPlace(scene);
        var stage = SneakStage.Begin(scene, street, [new(-1.8f, 0, -3.6f), new(-1.2f, 0, -2.4f), new(1.2f, 0, -2.2f), new(1.8f, 0, -0.2f), new(1.2f, 0.13f, 3.4f)], speed: 0.1f);
        stage.Watch(WatcherKind.Police, street.Watchers[0], [Look(150, 0.8f, 3.6f), Look(0, 0.6f, 1f)], reach: 6, width: 50);
        stage.Watch(WatcherKind.Guard, street.Watchers[2], [Look(-140, 0.8f, 3.6f), Look(0, 0.6f, 1f), Look(-140, 0.8f, 3.6f)], reach: 6, width: 50);
        stage.Wire();
    }
}
