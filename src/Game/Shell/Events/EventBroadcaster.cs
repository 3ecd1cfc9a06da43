namespace Tivaro.Kv;

/// <summary>
/// The typed publish-and-subscribe bus through which the shell, the stages and the ad layer talk without holding
/// references. Handlers are grouped by the event type named at the call; two handlers are the same when they name
/// the same method on the same object, so a handler made anew for a subscribed method counts as subscribed.
/// </summary>
public static class EventBroadcaster
{
    static readonly Dictionary<Type, object> _handlerGroups = [];

    /// <summary>The handlers of one event type; its list is replaced whole, never changed under a broadcast.</summary>
    public sealed class EventHandlerGroup<T> where T : GameEvent
    {
        Action<T>[] handlers = [];
        readonly HashSet<Action<T>> _members = [];

        public IReadOnlyList<Action<T>> CoreHandler => handlers;

        internal void Add(Action<T> handler)
        {
            if (!_members.Add(handler)) return;
            Swap(list => [.. list, handler]);
        }

        internal void Remove(Action<T> handler)
        {
            if (!_members.Remove(handler)) return;
            Swap(list =>
            {
                var at = Array.IndexOf(list, handler);
                return at < 0 ? list : [.. list[..at], .. list[(at + 1)..]];
            });
        }

        void Swap(Func<Action<T>[], Action<T>[]> change)
        {
            while (true)
            {
                var current = handlers;
                if (Interlocked.CompareExchange(ref handlers, change(current), current) == current) return;
            }
        }

        internal void Invoke(T e)
        {
            // The list as it stood when the broadcast began.
            foreach (var handler in handlers) handler(e);
        }
    }

    public static void Subscribe<T>(Action<T> handler) where T : GameEvent => Group<T>(create: true)!.Add(handler);

    public static void Unsubscribe<T>(Action<T> handler) where T : GameEvent => Group<T>(create: false)?.Remove(handler);

    /// <summary>Calls every handler of <typeparamref name="T"/> in subscription order; exceptions reach the caller.</summary>
    public static void Broadcast<T>(T e) where T : GameEvent => Group<T>(create: false)?.Invoke(e);

    static EventHandlerGroup<T>? Group<T>(bool create) where T : GameEvent
    {
        if (_handlerGroups.TryGetValue(typeof(T), out var group)) return (EventHandlerGroup<T>)group;
        if (!create) return null;
        var made = new EventHandlerGroup<T>();
        _handlerGroups[typeof(T)] = made;
        return made;
    }
}
