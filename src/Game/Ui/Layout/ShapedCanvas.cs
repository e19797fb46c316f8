using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Keeps a canvas at the reference size <see cref="ScreenLayout"/> picks for the window: the portrait 1080 x
/// 1920 in a portrait window, 1920 units high and as wide as the window in a landscape one. Canvases whose
/// widgets point at each other's (coins flying to the counter) carry one each, so they agree.
/// </summary>
public sealed class ShapedCanvas : Component
{
    public UiCanvas? Canvas { get; set; }

    public static ShapedCanvas On(UiCanvas canvas) => canvas.GameObject.AddComponent(new ShapedCanvas { Canvas = canvas });

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Canvas is not null) Canvas.ReferenceSize = ScreenLayout.CanvasSize(Engine.Screen.Width, Engine.Screen.Height) / PlayerSettings.Of(Engine).Current.UiScale;
    }
}
