using R3;

namespace Ventshade.Platform.Messaging;

/// <summary>
/// Typed state broadcasts, one broker per engine. <see cref="Publish{T}"/> delivers at once, on the calling
/// thread, in subscription order, to the subscribers of exactly the type T that were present when the publish
/// began: one that subscribes during a delivery first hears the next publish. A subscription disposed during a
/// delivery hears nothing more, not even the rest of that delivery (R3 silences an observer the moment it is
/// disposed), so an owner destroyed by an earlier subscriber is never called. Nested publishes are delivered
/// inside the one that caused them.
/// A subscriber that throws does not stop the delivery: R3 hands the exception to the observer's error handler,
/// which for a plain <c>Subscribe(handler)</c> is R3's unhandled-exception handler, routed to the engine's log
/// (see <see cref="ReactiveErrorRouting"/>).
/// </summary>
public sealed class MessageBroker
{
    private readonly Dictionary<Type, object> _channels = [];

    public void Publish<T>(T message)
    {
        if (_channels.TryGetValue(typeof(T), out var channel)) ((Channel<T>)channel).Deliver(message);
    }

    /// <summary>The stream of T; subscribe with <c>.Subscribe(handler)</c> and dispose the result to leave.</summary>
    public Observable<T> Receive<T>()
    {
        if (_channels.TryGetValue(typeof(T), out var channel)) return (Channel<T>)channel;
        var created = new Channel<T>();
        _channels.Add(typeof(T), created);
        return created;
    }

    /// <summary>Current subscribers of T (for diagnostics and tests).</summary>
    public int SubscriberCount<T>() => _channels.TryGetValue(typeof(T), out var channel) ? ((Channel<T>)channel).Count : 0;

    private sealed class Channel<T> : Observable<T>
    {
        // Replaced, never changed in place: a delivery walks the array it started with, at no cost per publish.
        private Observer<T>[] _observers = [];

        public int Count => _observers.Length;

        public void Deliver(T message)
        {
            var observers = _observers;
            for (var i = 0; i < observers.Length; i++)
            {
                try
                {
                    observers[i].OnNext(message);
                }
                catch (Exception e)
                {
                    // Only an observer whose own error handler throws gets here.
                    ObservableSystem.GetUnhandledExceptionHandler().Invoke(e);
                }
            }
        }

        protected override IDisposable SubscribeCore(Observer<T> observer)
        {
            var old = _observers;
            var grown = new Observer<T>[old.Length + 1];
            old.CopyTo(grown, 0);
            grown[^1] = observer;
            _observers = grown;
            return new Subscription(this, observer);
        }

        private void Remove(Observer<T> observer)
        {
            var old = _observers;
            var index = Array.IndexOf(old, observer);
            if (index < 0) return;
            var shrunk = new Observer<T>[old.Length - 1];
            Array.Copy(old, 0, shrunk, 0, index);
            Array.Copy(old, index + 1, shrunk, index, old.Length - index - 1);
            _observers = shrunk;
        }

        private sealed class Subscription(Channel<T> channel, Observer<T> observer) : IDisposable
        {
            private Channel<T>? _channel = channel;

            public void Dispose()
            {
                _channel?.Remove(observer);
                _channel = null;
            }
        }
    }
}
