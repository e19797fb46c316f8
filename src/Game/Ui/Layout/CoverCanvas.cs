using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Keeps an element over the whole canvas whatever it is parented to: the shared dimmer moves under whichever
/// panel is on top, and in a landscape window that panel's layer is only the portrait column in the middle.
/// </summary>
public sealed class CoverCanvas : Component
{
    protected override void OnEnable() => Cover();

    protected override void LateUpdate() => Cover();

    public void Cover()
    {
        if (GetComponent<UiElement>() is not { } element || element.Canvas is not { } canvas) return;
        var parent = element.ParentElement;
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.One;
        element.Pivot = new Vector2(0.5f, 0.5f);
        if (parent is null)
        {
            element.SizeDelta = Vector2.Zero;
            element.AnchoredPosition = Vector2.Zero;
            return;
        }
        // The parent's rectangle in canvas units (layers are neither turned nor scaled), grown to the canvas.
        Span<Vector2> corners = stackalloc Vector2[4];
        parent.GetCanvasCorners(corners);
        var min = corners[0];
        var size = corners[2] - corners[0];
        var canvasSize = canvas.ReferenceSize;
        element.SizeDelta = canvasSize - size;
        element.AnchoredPosition = canvasSize / 2 - (min + size / 2);
    }
}
