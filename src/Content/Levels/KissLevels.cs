using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Watchers;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The kiss stages, from one watcher who mostly looks away to rooms of people who look around, walk about and turn
/// to search. A look is degrees away from the couple (0 is straight at them), the seconds the turn takes, and how
/// long the watcher stays on it.
/// </summary>
static class KissLevels
{
    static WatchStep Look(float away, float turn, float wait) => new(away, turn, wait);

    // Straight across the screen: the two tilt their heads away from the camera and turn their faces to it, and
    // turned any further one of them would show the back of the head.
    const float Facing = 90;

    public static void Park(Scene scene)
    {
        var park = Spaces.ParkPlace(scene);
        var stage = KissStage.Begin(scene, park, Facing);
        stage.Watch(WatcherKind.Police, park.Watchers[0], [Look(100, 0.8f, 3.4f), Look(0, 0.8f, 1f)]);
        stage.Wire(Gauges.Gentle);
    }

    public static void Cafe(Scene scene)
    {
        var cafe = Spaces.CafePlace(scene);
        var stage = KissStage.Begin(scene, cafe, Facing);
        stage.Watch(WatcherKind.Waiter, cafe.Spot("counter"), [Look(-80, 0.9f, 3.4f), Look(0, 0.7f, 1f), Look(90, 0.9f, 3.4f), Look(0, 0.7f, 1f)]);
        stage.Wire(Gauges.Gentle);
    }

    public static void Classroom(Scene scene)
    {
        var classroom = Spaces.ClassroomPlace(scene);
        var stage = KissStage.Begin(scene, classroom, Facing);
        // The teacher writes on the board and turns round to the class.
        stage.Watch(WatcherKind.Teacher, classroom.Watchers[0], [Look(170, 0.6f, 3.4f), Look(0, 0.5f, 1f), Look(-170, 0.6f, 3.4f), Look(10, 0.5f, 1f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void LivingRoom(Scene scene)
    {
        var room = Spaces.LivingRoomPlace(scene);
        var stage = KissStage.Begin(scene, room, Facing);
        stage.TvWatcher(WatcherKind.Father, room.Spot("sofa"), room.Spot("tv"));
        stage.Wire(Gauges.Gentle);
    }

    public static void Library(Scene scene)
    {
        var library = Spaces.LibraryPlace(scene);
        var stage = KissStage.Begin(scene, library, Facing);
        stage.Watch(WatcherKind.Librarian, library.Watchers[1], [Look(120, 0.9f, 3.4f), Look(0, 0.8f, 1f), Look(-110, 0.9f, 3.4f)]);
        stage.Watch(WatcherKind.Guard, library.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(60, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5,
            patrol: [library.Spot("patrol1").Position, library.Spot("patrol2").Position]);
        stage.Wire(Gauges.Steady);
    }

    public static void Beach(Scene scene)
    {
        var beach = Spaces.BeachPlace(scene);
        var stage = KissStage.Begin(scene, beach, Facing);
        stage.Watch(WatcherKind.Mother, beach.Watchers[0], [Look(110, 0.7f, 4.2f), Look(0, 0.7f, 1f)]);
        stage.Watch(WatcherKind.Father, beach.Watchers[1], [Look(-100, 0.7f, 3.4f), Look(0, 0.7f, 1f), Look(-100, 0.7f, 4f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void Street(Scene scene)
    {
        var street = Spaces.StreetPlace(scene);
        var stage = KissStage.Begin(scene, street, Facing);
        stage.Watch(WatcherKind.Police, street.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(-70, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5.5f,
            patrol: [street.Spot("patrol1").Position, street.Spot("patrol2").Position]);
        stage.Watch(WatcherKind.Guard, street.Spot("door"), [Look(150, 0.8f, 3.4f), Look(0, 0.6f, 1f), Look(-150, 0.8f, 3.4f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void Cinema(Scene scene)
    {
        var cinema = Spaces.CinemaPlace(scene);
        var stage = KissStage.Begin(scene, cinema, Facing);
        // The audience faces the screen and now and then turns round to shush.
        stage.Watch(WatcherKind.Mother, cinema.Watchers[0], [Look(180, 0.7f, 3.4f), Look(10, 0.7f, 1f)], reach: 5, seated: true);
        stage.Watch(WatcherKind.Father, cinema.Watchers[1], [Look(180, 0.7f, 3.4f), Look(-10, 0.7f, 1f), Look(180, 0.7f, 3.4f)], reach: 5, seated: true);
        stage.Watch(WatcherKind.Teacher, cinema.Watchers[2], [Look(180, 0.7f, 4.4f), Look(0, 0.7f, 1f)], reach: 5, seated: true);
        stage.Wire(Gauges.Tight);
    }

    public static void ParkEvening(Scene scene)
    {
        var park = Spaces.ParkPlace(scene);
        var stage = KissStage.Begin(scene, park, Facing, at: new Vector3(0.4f, 0, -1.9f));
        stage.Watch(WatcherKind.Dog, park.Watchers[2], [Look(90, 0.5f, 3.4f), Look(0, 0.4f, 0.9f), Look(-90, 0.5f, 3.4f)], reach: 4, width: 70);
        stage.Watch(WatcherKind.Police, park.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(70, 0.5f, 3.4f), Look(0, 0.5f, 1f)],
            patrol: [park.Spot("patrol1").Position, park.Spot("patrol2").Position]);
        stage.Watch(WatcherKind.Mother, park.Watchers[1], [Look(120, 0.8f, 3.4f), Look(0, 0.7f, 1f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void ClassroomExam(Scene scene)
    {
        var classroom = Spaces.ClassroomPlace(scene);
        var stage = KissStage.Begin(scene, classroom, Facing);
        // The teacher paces the front and turns to whoever makes a sound.
        stage.Watch(WatcherKind.Teacher, classroom.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(-80, 0.5f, 3.4f), Look(0, 0.5f, 1f)], finding: true, hearing: 7,
            patrol: [classroom.Spot("patrol1").Position, classroom.Spot("patrol2").Position]);
        stage.Watch(WatcherKind.Guard, classroom.Watchers[1], [Look(110, 0.8f, 3.4f), Look(0, 0.7f, 1f)]);
        stage.Wire(Gauges.Tight);
    }

    public static void CafeRush(Scene scene)
    {
        var cafe = Spaces.CafePlace(scene);
        var stage = KissStage.Begin(scene, cafe, Facing);
        stage.Watch(WatcherKind.Waiter, cafe.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(-90, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5,
            patrol: [cafe.Spot("patrol1").Position, cafe.Spot("patrol2").Position]);
        stage.Watch(WatcherKind.Mother, cafe.Watchers[1], [Look(130, 0.7f, 3.4f), Look(0, 0.7f, 1f)], seated: true);
        stage.Watch(WatcherKind.Father, cafe.Watchers[2], [Look(-130, 0.7f, 3.4f), Look(0, 0.7f, 1f), Look(-130, 0.7f, 3.4f)], seated: true);
        stage.Wire(Gauges.Tight);
    }

    public static void LibraryClosing(Scene scene)
    {
        var library = Spaces.LibraryPlace(scene);
        var stage = KissStage.Begin(scene, library, Facing);
        stage.Watch(WatcherKind.Librarian, library.Watchers[1], [Look(120, 0.8f, 3.4f), Look(0, 0.7f, 1f), Look(-120, 0.8f, 3.4f)]);
        stage.Watch(WatcherKind.Guard, library.Spot("patrol2"), [Look(0, 0.3f, 1f), Look(-70, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5.5f,
            patrol: [library.Spot("patrol2").Position, library.Spot("patrol3").Position]);
        stage.Watch(WatcherKind.Teacher, library.Watchers[2], [Look(-150, 0.8f, 3.4f), Look(0, 0.6f, 1f)]);
        stage.Wire(Gauges.Tight);
    }

    // The first heart in the park; for a video the two slip off to the bench under the trees for another.
    public static void ParkBench(Scene scene)
    {
        var park = Spaces.ParkPlace(scene);
        var stage = KissStage.Begin(scene, park, Facing);
        stage.Watch(WatcherKind.Police, park.Watchers[0], [Look(100, 0.8f, 3f), Look(0, 0.7f, 1f)]);
        stage.Watch(WatcherKind.Mother, park.Watchers[1], [Look(-110, 0.8f, 3.4f), Look(0, 0.7f, 1f)]);
        stage.WireTwoCouples(Gauges.Gentle, park.Spot("bench").Position + new Vector3(0.75f, 0, 0));
        // Joggers come by on the path behind the fountain now and then.
        Scenery.Jogger(stage.Root, new Vector3(-14, 0, 3.9f), 90, CharacterType.Girl, new() { hair = 1110, head = 1201, shirt = 1304, pants = 1405 });
        Scenery.Jogger(stage.Root, new Vector3(40, 0, 4.3f), -90, CharacterType.Boy, new() { hair = 150, head = 201, shirt = 352, pants = 452 });
    }

    // Watched by both parents on the sand; for a video, a second kiss down by the water.
    public static void BeachSunset(Scene scene)
    {
        var beach = Spaces.BeachPlace(scene);
        var stage = KissStage.Begin(scene, beach, Facing);
        stage.Watch(WatcherKind.Mother, beach.Watchers[0], [Look(110, 0.7f, 3.6f), Look(0, 0.7f, 1f)]);
        stage.Watch(WatcherKind.Father, beach.Watchers[1], [Look(-100, 0.7f, 3.4f), Look(0, 0.7f, 1f), Look(-100, 0.7f, 4f)]);
        stage.Watch(WatcherKind.Guard, beach.Watchers[2], [Look(150, 0.8f, 3.4f), Look(0, 0.6f, 1f)]);
        stage.WireTwoCouples(Gauges.Steady, beach.Spot("sea").Position + new Vector3(-0.6f, 0, -1.5f));
        // The seaside goes on around them: the big wheel on the point, waves rolling in, a lost ball drifting out.
        Scenery.FerrisWheel(stage.Root, new Vector3(2.7f, 0, 8.2f));
        Scenery.Waves(stage.Root, beach.Spot("sea").Position + new Vector3(0.5f, 0.02f, 1.6f));
        Scenery.Drifting(stage.Root, "beach_ball", beach.Spot("sea").Position + new Vector3(-2.5f, 0.05f, 1.8f), 80, 0.12f);
    }

    // Dad watches television; catch them and, instead of a scolding, he joins the kiss.
    public static void LivingRoomTrio(Scene scene)
    {
        var room = Spaces.LivingRoomPlace(scene);
        var stage = KissStage.Begin(scene, room, Facing);
        var dad = stage.TvWatcher(WatcherKind.Father, room.Spot("sofa"), room.Spot("tv"));
        stage.WireTrio(Gauges.Gentle, dad);
    }
}
