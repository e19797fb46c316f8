using Ventshade.Platform;

namespace Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The publish/subscribe hub keyed by the exact class of an event. A listener is found again by its method and
/// target, so subscribing the same method of the same object twice registers it once. A raise calls the
/// listeners present when it began, in subscription order; there is no isolation between them.
/// </summary>
public sealed class EventManager
{
    public delegate void EventDelegate<in T>(T e) where T : GameEvent;

    public delegate void EventDelegate(GameEvent e);

    private static EventManager? _detached;

    private readonly Dictionary<Type, EventDelegate> delegates = [];
    private readonly Dictionary<Delegate, EventDelegate> delegateLookup = [];

    /// <summary>The bus of the running game (one per engine; one detached bus where no engine runs).</summary>
    public static EventManager Instance => Engine.CurrentOrNull?.Service<EventManager>() ?? (_detached ??= new EventManager());

    public void AddListener<T>(EventDelegate<T> del) where T : GameEvent
    {
        if (delegateLookup.ContainsKey(del)) return;
        EventDelegate wrapper = e => del((T)e);
        delegateLookup[del] = wrapper;
        delegates[typeof(T)] = delegates.TryGetValue(typeof(T), out var existing) ? existing + wrapper : wrapper;
    }

    public void RemoveListener<T>(EventDelegate<T> del) where T : GameEvent
    {
        if (!delegateLookup.TryGetValue(del, out var wrapper)) return;
        if (delegates.TryGetValue(typeof(T), out var existing))
        {
            var reduced = existing - wrapper;
            if (reduced is null) delegates.Remove(typeof(T));
            else delegates[typeof(T)] = reduced;
        }
        delegateLookup.Remove(del);
    }

    /// <summary>Delivers to the listeners of the event's exact class; silent when there are none.</summary>
    public void Raise(GameEvent e)
    {
        // A combined delegate is immutable: the listeners called are those present when the raise began.
        if (delegates.TryGetValue(e.GetType(), out var handler)) handler(e);
    }

    /// <summary>Whether any listener is registered for that event class (diagnostics and tests).</summary>
    public bool HasListeners<T>() where T : GameEvent => delegates.ContainsKey(typeof(T));
}
