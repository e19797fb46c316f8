using Ventshade.Platform;

/// <summary>The colours of the simple crew figures, picked to read well against dark backgrounds.</summary>
public static class RoomPalette
{
    public static readonly Color Visor = new(0.62f, 0.86f, 0.95f);
    public static readonly Color Metal = new(0.55f, 0.6f, 0.68f);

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
