/// <summary>The kinds of room machinery a player is taught once, each the first time he meets it.</summary>
public enum MachineryKind
{
    KeyButton,
    LaserButton,
    Trap,
    Conveyor,
    Booster,
    Hatch,
    Ceiling,
    PushWall,
}

/// <summary>The hint line and stored flag of each kind.</summary>
public static class MachineryHintText
{
    /// <summary>The profile key that says a kind was shown: 1 once its hint has appeared.</summary>
    public static string SeenKey(MachineryKind kind) => "hint_seen_" + kind.ToString().ToLowerInvariant();

    public static string Line(MachineryKind kind) => kind switch
    {
        MachineryKind.KeyButton => Strings.Get("hint.step_on_the_key_to_open_its_door"),
        MachineryKind.LaserButton => Strings.Get("hint.this_button_switches_the_laser_off"),
        MachineryKind.Trap => Strings.Get("hint.spikes_they_shake_before_they_rise"),
        MachineryKind.Conveyor => Strings.Get("hint.belts_carry_whoever_stands_on_them"),
        MachineryKind.Booster => Strings.Get("hint.grab_it_big_and_hazards_can_t_hurt_you"),
        MachineryKind.Hatch => Strings.Get("hint.a_hatch_leads_unseen_to_its_twin"),
        MachineryKind.Ceiling => Strings.Get("hint.roofs_hide_guards_until_you_step_under"),
        MachineryKind.PushWall => Strings.Get("hint.this_button_pushes_the_wall"),
        _ => "",
    };
}
