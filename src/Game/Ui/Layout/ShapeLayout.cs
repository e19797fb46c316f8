using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>Where an element sits in its parent: anchors, pivot, size, position and a uniform scale.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position, float Scale = 1f)
{
    /// <summary>A fixed-size element at one anchor point of its parent, the pivot on that point unless given.</summary>
    public static Placement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, float scale = 1f) =>
        new(anchor, anchor, pivot ?? anchor, size, position, scale);

    /// <summary>The portrait column, 1080 wide and as tall as its parent (1920 at 100%, less in a larger interface), in its middle.</summary>
    public static Placement PortraitColumn =>
        new(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(UiCanvas.DefaultReferenceSize.X, 0), Vector2.Zero);

    public static Placement Of(UiElement e) => new(e.AnchorMin, e.AnchorMax, e.Pivot, e.SizeDelta, e.AnchoredPosition, e.Transform.LocalScale.X);
}

/// <summary>
/// Moves a screen's elements between their portrait places (as built) and their landscape places whenever the
/// window changes shape (<see cref="ScreenLayout.ShapeOf"/>). An element that slides in (<see cref="MotionUI"/>)
/// keeps sliding to its new place.
/// </summary>
public sealed class ShapeLayout : Component
{
    private readonly List<(UiElement Element, Placement Portrait, Placement Landscape)> _entries = [];
    private ScreenShape? _applied;

    public static ShapeLayout Of(GameObject root) => root.GetComponent<ShapeLayout>() ?? root.AddComponent<ShapeLayout>();

    /// <summary>Gives <paramref name="element"/> a landscape place; its place now is its portrait one.</summary>
    public ShapeLayout Landscape(UiElement? element, Placement landscape)
    {
        if (element is null) return this;
        _entries.Add((element, Placement.Of(element), landscape));
        if (_applied == ScreenShape.Landscape) Apply(element, landscape);
        return this;
    }

    public ScreenShape? Applied => _applied;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    /// <summary>Lays the elements out for the window's shape now (it also happens on its own each frame).</summary>
    public void Refresh()
    {
        var shape = ScreenLayout.ShapeOf(Engine.Screen.Width, Engine.Screen.Height);
        if (shape == _applied) return;
        _applied = shape;
        foreach (var (element, portrait, landscape) in _entries)
            if (!element.IsDestroyed) Apply(element, shape == ScreenShape.Landscape ? landscape : portrait);
    }

    private static void Apply(UiElement element, Placement p)
    {
        element.AnchorMin = p.AnchorMin;
        element.AnchorMax = p.AnchorMax;
        element.Pivot = p.Pivot;
        element.SizeDelta = p.Size;
        element.Transform.LocalScale = new Vector3(p.Scale, p.Scale, element.Transform.LocalScale.Z);
        if (element.GetComponent<MotionUI>() is { motionType: MotionType.Move } motion) motion.MoveEnd(p.Position);
        else element.AnchoredPosition = p.Position;
    }
}
