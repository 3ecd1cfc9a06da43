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
/// end of the list into its repeat. The part before the restart is played by a program of its own, which quits as
/// the game quits; this one then starts the game afresh on the same data folder and plays on. It exits 0 only when
/// each of those happened as the save and the screens say, and neither program logged an error.
/// </summary>
public sealed class CampaignCommand(bool beforeRestart = false) : ICommand
{
    /// <summary>The hidden command that plays the part before the restart, in a program of its own.</summary>
    public const string BeforeRestartCommand = "campaign-before-restart";

    // The share of levels first lost and retried.
    const double LoseShare = 0.15;

    // Where the part before the restart leaves what it met, in the data folder.
    const string HandOverFile = "campaign-before-restart.json";

    static readonly string[] Required =
    [
        "privacy notice accepted", "level cleared", "lost and retried", "clear screen taken", "coins as the screen says",
        "yearbook progress", "yearbook level up", "partner unlocked in the yearbook", "VIP offer accepted", "VIP stage cleared",
        "VIP offer declined", "makeover done", "look worn in the next stage", "partner in the stages as chosen",
        "unlocked partner in the stages", "interstitial seen and closed",
        "more love watched and granted", "more coins watched and granted", "restart, the save carried on", "repeat from the right level",
        SecondCoupleChoice.SecondCouple, SecondCoupleChoice.FirstCouple, TrioKissPlayer.Joined, CampaignChoices.ItemWatched, CampaignChoices.ItemRefused,
    ];

    public bool Accepts(Arguments arguments, out string problem)
    {
        arguments.Int("--seed", out problem);
        if (problem.Length == 0 && beforeRestart && arguments.Value("--data") is null) problem = $"{BeforeRestartCommand} takes --data DIR";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        var seed = arguments.Int("--seed", out _) ?? 1;
        var folder = arguments.Value("--film");
        if (beforeRestart) return BeforeRestart(seed, arguments.Value("--data")!, folder);
        return Play(seed, folder).Passed ? 0 : 1;
    }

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

    /// <summary>The level at which the game is closed and started again, the plan's first draw.</summary>
    static int RestartAt(CampaignPlan plan)
    {
        var count = LevelList.Database.levelDatas.Count;
        return plan.Random.Next(count / 3, 2 * count / 3);
    }

    /// <summary>The first program's part: from the empty save up to the restart, then the game quits.</summary>
    static int BeforeRestart(int seed, string data, string? folder)
    {
        using var display = folder is null ? null : VirtualDisplay.Ensure();
        using var camera = folder is null ? null : new FilmCamera();
        var plan = new CampaignPlan(seed);
        var restartAt = RestartAt(plan);
        var session = Open(seed, data, camera, plan);
        var road = Road(session, camera, folder, plan);
        if (!road.Start(out var problem))
        {
            plan.Fail(problem);
            plan.Stuck = true;
        }
        else
        {
            if (road.AcceptedNotice) plan.Saw("privacy notice accepted");
            plan.Stuck = !Levels(session, road, plan, 1, restartAt - 1);
        }
        plan.BeforeRestart = (Saved(session, PlayerData.SAVEKEY), Saved(session, YearbookManager.KEY), Saved(session, MakeoverEquipment.KEY_EQUIPMENT));
        plan.HomeStage = restartAt;
        plan.GameSeconds = session.World.Time.UnscaledTime;
        // The game quits as when its window closes: the quit notice, the preferences saved, and the program ends.
        session.World.Quit();
        plan.Save(Path.Combine(data, HandOverFile));
        return 0;
    }

    static CampaignFigures Play(int seed, string data, FilmCamera? camera, string? folder)
    {
        var plan = new CampaignPlan(seed);
        var restartAt = RestartAt(plan);
        var count = LevelList.Database.levelDatas.Count;
        var watch = Stopwatch.StartNew();
        var exit = RunBeforeRestart(seed, data, folder);
        if (!plan.Load(Path.Combine(data, HandOverFile)))
            plan.Fail($"the program before the restart ended with exit code {exit} and left nothing of what it met");
        else if (exit != 0) plan.Fail($"the program before the restart ended with exit code {exit}");
        else if (!plan.Stuck)
        {
            Console.WriteLine($"-- the game is closed and started again on the same save, at level {restartAt}");
            var session = Open(seed + 1, data, camera, plan);
            var road = Road(session, camera, folder, plan);
            if (!road.Start(out var problem)) plan.Fail($"after the restart: {problem}");
            else Levels(session, road, plan, restartAt, count + 1);
            plan.GameSeconds += session.World.Time.UnscaledTime;
            session.World.Quit();
            session.Dispose();
        }

        plan.Check(plan.Count("interstitial seen and closed") < plan.Count("clear screen taken"), "interstitials paced",
            $"{plan.Count("interstitial seen and closed")} interstitials for {plan.Count("clear screen taken")} clears: not paced");
        Console.WriteLine($"{plan.GameSeconds:F0} s of game in {watch.Elapsed.TotalSeconds:F1} s, in two programs; seen:");
        foreach (var what in Required.Append("interstitials paced").Append("makeover skipped"))
            Console.WriteLine($"  {plan.Count(what),3}  {what}");
        var missing = Required.Where(what => plan.Count(what) == 0).ToList();
        foreach (var what in missing) Console.Error.WriteLine($"failed: never saw: {what}");
        foreach (var failure in plan.Failures) Console.Error.WriteLine($"failed: {failure}");
        foreach (var error in plan.LoggedErrors) Console.Error.WriteLine($"logged error: {error}");
        var passed = missing.Count == 0 && plan.Failures.Count == 0 && plan.LoggedErrors.Count == 0;
        return new(plan.GameSeconds, watch.Elapsed.TotalSeconds, plan.Count("level cleared"), passed);
    }

    /// <summary>Plays the part before the restart in a program of its own, which shares this one's console.</summary>
    static int RunBeforeRestart(int seed, string data, string? folder)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Playtest")) { UseShellExecute = false };
        foreach (var word in new[] { BeforeRestartCommand, "--seed", $"{seed}", "--data", data }) start.ArgumentList.Add(word);
        if (folder is not null)
        {
            start.ArgumentList.Add("--film");
            start.ArgumentList.Add(folder);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the campaign could not start the game's first program");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Plays levels <paramref name="from"/> to <paramref name="to"/> in order; false when the run can't go on.</summary>
    static bool Levels(Session session, GameRoad road, CampaignPlan plan, int from, int to)
    {
        var levels = LevelList.Database;
        for (var number = from; number <= to; number++)
        {
            var expected = levels.GetLevelData(number - 1);
            if (!Level(session, road, plan, number, expected)) return false;
            if (number == levels.levelDatas.Count + 1)
                plan.Check(expected.sceneName == levels.levelDatas[levels.repeatLevelFrom].sceneName, "repeat from the right level",
                    $"after the last level came {expected.sceneName}, not the repeat's first");
        }
        return true;
    }

    static Session Open(int seed, string data, FilmCamera? camera, CampaignPlan plan)
    {
        var session = new Session(seed, data);
        session.Log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error) plan.LoggedError(entry.Message);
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
            ChosenPartner(session, plan);
            if (!plan.VipEntered) return true;
            plan.VipEntered = false;
            var result = road.Play(number, null, lose: false, name: $"VIP after {number}");
            if (result.AsClaimed) plan.Saw("VIP stage cleared");
            if (!Cleared(session, road, plan, result, lost: false)) return false;
        }
    }

    /// <summary>The stage's partner wears the clothes of the partner chosen in the yearbook, and a chat is with them.</summary>
    static void ChosenPartner(Session session, CampaignPlan plan)
    {
        var scene = session.World.Scenes.ActiveScene;
        var chosen = CastDatabase.Of(session.World).Yearbook.GetCharacter(YearbookManager.SelectedId);
        if (chosen?.skinSetHolder is not { } holder)
        {
            plan.Fail($"{scene.Name}: partner {YearbookManager.SelectedId} is chosen, and the yearbook has no such partner");
            return;
        }
        var what = YearbookManager.SelectedId == 0 ? "partner in the stages as chosen" : "unlocked partner in the stages";
        var set = holder.GetSkinSet().skins.Values.OfType<Skin>().Select(s => s.id).Order().ToArray();
        if (scene.FindComponents<Person>().FirstOrDefault(p => p.Node.Name == "Partner" || p.Node.Parent?.Name == "Partner") is { } partner)
        {
            var worn = partner.Wardrobe.skinsEquipped.Values.Select(s => s.id).Order().ToArray();
            plan.Check(worn.SequenceEqual(set), what, $"{scene.Name}: the partner wears {string.Join(",", worn)}, not {chosen.characterName}'s {string.Join(",", set)}");
        }
        if (scene.FindComponent<Game.Stages.Chat.MessageWindow>() is { } chat)
            plan.Check(chat.You.name == chosen.characterName && chat.You.profilePicture == chosen.profilePicture, what,
                $"{scene.Name}: the chat is with '{chat.You.name}', not with {chosen.characterName}, or shows another portrait");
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
        foreach (var met in result.Met ?? []) plan.Saw(met);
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
