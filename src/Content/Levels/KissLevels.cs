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

    /// <summary>A point on the floor (or a seat <paramref name="y"/> up), for a watcher the level places itself.</summary>
    static Vector3 At(float x, float z, float y = 0) => new(x, y, z);

    // Straight across the screen: the two tilt their heads away from the camera and turn their faces to it, and
    // turned any further one of them would show the back of the head.
    const float Facing = 90;

    public static void Park(Scene scene)
    {
        var park = Spaces.ParkPlace(scene);
        var stage = KissStage.Begin(scene, park, Facing);
        stage.Watch(WatcherKind.Police, park.Watchers[0], [Look(100, 0.8f, 3.4f), Look(0, 0.8f, 1f)]);
        // A stroller crosses between the officer and the couple now and then: a kiss in her shadow is not seen.
        stage.Passerby(new() { hair = 1104, head = 1250, shirt = 1351, pants = 1452 }, CharacterType.Girl, [At(1.1f, 0.7f), At(-1.3f, 0.7f)]);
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
        FrontOfClass(stage);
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
        FrontOfLibrary(stage);
        stage.Watch(WatcherKind.Librarian, library.Watchers[1], [Look(120, 0.9f, 3.4f), Look(0, 0.8f, 1f), Look(-110, 0.9f, 3.4f)], seated: true);
        stage.Watch(WatcherKind.Guard, library.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(60, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5,
            patrol: [library.Spot("patrol1").Position, library.Spot("patrol2").Position]);
        stage.Wire(Gauges.Steady);
    }

    public static void Beach(Scene scene)
    {
        var beach = Spaces.BeachPlace(scene);
        var stage = KissStage.Begin(scene, beach, Facing);
        stage.Watch(WatcherKind.Mother, At(-1.8f, 0.9f), [Look(110, 0.7f, 4.2f), Look(0, 0.7f, 1f)]);
        stage.Watch(WatcherKind.Father, At(1.7f, 0.7f), [Look(-100, 0.7f, 3.4f), Look(0, 0.7f, 1f), Look(-100, 0.7f, 4f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void Street(Scene scene)
    {
        var street = Spaces.StreetPlace(scene);
        var stage = KissStage.Begin(scene, street, Facing);
        stage.Watch(WatcherKind.Police, street.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(-70, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5.5f,
            patrol: [At(-2.2f, 2.2f, 0.13f), At(2.2f, 2.2f, 0.13f)]);
        stage.Watch(WatcherKind.Guard, street.Spot("door"), [Look(150, 0.8f, 3.4f), Look(0, 0.6f, 1f), Look(-150, 0.8f, 3.4f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void Cinema(Scene scene)
    {
        var cinema = Spaces.CinemaPlace(scene);
        // Up the aisle behind the back row.
        var stage = KissStage.Begin(scene, cinema, Facing, at: new Vector3(-1.4f, 0, -1.6f));
        // The audience faces the screen and now and then turns round to shush.
        stage.Watch(WatcherKind.Mother, At(-0.1f, -0.6f, 0.56f), [Look(180, 0.7f, 3.4f), Look(10, 0.7f, 1f)], reach: 5, seated: true);
        stage.Watch(WatcherKind.Father, At(-3.1f, -0.6f, 0.56f), [Look(180, 0.7f, 3.4f), Look(-10, 0.7f, 1f), Look(180, 0.7f, 3.4f)], reach: 5, seated: true);
        stage.Watch(WatcherKind.Teacher, At(-2.4f, 0.9f, 0.24f), [Look(180, 0.7f, 4.4f), Look(0, 0.7f, 1f)], reach: 5, seated: true);
        stage.Wire(Gauges.Tight);
    }

    public static void ParkEvening(Scene scene)
    {
        var park = Spaces.ParkEveningPlace(scene);
        var stage = KissStage.Begin(scene, park, Facing, at: new Vector3(0.4f, 0, -1.9f));
        stage.Watch(WatcherKind.Dog, At(-1.1f, -0.3f), [Look(90, 0.5f, 3.4f), Look(0, 0.4f, 0.9f), Look(-90, 0.5f, 3.4f)], reach: 4, width: 70);
        stage.Watch(WatcherKind.Police, park.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(70, 0.5f, 3.4f), Look(0, 0.5f, 1f)],
            patrol: [At(-1.3f, 0.6f), At(1.5f, 0.6f)]);
        stage.Watch(WatcherKind.Mother, At(2.3f, 1.6f), [Look(120, 0.8f, 3.4f), Look(0, 0.7f, 1f)]);
        stage.Wire(Gauges.Steady);
    }

    public static void ClassroomExam(Scene scene)
    {
        var classroom = Spaces.ClassroomPlace(scene);
        var stage = KissStage.Begin(scene, classroom, Facing);
        FrontOfClass(stage);
        // The teacher paces the front and turns to whoever makes a sound.
        stage.Watch(WatcherKind.Teacher, At(-1.4f, 3.7f), [Look(0, 0.3f, 1f), Look(-80, 0.5f, 3.4f), Look(0, 0.5f, 1f)], finding: true, hearing: 7,
            patrol: [At(-1.4f, 3.7f), At(2.4f, 3.7f)]);
        stage.Watch(WatcherKind.Guard, At(-1.6f, 0.1f), [Look(110, 0.8f, 3.4f), Look(0, 0.7f, 1f)]);
        stage.Wire(Gauges.Tight);
    }

    public static void CafeRush(Scene scene)
    {
        var cafe = Spaces.CafePlace(scene);
        var stage = KissStage.Begin(scene, cafe, Facing);
        stage.Watch(WatcherKind.Waiter, cafe.Spot("patrol1"), [Look(0, 0.3f, 1f), Look(-90, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5,
            patrol: [cafe.Spot("patrol1").Position, cafe.Spot("patrol2").Position]);
        // Customers on the chairs at two tables.
        stage.Watch(WatcherKind.Mother, At(-1.6f, 1.2f), [Look(130, 0.7f, 3.4f), Look(0, 0.7f, 1f)], seated: true);
        stage.Watch(WatcherKind.Father, At(1.7f, 0.8f), [Look(-130, 0.7f, 3.4f), Look(0, 0.7f, 1f), Look(-130, 0.7f, 3.4f)], seated: true);
        stage.Wire(Gauges.Tight);
    }

    public static void LibraryClosing(Scene scene)
    {
        var library = Spaces.LibraryPlace(scene);
        var stage = KissStage.Begin(scene, library, Facing);
        FrontOfLibrary(stage);
        stage.Watch(WatcherKind.Librarian, library.Watchers[1], [Look(120, 0.8f, 3.4f), Look(0, 0.7f, 1f), Look(-120, 0.8f, 3.4f)], seated: true);
        stage.Watch(WatcherKind.Guard, At(2.1f, 2.9f), [Look(0, 0.3f, 1f), Look(-70, 0.5f, 3.4f), Look(0, 0.5f, 1f)], reach: 5.5f,
            patrol: [At(2.1f, 2.9f), At(2.1f, 1.5f)]);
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
        stage.Watch(WatcherKind.Mother, At(-1.8f, 0.9f), [Look(110, 0.7f, 3.6f), Look(0, 0.7f, 1f)]);
        stage.Watch(WatcherKind.Father, At(1.7f, 0.7f), [Look(-100, 0.7f, 3.4f), Look(0, 0.7f, 1f), Look(-100, 0.7f, 4f)]);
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

    // Where the kiss camera looks past the couple's feet in the classroom and the library; the sneaking stages walk there.
    static void FrontOfClass(KissStage stage)
    {
        stage.Prop("plant", -1.45f, -2.7f, 50);
        stage.Prop("box", 1.45f, -2.8f, 20, scale: 0.8f);
        stage.Prop("book", 1.05f, -2.45f, 35);
        stage.Prop("ball", -0.95f, -2.95f);
    }

    static void FrontOfLibrary(KissStage stage)
    {
        stage.Prop("plant", -1.45f, -2.7f, 15);
        stage.Prop("book", 1.3f, -2.5f, 20);
        stage.Prop("book", 1.35f, -2.5f, -10, y: 0.05f);
        stage.Prop("book", 1.0f, -2.8f, 65);
    }
}
