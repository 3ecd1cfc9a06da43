namespace Tivaro.Kv;

/// <summary>The base of every message sent through <see cref="EventBroadcaster"/>.</summary>
public abstract class GameEvent
{
}
