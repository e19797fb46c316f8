/*
 * Pins down how EventManager registers and calls listeners: no duplicates, subscription order,
 * dispatch by exact class, a fixed set of listeners per raise, and exceptions passed to the
 * raiser. Listeners write to a shared journal, and comparing it with an expected list checks both
 * who was called and in what order.
 */
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Core.Tests.Events;

public class EventManagerTests
{
    private class Ping : GameEvent
    {
        public int Value;
    }

    /// <summary>
    /// Exists to show that a listener for the base class does not receive a derived event.
    /// </summary>
    private sealed class LoudPing : Ping;

    private sealed class Listener(List<string> journal, string name)
    {
        public void OnPing(Ping e) => journal.Add($"{name}:{e.Value}");
        public void OnAny(GameEvent e) => journal.Add($"{name}:any");
    }

    [Fact]
    public void Same_method_of_same_object_registers_once_and_order_is_subscription_order()
    {
        var bus = new EventManager();
        var journal = new List<string>();
        var a = new Listener(journal, "a");
        var b = new Listener(journal, "b");
        // Each mention of b.OnPing makes a new delegate, so the manager has to recognise a
        // duplicate by object and method, not by reference.
        bus.AddListener<Ping>(b.OnPing);
        bus.AddListener<Ping>(a.OnPing);
        bus.AddListener<Ping>(b.OnPing);
        bus.Raise(new Ping { Value = 1 });
        Assert.Equal(["b:1", "a:1"], journal);

        bus.RemoveListener<Ping>(b.OnPing);
        bus.RemoveListener<Ping>(b.OnPing); // twice does nothing
        bus.Raise(new Ping { Value = 2 });
        Assert.Equal(["b:1", "a:1", "a:2"], journal);
    }

    [Fact]
    public void Dispatch_is_by_exact_class()
    {
        var bus = new EventManager();
        var journal = new List<string>();
        var l = new Listener(journal, "l");
        bus.AddListener<GameEvent>(l.OnAny);
        bus.AddListener<Ping>(l.OnPing);
        // LoudPing is both a Ping and a GameEvent, yet neither listener hears it.
        bus.Raise(new LoudPing { Value = 3 });
        Assert.Empty(journal);
        bus.Raise(new Ping { Value = 4 });
        Assert.Equal(["l:4"], journal);
        bus.Raise(new GameEvent());
        Assert.Equal(["l:4", "l:any"], journal);
    }

    [Fact]
    public void A_raise_calls_the_listeners_present_when_it_began()
    {
        var bus = new EventManager();
        var journal = new List<string>();
        var second = new Listener(journal, "second");
        var late = new Listener(journal, "late");
        // Subscribed first, so it changes the list while second is still waiting for its call.
        var first = new Remover(bus, second, late, journal);
        bus.AddListener<Ping>(first.OnPing);
        bus.AddListener<Ping>(second.OnPing);

        bus.Raise(new Ping { Value = 1 });
        Assert.Equal(["first", "second:1"], journal); // removed during the raise, still called; the added one is not

        journal.Clear();
        // The remover runs again, removing a listener already gone and adding one already present;
        // late still appears only once.
        bus.Raise(new Ping { Value = 2 });
        Assert.Equal(["first", "late:2"], journal);
    }

    private sealed class Remover(EventManager bus, Listener victim, Listener newcomer, List<string> journal)
    {
        public void OnPing(Ping e)
        {
            journal.Add("first");
            bus.RemoveListener<Ping>(victim.OnPing);
            bus.AddListener<Ping>(newcomer.OnPing);
        }
    }

    [Fact]
    public void A_throwing_listener_stops_the_raise_and_reaches_the_raiser()
    {
        var bus = new EventManager();
        var journal = new List<string>();
        // Registered ahead of the other listener, so an empty journal proves that the raise
        // stopped here.
        bus.AddListener<Ping>(Throw);
        bus.AddListener<Ping>(new Listener(journal, "after").OnPing);
        Assert.Throws<InvalidOperationException>(() => bus.Raise(new Ping()));
        Assert.Empty(journal);

        static void Throw(Ping e) => throw new InvalidOperationException();
    }
}
