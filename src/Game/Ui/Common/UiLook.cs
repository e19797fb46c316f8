using Ventshade.Platform;

/// <summary>The colours and type sizes every screen shares, so the game reads as one piece.</summary>
public static class UiLook
{
    // Surfaces
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.86f);
    public static readonly Color Card = new(0.13f, 0.15f, 0.27f, 0.97f);
    public static readonly Color CardEdge = new(0.30f, 0.36f, 0.62f);
    public static readonly Color CardInset = new(0.08f, 0.09f, 0.18f, 0.95f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color TopBar = new(0.07f, 0.08f, 0.16f, 0.80f);

    // Buttons
    public static readonly Color Go = new(0.30f, 0.80f, 0.36f);
    public static readonly Color Video = new(0.62f, 0.36f, 0.95f);
    public static readonly Color Gold = new(1.00f, 0.76f, 0.18f);
    public static readonly Color Danger = new(0.93f, 0.32f, 0.30f);
    public static readonly Color Calm = new(0.26f, 0.56f, 0.96f);
    public static readonly Color Neutral = new(0.32f, 0.35f, 0.50f);

    // Text
    public static readonly Color Text = Color.White;
    public static readonly Color TextSoft = new(0.76f, 0.80f, 0.93f);
    public static readonly Color TextGold = new(1.00f, 0.85f, 0.30f);
    public static readonly Color TextWin = new(0.55f, 0.95f, 0.45f);
    public static readonly Color TextLose = new(1.00f, 0.45f, 0.42f);

    // Bars and the progress strip
    public static readonly Color Track = new(0.06f, 0.07f, 0.14f, 0.9f);
    public static readonly Color Fill = new(0.98f, 0.72f, 0.16f);
    public static readonly Color SlotPassed = new(0.30f, 0.80f, 0.36f);
    public static readonly Color SlotCurrent = new(1.00f, 0.76f, 0.18f);
    public static readonly Color SlotLocked = new(0.30f, 0.33f, 0.46f);

    public const float TitleSize = 110;
    public const float HeadingSize = 76;
    public const float BodySize = 54;
    public const float SmallSize = 40;

    public const float Corner = 30;

    /// <summary>Canvas units at the bottom kept clear of buttons: the advert banner may sit there.</summary>
    public const float SafeBottom = 180;

    /// <summary>A colour a little darker, for the lip under a button face.</summary>
    public static Color Darker(Color c, float by = 0.62f) => new(c.R * by, c.G * by, c.B * by, c.A);
}
