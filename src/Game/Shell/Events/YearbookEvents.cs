namespace Tivaro.Kv;

/// <summary>Events of the yearbook of partners.</summary>
public static class YearbookEvents
{
    /// <summary>Asks the yearbook screen to open.</summary>
    public sealed class Open : GameEvent
    {
    }

    /// <summary>A partner became the selected one.</summary>
    public sealed class SelectionUpdated(int newSelectionId) : GameEvent
    {
        public int newSelectionId = newSelectionId;
    }

    /// <summary>A partner was unlocked, for the price paid in coins.</summary>
    public sealed class EntryUnlocked(int id, int price) : GameEvent
    {
        public int id = id;

        public int price = price;
    }
}
