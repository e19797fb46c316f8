using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>The direction a stack runs in.</summary>
public enum LayoutAxis
{
    /// <summary>Left to right.</summary>
    Horizontal,

    /// <summary>Top to bottom.</summary>
    Vertical,
}

/// <summary>Where a row or column of children sits in the space it does not fill.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,

    /// <summary>Across a stack only: the child takes the stack's whole depth.</summary>
    Stretch,
}

/// <summary>Inner margins of a container, in its own units.</summary>
public readonly record struct LayoutPadding(float Left, float Top, float Right, float Bottom)
{
    public static LayoutPadding All(float margin) => new(margin, margin, margin, margin);

    public static implicit operator LayoutPadding(float margin) => All(margin);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>
/// How a child of a container wants to be sized, when its own size is not the answer: a share of the space the
/// fixed children leave (<see cref="Weight"/>, a relative size), held between a least and a most size, and a
/// depth across the stack as a fraction of the container's.
/// </summary>
public sealed class UiLayoutItem : Component
{
    /// <summary>Along a stack: 0 keeps the child's own size; above 0 it shares the space left in proportion.</summary>
    public float Weight { get; set; }

    public float MinSize { get; set; }

    public float MaxSize { get; set; } = float.PositiveInfinity;

    /// <summary>Across a stack: a fraction of the container's inner depth (0 keeps the child's own).</summary>
    public float CrossFraction { get; set; }

    /// <summary>Left where it is: containers lay the others out as if it were not there.</summary>
    public bool Ignore { get; set; }
}

/// <summary>
/// A widget that places its children itself, from what the builder said about them (order, sizes, spacing)
/// rather than from positions written into each one. Children that are not active take no room, so a hidden
/// button closes its gap. The outermost container lays its tree out after the frame's updates; nested ones are
/// laid out by their parent, outside in, so a child container always sees its own final size.
/// </summary>
public abstract class UiContainer : Component
{
    public LayoutPadding Padding { get; set; }

    /// <summary>
    /// The size the children took last time, padding included: what a scrolling view scrolls over, or what
    /// <see cref="FitContent"/> gives the container itself.
    /// </summary>
    public Vector2 ContentSize { get; protected set; }

    /// <summary>
    /// The container takes the height its children need, when its anchors leave that size to it, instead of
    /// the one it was built with (a column as long as its rows, a row as deep as its deepest child).
    /// </summary>
    public bool FitContent { get; set; }

    public UiElement Element => GetComponent<UiElement>() ?? throw new InvalidOperationException($"{Name} is a container without a UiElement");

    /// <summary>Whether the canvas it is drawn on is wider than tall: the wide form of a container applies there.</summary>
    public bool IsWide => Element.Canvas is { } c && c.ReferenceSize.X > c.ReferenceSize.Y;

    protected override void OnEnable() => LayoutIfOutermost();

    protected override void LateUpdate() => LayoutIfOutermost();

    private void LayoutIfOutermost()
    {
        if (Transform.Parent?.GameObject.GetComponent<UiContainer>() is { Enabled: true }) return;
        Layout();
    }

    /// <summary>Places every child now, then lets child containers place theirs.</summary>
    public void Layout()
    {
        var element = Element;
        var items = _items;
        items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<UiElement>() is not { } e) continue;
            if (child.GetComponent<UiLayoutItem>() is { Ignore: true }) continue;
            items.Add(e);
        }
        if (FitContent && element.AnchorMin.Y == element.AnchorMax.Y)
        {
            // Measured first with all the height it may want, then laid out in the height it takes.
            Arrange(element.Size with { Y = Unbounded }, items);
            element.SizeDelta = element.SizeDelta with { Y = ContentSize.Y };
        }
        Arrange(element.Size, items);
        if (!LayoutNested(items)) return;
        // A child that fits its content came out another height: place the children again round it.
        Arrange(element.Size, items);
        LayoutNested(items);
    }

    // Whether a child that fits its content changed its height.
    private static bool LayoutNested(IReadOnlyList<UiElement> items)
    {
        var changed = false;
        foreach (var e in items)
        {
            if (e.GetComponent<UiContainer>() is not { Enabled: true } nested) continue;
            var before = e.Size.Y;
            nested.Layout();
            changed |= nested.FitContent && MathF.Abs(e.Size.Y - before) > 0.01f;
        }
        return changed;
    }

    /// <summary>Places <paramref name="items"/> inside a box of <paramref name="size"/> and sets <see cref="ContentSize"/>.</summary>
    protected abstract void Arrange(Vector2 size, IReadOnlyList<UiElement> items);

    /// <summary>The height a container that fits its content is first measured in.</summary>
    protected const float Unbounded = 1e7f;

    /// <summary>Whether this arrangement only measures: shared space is then none, and depths are the children's own.</summary>
    protected static bool Measuring(float extent) => extent >= Unbounded / 2;

    /// <summary>
    /// A child's size as built, seen the first time it was laid out: a child squeezed or stretched once gets
    /// its own size back when there is room again.
    /// </summary>
    protected Vector2 NaturalSize(UiElement child)
    {
        if (!_natural.TryGetValue(child, out var size)) _natural[child] = size = child.Size;
        // One that fits its content is as tall as that content.
        return child.GetComponent<UiContainer>() is { Enabled: true, FitContent: true } ? size with { Y = child.Size.Y } : size;
    }

    /// <summary>Gives a child a new size of its own (the one it is laid out from).</summary>
    public void SetNaturalSize(UiElement child, Vector2 size) => _natural[child] = size;

    private readonly Dictionary<UiElement, Vector2> _natural = [];
    private readonly List<UiElement> _items = [];

    /// <summary>Sets a child's rectangle by its top-left corner, in the container's space (y down from its top-left).</summary>
    protected static void Put(UiElement child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        // The pivot stays where the builder put it inside the child, so scale tweens keep their centre.
        child.AnchoredPosition = new Vector2(topLeft.X + child.Pivot.X * size.X, -(topLeft.Y + (1 - child.Pivot.Y) * size.Y));
    }

    protected static float Offset(LayoutAlign align, float free) => align switch
    {
        LayoutAlign.Center => free / 2,
        LayoutAlign.End => free,
        _ => 0,
    };
}
