namespace Tivaro.Kv;

/// <summary>
/// The typed publish-and-subscribe bus. Handlers are kept per event type named at the call; a handler made anew
/// for a method already subscribed counts as the same one.
/// </summary>
public static class EventBroadcaster
{
    static readonly Dictionary<Type, object> handlerGroups = [];

    public static void Subscribe<T>(Action<T> handler) where T : GameEvent => Group<T>(create: true)!.Add(handler);

    public static void Unsubscribe<T>(Action<T> handler) where T : GameEvent => Group<T>(create: false)?.Remove(handler);

    public static void Broadcast<T>(T e) where T : GameEvent
    {
        var group = Group<T>(create: false);
        if (group is null) return;
        var list = group.CoreHandler;
        for (var i = 0; i < list.Length; i++) list[i](e);
    }

    static EventHandlerGroup<T>? Group<T>(bool create) where T : GameEvent
    {
        if (handlerGroups.TryGetValue(typeof(T), out var group)) return (EventHandlerGroup<T>)group;
        if (!create) return null;
        var made = new EventHandlerGroup<T>();
        handlerGroups[typeof(T)] = made;
        return made;
    }

    /// <summary>The handlers of one event type; the list is swapped whole, so a broadcast walks the list it started with.</summary>
    sealed class EventHandlerGroup<T>
    {
        readonly HashSet<Action<T>> members = [];
        Action<T>[] coreHandler = [];

        public Action<T>[] CoreHandler => coreHandler;

        public void Add(Action<T> handler)
        {
            if (!members.Add(handler)) return;
            Swap(list => [.. list, handler]);
        }

        public void Remove(Action<T> handler)
        {
            if (!members.Remove(handler)) return;
            Swap(list => Array.FindAll(list, h => !h.Equals(handler)));
        }

        void Swap(Func<Action<T>[], Action<T>[]> change)
        {
            while (true)
            {
                var old = coreHandler;
                if (Interlocked.CompareExchange(ref coreHandler, change(old), old) == old) return;
            }
        }
    }
}
