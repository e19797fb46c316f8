/// <summary>The type sizes and spacing every screen shares, so the game reads as one piece (its colours are
/// <see cref="Palette.Ui"/>).</summary>
public static class UiLook
{
    public const float TitleSize = 110;
    public const float HeadingSize = 76;
    public const float BodySize = 54;
    public const float SmallSize = 40;

    public const float Corner = 30;

    /// <summary>Canvas units at the bottom kept clear of buttons: the advert banner may sit there.</summary>
    public const float SafeBottom = 180;
}
