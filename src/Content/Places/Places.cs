/*
 * Gives two ways to build a place into a scene: by string id through a lookup table, or through
 * one named method per place that calls its builder directly. The two don't depend on each other,
 * so a new place has to be added to both.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Places;

/// <summary>The places a stage can be set in, built into a scene by name or by method.</summary>
public static class Places
{
    static readonly Dictionary<string, Func<Scene, Place>> Builders = new()
    {
        ["park"] = Park.Build,
        ["classroom"] = Classroom.Build,
        ["living_room"] = LivingRoom.Build,
        ["library"] = Library.Build,
        ["cafe"] = Cafe.Build,
        ["street"] = Street.Build,
        ["cinema"] = Cinema.Build,
        ["beach"] = Beach.Build,
    };

    public static IEnumerable<string> Ids => Builders.Keys;

    /// <summary>
    /// An id that isn't in the table throws KeyNotFoundException; the match is case-sensitive, and
    /// Ids lists the valid ones.
    /// </summary>
    public static Place Build(Scene scene, string id) => Builders[id](scene);

    public static Place ParkPlace(Scene scene) => Park.Build(scene);

    /// <summary>
    /// Not in the table, so no id reaches it. The place it returns still has the id "park", and
    /// building again from that id gives the daytime park.
    /// </summary>
    public static Place ParkEveningPlace(Scene scene) => Park.BuildEvening(scene);

    public static Place ClassroomPlace(Scene scene) => Classroom.Build(scene);

    public static Place LivingRoomPlace(Scene scene) => LivingRoom.Build(scene);

    public static Place LibraryPlace(Scene scene) => Library.Build(scene);

    public static Place CafePlace(Scene scene) => Cafe.Build(scene);

    public static Place StreetPlace(Scene scene) => Street.Build(scene);

    public static Place CinemaPlace(Scene scene) => Cinema.Build(scene);

    public static Place BeachPlace(Scene scene) => Beach.Build(scene);
}
