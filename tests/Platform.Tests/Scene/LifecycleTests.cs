/*
 * Runs components through an engine fixture frame by frame and checks when their callbacks and
 * routines run. Probes write each callback into the shared Journal, whose order the life cycle
 * tests compare; the routine tests count ticks or collect text on the component instead. Each test
 * makes its EngineFixture before its first GameObject, even where the fixture is not used
 * afterwards. Frames advance only through RunFrame and RunFrames, so anything seen before such a
 * call happened at once. A second test class covers objects that are activated while a template's
 * callbacks are being sent.
 */
using System.Collections;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Static, so probes can write to it without a reference to the test. It is shared between
    /// tests, so each one that uses it holds the lock for its whole body and clears it first.
    /// </summary>
    private static readonly List<string> Journal = [];

    /// <summary>
    /// Label has to be set in the object initialiser: on an active object AddComponent sends Awake
    /// and OnEnable before it returns, and both write the label.
    /// </summary>
    private class Probe : Component
    {
        public string Label = "";
        protected override void Awake() => Journal.Add($"{Label}.awake");
        protected override void OnEnable() => Journal.Add($"{Label}.enable");
        protected override void Start() => Journal.Add($"{Label}.start");
        protected override void Update() => Journal.Add($"{Label}.update");
        protected override void LateUpdate() => Journal.Add($"{Label}.late");
        protected override void FixedUpdate() => Journal.Add($"{Label}.fixed");
        protected override void OnDisable() => Journal.Add($"{Label}.disable");
        protected override void OnDestroy() => Journal.Add($"{Label}.destroy");
    }

    [ExecutionOrder(-100)]
    private sealed class EarlyProbe : Probe;

    [Fact]
    public void Life_cycle_runs_in_frame_order_and_start_waits_for_the_next_frame()
    {
        lock (Journal)
        {
            Journal.Clear();
            var f = new EngineFixture();
            var go = new GameObject("a");
            go.AddComponent(new Probe { Label = "a" });
            Assert.Equal(["a.awake", "a.enable"], Journal);

            f.Host.RunFrame(); // 0.1 s: five fixed steps of 0.02 s
            Assert.Equal(["a.awake", "a.enable", "a.start", "a.fixed", "a.fixed", "a.fixed", "a.fixed", "a.fixed", "a.update", "a.late"], Journal);

            Journal.Clear();
            GameObject.Destroy(go);
            Assert.False(go.IsDestroyed); // deferred to the end of the frame
            f.Host.RunFrame();
            Assert.True(go.IsDestroyed);
            // Counted from the end, so whatever else the object logs during its last frame does
            // not matter; disable and destroy must be the final two lines, in that order.
            Assert.Equal("a.disable", Journal[^2]);
            Assert.Equal("a.destroy", Journal[^1]);

            Journal.Clear();
            f.Host.RunFrame();
            Assert.Empty(Journal);
        }
    }

    [Fact]
    public void Execution_order_then_creation_order_decides_who_runs_first_in_a_batch()
    {
        lock (Journal)
        {
            Journal.Clear();
            var f = new EngineFixture();
            var t = f.Engine.Templates.Register("pair", parent =>
            {
                var root = new GameObject("root", parent);
                root.AddComponent(new Probe { Label = "late" });
                new GameObject("child", root.Transform).AddComponent(new EarlyProbe { Label = "early" });
                return root;
            });
            // The factory adds "late" first, yet "early" wakes first: callbacks wait until the
            // factory has returned and then run by execution order, -100 ahead of the default. All
            // awakes come before the first enable.
            t.Instantiate();
            Assert.Equal(["early.awake", "late.awake", "early.enable", "late.enable"], Journal);
            Journal.Clear();
            f.Host.RunFrame();
            Assert.Equal(["early.start", "late.start"], Journal.Take(2));
            Assert.Equal(["early.update", "late.update"], Journal.Where(j => j.EndsWith(".update")));
        }
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_deactivation_sends_disable_to_children()
    {
        lock (Journal)
        {
            Journal.Clear();
            var f = new EngineFixture();
            var parent = new GameObject("p");
            parent.SetActive(false);
            var child = new GameObject("c", parent.Transform);
            child.AddComponent(new Probe { Label = "c" });
            // The child was not deactivated itself, but its inactive parent is enough to hold back
            // even Awake.
            Assert.Empty(Journal);
            Assert.False(child.ActiveInHierarchy);

            parent.SetActive(true);
            Assert.Equal(["c.awake", "c.enable"], Journal);
            parent.SetActive(false);
            Assert.Equal("c.disable", Journal[^1]);
            f.Host.RunFrame();
            Assert.DoesNotContain("c.start", Journal); // never ran while inactive
        }
    }

    [Fact]
    public void Destroy_immediate_runs_callbacks_now_and_children_go_first()
    {
        lock (Journal)
        {
            Journal.Clear();
            _ = new EngineFixture();
            var parent = new GameObject("p");
            parent.AddComponent(new Probe { Label = "p" });
            new GameObject("c", parent.Transform).AddComponent(new Probe { Label = "c" });
            // Drops the awake and enable lines, so that only the destruction is compared.
            Journal.Clear();
            GameObject.DestroyImmediate(parent);
            Assert.Equal(["c.disable", "c.destroy", "p.disable", "p.destroy"], Journal);
            Assert.True(parent.IsDestroyed);
        }
    }

    /// <summary>
    /// Ticks rises once when the routine starts and once for each frame that resumes it. The loop
    /// does not end by itself, so a count that stands still shows that the routine was stopped.
    /// </summary>
    private sealed class Looper : Component
    {
        public int Ticks;
        public IEnumerator Loop()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        var f = new EngineFixture();
        var go = new GameObject("r");
        var looper = go.AddComponent<Looper>();
        var routine = looper.StartRoutine(looper.Loop(), "loop")!;
        Assert.Equal(1, looper.Ticks); // runs to its first wait at once
        f.Host.RunFrames(2);
        // One tick from the start plus one for each of the two frames.
        Assert.Equal(3, looper.Ticks);

        looper.Enabled = false;
        f.Host.RunFrame();
        Assert.Equal(4, looper.Ticks);

        go.SetActive(false);
        f.Host.RunFrames(2);
        Assert.Equal(4, looper.Ticks);
        Assert.False(routine.IsRunning);

        var off = new GameObject("off").AddComponent<Looper>();
        off.GameObject.SetActive(false);
        // Starting a routine on an inactive object gives null and an error in the log, not an
        // exception.
        Assert.Null(off.StartRoutine(off.Loop()));
        Assert.Contains(f.Log.Errors, e => e.Contains("inactive"));
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Seen = [];
        /// <summary>
        /// Goes through the kinds of wait one after another and notes the clock after each, so Seen
        /// shows both the order and the moment of every resume.
        /// </summary>
        public IEnumerator Body()
        {
            Seen.Add("begin");
            yield return new WaitForSeconds(0.25f);
            Seen.Add($"game {Engine.Time.Time:0.0}");
            yield return new WaitForSecondsRealtime(0.2f);
            Seen.Add($"real {Engine.Time.UnscaledTime:0.0}");
            yield return WaitForEndOfFrame.Instance;
            Seen.Add("end of frame");
            yield return Inner();
            Seen.Add("after inner");
        }

        private IEnumerator Inner()
        {
            Seen.Add("inner");
            yield return null;
        }
    }

    [Fact]
    public void Waits_resume_on_game_time_real_time_and_end_of_frame()
    {
        var f = new EngineFixture();
        var w = new GameObject("w").AddComponent<Waiter>();
        f.Host.RunFrame(); // start
        w.StartRoutine(w.Body());
        f.Engine.Time.TimeScale = 0.5f; // 0.05 game s per frame
        f.Host.RunFrames(5);            // game time 0.1 + 0.25 = 0.35
        // Game time is 0.35 when the wait ends; the one-decimal format rounds it to 0.4.
        Assert.Equal(["begin", "game 0.4"], w.Seen);
        f.Engine.Time.TimeScale = 0f;   // real time still runs
        f.Host.RunFrames(2);
        // Six frames of 0.1 s have passed, so the real-time wait begins at 0.6 and two more frames
        // end it at 0.8. The end of that same frame resumes the routine again, and Inner runs at
        // once up to its own wait.
        Assert.Equal(["begin", "game 0.4", "real 0.8", "end of frame", "inner"], w.Seen);
        f.Host.RunFrame();
        // This frame ends Inner's wait, and the outer routine carries on within the same frame,
        // not one later.
        Assert.Equal("after inner", w.Seen[^1]);
    }

    [Fact]
    public void Routines_stop_by_name_and_a_throwing_routine_is_logged_and_stopped()
    {
        var f = new EngineFixture();
        var looper = new GameObject("n").AddComponent<Looper>();
        looper.StartRoutine(looper.Loop(), "a");
        looper.StartRoutine(looper.Loop(), "b");
        looper.StopRoutine("a");
        f.Host.RunFrame();
        // The two starts give 2 ticks; the frame adds one more, from "b" alone.
        Assert.Equal(3, looper.Ticks);

        // The first step runs inside StartRoutine, so the exception arises there and must end in
        // the log instead of reaching this caller.
        looper.StartRoutine(Throwing());
        Assert.Contains(f.Log.Errors, e => e.Contains("boom"));

        static IEnumerator Throwing()
        {
            throw new InvalidOperationException("boom");
#pragma warning disable CS0162
            // Never reached, but the yield makes this an iterator. Without it the exception would
            // be thrown by the call to Throwing itself, before StartRoutine had anything to run.
            yield break;
#pragma warning restore CS0162
        }
    }
}

public class ActivationInsideABuildTests
{
    private sealed class Counter : Ventshade.Platform.Scene.Component
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Switches another object on from inside a callback, while the rest of the same build is still
    /// waiting for its own callbacks.
    /// </summary>
    private sealed class Opener : Ventshade.Platform.Scene.Component
    {
        public Ventshade.Platform.Scene.GameObject? Target;
        protected override void OnEnable() => Target?.SetActive(true);
    }

    [Fact]
    public void An_object_switched_on_by_an_earlier_component_of_the_same_build_is_enabled_once()
    {
        var f = new EngineFixture();
        Counter? counter = null;
        f.Engine.Templates.Register("t", _ =>
        {
            var root = new Ventshade.Platform.Scene.GameObject("root");
            var opener = root.AddComponent<Opener>();
            var hidden = new Ventshade.Platform.Scene.GameObject("hidden", root.Transform);
            hidden.SetActive(false);
            counter = hidden.AddComponent<Counter>();
            // Assigned after AddComponent, which is early enough because OnEnable waits until the
            // factory has returned.
            opener.Target = hidden;
            return root;
        }).Instantiate();
        // Zero would mean the hidden object was never switched on; two would mean that both the
        // activation and the build's own batch enabled it.
        Assert.Equal(1, counter!.Enables);
    }
}
