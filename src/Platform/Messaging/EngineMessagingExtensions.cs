/*
 * Looks up an engine's message broker as its service.
 */
namespace Ventshade.Platform.Messaging;

public static class EngineMessagingExtensions
{
    /// <summary>The engine's state broadcast broker.</summary>
    public static MessageBroker Messages(this Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Comes before the broker is returned, so a throwing subscriber's exception already has
        // its route.
        ReactiveErrorRouting.Install();
        return engine.Service<MessageBroker>();
    }
}
