using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Zentrik.Ads;

/// <summary>
/// Stretches a canvas's reference area to the window's shape, so what it draws reaches every edge of the
/// window instead of stopping at the letterbox. The usual 1080 x 1920 area always fits inside it.
/// </summary>
public sealed class WindowFittedCanvas : Component
{
    public UiCanvas? Canvas { get; set; }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Canvas is null) return;
        var w = Math.Max(1, Engine.Screen.Width);
        var h = Math.Max(1, Engine.Screen.Height);
        var reference = UiCanvas.DefaultReferenceSize;
        Canvas.ReferenceSize = (float)h / w >= reference.Y / reference.X
            ? new Vector2(reference.X, reference.X * h / w)
            : new Vector2(reference.Y * w / h, reference.Y);
    }
}
