using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>Writes an icon one shape per line, in the unit square's coordinates.</summary>
public sealed class IconSketch
{
    private List<IconShape> _shapes = [];

    public IconPaint Tint => IconPaint.Tint;

    /// <summary>A colour of the icon's own palette, tinted by the image colour.</summary>
    public IconPaint C(float r, float g, float b) => IconPaint.Tinted(r, g, b);

    /// <summary>The tint itself, lighter or darker.</summary>
    public IconPaint Shade(float k) => IconPaint.Shade(k);

    public void Rect(float u0, float v0, float u1, float v1, IconPaint c, float round = 0) =>
        _shapes.Add(new IconRect(new Vector2(u0, v0), new Vector2(u1, v1), c, round));

    public void Circle(float u, float v, float radius, IconPaint c) => _shapes.Add(new IconCircle(new Vector2(u, v), radius, c));

    public void Ellipse(float u, float v, float rx, float ry, IconPaint c) =>
        _shapes.Add(new IconEllipse(new Vector2(u, v), new Vector2(rx, ry), c));

    public void Tri(float u0, float v0, float u1, float v1, float u2, float v2, IconPaint c) =>
        Polygon(c, new Vector2(u0, v0), new Vector2(u1, v1), new Vector2(u2, v2));

    public void Polygon(IconPaint c, params Vector2[] points) => _shapes.Add(new IconPolygon(points, c));

    public void Line(float u0, float v0, float u1, float v1, float thick, IconPaint c) =>
        _shapes.Add(new IconLine(new Vector2(u0, v0), new Vector2(u1, v1), thick, c));

    /// <summary>An arc of a ring, angles in degrees clockwise from the right.</summary>
    public void Arc(float u, float v, float inner, float outer, float from, float to, IconPaint c) =>
        _shapes.Add(new IconArc(new Vector2(u, v), inner, outer, from, to, c));

    /// <summary>A pie slice, angles in degrees clockwise from the right.</summary>
    public void Sector(float u, float v, float radius, float from, float to, IconPaint c) => Arc(u, v, 0, radius, from, to, c);

    /// <summary>A regular star of five points, the first pointing up.</summary>
    public void Star(float u, float v, float outer, float inner, IconPaint c)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(u + MathF.Cos(a) * r, v + MathF.Sin(a) * r);
        }
        Polygon(c, points);
    }

    /// <summary>The shapes <paramref name="draw"/> adds, turned together about the square's centre.</summary>
    public void Turned(float degrees, Action<IconSketch> draw)
    {
        var outer = _shapes;
        _shapes = [];
        draw(this);
        outer.Add(new IconTurn(degrees, _shapes));
        _shapes = outer;
    }

    public Icon Done(bool clipToFill = false) => new(_shapes.ToArray(), clipToFill);

    /// <summary>The icon <paramref name="draw"/> describes.</summary>
    public static Icon Of(Action<IconSketch> draw, bool clipToFill = false)
    {
        var sketch = new IconSketch();
        draw(sketch);
        return sketch.Done(clipToFill);
    }
}
