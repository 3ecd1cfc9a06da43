using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Watchers;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The sneaking stages: creep across the room along the dotted path while the watchers look the other way. Each
/// watcher keeps one rhythm, and the watchers of a room look back together, so a player who has watched one round
/// knows the window: the swept middle of the path takes about four of its five seconds.
/// </summary>
static class SneakLevels
{
    static WatchStep Look(float away, float turn, float wait) => new(away, turn, wait);

    public static void Classroom(Scene scene)
    {
        var classroom = Spaces.ClassroomPlace(scene);
        var stage = SneakStage.Begin(scene, classroom, [new(-2.4f, 0, -2.9f), new(-1.2f, 0, -2.2f), new(1.2f, 0, -2.4f), new(2.4f, 0, -1.8f)], speed: 0.22f);
        stage.Watch(WatcherKind.Teacher, classroom.Watchers[0], [Look(170, 0.6f, 5f), Look(0, 0.3f, 0.4f)], reach: 6.5f, width: 50);
        stage.Wire();
    }

    public static void Library(Scene scene)
    {
        var library = Spaces.LibraryPlace(scene);
        var stage = SneakStage.Begin(scene, library, [new(-2.5f, 0, -3.2f), new(-1.2f, 0, -2.4f), new(0.6f, 0, -2.7f), new(2.4f, 0, -1.4f)], speed: 0.22f);
        stage.Watch(WatcherKind.Librarian, library.Watchers[2], [Look(160, 0.7f, 5f), Look(0, 0.3f, 0.4f)], reach: 5, width: 50);
        stage.Watch(WatcherKind.Guard, library.Watchers[1], [Look(-150, 0.8f, 4.9f), Look(0, 0.3f, 0.4f)], reach: 5, width: 50);
        stage.Wire();
    }

    public static void Street(Scene scene)
    {
        var street = Spaces.StreetPlace(scene);
        var stage = SneakStage.Begin(scene, street, [new(-2.8f, 0, -2.3f), new(-1.0f, 0, -2.2f), new(1.0f, 0, -2.6f), new(2.4f, 0, -1.8f)], speed: 0.22f);
        stage.Watch(WatcherKind.Police, street.Watchers[0], [Look(-150, 0.8f, 5f), Look(-25, 0.3f, 0.4f)], reach: 6, width: 40);
        stage.Watch(WatcherKind.Guard, new Vector3(0.2f, 0.13f, 3.2f), [Look(-140, 0.8f, 5f), Look(0, 0.3f, 0.4f)], reach: 6, width: 40);
        stage.Wire();
    }
}
