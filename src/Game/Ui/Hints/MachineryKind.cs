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
        MachineryKind.KeyButton => "Step on the key to open its door",
        MachineryKind.LaserButton => "This button switches the laser off",
        MachineryKind.Trap => "Spikes! They shake before they rise",
        MachineryKind.Conveyor => "Belts carry whoever stands on them",
        MachineryKind.Booster => "Grab it: big, and hazards can't hurt you",
        MachineryKind.Hatch => "A hatch leads unseen to its twin",
        MachineryKind.Ceiling => "Roofs hide guards until you step under",
        MachineryKind.PushWall => "This button pushes the wall",
        _ => "",
    };
}
