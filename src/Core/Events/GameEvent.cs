namespace Zentrik.Core.Runtime.EventManager;

/// <summary>Base of every event on the bus; events carry their payload in public fields.</summary>
public class GameEvent
{
}

/// <summary>Something that subscribes and unsubscribes its bus listeners as a block.</summary>
public interface IEventHandler
{
    void SubscribeEvents();

    void UnsubscribeEvents();
}
