using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays a movie stage by reading the screen: it answers the partner with the first reply, then reads the titles
/// under the posters and taps the love story and the button that confirms it. Nothing here is lost: a careless player
/// picks the first title that isn't one, and the date just goes awkward.
/// </summary>
public sealed class MoviePlayer : IStagePlayer
{
    /// <summary>How a love story's title reads, in each shipped language.</summary>
    public static readonly string[] RomanceWords = ["love", "kiss", "heart", "romance", "amor", "bés", "bes", "любов", "поцел", "حب", "قبل", "قبّل"];

    const int ReadingTime = 20;

    PlayerGoal goal;
    int frame;
    int waitUntil;
    string? picked;

    /// <summary>The title the player picked, once it has.</summary>
    public string? Picked => picked;

    public bool Plays(LevelType levelType) => levelType.Name == MovieLevels.Movie.Name;


    /// <summary>Nothing a player does loses this stage; a careless one only takes longer.</summary>

    public bool CanLose => false;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        frame = 0;
        waitUntil = 0;
        picked = null;
    }

    static bool IsRomance(string title) => RomanceWords.Any(w => title.Contains(w, StringComparison.OrdinalIgnoreCase));

    static bool UnderTitle(SeenText text)
    {
        for (var node = text.Node.Parent; node is not null; node = node.Parent)
            if (node.Name == "Title") return true;
        return false;
    }

    public void Step(World world)
    {
        frame++;
        if (frame == 15) CanvasEyes.Tap(world, new Vector2(540, 1100));
        if (frame < 20 || frame < waitUntil) return;
        var texts = CanvasEyes.StageTexts(world);
        // The titles under the posters are texts on no button; the reply and confirm buttons carry theirs.
        var titles = texts.Where(t => t.Button is null && UnderTitle(t)).ToList();
        if (picked is null && titles.Count == 3)
        {
            var title = goal == PlayerGoal.Win
                ? titles.FirstOrDefault(t => IsRomance(t.Text)) ?? titles[0]
                : titles.FirstOrDefault(t => !IsRomance(t.Text)) ?? titles[0];
            picked = title.Text;
            CanvasEyes.Tap(world, title.At + new Vector2(0, 150));
            waitUntil = frame + ReadingTime * 2;
            return;
        }
        var buttons = CanvasEyes.StageButtons(world);
        if (buttons.Count == 0) return;
        CanvasEyes.Tap(world, buttons[0].At);
        waitUntil = frame + ReadingTime * 2;
    }
}
