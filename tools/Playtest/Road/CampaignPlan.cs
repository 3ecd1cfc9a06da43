using System.Text.Json;

namespace Nuzzleby.Playtest.Road;

/// <summary>
/// What a long run means to meet and what it has met: the events it counts, the checks that failed, and the
/// player's running balance as the screens should show it. It outlives a restart of the game: the program that
/// played before the restart writes it to a file (<see cref="Save"/>), and the one after reads it (<see cref="Load"/>).
/// </summary>
public sealed class CampaignPlan(int seed)
{
    Dictionary<string, int> seen = [];
    List<string> failures = [];
    List<string> loggedErrors = [];

    public Random Random { get; } = new(seed);

    /// <summary>The coins the screens should show, counted from what the player did.</summary>
    public int Coins { get; set; }

    /// <summary>The stage number the home screen should offer, once the game starts at home.</summary>
    public int HomeStage { get; set; }

    /// <summary>The save as it stood before the game was closed, to compare with what the next start reads.</summary>
    public (string Player, string Yearbook, string Equipment)? BeforeRestart { get; set; }

    /// <summary>A VIP offer was taken and its ad watched; its stage comes next.</summary>
    public bool VipEntered { get; set; }

    /// <summary>The skin id bought at a makeover, to be worn by the player in the next stage.</summary>
    public int? BoughtLook { get; set; }

    public IReadOnlyList<string> Failures => failures;

    /// <summary>The errors the game logged, in every program of the run.</summary>
    public IReadOnlyList<string> LoggedErrors => loggedErrors;

    /// <summary>Seconds of game time played, in every program of the run.</summary>
    public double GameSeconds { get; set; }

    /// <summary>Whether the run stopped where it could not go on.</summary>
    public bool Stuck { get; set; }

    public void LoggedError(string message) => loggedErrors.Add(message);

    public void Saw(string what) => seen[what] = Count(what) + 1;

    public int Count(string what) => seen.GetValueOrDefault(what);

    /// <summary>Counts <paramref name="what"/> when <paramref name="held"/>, else records the failure.</summary>
    public void Check(bool held, string what, string otherwise)
    {
        if (held) Saw(what);
        else failures.Add(otherwise);
    }

    public void Fail(string failure) => failures.Add(failure);

    /// <summary>Writes what the run has met so far, for the program that carries on after a restart.</summary>
    public void Save(string path)
    {
        var carried = new Carried(seen, failures, loggedErrors, GameSeconds, Stuck, Coins, HomeStage,
            BeforeRestart is { } before ? [before.Player, before.Yearbook, before.Equipment] : null, VipEntered, BoughtLook);
        File.WriteAllText(path, JsonSerializer.Serialize(carried));
    }

    /// <summary>Takes over what an earlier program of the run wrote; false when it wrote nothing readable.</summary>
    public bool Load(string path)
    {
        Carried? carried;
        try
        {
            carried = JsonSerializer.Deserialize<Carried>(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return false;
        }
        if (carried is null) return false;
        seen = carried.Seen;
        failures = carried.Failures;
        loggedErrors = carried.LoggedErrors;
        GameSeconds = carried.GameSeconds;
        Stuck = carried.Stuck;
        Coins = carried.Coins;
        HomeStage = carried.HomeStage;
        BeforeRestart = carried.BeforeRestart is [var player, var yearbook, var equipment] ? (player, yearbook, equipment) : null;
        VipEntered = carried.VipEntered;
        BoughtLook = carried.BoughtLook;
        return true;
    }

    sealed record Carried(Dictionary<string, int> Seen, List<string> Failures, List<string> LoggedErrors, double GameSeconds, bool Stuck,
        int Coins, int HomeStage, string[]? BeforeRestart, bool VipEntered, int? BoughtLook);
}
