namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The makeover's reward sets for one main-character gender, offered in turn as the makeover levels rise.</summary>
public sealed partial class MakeoverDatabase
{
    public List<MakeoverRewardSet> rewardSets = [];

    /// <summary>The set for a makeover level (cycling through the list), priced for that level; none when the list is empty.</summary>
    public MakeoverRewardSet? GetRewardSets(int level)
    {
        if (rewardSets.Count == 0) return null;
        var set = rewardSets[((level % rewardSets.Count) + rewardSets.Count) % rewardSets.Count];
        set.SetPrices(level);
        return set;
    }
}
