using System.Collections;
using Ventshade.Platform.Routines;

namespace Ventshade.Platform.Scene;

/// <summary>
/// Behaviour attached to a game object. Life cycle: awake on creation (or first activation), enable, start
/// before the first update (on the next frame), update / late update / fixed update while active and enabled,
/// disable, destroy. Lower <see cref="ExecutionOrderAttribute"/> values run first, then creation order.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    /// <summary>The object it is attached to, or null before it is.</summary>
    public GameObject? OwnerOrNull => _gameObject;

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public string Name => GameObject.Name;

    /// <summary>Creation order across the engine; breaks ties between equal execution orders.</summary>
    public long Sequence { get; private set; }

    public int ExecutionOrder { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; private set; }

    internal bool StartQueued { get; set; }

    /// <summary>Set by the engine while a batch (a scene or template build) holds back awakening.</summary>
    internal bool AwakePending { get; set; }

    /// <summary>Turning a component off stops its updates but not its routines (deactivating the object does).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (_gameObject is null || !GameObject.ActiveInHierarchy || !Awoken) return;
            if (value) EnableNow();
            else DisableNow();
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && _gameObject is { ActiveInHierarchy: true } && Awoken;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    // Physics callbacks, sent to every component of both objects after each fixed step.

    protected virtual void OnTriggerEnter(Physics.ColliderComponent other) { }

    protected virtual void OnTriggerStay(Physics.ColliderComponent other) { }

    protected virtual void OnTriggerExit(Physics.ColliderComponent other) { }

    protected virtual void OnCollisionEnter(Physics.Collision collision) { }

    protected virtual void OnCollisionExit(Physics.Collision collision) { }

    internal void DeliverPhysics(Physics.PhysicsEventKind kind, Physics.ColliderComponent other, System.Numerics.Vector3 normal)
    {
        try
        {
            switch (kind)
            {
                case Physics.PhysicsEventKind.TriggerEnter: OnTriggerEnter(other); break;
                case Physics.PhysicsEventKind.TriggerStay: OnTriggerStay(other); break;
                case Physics.PhysicsEventKind.TriggerExit: OnTriggerExit(other); break;
                case Physics.PhysicsEventKind.CollisionEnter: OnCollisionEnter(new Physics.Collision(other, normal)); break;
                case Physics.PhysicsEventKind.CollisionExit: OnCollisionExit(new Physics.Collision(other, normal)); break;
            }
        }
        catch (Exception e)
        {
            Engine.ReportException(e, $"{GetType().Name}.{kind} on '{_gameObject?.Name}'");
        }
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeApplicationQuit() => OnApplicationQuit();

    // ---- routines ----

    /// <summary>Starts a routine owned by this component; it runs to its first wait before this returns.</summary>
    public Routine? StartRoutine(IEnumerator routine, string? name = null)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Engine.Log.Error($"Routine '{name ?? routine.GetType().Name}' could not start: '{GameObject.Name}' is inactive");
            return null;
        }
        return Engine.Routines.Start(routine, this, name);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string name) => Engine.Routines.StopNamed(this, name);

    public void StopAllRoutines() => Engine.Routines.StopAllOwnedBy(this);

    // ---- engine plumbing ----

    internal void Attach(GameObject gameObject)
    {
        if (_gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'");
        _gameObject = gameObject;
        Sequence = gameObject.Engine.NextSequence();
        ExecutionOrder = ExecutionOrderAttribute.Of(GetType());
    }

    /// <summary>Runs awake, then enable when the object is active. Called once the engine releases the component.</summary>
    internal void Initialise()
    {
        if (IsDestroyed || Awoken || !GameObject.ActiveInHierarchy) return;
        AwakeNow();
        if (!IsDestroyed && _enabled && GameObject.ActiveInHierarchy) EnableNow();
    }

    internal void AwakeOnly()
    {
        if (IsDestroyed || Awoken || !GameObject.ActiveInHierarchy) return;
        AwakeNow();
    }

    internal void EnableIfActive()
    {
        if (IsDestroyed || !Awoken || !_enabled || !GameObject.ActiveInHierarchy) return;
        EnableNow();
    }

    private void AwakeNow()
    {
        Awoken = true;
        AwakePending = false;
        SafeCall(LifeCall.Awake);
    }

    // Enable and disable strictly alternate, however activation and enabling interleave inside a build.
    private bool _enableDelivered;

    private void EnableNow()
    {
        if (_enableDelivered) return;
        _enableDelivered = true;
        SafeCall(LifeCall.OnEnable);
        if (!Started && !StartQueued && !IsDestroyed) Engine.QueueStart(this);
    }

    private void DisableNow()
    {
        if (!_enableDelivered) return;
        _enableDelivered = false;
        SafeCall(LifeCall.OnDisable);
    }

    internal void OnHierarchyActivated()
    {
        if (IsDestroyed || AwakePending) return;
        if (!Awoken) { Initialise(); return; }
        if (_enabled) EnableNow();
    }

    internal void OnHierarchyDeactivated()
    {
        if (IsDestroyed || !Awoken || !_enabled) return;
        DisableNow();
    }

    internal void RunStart()
    {
        StartQueued = false;
        if (Started || IsDestroyed || !IsActiveAndEnabled) return;
        Started = true;
        SafeCall(LifeCall.Start);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        DisableNow();
        Engine.Routines.StopAllOwnedBy(this);
        if (Awoken) SafeCall(LifeCall.OnDestroy);
        IsDestroyed = true;
        Engine.OnComponentDestroyed(this);
        Destroyed?.Invoke(this);
        Destroyed = null;
    }

    /// <summary>Raised once when this component is destroyed; subscriptions hang their disposal here.</summary>
    public event Action<Component>? Destroyed;

    /// <summary>
    /// Runs one life-cycle callback, reporting what it throws. Picked by name rather than passed as a delegate:
    /// a method group makes a new delegate on every call, and objects switch on and off in steady play.
    /// </summary>
    internal void SafeCall(LifeCall call)
    {
        try
        {
            switch (call)
            {
                case LifeCall.Awake: Awake(); break;
                case LifeCall.OnEnable: OnEnable(); break;
                case LifeCall.OnDisable: OnDisable(); break;
                case LifeCall.Start: Start(); break;
                case LifeCall.OnDestroy: OnDestroy(); break;
                case LifeCall.OnApplicationQuit: InvokeApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Engine.ReportException(e, $"{GetType().Name}.{call} on '{_gameObject?.Name}'");
        }
    }
}

/// <summary>Start-up and update priority of a component class: lower numbers run first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    private static readonly Dictionary<Type, int> Cache = [];

    public static int Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var o)) return o;
            o = (GetCustomAttribute(type, typeof(ExecutionOrderAttribute), inherit: true) as ExecutionOrderAttribute)?.Order ?? 0;
            Cache[type] = o;
            return o;
        }
    }
}

/// <summary>The life-cycle callbacks <see cref="Component.SafeCall"/> runs.</summary>
internal enum LifeCall
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    OnDestroy,
    OnApplicationQuit,
}
