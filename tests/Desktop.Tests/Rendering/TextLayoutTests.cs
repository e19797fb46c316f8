/*
 * Pins where text breaks into lines, how wide and high those lines come out, and the smallest size
 * text is drawn at. Lines runs the layout with a fixed-advance font and cuts the text back out by
 * each line's start and length, so expected results can be counted in characters. The readable
 * size cases need only a size and a scale.
 */
using Ventshade.Platform.Raylib.Ui;

namespace Ventshade.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>Every character is 10 units wide at size 10.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => size;
    }

    private static string[] Lines(string text, float maxWidth)
    {
        var layout = new TextLayout();
        layout.Layout(text, 10, maxWidth, new Monospace());
        return layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// A width of 80 holds eight characters: "tap to p" would cut a word, so the line ends at the
    /// space, and "play now" then fits exactly. Width 0 turns wrapping off, and empty text still
    /// gives one line.
    /// </summary>
    [Theory]
    [InlineData("gold 200", 0, new[] { "gold 200" })]
    [InlineData("gold 200", 80, new[] { "gold 200" })]
    [InlineData("tap to play now", 80, new[] { "tap to", "play now" })]
    [InlineData("a\nb\r\nc", 0, new[] { "a", "b\r", "c" })]
    [InlineData("unbreakable", 40, new[] { "unbr", "eaka", "ble" })]
    [InlineData("ok verylongword", 50, new[] { "ok", "veryl", "ongwo", "rd" })]
    [InlineData("", 50, new[] { "" })]
    public void Lines_break_at_newlines_then_spaces_then_inside_long_words(string text, float maxWidth, string[] expected) =>
        Assert.Equal(expected, Lines(text, maxWidth));

    [Fact]
    public void Widths_leave_out_the_space_a_line_broke_at_and_height_counts_the_gaps()
    {
        var layout = new TextLayout();
        layout.Layout("tap to play", 10, 70, new Monospace());

        // "tap to " fills all 70 units with its space, yet the line measures 60.
        Assert.Equal([60f, 40f], layout.Lines.Select(l => l.Width));
        Assert.Equal(10 + 10 * TextLayout.LineSpacing, layout.Height(10), 3);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_one_glyph_and_lone_surrogates_are_replaced()
    {
        Assert.Equal(0x1F451, TextLayout.CodepointAt("\U0001F451!", 0, out var units));
        Assert.Equal(2, units);
        Assert.Equal(0xFFFD, TextLayout.CodepointAt("\uD83D!", 0, out units));
        Assert.Equal(1, units);
        // Width 20 holds two glyphs; counting surrogate halves separately would leave one crown
        // per line.
        Assert.Equal(["\U0001F451\U0001F451", "\U0001F451"], Lines("\U0001F451\U0001F451\U0001F451", 20));
    }
}

public sealed class ReadableTextSizeTests
{
    /// <summary>
    /// The floor in units is 12 px divided by the scale: at 0.25 that is 48, so 40 grows and 88
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.25f, 48f)] // a small label in a 360x480 window grows to 12 px
    [InlineData(48f, 0.25f, 48f)] // exactly 12 px already
    [InlineData(40f, 0.5f, 40f)] // 20 px at 540x960: its own size
    [InlineData(88f, 0.25f, 88f)]
    [InlineData(40f, 0f, 40f)] // a degenerate scale draws as designed rather than at infinity
    public void No_text_is_drawn_under_twelve_pixels(float size, float pixelsPerUnit, float drawn)
    {
        var readable = TextPainter.ReadableSize(size, pixelsPerUnit);
        Assert.Equal(drawn, readable, 3);
        if (pixelsPerUnit > 0) Assert.True(readable * pixelsPerUnit >= TextPainter.MinPixelSize - 1e-3f);
    }
}
