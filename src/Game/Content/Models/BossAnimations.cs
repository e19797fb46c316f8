using Ventshade.Platform.Animation;

/// <summary>
/// The boss's animation states. "Move" and "Die" are switches the boss holds; "Attack" fires the hammer
/// swing, whose blow calls <see cref="HammerEvent"/> (the player dies there) and, a moment later,
/// <see cref="BloodEvent"/>. The swing cannot start from the death pose, and death interrupts anything.
/// </summary>
public static class BossAnimations
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Attack = "Attack";
    public const string Die = "Die";

    public const string HammerEvent = nameof(CrewBossAnimatorRoot.PlayHammerEff);
    public const string BloodEvent = nameof(CrewBossAnimatorRoot.PlayEffVungMau);

    /// <summary>Seconds of the whole swing: wind-up, blow, and the hammer lifted back out of the floor.</summary>
    public const float SwingSeconds = 1.8f;

    /// <summary>Where in the swing the hammer lands, as a share of it: after a wind-up a player can read.</summary>
    public const float BlowAt = 0.5f;

    public const float BloodAt = 0.6f;

    public const float DieSeconds = 1.2f;

    public static AnimatorController Boss() => new AnimatorController(Idle)
        .Add(new AnimationState(Idle, 2f, loop: true))
        .Add(new AnimationState(Move, 0.7f, loop: true))
        .Add(new AnimationState(Attack, SwingSeconds) { Next = Idle }
            .WithEvent(BlowAt, HammerEvent)
            .WithEvent(BloodAt, BloodEvent))
        .Add(new AnimationState(Die, DieSeconds))
        .Transition(new AnimatorTransition(null, Die, new AnimatorCondition(ConditionKind.BoolTrue, Die)))
        .Transition(new AnimatorTransition(Idle, Attack, new AnimatorCondition(ConditionKind.Trigger, Attack)))
        .Transition(new AnimatorTransition(Move, Attack, new AnimatorCondition(ConditionKind.Trigger, Attack)))
        .Transition(new AnimatorTransition(Idle, Move, new AnimatorCondition(ConditionKind.BoolTrue, Move)))
        .Transition(new AnimatorTransition(Move, Idle, new AnimatorCondition(ConditionKind.BoolFalse, Move)));
}
