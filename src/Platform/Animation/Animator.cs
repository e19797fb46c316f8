using System.Reflection;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Animation;

/// <summary>Receives the named operations that animation events call.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string function);
}

/// <summary>
/// Plays the named states of a controller on game time, holds the float, int, bool and trigger parameters,
/// follows the controller's transitions and calls the events of the state being played. Poses are drawn by
/// whatever reads <see cref="CurrentState"/> and <see cref="NormalizedTime"/>. Events reach every component of
/// this object that implements <see cref="IAnimationEventReceiver"/> or has a public parameterless method of
/// the event's name.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, float> _floats = [];
    private readonly Dictionary<int, int> _ints = [];
    private readonly Dictionary<int, bool> _bools = [];
    private readonly HashSet<int> _triggers = [];
    private readonly List<Component> _receivers = [];
    private AnimationState? _state;
    private float _time;

    public AnimatorController? Controller { get; set; }

    /// <summary>Playback speed multiplier (0 freezes the pose).</summary>
    public float Speed { get; set; } = 1f;

    public AnimationState? CurrentState => _state;

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Seconds into the current state (not wrapped).</summary>
    public float StateTime => _time;

    /// <summary>0..1 through the current pass (wraps for looping states, holds 1 at the end of others).</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state is null) return 0;
            var n = _time / _state.Length;
            return _state.Loop ? n - MathF.Floor(n) : MathF.Min(n, 1f);
        }
    }

    /// <summary>Whole passes completed of a looping state (footsteps count these).</summary>
    public int Loops => _state is { Loop: true } ? (int)MathF.Floor(_time / _state.Length) : 0;

    /// <summary>The stable id of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var c in name) h = (h ^ c) * 16777619;
            return h;
        }
    }

    public bool IsInState(string name) => _state?.Hash == StringToHash(name);

    /// <summary>Starts a state from its beginning (or from a normalised time).</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);

    public void Play(int stateHash, float normalizedTime = 0f) => Play(stateHash, normalizedTime, null);

    private void Play(int stateHash, float normalizedTime, string? nameForErrors)
    {
        var state = Controller?.Find(stateHash);
        if (state is null)
        {
            Engine.Log.Warning($"Animator on '{Name}' has no state {nameForErrors ?? stateHash.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            return;
        }
        Enter(state, normalizedTime * state.Length);
    }

    public void SetTrigger(string name) => _triggers.Add(StringToHash(name));

    public void SetTrigger(int hash) => _triggers.Add(hash);

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    public void ResetTrigger(int hash) => _triggers.Remove(hash);

    public void SetBool(string name, bool value) => _bools[StringToHash(name)] = value;

    public void SetBool(int hash, bool value) => _bools[hash] = value;

    public bool GetBool(string name) => _bools.TryGetValue(StringToHash(name), out var v) && v;

    public void SetFloat(string name, float value) => _floats[StringToHash(name)] = value;

    public void SetFloat(int hash, float value) => _floats[hash] = value;

    public float GetFloat(string name) => _floats.TryGetValue(StringToHash(name), out var v) ? v : 0f;

    public void SetInteger(string name, int value) => _ints[StringToHash(name)] = value;

    public void SetInteger(int hash, int value) => _ints[hash] = value;

    public int GetInteger(string name) => _ints.TryGetValue(StringToHash(name), out var v) ? v : 0;

    protected override void Start()
    {
        if (_state is null && Controller is not null) Play(Controller.DefaultState);
    }

    protected override void Update()
    {
        if (_state is null || Controller is null) return;
        TryTransitions();
        Advance(Engine.Time.DeltaTime * Speed * _state.Speed);
    }

    /// <summary>Moves the current state on by that many seconds, firing the events it passes.</summary>
    public void Advance(float seconds)
    {
        if (_state is null || seconds <= 0) return;
        var state = _state;
        var from = _time;
        _time += seconds;
        FireEvents(state, from, _time);
        if (!ReferenceEquals(state, _state)) return; // an event changed state
        if (!state.Loop && _time >= state.Length && state.Next is not null && Controller?.Find(state.Next) is { } next)
            Enter(next, 0);
    }

    private void Enter(AnimationState state, float time)
    {
        _state = state;
        _time = time;
        // Events at the very start of a state fire on entry.
        if (time <= 0) FireEvents(state, -1e-6f, 0f);
    }

    private void TryTransitions()
    {
        foreach (var t in Controller!.Transitions)
        {
            if (t.From is not null && _state!.Hash != StringToHash(t.From)) continue;
            var to = StringToHash(t.To);
            if (!t.CanTransitionToSelf && to == _state!.Hash && t.From is null && !UsesTrigger(t)) continue;
            if (!Holds(t)) continue;
            foreach (var c in t.Conditions) if (c.Kind == ConditionKind.Trigger) _triggers.Remove(c.Hash);
            if (Controller.Find(to) is { } target) Enter(target, 0);
            return;
        }
    }

    private static bool UsesTrigger(AnimatorTransition t) => t.Conditions.Any(c => c.Kind == ConditionKind.Trigger);

    private bool Holds(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            var ok = c.Kind switch
            {
                ConditionKind.Trigger => _triggers.Contains(c.Hash),
                ConditionKind.BoolTrue => _bools.TryGetValue(c.Hash, out var b) && b,
                ConditionKind.BoolFalse => !(_bools.TryGetValue(c.Hash, out var b2) && b2),
                ConditionKind.IntEquals => (_ints.TryGetValue(c.Hash, out var i) ? i : 0) == (int)c.Threshold,
                ConditionKind.FloatGreater => (_floats.TryGetValue(c.Hash, out var f) ? f : 0) > c.Threshold,
                ConditionKind.FloatLess => (_floats.TryGetValue(c.Hash, out var f2) ? f2 : 0) < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return t.Conditions.Length > 0;
    }

    private void FireEvents(AnimationState state, float from, float to)
    {
        if (state.Events.Count == 0) return;
        var len = state.Length;
        if (!state.Loop)
        {
            foreach (var e in state.Events)
            {
                var at = e.NormalizedTime * len;
                if (at > from && at <= to) Send(e.Function);
                if (!ReferenceEquals(state, _state)) return;
            }
            return;
        }
        // A looping state fires its events once per pass, even over a long frame.
        var firstPass = (int)MathF.Floor(MathF.Max(0, from) / len);
        var lastPass = (int)MathF.Floor(to / len);
        for (var pass = firstPass; pass <= lastPass && pass - firstPass < 8; pass++)
        {
            foreach (var e in state.Events)
            {
                var at = (pass + e.NormalizedTime) * len;
                if (at > from && at <= to) Send(e.Function);
                if (!ReferenceEquals(state, _state)) return;
            }
        }
    }

    private void Send(string function)
    {
        _receivers.Clear();
        _receivers.AddRange(GameObject.Components);
        foreach (var c in _receivers)
        {
            if (c.IsDestroyed || ReferenceEquals(c, this)) continue;
            try
            {
                if (c is IAnimationEventReceiver r) r.OnAnimationEvent(function);
                else EventMethods.Find(c.GetType(), function)?.Invoke(c, null);
            }
            catch (Exception e)
            {
                Engine.Log.Error($"Animation event {function} on '{Name}': {e.InnerException ?? e}");
            }
        }
        _receivers.Clear();
    }

    private static class EventMethods
    {
        private static readonly Dictionary<(Type, string), MethodInfo?> Cache = [];

        public static MethodInfo? Find(Type type, string name)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue((type, name), out var m)) return m;
                m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
                Cache[(type, name)] = m;
                return m;
            }
        }
    }
}
