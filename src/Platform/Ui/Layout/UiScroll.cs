using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>
/// A view onto content taller than itself: the content (the view's one child, hung from its top) is clipped to
/// the view and moved up and down by dragging anywhere on it (a drag begun on a button does not press it), and brought round to whatever button the focus
/// ring moves to. Content that fits shows still, at the top.
/// </summary>
public sealed class UiScroll : Component
{
    /// <summary>Window pixels a press must move before it scrolls (less is a tap on what is under it).</summary>
    public const float DragSlop = 12f;

    private bool _tracking;
    private bool _dragging;
    private float _pressY;
    private float _pressOffset;
    private UiButton? _revealed;

    public UiElement? Content { get; set; }

    /// <summary>How far the content is moved up, in the view's units (0 shows its top).</summary>
    public float Offset { get; private set; }

    public float MaxOffset => Content is { } c && View is { } v ? MathF.Max(0, c.Size.Y - v.Size.Y) : 0;

    private UiElement? View => GetComponent<UiElement>();

    public static UiScroll Build(string name, Transform parent, out UiElement content)
    {
        var view = UiFactory.Panel(name, parent);
        view.GameObject.AddComponent<UiClip>();
        content = UiFactory.Element("Content", view.Transform, UiFactory.Anchors.Top, Vector2.Zero, new Vector2(0, 0));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        return view.GameObject.AddComponent(new UiScroll { Content = content });
    }

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0, MaxOffset);
        if (Content is { } c) c.AnchoredPosition = new Vector2(c.AnchoredPosition.X, Offset);
    }

    protected override void OnEnable() => ScrollTo(0);

    protected override void LateUpdate()
    {
        if (Content is null || View is not { Canvas: { } canvas } view) return;
        Drag(view, canvas);
        RevealFocus(view);
        ScrollTo(Offset);
    }

    private void Drag(UiElement view, UiCanvas canvas)
    {
        var input = Engine.Input;
        var fit = canvas.FitTo(Engine.Screen.Width, Engine.Screen.Height);
        if (input.PointerPressed && view.Contains(fit.ToCanvas(input.PointerPosition)))
        {
            _tracking = true;
            _dragging = false;
            _pressY = input.PointerPosition.Y;
            _pressOffset = Offset;
        }
        if (_tracking && input.PointerHeld)
        {
            var moved = input.PointerPosition.Y - _pressY;
            if (!_dragging && MathF.Abs(moved) > DragSlop)
            {
                _dragging = true;
                // A drag that began on a button scrolls, and the button does not click.
                Engine.GetSystem<UiSystem>()?.CancelPress();
            }
            // Window y grows down: dragging down shows what is above.
            if (_dragging) Offset = _pressOffset - moved / fit.Scale;
        }
        if (!input.PointerHeld) _tracking = false;
    }

    private void RevealFocus(UiElement view)
    {
        var focused = Engine.TryService<UiFocus>()?.Focused;
        if (ReferenceEquals(focused, _revealed)) return;
        _revealed = focused;
        if (focused is null || !IsUnder(focused.Transform) || UiFocus.FrameOf(focused) is not { } frame) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> viewCorners = stackalloc Vector2[4];
        frame.GetCanvasCorners(corners);
        view.GetCanvasCorners(viewCorners);
        const float margin = 24;
        var above = corners[2].Y + margin - viewCorners[2].Y;
        var below = viewCorners[0].Y - (corners[0].Y - margin);
        var scale = view.CanvasMatrix.M22 is > 0 and var s ? s : 1;
        if (above > 0) Offset -= above / scale;
        else if (below > 0) Offset += below / scale;
    }

    private bool IsUnder(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (ReferenceEquals(at, Content?.Transform)) return true;
        return false;
    }
}
