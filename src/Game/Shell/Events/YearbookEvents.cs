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
}
