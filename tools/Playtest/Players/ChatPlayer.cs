using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays a chat stage by reading the reply buttons on the phone. Out to win, it sends the first kind reply and leaves
/// the violet one (it costs an advertisement) alone; out to lose, it sends the coldest reply it can find.
/// </summary>
public sealed class ChatPlayer : IStagePlayer
{
    /// <summary>How a cold reply reads: what nobody wants to hear from a date.</summary>
    public static readonly string[] ColdWords = ["whatever", "bye", "boring", "bored", "overrated", "forget it", "no fun"];

    /// <summary>Frames a player takes to read the buttons before tapping.</summary>
    const int ReadingTime = 20;

    PlayerGoal goal;
    int frame;
    int seenSince;
    string lastSeen = "";

    public List<string> Sent { get; } = [];

    public bool Plays(LevelType levelType) => levelType.Name == ChatLevels.Chat.Name;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        frame = 0;
        seenSince = 0;
        lastSeen = "";
        Sent.Clear();
    }

    public static bool IsCold(string text) => ColdWords.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));

    public void Step(World world)
    {
        frame++;
        // The stage takes any touch to start once it has loaded.
        if (frame == 15) CanvasEyes.Tap(world, new Vector2(540, 1100));
        if (frame < 20) return;
        var buttons = CanvasEyes.StageButtons(world);
        var replies = buttons.Where(b => !CanvasEyes.ShowsAd(b)).ToList();
        var seen = string.Join("|", buttons.Select(b => b.Text));
        if (seen != lastSeen)
        {
            lastSeen = seen;
            seenSince = frame;
        }
        if (replies.Count == 0 || frame - seenSince < ReadingTime) return;
        var pick = goal == PlayerGoal.Win
            ? replies.FirstOrDefault(r => !IsCold(r.Text)) ?? replies[0]
            : replies.FirstOrDefault(r => IsCold(r.Text)) ?? replies[0];
        Sent.Add(pick.Text);
        CanvasEyes.Tap(world, pick.At);
        // Wait for the buttons to go before reading again.
        lastSeen = "";
        seenSince = frame + 30;
    }
}
