using Nuzzleby.Content.Levels.Dialogue;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Lines = Nuzzleby.Content.Dialogues.Dialogues;

namespace Nuzzleby.Content.Levels;

/// <summary>The movie stages: a talk in the foyer, then the pick of the night from three posters.</summary>
public static class MovieLevels
{
    public static readonly LevelType Movie = new() { Name = "movie", localizedGuideMessage = "pick_a_movie" };

    const string Instruction = "movie_instruction";

    static readonly (string Scene, MovieNight Night, int RomanceAt)[] Stages =
    [
        ("Movie01_Cinema", new(Lines.Cinema, ["poster_zombie_dentist", "poster_love_paris", "poster_tax_audit"], "movie_romantic", "movie_awkward"), 1),
        ("Movie02_LateShow", new(Lines.LateShow, ["poster_space_sharks", "poster_spreadsheet", "poster_midnight_kiss"], "late_romantic", "late_awkward"), 2),
    ];

    public static IReadOnlyList<LevelData> Levels { get; } =
        [.. Stages.Select(s => new LevelData { sceneName = s.Scene, levelType = Movie, localizedInstruction = Instruction })];

    public static void Register(World world)
    {
        foreach (var (scene, night, romance) in Stages)
        {
            Lines.Checked(night.Talk);
            world.Scenes.Register(scene, built => MovieStage.Build(built, night, romance));
        }
    }
}
