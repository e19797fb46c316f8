/*
 * Checks the order in which TickManager calls its tickables and how TickableBehaviour joins and
 * leaves it. Counters share a journal and can add or remove entries from inside their own tick,
 * which shows how the running loop reacts to a changing list. MakeManager must come before any
 * registration, and each later host frame makes one tick pass.
 */
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Tick;

namespace Ventshade.Core.Tests.Tick;

public class TickManagerTests
{
    private sealed class Counter(int id, List<string> journal, string name) : ITickable
    {
        public Action? OnTick;
        private int _index = -1;
        public int GetId() => id;
        public void OnTickableEnabled() { }
        public void OnTickableDisabled() { }
        public void OnTickableUpdated(float dt)
        {
            journal.Add(name);
            OnTick?.Invoke();
        }
        /// <summary>
        /// The manager stores the entry's position within its group here, so b, second in group 2,
        /// reads 1.
        /// </summary>
        public void SetListIndex(int index) => _index = index;
        public int GetListIndex() => _index;
    }

    private static TickManager MakeManager(EngineFixture f)
    {
        var m = new GameObject("ticks").AddComponent<TickManager>();
        // Runs one frame before handing the manager over, so a test's own frames are counted from
        // a manager already started.
        f.Host.RunFrame();
        return m;
    }

    [Fact]
    public void Groups_run_in_first_registration_order_and_a_self_removal_skips_the_next_entry()
    {
        var f = new EngineFixture();
        var m = MakeManager(f);
        var journal = new List<string>();
        // Group 2 is registered before group 1, so running a and b ahead of c shows that order
        // follows registration and not the number.
        var a = new Counter(2, journal, "a");
        var b = new Counter(2, journal, "b");
        var c = new Counter(1, journal, "c");
        m.AddTickable(a);
        m.AddTickable(b);
        m.AddTickable(c);
        Assert.Equal(1, b.GetListIndex());
        f.Host.RunFrame();
        Assert.Equal(["a", "b", "c"], journal);

        journal.Clear();
        a.OnTick = () => m.RemoveTickable(a);
        f.Host.RunFrame();
        Assert.Equal(["a", "c"], journal); // b shifted under the loop index for this frame

        journal.Clear();
        var late = new Counter(1, journal, "late");
        // Group 1 runs after b's group, so an entry added to it during b's tick is still reached
        // in the same frame.
        b.OnTick = () => m.AddTickable(late);
        f.Host.RunFrame();
        Assert.Equal(["b", "c", "late"], journal);
    }

    private sealed class Pet : TickableBehaviour
    {
        public int Ticks;
        public override void OnTickableUpdated(float dt) => Ticks++;
    }

    [Fact]
    public void Behaviours_tick_while_enabled_and_a_never_enabled_one_leaves_the_manager_alone()
    {
        var f = new EngineFixture();
        MakeManager(f);
        var pet = new GameObject("pet").AddComponent<Pet>();
        f.Host.RunFrames(2);
        Assert.Equal(2, pet.Ticks);
        pet.Enabled = false;
        f.Host.RunFrame();
        Assert.Equal(2, pet.Ticks);

        var off = new GameObject("off");
        // Switched off before the component is added, so it never registers; the direct
        // OnTickableDisabled call then has nothing to remove.
        off.SetActive(false);
        off.AddComponent<Pet>().OnTickableDisabled();
        // Behaviours that keep the default id are grouped under the hash of TickableBehaviour; the
        // list remains but is empty once pet has left.
        Assert.Empty(TickManager.Instance!.TickableDict[typeof(TickableBehaviour).GetHashCode()]);
    }
}
