using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Full-screen panels (shop, vault, wheel, calendar, chests, result screens, pause) are drawn for a portrait
/// screen: in a landscape window each one stays a portrait column in the middle, the room showing either side.
/// A panel that hides the menu behind an opaque backdrop of its own gets a shade over the sides as well, so the
/// menu's columns neither distract nor take taps while it is open.
/// </summary>
public static class ModalColumn
{
    /// <summary>
    /// Every screen that fills <paramref name="layer"/> but those in <paramref name="except"/> and those that lay
    /// themselves out for landscape (they carry a <see cref="ShapeLayout"/>: the HUD, the bonus rooms' screens).
    /// </summary>
    public static void Apply(UiElement layer, IReadOnlyCollection<UiElement?> except)
    {
        var layout = ShapeLayout.Of(layer.GameObject);
        for (var i = 0; i < layer.Transform.ChildCount; i++)
        {
            var screen = layer.Transform.GetChild(i).GameObject.GetComponent<UiElement>();
            if (screen is null || except.Contains(screen) || !FillsParent(screen) || screen.GetComponent<ShapeLayout>() is not null) continue;
            layout.Landscape(screen, Placement.PortraitColumn);
            if (OpaqueBackdrop(screen) is { } backdrop) SideShade.Build(backdrop);
        }
    }

    private static bool FillsParent(UiElement e) => e.AnchorMin == Vector2.Zero && e.AnchorMax == Vector2.One && e.SizeDelta == Vector2.Zero;

    // The screen itself, or a child that fills it (the panel that shows and hides), as an opaque picture that takes the pointer.
    private static UiElement? OpaqueBackdrop(UiElement screen)
    {
        if (IsBackdrop(screen)) return screen;
        for (var i = 0; i < screen.Transform.ChildCount; i++)
            if (screen.Transform.GetChild(i).GameObject.GetComponent<UiElement>() is { } child && FillsParent(child) && IsBackdrop(child)) return child;
        return null;
    }

    private static bool IsBackdrop(UiElement e) => e.GetComponent<UiImage>() is { RaycastTarget: true } image && image.Color.A >= 0.9f;
}

/// <summary>
/// The shade over the side columns while a column screen with a backdrop shows: two strips hung off the
/// backdrop's left and right edges out to the canvas's, so they show and hide with it and draw under nothing
/// of its own. They take the taps there too. In portrait the backdrop spans the canvas and they have no width.
/// </summary>
public sealed class SideShade : Component
{
    private UiElement? _backdrop;
    private UiElement? _left;
    private UiElement? _right;

    public static void Build(UiElement backdrop)
    {
        var left = Strip("SideShadeLeft", backdrop, 0f);
        var right = Strip("SideShadeRight", backdrop, 1f);
        backdrop.GameObject.AddComponent(new SideShade { _backdrop = backdrop, _left = left, _right = right });
    }

    private static UiElement Strip(string name, UiElement backdrop, float side)
    {
        var go = new GameObject(name, backdrop.Transform) { Layer = Layers.UI };
        go.Transform.SetAsFirstSibling();
        var strip = go.AddComponent<UiElement>();
        strip.AnchorMin = new Vector2(side, 0f);
        strip.AnchorMax = new Vector2(side, 1f);
        strip.Pivot = new Vector2(1f - side, 0.5f);
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = Vector2.Zero;
        go.AddComponent(new UiImage { Color = Palette.Ui.Dim });
        go.AddComponent(new UiLayoutItem { Ignore = true }); // beside the screen, not in its layout
        return strip;
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_backdrop?.Canvas is not { } canvas) return;
        var width = ScreenLayout.IsLandscape(Engine.Screen.Width, Engine.Screen.Height)
            ? MathF.Max(0f, (canvas.ReferenceSize.X - _backdrop.Size.X) / 2f)
            : 0f;
        if (_left is not null) _left.SizeDelta = new Vector2(width, 0f);
        if (_right is not null) _right.SizeDelta = new Vector2(width, 0f);
    }
}
