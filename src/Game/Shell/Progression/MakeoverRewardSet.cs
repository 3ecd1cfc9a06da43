using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The three make-up cards of one makeover level: their skins, and prices set for the level they are offered at.</summary>
public sealed class MakeoverRewardSet
{
    /// <summary>What a card costs when it is unlocked by a rewarded advertisement instead of coins.</summary>
    public const int ByAdvertisement = -1;

    /// <summary>Shown on the steps bar.</summary>
    public Texture? preview;

    public int[] rewardIds = [];

    /// <summary>One price per card, not saved: rewritten each time the set is handed out.</summary>
    public int[] price = [];

    public void SetPrices(int level)
    {
        var (first, second) = level switch
        {
            0 => (100, 200),
            1 => (200, 400),
            2 => (300, 500),
            3 => (400, 700),
            _ => (500, 900),
        };
        int[] table = [first, second, ByAdvertisement];
        // Cards past the third are offered for an advertisement too.
        price = new int[rewardIds.Length];
        for (var i = 0; i < price.Length; i++) price[i] = i < table.Length ? table[i] : ByAdvertisement;
    }
}
