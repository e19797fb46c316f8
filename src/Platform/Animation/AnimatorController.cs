namespace Ventshade.Platform.Animation;

/// <summary>An event inside a state: at a normalised time (0..1 of the state's length) a named operation runs.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Function);

/// <summary>One named state: how long it lasts, whether it loops, and what happens when it ends.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, float length, bool loop = false)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Length = MathF.Max(1e-3f, length);
        Loop = loop;
    }

    public string Name { get; }

    public int Hash { get; }

    /// <summary>Seconds one pass of the state lasts at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; init; } = 1f;

    /// <summary>State entered when a non-looping pass ends (null: stay on the last pose).</summary>
    public string? Next { get; init; }

    public List<AnimationEvent> Events { get; } = [];

    public AnimationState WithEvent(float normalizedTime, string function)
    {
        Events.Add(new AnimationEvent(normalizedTime, function));
        Events.Sort(static (a, b) => a.NormalizedTime.CompareTo(b.NormalizedTime));
        return this;
    }
}

public enum ConditionKind
{
    Trigger,
    BoolTrue,
    BoolFalse,
    IntEquals,
    FloatGreater,
    FloatLess,
}

/// <summary>One test a transition needs, on a named parameter.</summary>
public readonly record struct AnimatorCondition(ConditionKind Kind, string Parameter, float Threshold = 0)
{
    public int Hash { get; } = Animator.StringToHash(Parameter);
}

/// <summary>
/// A move to another state when every condition holds: from one state, or from any state when
/// <see cref="From"/> is null. Triggers that a transition uses are consumed by it.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, params AnimatorCondition[] Conditions)
{
    /// <summary>Whether the transition may re-enter the state it comes from.</summary>
    public bool CanTransitionToSelf { get; init; }
}

/// <summary>The states and transitions a family of models shares (the player's, the crew's, a door's).</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<int, AnimationState> _states = [];

    public AnimatorController(string defaultState) => DefaultState = defaultState;

    public string DefaultState { get; }

    public List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorController Add(AnimationState state)
    {
        _states[state.Hash] = state;
        return this;
    }

    public AnimatorController Transition(AnimatorTransition t)
    {
        Transitions.Add(t);
        return this;
    }

    public AnimationState? Find(int hash) => _states.TryGetValue(hash, out var s) ? s : null;

    public AnimationState? Find(string name) => Find(Animator.StringToHash(name));

    public IEnumerable<AnimationState> States => _states.Values;
}
