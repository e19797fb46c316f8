using Ventshade.Platform.Animation;

/// <summary>
/// The animation states of the character model and how triggers move between them. Attacks come one per
/// weapon kind, picked by the number "TypeAttack" (the weapon's type over ten) when "Attack" fires; the
/// strike frame calls "Attack" and the end of the swing "SetIdle". Each running pass has two footsteps.
/// </summary>
public static class CharacterAnimations
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Scare = "Scare";
    public const string Die = "Die";
    public const string JumpInVent = "JumpInVent";
    public const string TypeAttack = "TypeAttack";

    // The hammer-smash room's poses: a slam, a bigger spinning slam for the last tank, and a laugh after it.
    public const string SmashNormal = "SmashNormal";
    public const string SmashSpecial = "SmashSpecial";
    public const string Laugh = "Laugh";

    /// <summary>Where in each slam the hammer meets the ground, as a share of the state.</summary>
    public const float SlamAt = 0.8f;

    public const string FootstepEvent = "PlaySoundRun";
    public const string StrikeEvent = "Attack";
    public const string StrikeEndEvent = "SetIdle";

    /// <summary>Where in a swing the blow lands, as a share of the swing.</summary>
    public const float StrikeAt = 0.5f;

    public static string AttackState(EquipType type) => "Attack_" + type;

    /// <summary>Seconds each weapon's swing takes when played at speed 1.</summary>
    public static float SwingLength(EquipType type) => type switch
    {
        EquipType.SprayAxit => 0.8f,
        EquipType.Katana or EquipType.Blade => 0.7f,
        EquipType.Axe => 0.9f,
        EquipType.Mace => 1f,
        _ => 0.6f,
    };

    /// <summary>A fresh controller: each model's animator keeps its own parameters, the states are shared data.</summary>
    public static AnimatorController Character()
    {
        var c = new AnimatorController(Idle)
            .Add(new AnimationState(Idle, 1.6f, loop: true))
            .Add(new AnimationState(Run, 0.5f, loop: true).WithEvent(0.25f, FootstepEvent).WithEvent(0.75f, FootstepEvent))
            .Add(new AnimationState(Scare, 0.9f))
            .Add(new AnimationState(Die, 1f))
            .Add(new AnimationState(JumpInVent, 0.8f))
            .Add(new AnimationState(SmashNormal, 1.1f) { Next = Idle })
            .Add(new AnimationState(SmashSpecial, 1.4f) { Next = Idle })
            .Add(new AnimationState(Laugh, 0.6f, loop: true));

        foreach (var type in Enum.GetValues<EquipType>())
        {
            var name = AttackState(type);
            c.Add(new AnimationState(name, SwingLength(type)) { Next = Idle }
                .WithEvent(StrikeAt, StrikeEvent)
                .WithEvent(0.98f, StrikeEndEvent));
            var centre = (int)type / 10f;
            c.Transition(new AnimatorTransition(null, name,
                new AnimatorCondition(ConditionKind.Trigger, AnimatorParamater.AttackName),
                new AnimatorCondition(ConditionKind.FloatGreater, TypeAttack, centre - 0.05f),
                new AnimatorCondition(ConditionKind.FloatLess, TypeAttack, centre + 0.05f)));
        }

        foreach (var smash in new[] { SmashNormal, SmashSpecial, Laugh })
            c.Transition(new AnimatorTransition(null, smash, new AnimatorCondition(ConditionKind.Trigger, smash)));
        c.Transition(new AnimatorTransition(null, Scare, new AnimatorCondition(ConditionKind.Trigger, Scare)));
        c.Transition(new AnimatorTransition(null, Die, new AnimatorCondition(ConditionKind.Trigger, Die)));
        c.Transition(new AnimatorTransition(null, Idle, new AnimatorCondition(ConditionKind.Trigger, AnimatorParamater.IdleName)));
        return c;
    }
}
