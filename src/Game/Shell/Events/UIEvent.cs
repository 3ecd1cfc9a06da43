using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Events;

/// <summary>What a button, report or toast asks of the game state machine and the stage controllers.</summary>
public sealed class UIEvent(UIEvent.EventType eventType) : GameEvent
{
    public enum EventType
    {
        START_PLAYING = 0,
        GO_NEXT_STAGE = 1,
        RESTART_CURRENT_STAGE = 2,
        BOOST_PROGRESS = 3,
        OPEN_HOME = 4,
        CLOSE_HOME = 5,
        MORE_LOVE = 6,
        SHOW_PROGRESS_REPORT = 7,
        MORE_MONEY = 8,
    }

    public EventType eventType = eventType;
}
