using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Children in cells of one size, left to right and then down, as many to a row as the width holds (between
/// <see cref="MinColumns"/> and <see cref="MaxColumns"/>), the block centred across. Cells wider than the
/// container even one to a row are scaled down, keeping their shape and what is drawn in them. A grid with <see cref="Paged"/> set fills a page
/// as deep as itself, then carries on with the next page beside it, <see cref="PageSpacing"/> to the right, so
/// a narrower or larger interface shows fewer cards a page and more pages.
/// </summary>
public sealed class UiGrid : UiContainer
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public int MinColumns { get; set; } = 1;

    public int MaxColumns { get; set; } = int.MaxValue;

    /// <summary>Rows past the container's depth go on to the next page instead of down.</summary>
    public bool Paged { get; set; }

    public float PageSpacing { get; set; }

    public int Columns { get; private set; }

    public int RowsPerPage { get; private set; }

    public int PageCount { get; private set; } = 1;

    /// <summary>Children a page holds (every child when not paged).</summary>
    public int PerPage => Paged ? Columns * RowsPerPage : int.MaxValue;

    /// <summary>The width of one page and the gap after it: how far the strip moves to show the next.</summary>
    public float PageStep => Element.Size.X + PageSpacing;

    /// <summary>The size a cell is drawn at now (its own, or smaller when one to a row does not fit).</summary>
    public Vector2 CurrentCell { get; private set; }

    protected override void Arrange(Vector2 size, IReadOnlyList<UiElement> items)
    {
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        // A hair of slack: a grid sized for exactly n cells holds n, whatever the rounding.
        var fit = (int)MathF.Floor((inner.X + Spacing.X) / (CellSize.X + Spacing.X) + 1e-3f);
        Columns = Math.Clamp(fit, Math.Max(1, MinColumns), Math.Max(1, Math.Max(MinColumns, MaxColumns)));
        var widest = (inner.X - Spacing.X * (Columns - 1)) / Columns;
        var shrink = MathF.Min(1, widest / CellSize.X);
        var cell = CellSize * shrink;
        CurrentCell = cell;
        RowsPerPage = Paged ? Math.Max(1, (int)MathF.Floor((inner.Y + Spacing.Y) / (cell.Y + Spacing.Y) + 1e-3f)) : int.MaxValue;
        var perPage = PerPage;
        PageCount = Paged ? Math.Max(1, (items.Count + perPage - 1) / perPage) : 1;

        var blockWidth = Columns * cell.X + (Columns - 1) * Spacing.X;
        var left = Padding.Left + (inner.X - blockWidth) / 2;
        var rowsUsed = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var page = i / perPage;
            var onPage = i % perPage;
            var row = onPage / Columns;
            var column = onPage % Columns;
            rowsUsed = Math.Max(rowsUsed, row + 1);
            var x = page * (size.X + PageSpacing) + left + column * (cell.X + Spacing.X);
            var y = Padding.Top + row * (cell.Y + Spacing.Y);
            Put(items[i], new Vector2(x, y), CellSize);
            // A cell that must shrink is scaled, so what the builder laid inside it keeps its proportions.
            var child = items[i];
            child.Transform.LocalScale = new Vector3(shrink, shrink, child.Transform.LocalScale.Z);
            child.AnchoredPosition = new Vector2(x + child.Pivot.X * cell.X, -(y + (1 - child.Pivot.Y) * cell.Y));
        }
        var height = rowsUsed == 0 ? 0 : rowsUsed * cell.Y + (rowsUsed - 1) * Spacing.Y;
        ContentSize = new Vector2(PageCount * size.X + (PageCount - 1) * PageSpacing, height + Padding.Vertical);
    }
}
