using System.Diagnostics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Players;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Playtest.Commands;

/// <summary>What a campaign played: seconds of game and on the wall clock, stages cleared, and whether all it checks held.</summary>
public readonly record struct CampaignFigures(double Game, double Wall, int Cleared, bool Passed);

/// <summary>
/// Plays the whole game from an empty data folder as one player would over days: the boot and the privacy notice,
/// every level in order by pointer with a loss and retry now and then, the clear screens, coins, the yearbook, a VIP
/// offer taken and one declined, a makeover, the ads on the way, a restart of the game in the middle, and on past the
/// end of the list into its repeat. It exits 0 only when each of those happened as the save and the screens say,
/// and no error was logged.
/// </summary>
public sealed class CampaignCommand : ICommand
{
    // The share of levels first lost and retried.
    const double LoseShare = 0.15;

    static readonly string[] Required =
    [
        "privacy notice accepted", "level cleared", "lost and retried", "clear screen taken", "coins as the screen says",
        "yearbook progress", "yearbook level up", "partner unlocked in the yearbook", "VIP offer accepted", "VIP stage cleared",
        "VIP offer declined", "makeover done", "look worn in the next stage", "interstitial seen and closed",
        "more love watched and granted", "more coins watched and granted", "restart, the save carried on", "repeat from the right level",
    ];

    public bool Accepts(Arguments arguments, out string problem)
    {
        arguments.Int("--seed", out problem);
        return problem.Length == 0;
    }

    public int Run(Arguments arguments) => Play(arguments.Int("--seed", out _) ?? 1, arguments.Value("--film")).Passed ? 0 : 1;

    /// <summary>Plays the campaign from a new data folder, filmed into <paramref name="folder"/> when one is given.</summary>
    public static CampaignFigures Play(int seed, string? folder = null)
    {
        var data = Path.Combine(Path.GetTempPath(), $"nuzzleby-campaign-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            using var display = folder is null ? null : VirtualDisplay.Ensure();
            using var camera = folder is null ? null : new FilmCamera();
            return Play(seed, data, camera, folder);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static CampaignFigures Play(int seed, string data, FilmCamera? camera, string? folder)
    {
        var plan = new CampaignPlan(seed);
        var levels = LevelList.Database;
        var count = levels.levelDatas.Count;
        var restartAt = plan.Random.Next(count / 3, 2 * count / 3);
        var errors = new List<LogEntry>();
        var watch = Stopwatch.StartNew();
        var session = Open(seed, data, camera, errors);
        var road = Road(session, camera, folder, plan);
        var stuck = !road.Start(out var problem);
        if (stuck) plan.Fail(problem);
        else if (road.AcceptedNotice) plan.Saw("privacy notice accepted");
        var gameSeconds = 0f;
        for (var number = 1; !stuck && number <= count + 1; number++)
        {
            if (number == restartAt)
            {
                gameSeconds += session.World.Time.UnscaledTime;
                plan.BeforeRestart = (Saved(session, PlayerData.SAVEKEY), Saved(session, YearbookManager.KEY), Saved(session, MakeoverEquipment.KEY_EQUIPMENT));
                plan.HomeStage = number;
                session.World.Quit();
                session.Dispose();
                Console.WriteLine($"-- the game is closed and started again on the same save, at level {number}");
                session = Open(seed + 1, data, camera, errors);
                road = Road(session, camera, folder, plan);
                if (!road.Start(out problem))
                {
                    plan.Fail($"after the restart: {problem}");
                    break;
                }
            }
            var expected = levels.GetLevelData(number - 1);
            stuck = !Level(session, road, plan, number, expected);
            if (!stuck && number == count + 1)
                plan.Check(expected.sceneName == levels.levelDatas[levels.repeatLevelFrom].sceneName, "repeat from the right level",
                    $"after the last level came {expected.sceneName}, not the repeat's first");
        }
        gameSeconds += session.World.Time.UnscaledTime;
        session.World.Quit();
        session.Dispose();

        plan.Check(plan.Count("interstitial seen and closed") < plan.Count("clear screen taken"), "interstitials paced",
            $"{plan.Count("interstitial seen and closed")} interstitials for {plan.Count("clear screen taken")} clears: not paced");
        Console.WriteLine($"{gameSeconds:F0} s of game in {watch.Elapsed.TotalSeconds:F1} s; seen:");
        foreach (var what in Required.Append("interstitials paced").Append("makeover skipped"))
            Console.WriteLine($"  {plan.Count(what),3}  {what}");
        var missing = Required.Where(what => plan.Count(what) == 0).ToList();
        foreach (var what in missing) Console.Error.WriteLine($"failed: never saw: {what}");
        foreach (var failure in plan.Failures) Console.Error.WriteLine($"failed: {failure}");
        foreach (var error in errors) Console.Error.WriteLine($"logged error: {error.Message}");
        return new(gameSeconds, watch.Elapsed.TotalSeconds, plan.Count("level cleared"), missing.Count == 0 && plan.Failures.Count == 0 && errors.Count == 0);
    }

    static Session Open(int seed, string data, FilmCamera? camera, List<LogEntry> errors)
    {
        var session = new Session(seed, data);
        session.Log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error) errors.Add(entry);
        });
        camera?.Serve(session.World);
        return session;
    }

    static GameRoad Road(Session session, FilmCamera? camera, string? folder, CampaignPlan plan)
    {
        var road = new GameRoad(session.World, camera, folder);
        var choices = new CampaignChoices(session.World, road, plan);
        road.Aside = choices.Step;
        return road;
    }

    /// <summary>Plays one level and whatever follows its clear (a VIP stage among it); false when the run can't go on.</summary>
    static bool Level(Session session, GameRoad road, CampaignPlan plan, int number, LevelData expected)
    {
        CheckCoins(session, road, plan, $"before level {number}");
        var lose = StagePlayers.For(expected.levelType)?.CanLose == true && (plan.Count("lost and retried") == 0 && number % 7 == 3 || plan.Random.NextDouble() < LoseShare);
        if (!Cleared(session, road, plan, road.Play(number, expected, lose), lose)) return false;
        while (true)
        {
            // Whatever comes between the clear and the next ready screen (ads, offers, the makeover) is the choices' to take.
            if (!road.Until(() => road.Words.Tappable(Texts.Get("tap_to_start")) is not null, 3600))
            {
                plan.Fail($"no ready screen after level {number} ({string.Join(" | ", road.Words.All().Distinct().Take(12))})");
                return false;
            }
            // The look bought at the makeover is on the player of the next stage that shows them.
            if (plan.BoughtLook is { } look && session.World.Scenes.ActiveScene.FindComponents<Person>().FirstOrDefault(p => p.Node.Name == "Player") is { } player)
            {
                plan.BoughtLook = null;
                plan.Check(player.Wardrobe.skinsEquipped.Values.Any(s => s.id == look), "look worn in the next stage",
                    $"the look {look} bought at the makeover is not on the player of {session.World.Scenes.ActiveScene.Name}");
            }
            if (!plan.VipEntered) return true;
            plan.VipEntered = false;
            var result = road.Play(number, null, lose: false, name: $"VIP after {number}");
            if (result.AsClaimed) plan.Saw("VIP stage cleared");
            if (!Cleared(session, road, plan, result, lost: false)) return false;
        }
    }

    static bool Cleared(Session session, GameRoad road, CampaignPlan plan, LevelResult result, bool lost)
    {
        Console.WriteLine(result.Line);
        if (!result.AsClaimed)
        {
            plan.Fail(result.Line);
            return !result.Stuck;
        }
        plan.Saw("level cleared");
        plan.Saw("clear screen taken");
        if (lost) plan.Saw("lost and retried");
        plan.Coins += StageClearController.CoinsPerGrant;
        if (session.World.Scenes.Loaded.Select(s => s.FindComponent<StageClearController>()).FirstOrDefault(c => c is not null)?.ClearData is { } clear)
        {
            var before = clear.previousYearbook;
            var gained = before.exp + clear.expGain >= 100 ? new YearbookProgress(before.level + 1, 0) : before with { exp = before.exp + clear.expGain };
            // A watched ad for more love may have doubled it.
            var twice = gained.exp + clear.expGain >= 100 ? new YearbookProgress(gained.level + 1, 0) : gained with { exp = gained.exp + clear.expGain };
            plan.Check(clear.currentYearbook == gained || clear.currentYearbook == twice, "yearbook progress",
                $"yearbook: the partner went from {before} to {clear.currentYearbook} at a clear");
            if (clear.currentYearbook.level > before.level) plan.Saw("yearbook level up");
        }
        return true;
    }

    static void CheckCoins(Session session, GameRoad road, CampaignPlan plan, string when)
    {
        var panel = session.World.Scenes.Loaded.Select(s => s.FindComponent<CoinPanel>()).FirstOrDefault(p => p is not null);
        road.Until(() => panel is { IsShowing: true, counterText.IsCounting: false }, 120);
        var shown = panel?.counterText._text.Text ?? "";
        var digits = new string([.. shown.Where(char.IsDigit)]);
        var coins = PlayerData.Instance.coin;
        plan.Check(digits == coins.ToString(System.Globalization.CultureInfo.InvariantCulture) && coins == plan.Coins, "coins as the screen says",
            $"coins {when}: the screen says '{shown}', the save {coins}, the player earned {plan.Coins}");
    }

    static string Saved(Session session, string key) => session.World.Preferences.GetString(key);
}
