using Ventshade.Platform;

/// <summary>
/// The colours of the room's machinery, chosen so each family reads at a glance from above: what kills is red,
/// what a button does shares the button's colour, what carries is teal.
/// </summary>
public static class HazardColors
{
    public static readonly Color Frame = new(0.2f, 0.22f, 0.27f);
    public static readonly Color Metal = new(0.58f, 0.63f, 0.7f);
    public static readonly Color Hole = new(0.06f, 0.07f, 0.09f);
    public static readonly Color Warning = new(1f, 0.78f, 0.15f);
    public static readonly Color Danger = new(0.92f, 0.2f, 0.18f);

    public static readonly Color DoorPanel = new(0.62f, 0.7f, 0.78f);
    public static readonly Color DoorLight = new(0.4f, 0.9f, 1f);
    public static readonly Color LockedPanel = new(0.78f, 0.32f, 0.34f);
    public static readonly Color Key = new(1f, 0.84f, 0.2f);

    /// <summary>A key button once used: grey, pressed in.</summary>
    public static readonly Color Spent = new(0.42f, 0.42f, 0.45f);

    public static readonly Color TrapButton = new(1f, 0.52f, 0.16f);
    public static readonly Color PushButton = new(0.45f, 0.7f, 1f);
    public static readonly Color PushBlock = new(0.34f, 0.5f, 0.72f);
    public static readonly Color PushLane = new(0.45f, 0.7f, 1f, 0.22f);

    public static readonly Color LaserCore = new(1f, 0.35f, 0.35f);
    public static readonly Color LaserGlow = new(1f, 0.1f, 0.15f, 0.55f);

    public static readonly Color Belt = new(0.16f, 0.18f, 0.2f);
    public static readonly Color BeltStripe = new(0.25f, 0.85f, 0.8f);
    public static readonly Color BeltRail = new(0.38f, 0.42f, 0.46f);

    public static readonly Color Booster = new(0.3f, 1f, 0.85f);
    public static readonly Color BoosterRing = new(0.15f, 0.55f, 0.5f);

    public static readonly Color Arrow = new(0.35f, 1f, 0.45f);

    public static readonly Color Ceiling = new(0.36f, 0.4f, 0.5f);
    public static readonly Color CeilingRib = new(0.28f, 0.31f, 0.4f);
}
