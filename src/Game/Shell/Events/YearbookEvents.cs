namespace Tivaro.Kv;

/// <summary>Events of the yearbook of partners.</summary>
public static class YearbookEvents
{
    /// <summary>Asks the yearbook screen to open.</summary>
    public sealed class Open : GameEvent
    {
    }

    /// <summary>Asks for a partner to become the selected one.</summary>
    public sealed class TrySelect(int newSelectionId) : GameEvent
    {
        public int newSelectionId = newSelectionId;
    }

    /// <summary>A partner became the selected one.</summary>
    public sealed class SelectionUpdated(int newSelectionId) : GameEvent
    {
        public int newSelectionId = newSelectionId;
    }

    /// <summary>A partner was unlocked, for coins (a positive price) or for watching an advertisement.</summary>
    public sealed class EntryUnlocked(int unlockedId, int price) : GameEvent
    {
        public int unlockedId = unlockedId;
        public int price = price;
    }
}
