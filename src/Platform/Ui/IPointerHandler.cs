using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>A press routed to the topmost widget under the pointer.</summary>
public readonly record struct PointerEvent(Vector2 CanvasPosition, Vector2 WindowPosition, bool IsOverTarget);

/// <summary>Receives the pointer once it pressed on this widget, until it is released.</summary>
public interface IPointerHandler
{
    void PointerDown(PointerEvent e);

    void PointerDrag(PointerEvent e);

    void PointerUp(PointerEvent e);
}
