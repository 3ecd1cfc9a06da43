namespace Tivaro.Kv;

/// <summary>Events of the yearbook of partners.</summary>
public static class YearbookEvents
{
    /// <summary>A partner became the selected one.</summary>
    public sealed class SelectionUpdated(int newSelectionId) : GameEvent
    {
        public int newSelectionId = newSelectionId;
    }
}
