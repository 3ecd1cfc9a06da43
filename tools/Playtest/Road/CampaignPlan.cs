namespace Nuzzleby.Playtest.Road;

/// <summary>
/// What a long run means to meet and what it has met: the events it counts, the checks that failed, and the
/// player's running balance as the screens should show it. It outlives a restart of the game.
/// </summary>
public sealed class CampaignPlan(int seed)
{
    readonly Dictionary<string, int> seen = [];
    readonly List<string> failures = [];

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

    public void Saw(string what) => seen[what] = Count(what) + 1;

    public int Count(string what) => seen.GetValueOrDefault(what);

    /// <summary>Counts <paramref name="what"/> when <paramref name="held"/>, else records the failure.</summary>
    public void Check(bool held, string what, string otherwise)
    {
        if (held) Saw(what);
        else failures.Add(otherwise);
    }

    public void Fail(string failure) => failures.Add(failure);
}
