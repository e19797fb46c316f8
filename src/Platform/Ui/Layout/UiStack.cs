using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Children one after another along an axis, <see cref="Spacing"/> apart: each keeps its own size along the
/// axis unless its <see cref="UiLayoutItem"/> gives it a share of what the fixed ones leave (a relative size).
/// When fixed children need more than there is, the shared ones keep only their least size and the fixed ones
/// shrink to fit in proportion, never below their <see cref="UiLayoutItem.MinSize"/>. A stack can run one way on a tall
/// canvas and the other on a wide one (<see cref="WideAxis"/>): a column of buttons becomes a row.
/// </summary>
public sealed class UiStack : UiContainer
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    /// <summary>The axis on a wide canvas; null runs along <see cref="Axis"/> everywhere.</summary>
    public LayoutAxis? WideAxis { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the run of children sits along the axis when they leave space over.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Start;

    /// <summary>Where each child sits across the axis.</summary>
    public LayoutAlign CrossAlign { get; set; } = LayoutAlign.Center;

    /// <summary>A stack narrower than this runs top to bottom whatever its axis (a row whose label goes above its control); 0 never.</summary>
    public float VerticalBelowWidth { get; set; }

    /// <summary>The axis in use now.</summary>
    public LayoutAxis CurrentAxis =>
        VerticalBelowWidth > 0 && Element.Size.X < VerticalBelowWidth ? LayoutAxis.Vertical
        : WideAxis is { } wide && IsWide ? wide
        : Axis;

    protected override void Arrange(Vector2 size, IReadOnlyList<UiElement> items)
    {
        var vertical = CurrentAxis == LayoutAxis.Vertical;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        float Main(Vector2 v) => vertical ? v.Y : v.X;
        float Cross(Vector2 v) => vertical ? v.X : v.Y;
        var available = Main(inner) - Spacing * Math.Max(0, items.Count - 1);

        Span<float> mains = items.Count <= 64 ? stackalloc float[items.Count] : new float[items.Count];
        float fixedTotal = 0, weights = 0, minTotal = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i].GetComponent<UiLayoutItem>();
            if (item is { Weight: > 0 })
            {
                weights += item.Weight;
                mains[i] = 0;
                continue;
            }
            mains[i] = Main(NaturalSize(items[i]));
            fixedTotal += mains[i];
            minTotal += MathF.Min(mains[i], item?.MinSize ?? 0);
        }

        // The shared children's least sizes are kept back first: the fixed ones squeeze before those go.
        var reserved = 0f;
        foreach (var e in items)
            if (e.GetComponent<UiLayoutItem>() is { Weight: > 0 } shared) reserved += shared.MinSize;
        var measuring = Measuring(size.Y);
        var left = measuring && vertical ? 0 : available - fixedTotal - reserved;
        if (left < 0 && fixedTotal > minTotal)
        {
            // Too little room: every fixed child gives up the same share of what it may give.
            var squeeze = MathF.Min(1, -left / (fixedTotal - minTotal));
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i].GetComponent<UiLayoutItem>();
                if (item is { Weight: > 0 }) continue;
                var min = MathF.Min(mains[i], item?.MinSize ?? 0);
                mains[i] -= (mains[i] - min) * squeeze;
            }
            left = 0;
        }
        ShareOut(items, mains, MathF.Max(0, left) + (measuring && vertical ? 0 : reserved), weights);

        var total = Spacing * Math.Max(0, items.Count - 1);
        foreach (var m in mains) total += m;
        var cursor = Offset(Align, MathF.Max(0, Main(inner) - total));
        var deepest = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var child = items[i];
            var item = child.GetComponent<UiLayoutItem>();
            var cross = measuring && !vertical ? Cross(NaturalSize(child))
                : CrossAlign == LayoutAlign.Stretch ? Cross(inner)
                : item is { CrossFraction: > 0 } ? Cross(inner) * item.CrossFraction
                : Cross(NaturalSize(child));
            var crossAt = Offset(CrossAlign, Cross(inner) - cross);
            var topLeft = vertical ? new Vector2(Padding.Left + crossAt, Padding.Top + cursor) : new Vector2(Padding.Left + cursor, Padding.Top + crossAt);
            Put(child, topLeft, vertical ? new Vector2(cross, mains[i]) : new Vector2(mains[i], cross));
            cursor += mains[i] + Spacing;
            deepest = MathF.Max(deepest, cross);
        }
        ContentSize = vertical
            ? new Vector2(deepest + Padding.Horizontal, total + Padding.Vertical)
            : new Vector2(total + Padding.Horizontal, deepest + Padding.Vertical);
    }

    // The weighted children share what is left in proportion, each held to its least and most size; what one
    // cannot take goes round the others again.
    private static void ShareOut(IReadOnlyList<UiElement> items, Span<float> mains, float left, float weights)
    {
        if (weights <= 0) return;
        Span<bool> settled = items.Count <= 64 ? stackalloc bool[items.Count] : new bool[items.Count];
        for (var round = 0; round < items.Count && weights > 0; round++)
        {
            var changed = false;
            var perWeight = left / weights;
            for (var i = 0; i < items.Count; i++)
            {
                if (settled[i] || items[i].GetComponent<UiLayoutItem>() is not { Weight: > 0 } item) continue;
                var want = perWeight * item.Weight;
                var held = Math.Clamp(want, item.MinSize, MathF.Max(item.MinSize, item.MaxSize));
                if (held == want) continue;
                mains[i] = held;
                settled[i] = true;
                left -= held;
                weights -= item.Weight;
                changed = true;
            }
            if (!changed) break;
        }
        var share = weights > 0 ? MathF.Max(0, left) / weights : 0;
        for (var i = 0; i < items.Count; i++)
            if (!settled[i] && items[i].GetComponent<UiLayoutItem>() is { Weight: > 0 } item) mains[i] = share * item.Weight;
    }
}
