using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// What a player does with the popup between the couples of a two-couple stage: every other time it watches the
/// video for the second couple (closing the ad once it has granted), otherwise it says no thanks, as it does when
/// no video is ready. It notes which couple it then saw, for a long run to count.
/// </summary>
public sealed class SecondCoupleChoice
{
    /// <summary>The second couple showed after the video.</summary>
    public const string SecondCouple = "two couples: the second after the video";

    /// <summary>The popup closed and the first couple stayed.</summary>
    public const string FirstCouple = "two couples: no video, the first stayed";

    // Frames to read the popup before tapping, frames a tapped video may take to start, and frames a no thanks may
    // take to close the popup before it is tapped again.
    const int ReadingFrames = 20, StartFrames = 180, ClosingFrames = 60;

    // Counted over the whole run, so that the popups take turns.
    static int offers;

    static readonly List<string> met = [];

    enum Plan { Undecided, Watch, Decline, Watched, Declined }

    Plan plan;
    int frame, seenAt = -1, tappedAt = -1, declinedAt = -1;

    /// <summary>What the players noted since the last call, which takes it.</summary>
    public static List<string> TakeMet()
    {
        var taken = met.ToList();
        met.Clear();
        return taken;
    }

    /// <summary>One frame; true when the popup or its video took it, so the finger stays off the stage.</summary>
    public bool Step(World world, ScreenReader eyes)
    {
        frame++;
        // Most stages never show the popup: with nothing under way there is nothing to read.
        if (plan == Plan.Undecided && eyes.FindShown("Kiss popup") is null) return false;
        var buttons = CanvasEyes.Buttons(world);
        // "No video right now" covers the screen for a moment; the player waits for it to go.
        var noVideo = CanvasEyes.Texts(world).Any(t => t.Text == Texts.Get("no_ad_ready"));
        if (plan == Plan.Watch && tappedAt >= 0)
        {
            // The video counts down to its reward and then offers its close.
            if (CanvasEyes.Texts(world).Any(t => t.Text == "Reward granted") && buttons.FirstOrDefault(b => b.Text == "Close") is { } close)
            {
                CanvasEyes.Tap(world, close.At);
                plan = Plan.Watched;
                return true;
            }
            if (CanvasEyes.Texts(world).Any(t => t.Text.StartsWith("Reward ", StringComparison.Ordinal))) return true;
            // No video came: the player says no thanks after all.
            if (frame - tappedAt > StartFrames || noVideo) plan = Plan.Decline;
            else return true;
        }
        if (plan == Plan.Watched && eyes.FindShown("Second couple") is not null)
        {
            met.Add(SecondCouple);
            plan = Plan.Undecided;
        }
        var more = buttons.FirstOrDefault(b => b.Text == Texts.Get("kiss_more_button"));
        if (plan == Plan.Declined && more is null && eyes.FindShown("Kiss popup") is null)
        {
            if (eyes.FindShown("Second couple") is null) met.Add(FirstCouple);
            plan = Plan.Undecided;
        }
        if (more is null) return eyes.FindShown("Kiss popup") is not null;
        // A no thanks that the popup did not take is tapped again.
        if (plan == Plan.Declined && frame - declinedAt > ClosingFrames) plan = Plan.Decline;
        if (noVideo) return true;
        if (seenAt < 0) seenAt = frame;
        if (frame - seenAt < ReadingFrames) return true;
        if (plan == Plan.Undecided) plan = offers++ % 2 == 0 ? Plan.Watch : Plan.Decline;
        if (plan == Plan.Watch && tappedAt < 0)
        {
            tappedAt = frame;
            CanvasEyes.Tap(world, more.At);
        }
        else if (plan == Plan.Decline && buttons.FirstOrDefault(b => b.Text == Texts.Get("no_thanks")) is { } no)
        {
            CanvasEyes.Tap(world, no.At);
            plan = Plan.Declined;
            declinedAt = frame;
        }
        return true;
    }
}
