using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Put on a tutorial's pointing object: while it is active the overlay's hand taps at it, and its own small
/// picture stays hidden. Without the overlay in the build the picture shows instead.
/// </summary>
public sealed class HandPointer : Component
{
    /// <summary>The hand type to show (from 1).</summary>
    public int handType = 1;

    /// <summary>The tutorial's own picture, shown only when there is no overlay.</summary>
    public UiGraphic? fallback;

    /// <summary>What the hand taps at; this object when unset.</summary>
    public UiElement? target;

    private HandController? _hand;

    protected override void OnEnable() => Attach();

    // An overlay that comes after this pointer was shown still takes it over.
    protected override void Update()
    {
        if (_hand is null && HandController.Instance is { IsDestroyed: false }) Attach();
    }

    private void Attach()
    {
        _hand = HandController.Instance is { IsDestroyed: false } hand ? hand : null;
        if (fallback is not null) fallback.Enabled = _hand is null;
        _hand?.Point(this);
    }

    protected override void OnDisable()
    {
        if (_hand is { IsDestroyed: false } hand) hand.Release(this);
        _hand = null;
    }

    /// <summary>Whether the player sees this tutorial: on the screen in front, it and its target drawn.</summary>
    public bool IsInFront(UiScreenStack screens)
    {
        var el = target is { IsDestroyed: false } ? target : GetComponent<UiElement>();
        return !IsDestroyed && GameObject.ActiveInHierarchy && el is not null && el.GameObject.ActiveInHierarchy &&
               CanvasGroup.AlphaAt(el.Transform) > 0.01f && screens.IsInFront(Transform);
    }

    /// <summary>The pointed-at place as a window point.</summary>
    public bool TryGetScreenPoint(out Vector2 point)
    {
        point = default;
        var el = target is { IsDestroyed: false } ? target : GetComponent<UiElement>();
        if (el is null || _hand is not { IsDestroyed: false } hand) return false;
        // What is pointed at, wherever its pivot sits, through its own canvas's fit: in a wide window the
        // screens' canvas is shaped to the window while the hand's overlay may not be.
        var (min, size) = el.LocalRect;
        var centre = Vector2.Transform(AimAt(min, size), el.CanvasMatrix);
        var screen = Engine.Screen;
        point = el.Canvas is { } canvas && screen.Width > 0 && screen.Height > 0
            ? canvas.FitTo(screen.Width, screen.Height).ToWindow(centre)
            : hand.CanvasToScreen(centre);
        return true;
    }

    /// <summary>
    /// The middle of a square target; on a wide one (a button with its label across the middle) a point half
    /// its height in from the left end, where the hand, which hangs up and to the left of where it taps,
    /// covers at most the button's icon and leaves the label readable.
    /// </summary>
    public static Vector2 AimAt(Vector2 min, Vector2 size)
    {
        var middle = min + size * 0.5f;
        return size.X > size.Y * 1.5f ? middle with { X = min.X + size.Y * 0.5f } : middle;
    }

    /// <summary>Where this pointer is drawn: its canvas's sorting order, then its place in the tree (later is on top).</summary>
    public List<int> DrawOrder()
    {
        var path = new List<int>();
        for (var t = Transform; t is not null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Add(GetComponentInParent<UiCanvas>()?.SortingOrder ?? 0);
        path.Reverse();
        return path;
    }
}

/// <summary>Orders draw-order paths: the first differing step decides, and a shorter path (a parent) comes first.</summary>
public sealed class DrawOrderComparer : IComparer<List<int>>
{
    public static readonly DrawOrderComparer Instance = new();

    public int Compare(List<int>? a, List<int>? b)
    {
        if (a is null || b is null) return (a is null ? 0 : 1) - (b is null ? 0 : 1);
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }
}
