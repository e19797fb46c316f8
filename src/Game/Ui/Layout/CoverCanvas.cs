using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Keeps an element over the whole window whatever it is parented to: the shared dimmer moves under whichever
/// panel is on top, and in a landscape window that panel's layer is only the portrait column in the middle; in a
/// portrait window it reaches over the letterbox bands beyond the canvas too.
/// </summary>
public sealed class CoverCanvas : Component
{
    protected override void OnEnable() => Cover();

    protected override void LateUpdate() => Cover();

    public void Cover()
    {
        if (GetComponent<UiElement>() is not { } element || element.Canvas is not { } canvas) return;
        var w = Math.Max(1, Engine.Screen.Width);
        var h = Math.Max(1, Engine.Screen.Height);
        // The window in canvas units (y up), and the parent's rectangle there (layers are neither turned nor scaled).
        var fit = canvas.FitTo(w, h);
        var windowMin = fit.ToCanvas(new Vector2(0, h));
        var windowSize = fit.ToCanvas(new Vector2(w, 0)) - windowMin;
        var parentMin = Vector2.Zero;
        var parentSize = canvas.ReferenceSize;
        if (element.ParentElement is { } parent)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            parent.GetCanvasCorners(corners);
            parentMin = corners[0];
            parentSize = corners[2] - corners[0];
        }
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.One;
        element.Pivot = new Vector2(0.5f, 0.5f);
        element.SizeDelta = windowSize - parentSize;
        element.AnchoredPosition = windowMin + windowSize / 2 - (parentMin + parentSize / 2);
    }
}
