using Ventshade.Platform;

/// <summary>The colours room pieces are drawn in, picked to read well against dark backgrounds.</summary>
public static class RoomPalette
{
    public static readonly Color Visor = new(0.62f, 0.86f, 0.95f);
    public static readonly Color Cone = new(1f, 0.9f, 0.35f, 0.38f);
    public static readonly Color BossCone = new(1f, 0.45f, 0.35f, 0.3f);
    public static readonly Color Route = new(1f, 1f, 1f, 0.5f);
    public static readonly Color GateZone = new(0.5f, 0.8f, 1f, 0.3f);
    public static readonly Color Metal = new(0.55f, 0.6f, 0.68f);
    public static readonly Color DarkMetal = new(0.2f, 0.22f, 0.27f);
    public static readonly Color Warning = new(1f, 0.78f, 0.15f);
    public static readonly Color Danger = new(0.9f, 0.2f, 0.18f);
    public static readonly Color LockedDoor = new(0.78f, 0.3f, 0.32f);
    public static readonly Color KeyButton = new(1f, 0.84f, 0.2f);
    public static readonly Color TrapButton = new(1f, 0.52f, 0.16f);
    public static readonly Color PushButton = new(0.45f, 0.7f, 1f);
    public static readonly Color Booster = new(0.3f, 1f, 0.85f);
    public static readonly Color Arrow = new(0.35f, 1f, 0.45f);
    public static readonly Color Laser = new(1f, 0.15f, 0.2f);
    public static readonly Color Ceiling = new(0.42f, 0.46f, 0.56f, 0.82f);
    public static readonly Color Hammer = new(0.45f, 0.3f, 0.2f);

    /// <summary>The body colour of each crew colour.</summary>
    public static Color Crew(TypeCharacter type) => type switch
    {
        TypeCharacter.Cam => new Color(1f, 0.55f, 0.12f),
        TypeCharacter.Den => new Color(0.22f, 0.22f, 0.26f),
        TypeCharacter.Hong => new Color(1f, 0.45f, 0.72f),
        TypeCharacter.Nau => new Color(0.55f, 0.35f, 0.2f),
        TypeCharacter.Tim => new Color(0.6f, 0.3f, 0.85f),
        TypeCharacter.Trang => new Color(0.92f, 0.94f, 0.97f),
        TypeCharacter.Vang => new Color(1f, 0.88f, 0.2f),
        TypeCharacter.XanhDuong => new Color(0.2f, 0.45f, 1f),
        TypeCharacter.XanhLa => new Color(0.25f, 0.8f, 0.3f),
        _ => Color.White,
    };
}
