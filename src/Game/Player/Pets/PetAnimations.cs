using Ventshade.Platform.Animation;

/// <summary>The follower's two states: "Idle" and a "Move" run, chosen by the boolean "Move".</summary>
public static class PetAnimations
{
    public const string Idle = "Idle";
    public const string Move = "Move";

    public static AnimatorController Controller()
    {
        var c = new AnimatorController(Idle)
            .Add(new AnimationState(Idle, 1.4f, loop: true))
            .Add(new AnimationState(Move, 0.36f, loop: true));
        c.Transition(new AnimatorTransition(Idle, Move, new AnimatorCondition(ConditionKind.BoolTrue, Move)));
        c.Transition(new AnimatorTransition(Move, Idle, new AnimatorCondition(ConditionKind.BoolFalse, Move)));
        return c;
    }
}
