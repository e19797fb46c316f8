/*
 * Draws the basic filled shapes that plain images and sprite painters are built from. Shapes start
 * at 0,0 in local units, and the matrix current at the time of the call puts them in the window.
 * The public methods reject empty boxes and transparent colours, then pass the work to private
 * helpers: RoundedBox for boxes, Radial for pies and whole ellipses, ClippedEllipse for partly
 * filled ones. Radial's triangles need backface culling to be off, as CanvasPass arranges. Fill
 * amounts are shares from 0 to 1 and are not clamped here.
 */
using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Ui;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>Filled rectangles and ellipses, whole or partly filled, in a widget's local draw space (y down).</summary>
public static class ImageShapes
{
    /// <summary>
    /// Segments for a full turn; Radial scales this by the amount, so half a turn takes 36.
    /// </summary>
    private const int RadialSteps = 72;

    public static void Rectangle(float width, float height, float cornerRadius, Raylib_cs.Color color, FillMethod fill, float amount)
    {
        // Written as a negated comparison so that NaN sizes are rejected along with zero and
        // negative ones.
        if (!(width > 0) || !(height > 0) || color.A == 0) return;
        switch (fill)
        {
            case FillMethod.Horizontal:
                // The shortened box is rounded afresh, so both its ends have round corners, and
                // RoundedBox reduces the radius when little is filled.
                RoundedBox(0, 0, width * amount, height, cornerRadius, color);
                break;
            case FillMethod.Vertical:
                // Y points down, so moving the top edge makes the fill rise from the bottom:
                // height 100 at amount 0.25 covers 75 to 100.
                RoundedBox(0, height * (1 - amount), width, height * amount, cornerRadius, color);
                break;
            case FillMethod.Radial360:
                // The corner radius plays no part in a radial fill; the pie is bounded by a
                // square-cornered box.
                Radial(width, height, amount, color, ellipse: false);
                break;
            default:
                RoundedBox(0, 0, width, height, cornerRadius, color);
                break;
        }
    }

    public static void Ellipse(float width, float height, Raylib_cs.Color color, FillMethod fill, float amount)
    {
        if (!(width > 0) || !(height > 0) || color.A == 0) return;
        switch (fill)
        {
            case FillMethod.Radial360:
                Radial(width, height, amount, color, ellipse: true);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical:
                // Scissors are axis-aligned in the window and widgets may turn, so clip the ellipse by hand.
                ClippedEllipse(width, height, fill, amount, color);
                break;
            default:
                Radial(width, height, 1f, color, ellipse: true);
                break;
        }
    }

    /// <summary>A ring filling the box, <paramref name="thickness"/> as a share of the radius, swept clockwise from the top.</summary>
    public static void Ring(float width, float height, float thickness, Raylib_cs.Color color, float amount)
    {
        if (!(width > 0) || !(height > 0) || color.A == 0 || !(amount > 0)) return;
        var radius = MathF.Min(width, height) * 0.5f;
        // Thickness 0.25 in a 100 by 60 box gives radius 30 and inner radius 22.5; thickness 1
        // leaves no hole.
        var inner = radius * (1 - Math.Clamp(thickness, 0.01f, 1f));
        // With y down, -90 degrees is the top and growing angles run clockwise, so amount 0.5 ends
        // at 90, the bottom.
        RL.DrawRing(new Vector2(width * 0.5f, height * 0.5f), inner, radius, -90f, -90f + 360f * amount, RadialSteps, color);
    }

    private static void RoundedBox(float x, float y, float w, float h, float radius, Raylib_cs.Color color)
    {
        if (!(w > 0) || !(h > 0)) return;
        var r = MathF.Min(MathF.Max(radius, 0), MathF.Min(w, h) * 0.5f);
        var box = new Raylib_cs.Rectangle(x, y, w, h);
        // raylib takes roundness as a share of half the shorter side: radius 6 in a 40 by 24 box
        // becomes 6 / 12 = 0.5.
        if (r <= 0.01f) RL.DrawRectangleRec(box, color);
        else RL.DrawRectangleRounded(box, r / (MathF.Min(w, h) * 0.5f), 8, color);
    }

    /// <summary>A pie from the top, clockwise, bounded by the box or by the ellipse inside it.</summary>
    private static void Radial(float w, float h, float amount, Raylib_cs.Color color, bool ellipse)
    {
        if (!(amount > 0)) return;
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        // At least four segments keep a small slice curved: amount 0.01 would otherwise round up
        // to just one.
        var steps = Math.Max(4, (int)MathF.Ceiling(RadialSteps * amount));
        var previous = Boundary(-MathF.PI / 2, centre, ellipse);
        for (var i = 1; i <= steps; i++)
        {
            // Computed from i rather than summed up, so rounding errors do not build up. Amount
            // 0.25 takes 18 steps and ends at angle 0, pointing right.
            var angle = -MathF.PI / 2 + 2 * MathF.PI * amount * i / steps;
            var next = Boundary(angle, centre, ellipse);
            RL.DrawTriangle(centre, next, previous, color); // the UI pass draws both faces, so the turn is free
            previous = next;
        }
    }

    /// <summary>
    /// The box starts at 0,0, so its half size is also its centre.
    /// </summary>
    private static Vector2 Boundary(float angle, Vector2 half, bool ellipse)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (ellipse) return half + d * half;
        // Distances along the ray to the side walls and to the top or bottom; the nearer one is
        // the edge. For half size 50 by 20 at 45 degrees these are about 70.7 and 28.3, giving the
        // point 70, 40. A ray almost parallel to a wall gets a huge distance instead of a division
        // by zero.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return half + d * MathF.Min(tx, ty);
    }

    private static void ClippedEllipse(float w, float h, FillMethod fill, float amount, Raylib_cs.Color color)
    {
        if (!(amount > 0)) return;
        const int strips = 48;
        var half = new Vector2(w * 0.5f, h * 0.5f);
        // Thin strips across the filled part, each as tall (or wide) as the ellipse is at that point.
        if (fill == FillMethod.Horizontal)
        {
            var end = w * amount;
            for (var i = 0; i < strips; i++)
            {
                var x0 = end * i / strips;
                var x1 = end * (i + 1) / strips;
                // Middle of the strip, scaled to -1 to 1 across the ellipse. At u = 0.6 the strip
                // reaches 0.8 of the half height; the Max keeps rounding from putting a negative
                // number under the root.
                var u = ((x0 + x1) * 0.5f - half.X) / half.X;
                var extent = half.Y * MathF.Sqrt(MathF.Max(0, 1 - u * u));
                RL.DrawRectangleRec(new Raylib_cs.Rectangle(x0, half.Y - extent, x1 - x0, extent * 2), color);
            }
        }
        else
        {
            // Filled from the bottom up, the same direction as the vertical box fill.
            var start = h * (1 - amount);
            for (var i = 0; i < strips; i++)
            {
                var y0 = start + (h - start) * i / strips;
                var y1 = start + (h - start) * (i + 1) / strips;
                var v = ((y0 + y1) * 0.5f - half.Y) / half.Y;
                var extent = half.X * MathF.Sqrt(MathF.Max(0, 1 - v * v));
                RL.DrawRectangleRec(new Raylib_cs.Rectangle(half.X - extent, y0, extent * 2, y1 - y0), color);
            }
        }
    }
}
