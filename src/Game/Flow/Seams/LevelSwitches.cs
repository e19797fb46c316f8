/// <summary>The tuning switches the level flow reads: which kinds of rooms take part and which level list plays.</summary>
public sealed record LevelSwitches
{
    public bool isShowBoss { get; init; } = true;

    public bool isKillingFree { get; init; } = true;

    public bool isShowSmashHammer { get; init; } = true;

    public bool isjoystick { get; init; } = true;

    /// <summary>Which level list plays (held within the lists there are).</summary>
    public int levelRoom { get; init; }
}
