using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Children of their own sizes set along a line like words, left to right, starting a new line below when the
/// next one does not fit; each line is aligned (<see cref="LineAlign"/>) and as deep as its deepest child.
/// </summary>
public sealed class UiFlow : UiContainer
{
    public Vector2 Spacing { get; set; }

    public LayoutAlign LineAlign { get; set; } = LayoutAlign.Center;

    /// <summary>Lines the children took last time.</summary>
    public int LineCount { get; private set; }

    protected override void Arrange(Vector2 size, IReadOnlyList<UiElement> items)
    {
        var innerWidth = size.X - Padding.Horizontal;
        var y = Padding.Top;
        var widest = 0f;
        LineCount = 0;
        var start = 0;
        while (start < items.Count)
        {
            // Take children while they fit; a child wider than the line takes a line of its own.
            var end = start;
            var width = 0f;
            var depth = 0f;
            while (end < items.Count)
            {
                var s = NaturalSize(items[end]);
                var next = end == start ? s.X : width + Spacing.X + s.X;
                if (end > start && next > innerWidth) break;
                width = next;
                depth = MathF.Max(depth, s.Y);
                end++;
            }
            var x = Padding.Left + Offset(LineAlign, MathF.Max(0, innerWidth - width));
            for (var i = start; i < end; i++)
            {
                var s = NaturalSize(items[i]);
                Put(items[i], new Vector2(x, y + (depth - s.Y) / 2), s);
                x += s.X + Spacing.X;
            }
            widest = MathF.Max(widest, width);
            y += depth + Spacing.Y;
            LineCount++;
            start = end;
        }
        var height = LineCount == 0 ? 0 : y - Spacing.Y - Padding.Top;
        ContentSize = new Vector2(widest + Padding.Horizontal, height + Padding.Vertical);
    }
}
