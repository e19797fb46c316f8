using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// In a portrait window a band (the HUD's header) reaches over the letterbox bands either side of the canvas,
/// so it spans the window; its height and place stay as built. In a landscape window the layout's own
/// placement holds (the band sits in its column).
/// </summary>
public sealed class SpanWindowWidth : Component
{
    private float _width = -1;

    protected override void OnEnable() => Span();

    protected override void LateUpdate() => Span();

    public void Span()
    {
        if (GetComponent<UiElement>() is not { } element || element.Canvas is not { } canvas) return;
        var w = Math.Max(1, Engine.Screen.Width);
        var h = Math.Max(1, Engine.Screen.Height);
        if (ScreenLayout.IsLandscape(w, h)) return;
        var fit = canvas.FitTo(w, h);
        var width = fit.ToCanvas(new Vector2(w, 0)).X - fit.ToCanvas(Vector2.Zero).X;
        // The band is centred on the canvas, as is the window: only its width changes.
        var wanted = MathF.Max(width, canvas.ReferenceSize.X);
        if (MathF.Abs(wanted - _width) < 0.5f && MathF.Abs(element.SizeDelta.X - wanted) < 0.5f) return;
        _width = wanted;
        element.SizeDelta = new Vector2(wanted, element.SizeDelta.Y);
    }
}
