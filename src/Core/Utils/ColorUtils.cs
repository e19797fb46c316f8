using Ventshade.Platform;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>The interface palette shared by screens, so that the same role always has the same colour.</summary>
public static class ColorUtils
{
    public static readonly Color White = Color.White;
    public static readonly Color Black = Color.Black;
    public static readonly Color Clear = Color.Clear;
    public static readonly Color Yellow = FromHex(0xFFD83A);
    public static readonly Color Orange = FromHex(0xFF8A1E);
    public static readonly Color Red = FromHex(0xE8383D);
    public static readonly Color Green = FromHex(0x4CC43A);
    public static readonly Color Blue = FromHex(0x2F8CF0);

    /// <summary>A widget shown half see-through while it is not available.</summary>
    public static readonly Color Faded = new(1f, 1f, 1f, 0.5f);

    /// <summary>A widget shown fully.</summary>
    public static readonly Color Shown = new(1f, 1f, 1f, 1f);

    /// <summary>The dimmed shade behind an open panel.</summary>
    public static readonly Color UIBg = new(0f, 0f, 0f, 0.7f);

    public static readonly Color DisableButton = FromHex(0x8C8C8C);
    public static readonly Color ClickedButton = FromHex(0xC8C8C8);
    public static readonly Color TextOrange = FromHex(0xFF9F1C);
    public static readonly Color TextGreen = FromHex(0x3DDC3D);

    /// <summary>A daily-reward day not yet open.</summary>
    public static readonly Color DailyClose = FromHex(0x6E6E7A);

    /// <summary>A daily-reward day ready to collect.</summary>
    public static readonly Color Daily = FromHex(0xFFC83A);

    public static readonly Color Slot = FromHex(0x3A3F55);
    public static readonly Color YellowLucky = FromHex(0xFFE34D);
    public static readonly Color WinXGoldItem = FromHex(0x55E05A);
    public static readonly Color LoseXGoldItem = FromHex(0xA0A0A0);

    private static Color FromHex(uint rgb) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
