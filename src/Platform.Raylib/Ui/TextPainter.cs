using System.Numerics;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// Draws a label's text inside its box (local units, y down), aligned and optionally outlined. In a small
/// window a text under <see cref="MinPixelSize"/> grows towards it, keeping the line breaks it has at its own
/// size and its place in the box, but never past its box: a label that fits at its own size still fits.
/// </summary>
public sealed class TextPainter(GameFont font)
{
    /// <summary>The smallest text height, in window pixels, that stays readable.</summary>
    public const float MinPixelSize = 12f;

    /// <summary>The size to draw at (local units): the label's own, or the least that makes <see cref="MinPixelSize"/>.</summary>
    public static float ReadableSize(float size, float pixelsPerUnit) =>
        pixelsPerUnit > 0 && size * pixelsPerUnit < MinPixelSize ? MinPixelSize / pixelsPerUnit : size;

    /// <summary>
    /// How much a label is grown when drawn: towards <see cref="ReadableSize"/>, no further than its box (nor
    /// below its own size). Leaves <paramref name="layout"/> laid out at the label's own size.
    /// </summary>
    public static float DrawScale(TextLayout layout, string text, float size, float width, float height, float pixelsPerUnit, IGlyphMetrics metrics)
    {
        var readable = ReadableSize(size, pixelsPerUnit);
        layout.Layout(text, size, width, metrics);
        if (!(readable > size)) return 1f;
        // Widths and heights scale with the size.
        var grow = readable / size;
        var widest = 0f;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++) widest = MathF.Max(widest, lines[l].Width);
        if (widest > 0 && width > 0) grow = MathF.Min(grow, MathF.Max(1f, width / widest));
        var block = layout.Height(size);
        if (block > 0 && height > 0) grow = MathF.Min(grow, MathF.Max(1f, height / block));
        return grow;
    }

    // Eight directions give an even outline without a second font.
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly TextLayout _layout = new();

    public GameFont Font => font;

    /// <param name="pixelsPerUnit">How many window pixels one local unit covers, to keep outlines visible.</param>
    public void Draw(string text, float size, TextAlign align, float width, float height, Raylib_cs.Color color, bool outline,
        float pixelsPerUnit)
    {
        if (text.Length == 0 || !(size > 0) || color.A == 0) return;
        var grow = DrawScale(_layout, text, size, width, height, pixelsPerUnit, font);
        if (grow > 1f)
        {
            // Breaks as at the label's own size, so a grown text never rewraps.
            size *= grow;
            _layout.Layout(text, size, width * grow, font);
        }
        var blockHeight = _layout.Height(size);
        var top = Vertical(align) switch
        {
            0 => 0f,
            1 => (height - blockHeight) * 0.5f,
            _ => height - blockHeight,
        };
        if (outline)
        {
            var thickness = MathF.Max(size * 0.06f, 1f / MathF.Max(pixelsPerUnit, 1e-3f));
            var shadow = new Raylib_cs.Color((byte)20, (byte)20, (byte)30, (byte)(color.A * 0.85f));
            foreach (var d in OutlineDirections) DrawLines(text, size, align, width, top, shadow, d * thickness);
        }
        DrawLines(text, size, align, width, top, color, Vector2.Zero);
    }

    private void DrawLines(string text, float size, TextAlign align, float width, float top, Raylib_cs.Color color, Vector2 shift)
    {
        var lines = _layout.Lines;
        var horizontal = Horizontal(align);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = horizontal switch
            {
                0 => 0f,
                1 => (width - line.Width) * 0.5f,
                _ => width - line.Width,
            };
            var y = top + l * size * TextLayout.LineSpacing;
            var end = line.Start + line.Length;
            for (var i = line.Start; i < end;)
            {
                var cp = TextLayout.CodepointAt(text, i, out var units);
                font.DrawGlyph(cp, new Vector2(x, y) + shift, size, color);
                x += font.Advance(cp, size);
                i += units;
            }
        }
    }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlign a) => (int)a % 3;

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int Vertical(TextAlign a) => (int)a / 3;
}
