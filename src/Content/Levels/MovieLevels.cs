using Nuzzleby.Content.Levels.Dialogue;
using Nuzzleby.Engine.Scenes;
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

    public static LevelFamily Levels { get; } = new(Movie, Instruction, Stages.Select(s => (s.Scene, Build(s.Night, s.RomanceAt))));

    // A broken talk stops the game as it starts, not when its stage comes up.
    static Action<Scene> Build(MovieNight night, int romanceAt)
    {
        Lines.Checked(night.Talk);
        return scene => MovieStage.Build(scene, night, romanceAt);
    }
}
