using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The items unlocked in this run; never saved, so each run offers them again.</summary>
public static class ItemUnlockManager
{
    static readonly List<ItemUnlockData> itemsUnlocked = [];

    public static void UnlockItem(ItemUnlockData data) => itemsUnlocked.Add(data);

    public static bool IsItemUnlocked(ItemUnlockData data) => itemsUnlocked.Contains(data);

    /// <summary>The ready controller's view of the list.</summary>
    public static IItemUnlocks Unlocks { get; } = new Adapter();

    sealed class Adapter : IItemUnlocks
    {
        public bool IsItemUnlocked(object itemUnlockData) => itemUnlockData is not ItemUnlockData data || ItemUnlockManager.IsItemUnlocked(data);
    }
}
