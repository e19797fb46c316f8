using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Ui;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// Drawing helpers for the code-drawn icons: a unit square centred in the sprite's box (so icons keep
/// their shape in any box), colours scaled by the image's tint, and a clip for partly filled icons.
/// </summary>
public readonly struct IconBox
{
    public readonly float X;
    public readonly float Y;
    public readonly float S;
    public readonly Raylib_cs.Color Tint;

    public IconBox(in SpriteDraw d)
    {
        S = MathF.Min(d.Width, d.Height);
        X = (d.Width - S) * 0.5f;
        Y = (d.Height - S) * 0.5f;
        Tint = d.Color;
    }

    /// <summary>A point of the unit square (0..1, y down) in draw space.</summary>
    public Vector2 P(float u, float v) => new(X + u * S, Y + v * S);

    public float L(float u) => u * S;

    /// <summary>A colour of the icon's own palette, tinted by the image colour.</summary>
    public Raylib_cs.Color C(float r, float g, float b) =>
        new((byte)(Tint.R * r), (byte)(Tint.G * g), (byte)(Tint.B * b), Tint.A);

    /// <summary>The tint itself, lighter or darker.</summary>
    public Raylib_cs.Color Shade(float k) =>
        new((byte)Math.Min(255, Tint.R * k), (byte)Math.Min(255, Tint.G * k), (byte)Math.Min(255, Tint.B * k), Tint.A);

    public void Rect(float u0, float v0, float u1, float v1, Raylib_cs.Color c, float round = 0)
    {
        var r = new Rectangle(X + u0 * S, Y + v0 * S, (u1 - u0) * S, (v1 - v0) * S);
        if (round <= 0) RL.DrawRectangleRec(r, c);
        else RL.DrawRectangleRounded(r, round, 8, c);
    }

    public void Circle(float u, float v, float radius, Raylib_cs.Color c) => RL.DrawCircleV(P(u, v), radius * S, c);

    public void Ellipse(float u, float v, float rx, float ry, Raylib_cs.Color c)
    {
        Rlgl.PushMatrix();
        var p = P(u, v);
        Rlgl.Translatef(p.X - rx * S, p.Y - ry * S, 0);
        ImageShapes.Ellipse(rx * 2 * S, ry * 2 * S, c, FillMethod.None, 1);
        Rlgl.PopMatrix();
    }

    public void Tri(float u0, float v0, float u1, float v1, float u2, float v2, Raylib_cs.Color c) =>
        RL.DrawTriangle(P(u0, v0), P(u1, v1), P(u2, v2), c);

    public void Line(float u0, float v0, float u1, float v1, float thick, Raylib_cs.Color c)
    {
        RL.DrawLineEx(P(u0, v0), P(u1, v1), thick * S, c);
        RL.DrawCircleV(P(u0, v0), thick * S * 0.5f, c);
        RL.DrawCircleV(P(u1, v1), thick * S * 0.5f, c);
    }

    /// <summary>An arc of a ring, angles in degrees clockwise from the right.</summary>
    public void Arc(float u, float v, float inner, float outer, float from, float to, Raylib_cs.Color c) =>
        RL.DrawRing(P(u, v), inner * S, outer * S, from, to, 36, c);

    /// <summary>A regular star of five points.</summary>
    public void Star(float u, float v, float outer, float inner, Raylib_cs.Color c)
    {
        var centre = P(u, v);
        for (var i = 0; i < 10; i++)
        {
            var a0 = -MathF.PI / 2 + i * MathF.PI / 5;
            var a1 = a0 + MathF.PI / 5;
            var r0 = (i % 2 == 0 ? outer : inner) * S;
            var r1 = (i % 2 == 0 ? inner : outer) * S;
            RL.DrawTriangle(centre, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0, c);
        }
    }
}

/// <summary>Keeps a partly filled icon to its filled share, by clipping in window pixels.</summary>
public static class IconClip
{
    /// <summary>Starts a clip for a vertical or horizontal fill; false when the whole icon draws.</summary>
    public static bool Begin(in SpriteDraw d)
    {
        if (d.Fill is not (FillMethod.Vertical or FillMethod.Horizontal) || d.Amount >= 1f) return false;
        var (u0, v0, u1, v1) = d.Fill == FillMethod.Vertical
            ? (0f, d.Height * (1 - d.Amount), d.Width, d.Height)
            : (0f, 0f, d.Width * d.Amount, d.Height);
        var m = Rlgl.GetMatrixTransform();
        Span<Vector2> corners = [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var w = new Vector2(m.M11 * c.X + m.M12 * c.Y + m.M14, m.M21 * c.X + m.M22 * c.Y + m.M24);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        var width = (int)MathF.Round(max.X - min.X);
        var height = (int)MathF.Round(max.Y - min.Y);
        RL.BeginScissorMode((int)MathF.Round(min.X), (int)MathF.Round(min.Y), Math.Max(0, width), Math.Max(0, height));
        return true;
    }

    public static void End() => RL.EndScissorMode();
}
