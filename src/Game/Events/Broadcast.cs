using R3;
using Ventshade.Platform;
using Ventshade.Platform.Messaging;

/// <summary>The state broadcast channel of the running game: the level's life cycle and a few signals.</summary>
public static class Broadcast
{
    public static void Publish<T>(T value) => Engine.Current.Messages().Publish(value);

    public static Observable<T> Receive<T>() => Engine.Current.Messages().Receive<T>();
}
