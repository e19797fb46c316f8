using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Gives the UI first refusal of the pointer: a press over a raycast target is taken from the world (the
/// joystick sees <c>PointerConsumed</c>) and delivered to the nearest pointer handler at or above that target.
/// Runs before the frame's updates.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly Engine _engine;
    private IPointerHandler? _captured;
    private UiElement? _capturedElement;
    /// <summary>
    /// Kept apart from _captured because a graphic with no handler above it still keeps the press
    /// from the world.
    /// </summary>
    private bool _pressOwnedByUi;

    public UiSystem(Engine engine) => _engine = engine;

    public int Order => FrameSystemOrder.Ui;

    public void BeginFrame()
    {
        var input = _engine.Input;
        var window = input.PointerPosition;
        if (input.PointerPressed)
        {
            var hit = HitTest(window, out var canvasPoint);
            _pressOwnedByUi = hit is not null;
            if (hit is not null)
            {
                _captured = FindHandler(hit.Transform, out _capturedElement);
                _captured?.PointerDown(new PointerEvent(canvasPoint, window, true));
            }
        }
        // Repeated for as long as the UI owns the press, including the release frame, since
        // ownership is dropped only further down.
        if (_pressOwnedByUi) input.PointerConsumed = true;

        // The press frame is left out, so PointerDown is not followed by a drag in the same frame.
        if (_captured is not null && input.PointerHeld && !input.PointerPressed)
            _captured.PointerDrag(MakeEvent(window));

        if (input.PointerReleased)
        {
            // Sent before the fields are cleared, because MakeEvent reads _capturedElement.
            _captured?.PointerUp(MakeEvent(window));
            _captured = null;
            _capturedElement = null;
            _pressOwnedByUi = false;
        }
    }

    /// <summary>
    /// Gives up the press under way: the widget that took it is told the pointer left it, so it does not click
    /// on release (a drag that scrolls a view began on a button).
    /// </summary>
    public void CancelPress()
    {
        if (_captured is null) return;
        var window = _engine.Input.PointerPosition;
        _captured.PointerUp(new PointerEvent(ToCanvas(_capturedElement?.Canvas, window), window, false));
        _captured = null;
        _capturedElement = null;
    }

    private PointerEvent MakeEvent(System.Numerics.Vector2 window)
    {
        var canvas = ToCanvas(_capturedElement?.Canvas, window);
        // Tells the handler whether the pointer is still inside its element; false when there is
        // no element or it has been destroyed.
        var over = _capturedElement is { IsDestroyed: false } el && el.Contains(canvas);
        return new PointerEvent(canvas, window, over);
    }

    private System.Numerics.Vector2 ToCanvas(UiCanvas? canvas, System.Numerics.Vector2 window)
    {
        var fit = CanvasFit.Compute(canvas?.ReferenceSize ?? UiCanvas.DefaultReferenceSize, _engine.Screen.Width, _engine.Screen.Height);
        return fit.ToCanvas(window);
    }

    /// <summary>The topmost raycast-target graphic under a window point, searching canvases from the top.</summary>
    public UiGraphic? HitTest(System.Numerics.Vector2 window, out System.Numerics.Vector2 canvasPoint)
    {
        var canvases = RenderRegistry.Of(_engine).Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            // Recomputed per canvas, as reference sizes can differ; the caller gets the point of
            // the canvas that was hit.
            var point = ToCanvas(canvas, window);
            var hit = HitTestTree(canvas.Transform, point);
            if (hit is not null)
            {
                canvasPoint = point;
                return hit;
            }
        }
        canvasPoint = default;
        return null;
    }

    // Children draw over their parents and later siblings over earlier ones, so search in reverse draw order.
    private static UiGraphic? HitTestTree(Transform node, System.Numerics.Vector2 point)
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        // Outside an enabled clip the whole subtree is skipped, including the node's own graphic.
        // Without a UiElement nothing is clipped.
        if (node.GameObject.GetComponent<UiClip>() is { Enabled: true } && node.GameObject.GetComponent<UiElement>() is { } clip &&
            !clip.Contains(point))
            return null;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTestTree(node.GetChild(i), point);
            if (hit is not null) return hit;
        }
        var g = node.GameObject.GetComponent<UiGraphic>();
        // A graphic that fails a check returns null, so the search goes on to whatever lies behind
        // it. Children were tried first, even outside this rectangle.
        if (g is { RaycastTarget: true, IsActiveAndEnabled: true } && g.Element is { } el && el.Contains(point) &&
            CanvasGroup.BlocksPointer(node))
            return g;
        return null;
    }

    private static IPointerHandler? FindHandler(Transform from, out UiElement? element)
    {
        // Starts at the hit object itself and passes over disabled handlers. The element may be
        // null even when a handler is found.
        for (var t = from; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is IPointerHandler h && c.IsActiveAndEnabled)
                {
                    element = t.GameObject.GetComponent<UiElement>();
                    return h;
                }
            }
        }
        element = null;
        return null;
    }
}
