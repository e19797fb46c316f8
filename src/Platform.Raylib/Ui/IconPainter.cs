using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Ui;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// Draws an <see cref="Icon"/>: its unit square centred in the sprite's box (so icons keep their shape in any
/// box), its paints resolved against the image's colour, clipped to the filled share when it asks.
/// </summary>
public static class IconPainter
{
    private const int RingSegments = 36;
    private const int PieSegmentsPerTurn = 64;

    public static void Paint(Icon icon, in SpriteDraw d)
    {
        var clipped = icon.ClipToFill && IconClip.Begin(d);
        var box = new IconBox(d);
        Draw(box, icon.Shapes);
        if (clipped) IconClip.End();
    }

    private static void Draw(in IconBox b, IReadOnlyList<IconShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++) Draw(b, shapes[i]);
    }

    private static void Draw(in IconBox b, IconShape shape)
    {
        switch (shape)
        {
            case IconRect r:
                var rect = new Rectangle(b.P(r.Min), (r.Max - r.Min) * b.S);
                if (r.Roundness <= 0) RL.DrawRectangleRec(rect, b.Of(r.Paint));
                else RL.DrawRectangleRounded(rect, r.Roundness, 8, b.Of(r.Paint));
                break;
            case IconCircle c:
                RL.DrawCircleV(b.P(c.Centre), c.Radius * b.S, b.Of(c.Paint));
                break;
            case IconEllipse e:
                Rlgl.PushMatrix();
                var corner = b.P(e.Centre - e.Radii);
                Rlgl.Translatef(corner.X, corner.Y, 0);
                ImageShapes.Ellipse(e.Radii.X * 2 * b.S, e.Radii.Y * 2 * b.S, b.Of(e.Paint), FillMethod.None, 1);
                Rlgl.PopMatrix();
                break;
            case IconPolygon p:
                Polygon(b, p.Points, b.Of(p.Paint));
                break;
            case IconLine l:
                var colour = b.Of(l.Paint);
                var thick = l.Thickness * b.S;
                RL.DrawLineEx(b.P(l.From), b.P(l.To), thick, colour);
                RL.DrawCircleV(b.P(l.From), thick * 0.5f, colour);
                RL.DrawCircleV(b.P(l.To), thick * 0.5f, colour);
                break;
            case IconArc a when a.Inner > 0:
                RL.DrawRing(b.P(a.Centre), a.Inner * b.S, a.Outer * b.S, a.FromDegrees, a.ToDegrees, RingSegments, b.Of(a.Paint));
                break;
            case IconArc a:
                var segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(a.ToDegrees - a.FromDegrees) / 360f * PieSegmentsPerTurn));
                RL.DrawCircleSector(b.P(a.Centre), a.Outer * b.S, a.FromDegrees, a.ToDegrees, segments, b.Of(a.Paint));
                break;
            case IconTurn t:
                var centre = b.P(new Vector2(0.5f, 0.5f));
                Rlgl.PushMatrix();
                Rlgl.Translatef(centre.X, centre.Y, 0);
                Rlgl.Rotatef(t.Degrees, 0, 0, 1);
                Rlgl.Translatef(-centre.X, -centre.Y, 0);
                Draw(b, t.Shapes);
                Rlgl.PopMatrix();
                break;
        }
    }

    /// <summary>A triangle as it stands; more points as a fan from their average (the UI pass draws both faces, so the turn is free).</summary>
    private static void Polygon(in IconBox b, Vector2[] points, Raylib_cs.Color colour)
    {
        if (points.Length < 3) return;
        if (points.Length == 3)
        {
            RL.DrawTriangle(b.P(points[0]), b.P(points[1]), b.P(points[2]), colour);
            return;
        }
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        var centre = b.P(sum / points.Length);
        for (var i = 0; i < points.Length; i++)
            RL.DrawTriangle(centre, b.P(points[(i + 1) % points.Length]), b.P(points[i]), colour);
    }
}

/// <summary>An icon's unit square in draw space, and its paints against the image's colour.</summary>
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
    public Vector2 P(Vector2 u) => new(X + u.X * S, Y + u.Y * S);

    public Raylib_cs.Color Of(IconPaint p) => p.Solid
        ? new Raylib_cs.Color(Channel(255, p.R), Channel(255, p.G), Channel(255, p.B), Channel(Tint.A, p.A))
        : new Raylib_cs.Color(Channel(Tint.R, p.R), Channel(Tint.G, p.G), Channel(Tint.B, p.B), Channel(Tint.A, p.A));

    private static byte Channel(byte value, float scale) => (byte)Math.Clamp(value * scale, 0f, 255f);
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
