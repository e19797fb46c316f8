/*
 * Converts float colours to raylib's bytes, every channel passing through one rounding and
 * clamping step.
 */
namespace Ventshade.Platform.Raylib.Rendering;

public static class ColorConversion
{
    /// <summary>Designer colours (0..1 floats) to raylib bytes, clamped; NaN becomes 0.</summary>
    public static Raylib_cs.Color ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// The factor applies before clamping, to alpha alone.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(this Color c, float alphaFactor) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaFactor));

    /// <summary>
    /// Halves round to even: 0.5 gives 127.5, so 128.
    /// </summary>
    public static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
