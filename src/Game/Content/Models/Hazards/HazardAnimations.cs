using Ventshade.Platform.Animation;

/// <summary>
/// The animation states of the room's machinery. Each piece is a small timed state machine: a command is a
/// trigger, a move between two rest states takes a state of its own, and the events that the behaviour
/// listens for sit at the end of those moves. Every state has a way out for the command that undoes it, so a
/// command never waits in the animator to replay later.
/// </summary>
public static class HazardAnimations
{
    // Triggers shared by traps and every kind of floor button.
    public const string Up = "Up";
    public const string Down = "Down";

    // Floor buttons of traps, laser gates and push walls.
    public const string ButtonRaised = "Raised";
    public const string ButtonDown = "Down";
    public const string ButtonHeld = "Held";
    public const string ButtonUp = "Up";
    public const string EndStateDown = "EventEndStateDown";
    public const string EndStateUp = "EventEndStateUp";
    public const float ButtonTravel = 0.15f;

    // The key button: pressed once, spent for good.
    public const string KeyIdle = "Idle";
    public const string KeyActivate = "Activate";
    public const string KeySpent = "Spent";
    public const string OpenDoorEvent = "EventOpenDoor";
    public const float KeyActivateSeconds = 0.4f;

    // Traps.
    public const string TrapLowered = "Lowered";
    public const string TrapWarning = "Warning";
    public const string TrapRising = "Rising";
    public const string TrapRaised = "Raised";
    public const string TrapLowering = "Lowering";
    public const string TrapUpEvent = "EventUp";
    public const string TrapDownEvent = "EventDown";
    public const float TrapRiseSeconds = 0.15f;

    /// <summary>
    /// How long a lowered trap shakes and glows before its spikes come up, so a player can learn its rhythm and
    /// step off in time. Still harmless: the spikes stay down.
    /// </summary>
    public const float TrapWarningSeconds = 0.35f;
    public const float TrapLowerSeconds = 0.25f;

    /// <summary>How long a trap that runs on its own stays down, and then up, in each cycle.</summary>
    public const float TrapCycleRestSeconds = 1.6f;

    // Doors, locked doors and the vent.
    public const string DoorClose = "Door_Close";
    public const string DoorOpen = "Door_Open";
    public const string Locked = "Locked";
    public const string LockedOpen = "Open";
    public const float DoorSlideSeconds = 0.35f;
    public const float LockedSlideSeconds = 0.6f;

    public const string VentClosed = "Closed";
    public const string VentOpen = "Open";
    public const float VentOpenSeconds = 0.3f;

    public const string HatchOpen = "Open";
    public const string HatchClose = "Close";
    public const float HatchOpenSeconds = 0.5f;

    /// <summary>Raised → Down (press) → Held → Up (release) → Raised; a press or a release can turn back mid-way.</summary>
    public static AnimatorController Button() =>
        new AnimatorController(ButtonRaised)
            .Add(new AnimationState(ButtonRaised, 1f, loop: true))
            .Add(new AnimationState(ButtonDown, ButtonTravel) { Next = ButtonHeld }.WithEvent(1f, EndStateDown))
            .Add(new AnimationState(ButtonHeld, 1f, loop: true))
            .Add(new AnimationState(ButtonUp, ButtonTravel) { Next = ButtonRaised }.WithEvent(1f, EndStateUp))
            .Transition(On(ButtonRaised, ButtonDown, Down))
            .Transition(On(ButtonUp, ButtonDown, Down))
            .Transition(On(ButtonDown, ButtonUp, Up))
            .Transition(On(ButtonHeld, ButtonUp, Up));

    /// <summary>Played, not triggered: the press runs once and the button stays down.</summary>
    public static AnimatorController KeyButton() =>
        new AnimatorController(KeyIdle)
            .Add(new AnimationState(KeyIdle, 1f, loop: true))
            .Add(new AnimationState(KeyActivate, KeyActivateSeconds) { Next = KeySpent }.WithEvent(1f, OpenDoorEvent))
            .Add(new AnimationState(KeySpent, 1f, loop: true));

    /// <summary>
    /// Lowered ⇄ Raised through Warning (the tell), Rising and Lowering. A trap on a button rests until told; one that runs on its
    /// own (<paramref name="cycles"/>) rises and falls forever.
    /// </summary>
    public static AnimatorController Trap(bool cycles)
    {
        var rest = cycles ? TrapCycleRestSeconds : 1f;
        return new AnimatorController(TrapLowered)
            .Add(new AnimationState(TrapLowered, rest, loop: !cycles) { Next = cycles ? TrapWarning : null })
            .Add(new AnimationState(TrapWarning, TrapWarningSeconds) { Next = TrapRising })
            .Add(new AnimationState(TrapRising, TrapRiseSeconds) { Next = TrapRaised }.WithEvent(1f, TrapUpEvent))
            .Add(new AnimationState(TrapRaised, rest, loop: !cycles) { Next = cycles ? TrapLowering : null })
            .Add(new AnimationState(TrapLowering, TrapLowerSeconds) { Next = TrapLowered }.WithEvent(1f, TrapDownEvent))
            .Transition(On(TrapLowered, TrapWarning, Up))
            .Transition(On(TrapWarning, TrapLowered, Down))
            .Transition(On(TrapLowering, TrapRising, Up))
            .Transition(On(TrapRaised, TrapLowering, Down))
            .Transition(On(TrapRising, TrapLowering, Down));
    }

    /// <summary>The automatic door: played by name, each slide from wherever the panels stand.</summary>
    public static AnimatorController Door() =>
        new AnimatorController(DoorClose)
            .Add(new AnimationState(DoorClose, DoorSlideSeconds))
            .Add(new AnimationState(DoorOpen, DoorSlideSeconds));

    /// <summary>The locked door: shut until it opens, then open for good.</summary>
    public static AnimatorController LockedDoor() =>
        new AnimatorController(Locked)
            .Add(new AnimationState(Locked, 1f, loop: true))
            .Add(new AnimationState(LockedOpen, LockedSlideSeconds));

    public static AnimatorController Vent() =>
        new AnimatorController(VentClosed)
            .Add(new AnimationState(VentClosed, 1f, loop: true))
            .Add(new AnimationState(VentOpen, VentOpenSeconds));

    /// <summary>
    /// The hatch's animator is off until the hatch opens; switched on, it plays the opening once. A tunnel's
    /// hatch shuts again behind the player.
    /// </summary>
    public static AnimatorController Hatch() =>
        new AnimatorController(HatchOpen)
            .Add(new AnimationState(HatchOpen, HatchOpenSeconds))
            .Add(new AnimationState(HatchClose, HatchOpenSeconds));

    /// <summary>How far a hatch's lid stands open (0 shut, 1 open), read from the state its animator plays.</summary>
    public static float HatchOpenness(Animator? animator)
    {
        if (animator is not { Enabled: true, CurrentState: { } state }) return 0f;
        var t = animator.NormalizedTime;
        return state.Name switch
        {
            HatchOpen => t,
            HatchClose => 1f - t,
            _ => 0f,
        };
    }

    /// <summary>How far a door stands open (0 shut, 1 open), read from the state its animator plays.</summary>
    public static float DoorOpenness(Animator? animator)
    {
        if (animator?.CurrentState is not { } state) return 0f;
        var t = animator.NormalizedTime;
        return state.Name switch
        {
            DoorOpen or LockedOpen => t,
            DoorClose => 1f - t,
            _ => 0f,
        };
    }

    /// <summary>How high a trap's spikes stand (0 down, 1 up).</summary>
    public static float TrapHeight(Animator? animator) =>
        animator?.CurrentState is { } state ? TrapHeight(state.Name, animator.NormalizedTime) : 0f;

    /// <summary>How high a trap's spikes stand in a state of its animator, <paramref name="normalized"/> of the way through it.</summary>
    public static float TrapHeight(string state, float normalized) => state switch
    {
        TrapRising => normalized,
        TrapRaised => 1f,
        TrapLowering => 1f - normalized,
        _ => 0f,
    };

    /// <summary>How far through its warning a trap is (0 when not warning, rising to 1 just before the spikes move).</summary>
    public static float TrapWarning01(Animator? animator) =>
        animator?.CurrentState is { Name: TrapWarning } ? Math.Clamp(animator.NormalizedTime, 0f, 1f) : 0f;

    /// <summary>How far a floor button is pressed in (0 up, 1 fully down).</summary>
    public static float ButtonDepth(Animator? animator)
    {
        if (animator?.CurrentState is not { } state) return 0f;
        var t = animator.NormalizedTime;
        return state.Name switch
        {
            ButtonDown => t,
            ButtonHeld => 1f,
            ButtonUp => 1f - t,
            KeyActivate => t,
            KeySpent => 1f,
            _ => 0f,
        };
    }

    private static AnimatorTransition On(string from, string to, string trigger) =>
        new(from, to, new AnimatorCondition(ConditionKind.Trigger, trigger));
}
