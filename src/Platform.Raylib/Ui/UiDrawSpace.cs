using System.Numerics;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// The space a widget is drawn in: origin at its rectangle's top-left corner, x right, y down, in canvas units.
/// Mapping it to window pixels flips y twice (the canvas is y up, the window y down), so shapes keep their
/// turn and raylib's 2D calls can draw in it unchanged.
/// </summary>
public static class UiDrawSpace
{
    /// <summary>Local draw space to window pixels, as a System.Numerics affine (row vectors).</summary>
    public static Matrix3x2 ToWindow(UiElement element, CanvasFit fit, out Vector2 size)
    {
        var (min, rectSize) = element.LocalRect;
        size = rectSize;
        var toPivotSpace = new Matrix3x2(1, 0, 0, -1, min.X, min.Y + rectSize.Y);
        var toWindow = new Matrix3x2(fit.Scale, 0, 0, -fit.Scale, fit.OffsetX, fit.WindowHeight - fit.OffsetY);
        return toPivotSpace * element.CanvasMatrix * toWindow;
    }

    /// <summary>The affine as the 4 x 4 matrix rlgl multiplies (translation in the fourth column).</summary>
    public static Matrix4x4 ToRlgl(in Matrix3x2 m) => new(
        m.M11, m.M21, 0, m.M31,
        m.M12, m.M22, 0, m.M32,
        0, 0, 1, 0,
        0, 0, 0, 1);

    /// <summary>Window pixels per local unit, averaged over both axes.</summary>
    public static float PixelsPerUnit(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
}
