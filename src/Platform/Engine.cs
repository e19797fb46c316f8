using Ventshade.Platform.Input;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Time;

namespace Ventshade.Platform;

/// <summary>
/// One running game: its scenes, objects, time, routines and services, and the frame that moves them.
/// Hosts (the window, the headless runner, tests) drive it with <see cref="Tick"/> then <see cref="EndFrame"/>.
/// Code that runs inside a frame reaches it through <see cref="Current"/>, bound to the thread that drives it.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? _current;

    private readonly List<Component> _components = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _fixedUpdaters = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _starting = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<List<Component>> _batches = [];
    private readonly List<GameObject> _objects = [];
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IFrameSystem> _systems = [];
    private long _sequence;
    private int _instanceIds;
    private bool _needsCompaction;
    private TimeScaleClaim? _inBackground;

    public Engine(IClock? clock = null, IRandom? random = null, Logger? log = null)
    {
        Clock = clock ?? SystemClock.Instance;
        Random = random ?? new SeededRandom(Environment.TickCount);
        Log = log ?? new Logger();
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Routines = new RoutineScheduler(this);
        MakeCurrent();
        AddSystem(new Ui.UiSystem(this));
        AddSystem(new Ui.UiNavigationSystem(this));
    }

    /// <summary>The engine driven by this thread.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread");

    public static Engine? CurrentOrNull => _current;

    public Logger Log { get; }

    public IClock Clock { get; }

    public IRandom Random { get; }

    public GameTime Time { get; } = new();

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    public RoutineScheduler Routines { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public ApplicationState Application { get; } = new();

    /// <summary>Raised for every exception a callback threw; the frame goes on.</summary>
    public event Action<Exception, string>? UnhandledException;

    public void MakeCurrent() => _current = this;

    // ---- services: one shared object per type for this engine ----

    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? TryService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Adds a system that gets the frame's phases (physics, tweens, timers, audio).</summary>
    public void AddSystem(IFrameSystem system)
    {
        // Stable: systems of equal order keep the order they were added in.
        var at = _systems.Count;
        while (at > 0 && _systems[at - 1].Order > system.Order) at--;
        _systems.Insert(at, system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    // ---- the frame ----

    /// <summary>Runs one frame up to drawing: loads, starts, fixed steps, updates, routines, systems, late updates.</summary>
    public void Tick(float realDelta)
    {
        MakeCurrent();
        Time.BeginFrame(realDelta);
        Scenes.AdvanceLoads();
        RunStarts();
        for (var i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].BeginFrame(); }
            catch (Exception e) { ReportException(e, _systems[i].GetType().Name); }
        }

        var steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < GameTime.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                Dispatch(_fixedUpdaters, static c => c.InvokeFixedUpdate(), "FixedUpdate");
                for (var i = 0; i < _systems.Count; i++)
                {
                    try { _systems[i].FixedStep(Time.FixedDeltaTime); }
                    catch (Exception e) { ReportException(e, _systems[i].GetType().Name); }
                }
                Routines.ResumeFixed();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            steps++;
        }
        // A long stall does not build a debt of steps that would replay for frames to come.
        if (steps == GameTime.MaxFixedStepsPerFrame && Time.FixedAccumulator > Time.FixedDeltaTime)
            Time.FixedAccumulator = 0;

        Dispatch(_updaters, static c => c.InvokeUpdate(), "Update");
        Routines.ResumeFrame();
        for (var i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime); }
            catch (Exception e) { ReportException(e, _systems[i].GetType().Name); }
        }
        Dispatch(_lateUpdaters, static c => c.InvokeLateUpdate(), "LateUpdate");
    }

    /// <summary>After drawing: end-of-frame routines, then deferred destroys.</summary>
    public void EndFrame()
    {
        MakeCurrent();
        Routines.ResumeEndOfFrame();
        for (var i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].EndFrame(); }
            catch (Exception e) { ReportException(e, _systems[i].GetType().Name); }
        }
        ApplyDestroys();
        if (_needsCompaction) Compact();
        Input.EndFrame();
        Time.EndFrame();
    }

    /// <summary>Both halves of a frame, for hosts that draw nothing.</summary>
    public void Step(float realDelta)
    {
        Tick(realDelta);
        EndFrame();
    }

    // ---- application life cycle ----

    /// <summary>
    /// The application went to the background (true) or came back (false). Game time stands still while it
    /// is away; whatever else holds it (the pause screen put up on the way out, say) keeps holding it after.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused) return;
        Application.IsPaused = paused;
        _inBackground ??= Time.Claims.Claim("background", 0f);
        _inBackground.Set(paused);
        foreach (var c in _components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try { c.InvokeApplicationPause(paused); }
            catch (Exception e) { ReportException(e, $"{c.GetType().Name}.OnApplicationPause"); }
        }
    }

    /// <summary>Tells every component the application is quitting, then asks the host to stop.</summary>
    public void Quit()
    {
        if (Application.IsQuitting) return;
        Application.IsQuitting = true;
        foreach (var c in _components.ToArray())
            if (c.IsActiveAndEnabled) c.SafeCall(LifeCall.OnApplicationQuit);
    }

    // ---- queries ----

    /// <summary>Live components of type T on active objects, in creation order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && !c.GameObject.IsDestroyPending && (includeInactive || c.GameObject.ActiveInHierarchy))
                list.Add(t);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && !c.GameObject.IsDestroyPending && (includeInactive || c.GameObject.ActiveInHierarchy))
                return t;
        return null;
    }

    public IReadOnlyList<GameObject> AllObjects => _objects;

    public GameObject? FindWithTag(string tag)
    {
        // A plain loop: callers look every frame, and a query with a closure would allocate each time.
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    // ---- plumbing used by objects and components ----

    internal int NextInstanceId() => ++_instanceIds;

    internal long NextSequence() => ++_sequence;

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void Unregister(GameObject obj)
    {
        _objects.Remove(obj);
    }

    /// <summary>Runs a build (a scene or a template) and then wakes what it created in execution order.</summary>
    internal void RunBatch(Action build)
    {
        // A template built inside a scene build wakes with the whole scene, so priorities hold across both.
        if (_batches.Count > 0)
        {
            build();
            return;
        }
        var batch = new List<Component>();
        _batches.Add(batch);
        try
        {
            build();
        }
        finally
        {
            _batches.Remove(batch);
        }
        var ordered = batch.OrderBy(c => c.ExecutionOrder).ThenBy(c => c.Sequence).ToList();
        foreach (var c in ordered) c.AwakePending = false;
        foreach (var c in ordered) c.AwakeOnly();
        foreach (var c in ordered) c.EnableIfActive();
    }

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        if (_batches.Count > 0)
        {
            c.AwakePending = true;
            _batches[^1].Add(c);
            return;
        }
        c.Initialise();
    }

    internal void QueueStart(Component c)
    {
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Components enabled during a start pass start in the same pass, in their own order.
        while (_startQueue.Count > 0)
        {
            // Sorted in a kept list: sequences are unique, so the order is total and a plain sort keeps it.
            _starting.AddRange(_startQueue);
            _startQueue.Clear();
            _starting.Sort(StartOrder);
            foreach (var c in _starting)
            {
                var wasStarted = c.Started;
                c.RunStart();
                if (!wasStarted && c.Started && !c.IsDestroyed) Enlist(c);
            }
            _starting.Clear();
        }
    }

    private static readonly Comparison<Component> StartOrder = static (a, b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.Sequence.CompareTo(b.Sequence);

    private void Enlist(Component c)
    {
        var type = c.GetType();
        if (Overrides.Has(type, "Update")) InsertSorted(_updaters, c);
        if (Overrides.Has(type, "LateUpdate")) InsertSorted(_lateUpdaters, c);
        if (Overrides.Has(type, "FixedUpdate")) InsertSorted(_fixedUpdaters, c);
    }

    private static void InsertSorted(List<Component> list, Component c)
    {
        var lo = 0;
        var hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var m = list[mid];
            var before = m.ExecutionOrder < c.ExecutionOrder || (m.ExecutionOrder == c.ExecutionOrder && m.Sequence < c.Sequence);
            if (before) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, c);
    }

    private void Dispatch(List<Component> list, Action<Component> call, string what)
    {
        // Started components join between frames, so the list does not grow during the pass.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                ReportException(e, $"{c.GetType().Name}.{what} on '{c.GameObject.Name}'");
            }
        }
    }

    internal void ReportException(Exception e, string where)
    {
        Log.Error($"{where}: {e}");
        UnhandledException?.Invoke(e, where);
    }

    internal void QueueDestroy(GameObject obj)
    {
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component c) => _destroyQueue.Add(c);

    private void ApplyDestroys()
    {
        // Destroy callbacks may queue more destroys; those go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject o: o.DestroyNow(); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        _destroyQueue.Clear();
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var owner = c.GameObject;
        c.DestroyNow();
        owner.RemoveComponent(c);
    }

    internal void OnComponentDestroyed(Component c) => _needsCompaction = true;

    private void Compact()
    {
        _components.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _needsCompaction = false;
    }

    /// <summary>Which life-cycle methods a component type overrides, so empty ones cost nothing per frame.</summary>
    private static class Overrides
    {
        private static readonly Dictionary<(Type, string), bool> Cache = [];

        public static bool Has(Type type, string method)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue((type, method), out var has)) return has;
                var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                               System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
                has = m is not null && m.DeclaringType != typeof(Component);
                Cache[(type, method)] = has;
                return has;
            }
        }
    }
}

/// <summary>A piece of the engine that takes part in the frame: physics, tweens, timers, audio.</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    int Order => FrameSystemOrder.Default;

    /// <summary>At the start of the frame, after input and starts, before the fixed steps (UI pointer routing).</summary>
    void BeginFrame() { }

    /// <summary>After the fixed updates of each fixed step.</summary>
    void FixedStep(float fixedDelta) { }

    /// <summary>After the updates and routines, before late updates.</summary>
    void Update(float gameDelta, float realDelta) { }

    /// <summary>After drawing, before deferred destroys.</summary>
    void EndFrame() { }
}

/// <summary>Size and metrics of the window the game draws in.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public float Dpi { get; set; } = 96f;
}

/// <summary>Application life-cycle flags.</summary>
public sealed class ApplicationState
{
    public bool IsPaused { get; internal set; }

    public bool IsQuitting { get; internal set; }

    private volatile bool _quitRequested;

    /// <summary>Set from any thread (a signal handler, say): the host ends its run at the next frame boundary
    /// and the program quits as if the window had been closed, saving on the way out.</summary>
    public bool QuitRequested => _quitRequested;

    public void RequestQuit() => _quitRequested = true;

    public bool IsFocused { get; set; } = true;
}
