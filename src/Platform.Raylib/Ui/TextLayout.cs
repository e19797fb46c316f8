namespace Ventshade.Platform.Raylib.Ui;

/// <summary>Widths of characters at a size, so layout can be worked out (and tested) without a window.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint, float size);
}

/// <summary>A laid-out line: a span of the text (in UTF-16 units) and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks a label's text into lines: at every '\n', and at spaces (or inside a word too long for a line) when
/// a line would run past the box. Keeps its line list between calls so steady frames allocate nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Distance between baselines as a share of the font size.</summary>
    public const float LineSpacing = 1.15f;

    private readonly List<TextLine> _lines = [];

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Height of the laid-out block: one font size per line plus the gaps between them.</summary>
    public float Height(float size) => _lines.Count == 0 ? 0 : size + (_lines.Count - 1) * size * LineSpacing;

    /// <param name="maxWidth">Box width; zero, negative or infinite means no wrapping.</param>
    public void Layout(string text, float size, float maxWidth, IGlyphMetrics metrics)
    {
        _lines.Clear();
        var wrap = maxWidth > 0 && float.IsFinite(maxWidth);
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthBeforeBreak = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var cp = CodepointAt(text, i, out var units);
            if (cp == '\n')
            {
                Emit(lineStart, i - lineStart, width);
                i += units;
                lineStart = i;
                width = 0;
                breakAt = -1;
                continue;
            }
            if (cp == '\r')
            {
                i += units;
                continue;
            }
            var advance = metrics.Advance(cp, size);
            if (cp == ' ')
            {
                breakAt = i;
                widthBeforeBreak = width;
            }
            else if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (breakAt >= lineStart)
                {
                    Emit(lineStart, breakAt - lineStart, widthBeforeBreak);
                    width -= widthBeforeBreak + metrics.Advance(' ', size);
                    lineStart = breakAt + 1;
                    breakAt = -1;
                }
                else
                {
                    Emit(lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0;
                }
                continue; // the same character again, on the new line
            }
            width += advance;
            i += units;
        }
        Emit(lineStart, text.Length - lineStart, width);
    }

    /// <summary>The code point at <paramref name="index"/>; a lone surrogate reads as U+FFFD.</summary>
    public static int CodepointAt(string text, int index, out int units)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        units = 1;
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    private void Emit(int start, int length, float width) => _lines.Add(new TextLine(start, length, MathF.Max(width, 0)));
}
