using System.Numerics;
using Nuzzleby.Content;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Road;

/// <summary>What one level of the road came to: whether it went as claimed, and a line that says how.</summary>
public readonly record struct LevelResult(bool AsClaimed, string Line, bool Stuck = false, IReadOnlyList<string>? Met = null);

/// <summary>
/// The real game from its first start, played through the shipped screens by pointer alone: it reads the words on
/// the screen, taps the buttons a player would, and hands each stage to the scripted player for its type.
/// </summary>
public sealed class GameRoad(World world, FilmCamera? camera = null, string? filmFolder = null)
{
    // The privacy notice may come up before the game's own texts are handed over, so its button is also known as shipped.
    const string Accept = "Accept & Continue";
    const string AcceptKey = "pp_ack_button_label";
    const string CloseAd = "Close";

    // Frames a screen may take to show what is expected (ten seconds), and a try at a stage (two and a half minutes).
    const int ScreenFrames = 600, StageFrames = 9000;

    // How often a player glances for the end of a stage, and films it, in frames.
    const int GlanceFrames = 6, FilmFrames = 180;

    // How long a player waits, in frames, before tapping a ready screen again that ignored the first tap.
    const int RetapFrames = 30;

    // Tries after a first one caught when it meant to win.
    const int Tries = 2;

    readonly ScreenWords words = new(world);
    string take = "boot";
    int shots;

    /// <summary>The stage seconds of every try so far.</summary>
    public float PlaySeconds { get; private set; }

    /// <summary>The privacy notice asked at the start, and the road accepted it.</summary>
    public bool AcceptedNotice { get; private set; }

    /// <summary>The words on the screen, as the road reads them.</summary>
    public ScreenWords Words => words;

    /// <summary>
    /// A player's own choices on the way, asked every frame the road waits before it closes ads and declines offers
    /// by itself; true when it acted (or is waiting on something it means to take), so the road leaves that frame alone.
    /// </summary>
    public Func<bool>? Aside { get; set; }

    /// <summary>Starts the game and accepts the privacy notice if it asks; false with the reason when the game never gets to a stage.</summary>
    public bool Start(out string problem)
    {
        world.Scenes.LoadAsync(GameContent.FirstScene);
        var accepted = false;
        var ready = Until(() =>
        {
            if (!accepted && (words.Tappable(Texts.Get(AcceptKey)) ?? words.Tappable(Accept)) is { } at)
            {
                Shoot("privacy");
                Tap(at);
                accepted = AcceptedNotice = true;
            }
            return words.Shows(Texts.Get("tap_to_start"));
        }, ScreenFrames * 3);
        problem = ready ? "" : $"no ready screen after the start ({Showing()})";
        return ready;
    }

    /// <summary>
    /// Plays the level the ready screen shows, which must be <paramref name="expected"/>: with
    /// <paramref name="lose"/> it is first lost and retried, then won, and the clear screen's way on is taken.
    /// </summary>
    /// <remarks>With no <paramref name="expected"/> level (a VIP stage), whatever stage the ready screen shows is played.</remarks>
    public LevelResult Play(int number, LevelData? expected, bool lose, string? name = null)
    {
        take = name ?? $"{number:D2}";
        var head = $"{name ?? $"level {number}"} {expected?.sceneName}:";
        if (!Until(() => words.Tappable(Texts.Get("tap_to_start")) is not null, ScreenFrames)) return new(false, Stuck: true, Line: $"{head} no ready screen ({Showing()})");
        if (StageShown() is not { } level) return new(false, Stuck: true, Line: $"{head} the ready screen is over no stage");
        if (expected is null) head = $"{head[..^1]}{level.sceneName}:";
        else if (level.sceneName != expected.sceneName) return new(false, Stuck: true, Line: $"{head} the game shows {level.sceneName}");
        if (StagePlayers.For(level.levelType) is not { } player) return new(false, Stuck: true, Line: $"{head} no scripted player plays {level.levelType.Name} stages");
        var line = head;
        if (lose && !player.CanLose) line += " can't be lost,";
        else if (lose)
        {
            var (lost, seconds) = Try(player, PlayerGoal.Lose);
            if (lost != Outcome.Lost) return new(false, $"{line} meant to be caught, but {Describe(lost, seconds)}", Stuck: lost != Outcome.Won || !MoveOn());
            if (!Retry()) return new(false, $"{line} busted, but no way to retry ({Showing()})", Stuck: true);
            line += $" busted at {seconds:F1} s, retried,";
        }
        var (outcome, time) = Try(player, PlayerGoal.Win);
        var missed = 0;
        // A try meant to win that is caught is retried, so the road goes on to the levels after it.
        while (outcome == Outcome.Lost && missed < Tries && Retry())
        {
            missed++;
            line += $" busted at {time:F1} s, retried,";
            (outcome, time) = Try(player, PlayerGoal.Win);
        }
        if (outcome != Outcome.Won) return new(false, $"{line} {Describe(outcome, time)}", Stuck: true);
        // What the players met on the way: the branch a two-couple stage took, a watcher who joined the kiss.
        List<string> met = [.. SecondCoupleChoice.TakeMet(), .. TrioKissPlayer.TakeMet()];
        if (met.Count > 0) line += $" {string.Join(", ", met)},";
        if (!MoveOn()) return new(false, Stuck: true, Line: $"{line} cleared, but no way on ({Showing()})");
        return new(missed == 0, $"{line} won in {time:F1} s" + (missed == 0 ? "" : $" (meant to win at the first try)"), Met: met);
    }

    /// <summary>Takes the clear screen's ways on until it has gone; false when it stays.</summary>
    bool MoveOn()
    {
        // The clear screen's reports offer more for an ad; a player who wants none says no thanks.
        var next = Texts.Get("continue");
        var decline = Texts.Get("no_thanks");
        var clear = Texts.Get("stage_clear");
        Shoot("clear", when: () => words.Tappable(next) is not null || words.Tappable(decline) is not null);
        return Until(() =>
        {
            if (!words.Shows(clear)) return true;
            if ((words.Tappable(next) ?? words.Tappable(decline)) is { } at) Tap(at);
            return false;
        }, ScreenFrames * 2);
    }

    /// <summary>Taps the fail screen's retry and waits for the ready screen; false when either never shows.</summary>
    bool Retry()
    {
        Shoot("fail", when: () => words.Tappable(Texts.Get("retry")) is not null);
        if (words.Tappable(Texts.Get("retry")) is not { } retry) return false;
        Tap(retry);
        return Until(() => words.Tappable(Texts.Get("tap_to_start")) is not null, ScreenFrames);
    }

    /// <summary>Taps the ready screen and plays the stage until the clear or the fail screen shows.</summary>
    (Outcome Outcome, float Seconds) Try(IStagePlayer player, PlayerGoal goal)
    {
        var tap = Texts.Get("tap_to_start");
        Shoot(goal == PlayerGoal.Lose ? "ready-lose" : "ready");
        if (words.Tappable(tap) is not { } start) return (Outcome.TimedOut, 0);
        Tap(start);
        var began = world.Time.Time;
        player.Begin(world, goal);
        var busted = Texts.Get("busted");
        var clear = Texts.Get("stage_clear");
        for (var frame = 1; frame <= StageFrames; frame++)
        {
            // A stage still in its intro ignores the tap; the ready screen stays and the player taps again.
            if (frame % RetapFrames == 0 && words.Tappable(tap) is { } again) Tap(again);
            words.Tick();
            player.Step(world);
            world.Frame();
            if (frame % FilmFrames == 0) Shoot("play");
            if (frame % GlanceFrames != 0) continue;
            var ended = words.Shows(busted) ? Outcome.Lost : words.Shows(clear) ? Outcome.Won : (Outcome?)null;
            if (ended is null) continue;
            // The finger comes off the glass when the screen changes.
            if (world.Pointer.IsHeld(0)) world.Pointer.Release(0, world.Pointer.Position);
            var seconds = world.Time.Time - began;
            PlaySeconds += seconds;
            return (ended.Value, seconds);
        }
        PlaySeconds += world.Time.Time - began;
        return (Outcome.TimedOut, world.Time.Time - began);
    }

    LevelData? StageShown()
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var level in LevelList.Database.levelDatas)
                if (level.sceneName == scene.Name) return level;
        return null;
    }

    /// <summary>Runs frames until <paramref name="done"/>, closing any ad and declining any offer on the way.</summary>
    public bool Until(Func<bool> done, int frames = ScreenFrames)
    {
        for (var i = 0; i < frames; i++)
        {
            words.Tick();
            if (done()) return true;
            if (Aside?.Invoke() == true)
            {
            }
            else if (words.Tappable(CloseAd) is { } close)
            {
                Shoot("ad");
                Tap(close);
            }
            // Offers on the way (a new face in the yearbook, more love for an ad) are declined.
            else if (words.Tappable(Texts.Get("no_thanks")) is { } decline)
            {
                Shoot("offer");
                Tap(decline);
            }
            // Asked for a rating, the player puts it off rather than leave for the store.
            else if (words.Tappable(Texts.Get("rate_later")) is { } later)
            {
                Shoot("rating");
                Tap(later);
            }
            // A makeover offers its skip once a look is tried on: a player who wants none tries the first and skips.
            else if (words.Tappable(Texts.Get("skip")) is { } skip)
            {
                Shoot("makeover");
                Tap(skip);
            }
            else if (words.Shows(Texts.Get("try_a_look")) && FirstLook() is { } look)
            {
                TapNode(look.Node);
            }
            world.Frame();
        }
        return false;
    }

    MakeUpCard? FirstLook()
    {
        foreach (var scene in world.Scenes.Loaded)
            if (scene.FindComponent<MakeoverUI>() is { } screen) return screen.makeUpCards.FirstOrDefault(static c => c.Node.ActiveInHierarchy);
        return null;
    }

    /// <summary>Taps the middle of a widget that has no words to read; false when nothing there takes a tap.</summary>
    public bool TapNode(Node node)
    {
        if (node.GetComponent<UIRect>() is not { } rect) return false;
        var at = rect.WorldRect.Center;
        if (world.Canvas.HitTest(at) is null) return false;
        Tap(at);
        return true;
    }

    public void Tap(Vector2 at)
    {
        world.Pointer.Press(0, at);
        world.Frame();
        world.Pointer.Release(0, at);
        world.Frame();
    }

    string Showing() => "showing: " + string.Join(" | ", words.All().Distinct().Take(12));

    static string Describe(Outcome outcome, float seconds) => outcome switch
    {
        Outcome.Won => $"won in {seconds:F1} s",
        Outcome.Lost => $"busted at {seconds:F1} s",
        _ => $"neither won nor lost in {seconds:F0} s",
    };

    /// <summary>Films the screen as it is (or once <paramref name="when"/> holds), when the road films.</summary>
    public void Shoot(string moment, Func<bool>? when = null)
    {
        if (when is not null) Until(when, ScreenFrames);
        if (camera is null || filmFolder is null) return;
        camera.Save(world, Path.Combine(filmFolder, $"{take}-{shots++:D3}-{moment}.png"));
    }
}
