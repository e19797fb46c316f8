using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Holds what the top band shows under the corner buttons' row (the room's title, the strip, the chest row):
/// in a portrait canvas too narrow for the title beside the corner buttons (a larger interface) it moves them
/// all down a row (<see cref="ScreenLayout.TitleDrop"/>); elsewhere it leaves them where they were built. It
/// sits on a layer that fills its parent, so the places of what it holds stay theirs in either shape.
/// </summary>
public sealed class BelowCornerButtons : Component
{
    private UiElement? _deepens;
    private float _builtDepth;
    private CanvasGroup? _hideWhenDropped;

    /// <param name="deepens">A band behind the top (the header's shade) that grows by as much as the layer drops.</param>
    /// <param name="hideWhenDropped">
    /// Shows the layer only while nothing drops: the start menu's chest row gives its place to the title, so
    /// the room keeps some of the window (<see cref="ScreenLayout.MenuTopBand"/>).
    /// </param>
    public static UiElement Layer(string name, Transform parent, UiElement? deepens = null, bool hideWhenDropped = false)
    {
        var layer = UiFactory.Panel(name, parent);
        var group = hideWhenDropped ? layer.GameObject.AddComponent<CanvasGroup>() : null;
        layer.GameObject.AddComponent(new BelowCornerButtons { _deepens = deepens, _builtDepth = deepens?.SizeDelta.Y ?? 0, _hideWhenDropped = group });
        return layer;
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (GetComponent<UiElement>() is not { Canvas: { } canvas } layer) return;
        var landscape = ScreenLayout.IsLandscape(Engine.Screen.Width, Engine.Screen.Height);
        var drop = landscape ? 0f : ScreenLayout.TitleDrop(canvas.ReferenceSize.X);
        if (layer.AnchoredPosition.Y != -drop) layer.AnchoredPosition = new Vector2(layer.AnchoredPosition.X, -drop);
        if (_hideWhenDropped is { } group)
        {
            var shown = drop <= 0;
            group.Alpha = shown ? 1f : 0f;
            group.Interactable = group.BlocksRaycasts = shown;
        }
        // In landscape the band is the side column's, placed by the landscape layout.
        if (!landscape && _deepens is { } band && band.SizeDelta.Y != _builtDepth + drop) band.SizeDelta = band.SizeDelta with { Y = _builtDepth + drop };
    }
}
