using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Ui;

/// <summary>Stacks, grids and flows place their children from sizes and order alone.</summary>
public class UiContainerTests
{
    private static (EngineFixture F, UiCanvas Canvas) Canvas(Vector2 reference)
    {
        var f = new EngineFixture();
        var canvas = UiFactory.Canvas("c");
        canvas.ReferenceSize = reference;
        return (f, canvas);
    }

    private static UiElement Box(Transform parent, string name, Vector2 size) => UiFactory.Element(name, parent, UiFactory.Anchors.Center, Vector2.Zero, size);

    /// <summary>Left, top, right, bottom in the canvas (y up).</summary>
    private static Vector4 Edges(UiElement e)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        e.GetCanvasCorners(c);
        return new Vector4(c[0].X, c[2].Y, c[2].X, c[0].Y);
    }

    private static UiElement Root(UiCanvas canvas, Vector2 size) => UiFactory.Element("root", canvas.Transform, UiFactory.Anchors.BottomLeft, Vector2.Zero, size);

    [Fact]
    public void A_stack_shares_what_fixed_children_leave_by_weight_within_limits_and_squeezes_them_when_short()
    {
        var (f, canvas) = Canvas(new Vector2(1000, 1000));
        var root = Root(canvas, new Vector2(400, 1000));
        var stack = root.GameObject.AddComponent(new UiStack { Spacing = 10, Padding = 20, CrossAlign = LayoutAlign.Stretch });
        var header = Box(root.Transform, "header", new Vector2(50, 100));
        var body = Box(root.Transform, "body", new Vector2(50, 50));
        body.GameObject.AddComponent(new UiLayoutItem { Weight = 3 });
        var capped = Box(root.Transform, "capped", new Vector2(50, 50));
        capped.GameObject.AddComponent(new UiLayoutItem { Weight = 1, MaxSize = 100 });
        var hidden = Box(root.Transform, "hidden", new Vector2(50, 300));
        hidden.GameObject.SetActive(false);
        var footer = Box(root.Transform, "footer", new Vector2(50, 60));
        f.Host.RunFrame();

        // 1000 - 40 padding - 30 spacing - 160 fixed = 770 shared: the capped one takes its 100, the body the rest.
        Assert.Equal(new Vector4(20, 980, 380, 880), Edges(header));
        Assert.Equal(new Vector4(20, 870, 380, 200), Edges(body));
        Assert.Equal(new Vector4(20, 190, 380, 90), Edges(capped));
        Assert.Equal(new Vector4(20, 80, 380, 20), Edges(footer));

        // Shorter than the fixed children: the shared ones vanish and the fixed ones give up the same share.
        root.SizeDelta = new Vector2(400, 150);
        stack.Layout();
        Assert.Equal(0, body.Size.Y, 3);
        Assert.Equal((150 - 40 - 30) * 100f / 160, header.Size.Y, 3);
        Assert.Equal((150 - 40 - 30) * 60f / 160, footer.Size.Y, 3);

        // And back to its own size when the room comes back; a child shown again takes its place.
        root.SizeDelta = new Vector2(400, 1000);
        hidden.GameObject.SetActive(true);
        stack.Layout();
        Assert.Equal(100, header.Size.Y, 3);
        Assert.Equal(300, hidden.Size.Y, 3);
        Assert.Equal(20, Edges(footer).W, 3);
    }

    [Fact]
    public void A_stack_turns_on_a_wide_canvas_and_aligns_its_run_and_nested_stacks_follow_their_final_size()
    {
        var (f, canvas) = Canvas(new Vector2(1080, 1920));
        var root = Root(canvas, new Vector2(600, 600));
        var stack = root.GameObject.AddComponent(new UiStack { WideAxis = LayoutAxis.Horizontal, Align = LayoutAlign.Center, Spacing = 100 });
        var a = Box(root.Transform, "a", new Vector2(200, 100));
        var row = Box(root.Transform, "row", new Vector2(200, 100));
        row.GameObject.AddComponent(new UiLayoutItem { CrossFraction = 0.5f });
        row.GameObject.AddComponent(new UiStack { Axis = LayoutAxis.Horizontal, CrossAlign = LayoutAlign.Stretch });
        var inner = Box(row.Transform, "inner", new Vector2(10, 10));
        inner.GameObject.AddComponent(new UiLayoutItem { Weight = 1 });
        f.Host.RunFrame();

        // Tall canvas: a column, centred down the 600; the row half the width and its child across all of it.
        Assert.Equal(LayoutAxis.Vertical, stack.CurrentAxis);
        Assert.Equal(new Vector4(200, 450, 400, 350), Edges(a));
        Assert.Equal(new Vector4(150, 250, 450, 150), Edges(row));
        Assert.Equal(Edges(row), Edges(inner));

        canvas.ReferenceSize = new Vector2(1920, 1080);
        f.Host.RunFrame();
        Assert.Equal(LayoutAxis.Horizontal, stack.CurrentAxis);
        Assert.Equal(new Vector4(50, 350, 250, 250), Edges(a));
        Assert.Equal(new Vector4(350, 450, 550, 150), Edges(row));
        Assert.Equal(Edges(row), Edges(inner));
    }

    [Fact]
    public void A_stack_that_fits_its_content_takes_the_depth_its_children_need()
    {
        var (f, canvas) = Canvas(new Vector2(1000, 1000));
        var root = UiFactory.Element("root", canvas.Transform, UiFactory.Anchors.Top, Vector2.Zero, new Vector2(300, 10));
        root.Pivot = new Vector2(0.5f, 1);
        var stack = root.GameObject.AddComponent(new UiStack { Spacing = 5, Padding = 10, FitContent = true });
        Box(root.Transform, "a", new Vector2(100, 40));
        Box(root.Transform, "b", new Vector2(120, 60));
        f.Host.RunFrame();
        Assert.Equal(new Vector2(300, 10 + 40 + 5 + 60 + 10), root.Size);
        Assert.Equal(new Vector2(140, 125), stack.ContentSize);
    }

    [Theory]
    [InlineData(1000f, 3, 1f, 2)] // three 300-wide cells to a row, two pages of six
    [InlineData(700f, 2, 1f, 3)] // a narrower grid: two to a row, four a page
    [InlineData(180f, 1, 0.6f, 3)] // one cell wider than the grid: scaled down, one to a row, as many rows as fit
    public void A_paged_grid_fits_as_many_cells_to_a_row_and_a_page_as_its_size_holds(float width, int columns, float scale, int pages)
    {
        var (f, canvas) = Canvas(new Vector2(1000, 1000));
        var root = Root(canvas, new Vector2(width, 700));
        var grid = root.GameObject.AddComponent(new UiGrid
        {
            CellSize = new Vector2(300, 300), Spacing = new Vector2(20, 20), Paged = true, PageSpacing = 80, Padding = new LayoutPadding(0, 40, 0, 0),
        });
        var cells = Enumerable.Range(0, 9).Select(i => Box(root.Transform, "c" + i, new Vector2(50, 50))).ToList();
        f.Host.RunFrame();

        Assert.Equal(columns, grid.Columns);
        Assert.Equal(pages, grid.PageCount);
        var cell = 300 * scale;
        var rows = (int)((700 - 40 + 20) / (cell + 20));
        Assert.Equal(rows, grid.RowsPerPage);
        // The first cell: top-left of the centred block, drawn at the cell's size.
        var block = columns * cell + (columns - 1) * 20;
        var first = Edges(cells[0]);
        Assert.Equal((width - block) / 2, first.X, 2);
        Assert.Equal(700 - 40, first.Y, 2);
        Assert.Equal(cell, first.Z - first.X, 2);
        // The first cell of the second page sits one page (and its gap) to the right of the first.
        var second = Edges(cells[grid.PerPage]);
        Assert.Equal(first.X + width + 80, second.X, 2);
        Assert.Equal(first.Y, second.Y, 2);
        // No two cells overlap.
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (p, q) = (Edges(cells[i]), Edges(cells[j]));
                Assert.False(p.X < q.Z - 0.01f && q.X < p.Z - 0.01f && p.W < q.Y - 0.01f && q.W < p.Y - 0.01f, $"cells {i} and {j} overlap");
            }
    }

    [Fact]
    public void A_flow_wraps_children_onto_new_lines_centred_and_a_child_too_wide_takes_a_line_alone()
    {
        var (f, canvas) = Canvas(new Vector2(1000, 1000));
        var root = Root(canvas, new Vector2(500, 1000));
        var flow = root.GameObject.AddComponent(new UiFlow { Spacing = new Vector2(10, 20) });
        var sizes = new[] { new Vector2(200, 50), new Vector2(200, 80), new Vector2(200, 50), new Vector2(700, 40), new Vector2(90, 30) };
        var boxes = sizes.Select((s, i) => Box(root.Transform, "b" + i, s)).ToList();
        f.Host.RunFrame();

        Assert.Equal(4, flow.LineCount);
        // Line one: two of 200 and a gap of 10, centred in 500, each centred in the line's 80 of depth.
        Assert.Equal(new Vector4(45, 1000 - 15, 245, 1000 - 65), Edges(boxes[0]));
        Assert.Equal(new Vector4(255, 1000, 455, 920), Edges(boxes[1]));
        Assert.Equal(new Vector4(150, 900, 350, 850), Edges(boxes[2]));
        Assert.Equal(0, Edges(boxes[3]).X, 3); // from the line's start, past its end
        Assert.Equal(new Vector4(205, 770, 295, 740), Edges(boxes[4]));
        Assert.Equal(new Vector2(700, 80 + 50 + 40 + 30 + 3 * 20), flow.ContentSize);
    }
}

/// <summary>A scrolling view over a column taller than itself.</summary>
public class UiScrollTests
{
    [Fact]
    public void A_drag_scrolls_within_the_content_a_short_press_does_not_and_the_focus_is_brought_into_view()
    {
        var f = new EngineFixture(); // window 540 x 960: half a pixel a unit
        var canvas = UiFactory.Canvas("c");
        var holder = UiFactory.Element("holder", canvas.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(600, 400));
        var scroll = UiScroll.Build("view", holder.Transform, out var content);
        content.GameObject.AddComponent(new UiStack { FitContent = true, Spacing = 0 });
        var buttons = Enumerable.Range(0, 10)
            .Select(i => UiFactory.Button("b" + i, content.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(600, 100), "", Color.White))
            .ToList();
        var clicks = 0;
        foreach (var b in buttons) b.Clicked += () => clicks++;
        f.Host.RunFrame();
        Assert.Equal(1000, content.Size.Y, 3);
        Assert.Equal(600, scroll.MaxOffset, 3);

        // Pressed in the view (in the middle of a button) and dragged up 100 px (200 units) shows what lies further down.
        var at = new Vector2(270, 505);
        Drag(f, at, at + new Vector2(0, -100));
        Assert.Equal(200, scroll.Offset, 3);
        Assert.Equal(0, clicks);
        Drag(f, at, at + new Vector2(0, -UiScroll.DragSlop / 2));
        Assert.Equal(200, scroll.Offset, 3);
        Assert.Equal(1, clicks); // a tap that hardly moved is the button's
        Drag(f, at, at + new Vector2(0, -1000));
        Assert.Equal(600, scroll.Offset, 3);
        Drag(f, at, at + new Vector2(0, 1000));
        Assert.Equal(0, scroll.Offset, 3);

        // The focus on the last button scrolls it into the view, on the first back up.
        UiFocus.Of(f.Engine).Focus(buttons[9]);
        f.Host.RunFrame();
        Assert.Equal(600, scroll.Offset, 1);
        UiFocus.Of(f.Engine).Focus(buttons[0]);
        f.Host.RunFrame();
        Assert.Equal(0, scroll.Offset, 1);
    }

    private static void Drag(EngineFixture f, Vector2 from, Vector2 to)
    {
        f.Engine.Input.SetPointer(from, true);
        f.Host.RunFrame();
        f.Engine.Input.SetPointer(to, true);
        f.Host.RunFrame();
        f.Engine.Input.SetPointer(to, false);
        f.Host.RunFrame();
    }
}
