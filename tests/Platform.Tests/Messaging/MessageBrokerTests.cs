/*
 * Sets out the delivery rules of MessageBroker: Receive gives a stream for one message type, and
 * Publish calls that type's subscribers before it returns. Subscribers append to the shared _heard
 * list, and comparing the whole list checks both who was called and in what order. Most tests use
 * the broker in the field; the last two take theirs from an EngineFixture, because they concern
 * error reporting and the tie between engine and broker.
 */
using R3;
using Ventshade.Platform.Messaging;

namespace Ventshade.Platform.Tests.Messaging;

public class MessageBrokerTests
{
    private enum Phase
    {
        PrePlay,
        Play,
    }

    /// <summary>
    /// Its values have the same numbers as those of Phase (Play and Hide are both 1), so only the
    /// type can keep the two kinds of message apart.
    /// </summary>
    private enum Retry
    {
        Show,
        Hide,
    }

    private readonly MessageBroker _broker = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void A_publish_reaches_the_subscribers_of_its_exact_type_in_subscription_order()
    {
        using var a = _broker.Receive<Phase>().Subscribe(p => _heard.Add($"a {p}"));
        using var b = _broker.Receive<Phase>().Subscribe(p => _heard.Add($"b {p}"));
        using var retry = _broker.Receive<Retry>().Subscribe(r => _heard.Add($"retry {r}"));
        // Hears nothing: messages are matched by exact type, so a subscriber to a base type is not
        // called.
        using var boxed = _broker.Receive<object>().Subscribe(o => _heard.Add($"object {o}"));
        using var c = _broker.Receive<Phase>().Subscribe(p => _heard.Add($"c {p}"));

        _broker.Publish(Phase.Play);
        _broker.Publish(Retry.Hide);

        Assert.Equal(["a Play", "b Play", "c Play", "retry Hide"], _heard);
    }

    [Fact]
    public void A_subscriber_added_during_a_delivery_first_hears_the_next_publish()
    {
        var late = new List<IDisposable>();
        using var a = _broker.Receive<Phase>().Subscribe(p =>
        {
            _heard.Add($"a {p}");
            // The count guard adds the late subscriber once only. A delivery runs over the
            // subscribers present when it began, so the new one misses PrePlay and hears Play.
            if (late.Count == 0) late.Add(_broker.Receive<Phase>().Subscribe(q => _heard.Add($"late {q}")));
        });

        _broker.Publish(Phase.PrePlay);
        _broker.Publish(Phase.Play);

        Assert.Equal(["a PrePlay", "a Play", "late Play"], _heard);
        late[0].Dispose();
    }

    [Fact]
    public void Disposing_during_a_delivery_is_safe_and_silences_at_once()
    {
        // Declared ahead because the callback below disposes both; they must be assigned before
        // the first Publish.
        IDisposable? b = null;
        IDisposable? self = null;
        self = _broker.Receive<Phase>().Subscribe(p =>
        {
            _heard.Add($"self {p}");
            self!.Dispose();
            b!.Dispose();
        });
        b = _broker.Receive<Phase>().Subscribe(p => _heard.Add($"b {p}"));
        using var c = _broker.Receive<Phase>().Subscribe(p => _heard.Add($"c {p}"));

        _broker.Publish(Phase.PrePlay);
        _broker.Publish(Phase.Play);

        // b was still in the snapshot, but a disposed subscription is never called again.
        Assert.Equal(["self PrePlay", "c PrePlay", "c Play"], _heard);
        // Only c is left: disposing takes a subscription off the count as well as silencing it.
        Assert.Equal(1, _broker.SubscriberCount<Phase>());
        // The callback has already disposed b, so this also shows that a second Dispose does not
        // throw.
        b.Dispose();
    }

    [Fact]
    public void A_publish_from_a_subscriber_is_delivered_inside_the_one_that_caused_it()
    {
        using var flow = _broker.Receive<Phase>().Subscribe(p =>
        {
            _heard.Add($"flow {p}");
            // The nested publish runs to its end before the outer one goes on, so "bar" lands
            // between "flow" and "enemy".
            if (p == Phase.Play) _broker.Publish(Retry.Show);
        });
        using var bar = _broker.Receive<Retry>().Subscribe(r => _heard.Add($"bar {r}"));
        using var enemy = _broker.Receive<Phase>().Subscribe(p => _heard.Add($"enemy {p}"));

        _broker.Publish(Phase.Play);

        Assert.Equal(["flow Play", "bar Show", "enemy Play"], _heard);
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_delivery_goes_on()
    {
        var f = new EngineFixture();
        // Taken from the engine, since the failure is expected in that engine's UnhandledException
        // event and log.
        var broker = f.Engine.Messages();
        var raised = new List<string>();
        f.Engine.UnhandledException += (e, _) => raised.Add(e.Message);
        using var faulty = broker.Receive<Phase>().Subscribe(_ => throw new InvalidOperationException("boom"));
        using var after = broker.Receive<Phase>().Subscribe(p => _heard.Add($"after {p}"));

        broker.Publish(Phase.Play);
        broker.Publish(Phase.PrePlay);

        Assert.Equal(["after Play", "after PrePlay"], _heard);
        // Two entries for two publishes: a subscriber that throws stays subscribed and is called
        // again.
        Assert.Equal(["boom", "boom"], raised);
        Assert.Contains(f.Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
        Assert.Same(broker, f.Engine.Messages());
    }

    [Fact]
    public void Each_engine_has_a_broker_of_its_own()
    {
        var first = new EngineFixture().Engine.Messages();
        var second = new EngineFixture().Engine.Messages();
        using var s = first.Receive<Phase>().Subscribe(p => _heard.Add($"first {p}"));

        second.Publish(Phase.Play);

        Assert.Empty(_heard);
        Assert.NotSame(first, second);
    }
}
