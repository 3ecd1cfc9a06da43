using System.Numerics;
using System.Text.Json.Nodes;
using Ferrowin.Zephlow;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Testing;

namespace Nuzzleby.Advertising.Tests;

/// <summary>
/// The ads in the real game, from the boot on, in a process of their own so no earlier game's state is about: the banner, the cross-promotion square, the paced interstitial after
/// a cleared stage, a rewarded button, the test overlay, and what analytics wrote down.
/// </summary>
public sealed class AdsTests
{
    const string Interstitial = "Interstitial Ad", Rewarded = "Rewarded Ad", Banner = "Banner Ad";

    static JsonObject[] Records(GameRun run) =>
        [.. File.ReadAllLines(run.AnalyticsFile).Select(static line => JsonNode.Parse(line)!.AsObject())];

    static string? Parameter(JsonObject record, string name) => record["parameters"]?[name]?.ToString();

    /// <summary>Taps the stage on from the ready screen and clears it; the clear screen's report then plays.</summary>
    static void ClearStage(GameRun run, int number)
    {
        Assert.True(run.Settles(() => run.Stage is not null && run.Find($"Stage {number}") is not null, 900), $"stage {number} was never ready");
        run.World.RunFrames(30);
        run.Tap(new Vector2(540, 960));
        Assert.True(run.World.RunUntil(() => run.Stage!.Playing, 600), $"stage {number} never started");
        run.Stage!.Clear();
    }

    /// <summary>Leaves the clear screen by its quiet way out, or by the way on when the partner's level rose.</summary>
    static void Leave(GameRun run)
    {
        Assert.True(run.World.RunUntil(() => run.Find("No thanks") is not null || run.Find("Continue") is not null, 900), "no way on from the clear screen");
        run.World.RunFrames(40);
        run.Tap(run.Find("No thanks") is not null ? "No thanks" : "Continue");
    }

    static void WatchInterstitial(GameRun run)
    {
        Assert.True(run.World.RunUntil(() => run.Canvas(Interstitial) is not null, 60), "no interstitial");
        // The player sees the sponsor, never the game's own name for the placement.
        Assert.Null(run.Find("in_level_end"));
        Assert.NotNull(run.Canvas(Interstitial)!.Node.GetComponentsInChildren<Label>().FirstOrDefault(static l => l.Text.StartsWith("Sponsored · ", StringComparison.Ordinal)));
        Assert.True(run.World.RunUntil(() => run.Find("Close") is not null, 600), "the interstitial offered no close");
        run.Tap("Close");
        Assert.Null(run.Canvas(Interstitial));
    }

    [Fact]
    public void Banner_square_paced_interstitial_rewarded_button_and_analytics_through_the_front_door()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-ads-").FullName;
        using (var first = new GameRun(seed: 1, folder))
        {
            first.Boot(accept: true);
            Assert.True(first.Settles(() => first.Canvas(Banner) is not null), "no banner");
            Assert.NotNull(first.Canvas(Banner)!.Node.GetComponentsInChildren<Label>().FirstOrDefault(static l => l.Text == "Ad"));

            // The first session lands on the ready screen, which shows the square too.
            var square = first.Meta<CrossPromoEmbeddedAdSquare>()!;
            Assert.True(first.Settles(() => square.CurrentAd is not null), "the square never filled on the ready screen");

            // The boot reads the pacing before the meta scene marks the first session, so the first request that
            // finds an interstitial shows it. After it, one needs both two more requests and over 30 s of game time.
            ClearStage(first, 1);
            Leave(first);
            WatchInterstitial(first);

            // "More love" on the clear screen: a skipped video grants nothing, a watched one grants once and goes on.
            ClearStage(first, 2);
            Assert.True(first.World.RunUntil(() => first.Find("More love") is not null, 900), "no rewarded button on the clear screen");
            var moreLove = first.Find("More love")!.Node.GetComponentInParent<Button>()!;
            Assert.True(first.World.RunUntil(() => ZPSDK.IsRewardedReady("more_love", withCrossPromo: false), 600), "no rewarded video loaded");
            first.World.RunFrames(30);
            first.Tap("More love");
            Assert.NotNull(first.Canvas(Rewarded));
            Assert.Null(first.Find("more_love"));
            first.Tap("Skip");
            Assert.True(first.World.RunUntil(() => moreLove.Interactable && first.Canvas(Rewarded) is null, 300), "a skipped video left the button unusable");
            Assert.True(first.World.RunUntil(() => ZPSDK.IsRewardedReady("more_love", withCrossPromo: false), 600), "no second rewarded video loaded");
            first.Tap("More love");
            Assert.True(first.World.RunUntil(() => first.Find("Reward granted") is not null, 900), "the video never granted");
            first.Tap("Close");
            // The report goes on by itself once the heart has filled (the pacing tests show the reward restarting it).
            Assert.True(first.Settles(() => first.Find("Stage 3") is not null, 900), "the clear screen did not go on after the reward");
            var paced = first.World.Time.Time;
            Assert.Null(first.Canvas(Interstitial));
            Assert.Contains("\"exp\":60", first.World.Preferences.GetString("yearbook_data"));

            ClearStage(first, 3);
            Leave(first);
            first.World.RunFrames(120);
            Assert.Null(first.Canvas(Interstitial));
            Assert.Contains("\"exp\":80", first.World.Preferences.GetString("yearbook_data"));
            Assert.True(first.World.Time.Time - paced < 30);
            first.World.RunUntil(() => first.World.Time.Time - paced > 31, 3000);

            // The fourth clear raises the partner's level; the interstitial still comes first.
            ClearStage(first, 4);
            Leave(first);
            WatchInterstitial(first);
            Assert.Empty(first.Session.Errors);

            var records = Records(first);
            var starts = records.Where(static r => (string?)r["name"] == "level_start").Select(r => Parameter(r, "level_id"));
            Assert.Equal(["1", "2", "3", "4"], starts);
            var ends = records.Where(static r => (string?)r["name"] == "level_end").Select(r => (Parameter(r, "level_id"), Parameter(r, "result")));
            Assert.Equal([("1", "win"), ("2", "win"), ("3", "win"), ("4", "win")], ends);
            Assert.Contains(records, r => (string?)r["name"] == "ad" && Parameter(r, "ad_type") == "interstitial" && Parameter(r, "ad_location") == "in_level_end");
            Assert.Contains(records, r => (string?)r["name"] == "ad_video" && Parameter(r, "ad_location") == "more_love");
            Assert.Contains(records, r => (string?)r["name"] == "rv_exposed" && Parameter(r, "placement") == "more_love");
            Assert.Equal(2, records.Count(r => (string?)r["name"] == "ad" && Parameter(r, "ad_type") == "interstitial"));
            Assert.Contains(records, r => (string?)r["name"] == "ad_impression" && Parameter(r, "ad_format") == "interstitial");
        }

        // A later start goes home, where the square fills too. A tester's remote values switch the test overlay on.
        using var tester = new TesterRemoteValues();
        tester.StoreIn(folder);
        using (var later = new GameRun(seed: 2, folder))
        {
            later.Boot(accept: false);
            var square = later.Meta<CrossPromoEmbeddedAdSquare>()!;
            Assert.True(later.Settles(() => later.Meta<HomeUI>()!.IsOpened && square.IsOpened && square.CurrentAd is not null), "the square never filled at home");
            Assert.True(square.squareObject.ActiveInHierarchy);
            Assert.Equal(256, square.rawImage.Sprite!.Texture.Width);

            // The test overlay shows, and hides again, for one touch through the corners in its order.
            Assert.True(later.Settles(() => ZPSDK.Instance?.Node.Find("TesterGUI") is not null), "the tester's remote values did not switch the overlay on");
            Vector2[] corners = [new(60, 1860), new(1020, 1860), new(1020, 60), new(60, 60)];
            Assert.Null(later.Find("Exit Tester Mode"));
            later.Trace(corners[..3]);
            Assert.Null(later.Find("Exit Tester Mode"));
            later.Trace(corners);
            Assert.NotNull(later.Find("Exit Tester Mode"));
            later.Trace(corners);
            Assert.Null(later.Find("Exit Tester Mode"));
            Assert.Empty(later.Session.Errors);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Frame by frame from the launch, as a player starts the game: on a first start (the privacy notice accepted,
    /// then the first ready screen) and a later one (home), the frame whose end first leaves the screen taking a
    /// tap, and the frames in which the ads (their first provider), the cross-promotion's first query and the first
    /// analytics record began (-1: never).
    /// </summary>
    static (int Taps, int Ads, int CrossPromo, int Analytics) StartFrames(GameRun run, bool accept, Func<string> screen)
    {
        var world = run.World;
        var words = new Playtest.Road.ScreenWords(world);
        int taps = -1, ads = -1, crossPromo = -1, analytics = -1;
        // An earlier start's records stay in the file.
        var recorded = File.Exists(run.AnalyticsFile) ? File.ReadAllText(run.AnalyticsFile).Length : 0;
        world.Scenes.LoadAsync(Content.GameContent.FirstScene);
        // A later start may write no analytics record at all: its frames are watched for two seconds after the taps.
        for (var frame = 0; frame < 3000 && (taps < 0 || ads < 0 || crossPromo < 0 || (analytics < 0 && frame < taps + 120)); frame++)
        {
            world.Frame();
            Thread.Sleep(1);
            if (accept && words.TakesTap("Accept & Continue") is { } at)
            {
                accept = false;
                run.Tap(at);
                frame += 3;
            }
            if (taps < 0 && world.Scenes.IsLoaded(Content.GameContent.MetaScene) && words.TakesTap(screen()) is not null) taps = frame;
            if (ads < 0 && ZPSDK.Instance?.Node.Find("AttributionProvider") is not null) ads = frame;
            if (crossPromo < 0 && Core.GetService<Sandrake.CrossPromo.CrossPromoService>()?.WaterfallsSource is Sandrake.CrossPromo.Quolt.QuoltWaterfallSource { Exchange: not null }) crossPromo = frame;
            if (analytics < 0 && File.Exists(run.AnalyticsFile) && File.ReadAllText(run.AnalyticsFile)[recorded..].Contains("no_tablet", StringComparison.Ordinal)) analytics = frame;
        }
        return (taps, ads, crossPromo, analytics);
    }

    [Fact]
    public void Ads_cross_promotion_and_analytics_start_after_the_first_screen_that_takes_a_tap_has_been_drawn()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-start-order-").FullName;
        (bool Accept, Func<string> Screen)[] starts =
        [
            (true, static () => Texts.Get("tap_to_start")),
            (false, static () => Texts.Get("play_stage", Game.Shell.Boot.GameContext.Stage)),
        ];
        foreach (var (accept, screen) in starts)
        {
            using var run = new GameRun(seed: 1, folder);
            var (taps, ads, crossPromo, analytics) = StartFrames(run, accept, screen);
            var which = accept ? "first start" : "later start";
            Assert.True(taps >= 0, $"{which}: the first screen never took a tap");
            Assert.True(ads > taps, $"{which}: the ads began in frame {ads}, the first screen took taps after frame {taps}");
            Assert.True(crossPromo > taps, $"{which}: the cross-promotion asked in frame {crossPromo}, the first screen took taps after frame {taps}");
            // Only the first start has a record to write (the device's class, once an install).
            Assert.True(analytics > taps || (!accept && analytics < 0), $"{which}: analytics wrote in frame {analytics}, the first screen took taps after frame {taps}");
            Assert.Empty(run.Session.Errors);
        }
        Directory.Delete(folder, recursive: true);
    }
}
