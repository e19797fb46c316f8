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
    /// <summary>Every screen that fills <paramref name="layer"/> but those in <paramref name="except"/>.</summary>
    public static void Apply(UiElement layer, IReadOnlyCollection<UiElement?> except)
    {
        var layout = ShapeLayout.Of(layer.GameObject);
        for (var i = 0; i < layer.Transform.ChildCount; i++)
        {
            var screen = layer.Transform.GetChild(i).GameObject.GetComponent<UiElement>();
            if (screen is null || except.Contains(screen) || !FillsParent(screen)) continue;
            layout.Landscape(screen, Placement.PortraitColumn);
            if (HasOpaqueBackdrop(screen)) SideShade.Build(screen);
        }
    }

    private static bool FillsParent(UiElement e) => e.AnchorMin == Vector2.Zero && e.AnchorMax == Vector2.One && e.SizeDelta == Vector2.Zero;

    // The screen itself, or a child that fills it, is an opaque picture that takes the pointer.
    private static bool HasOpaqueBackdrop(UiElement screen)
    {
        if (IsBackdrop(screen)) return true;
        for (var i = 0; i < screen.Transform.ChildCount; i++)
            if (screen.Transform.GetChild(i).GameObject.GetComponent<UiElement>() is { } child && FillsParent(child) && IsBackdrop(child)) return true;
        return false;
    }

    private static bool IsBackdrop(UiElement e) => e.GetComponent<UiImage>() is { RaycastTarget: true } image && image.Color.A >= 0.9f;
}

/// <summary>The shade over the side columns behind a column screen: shown in landscape only, where it also takes the taps.</summary>
public sealed class SideShade : Component
{
    private UiImage? _image;

    public static void Build(UiElement screen)
    {
        var go = new GameObject("SideShade", screen.Transform) { Layer = Layers.UI };
        go.Transform.SetAsFirstSibling();
        go.AddComponent<UiElement>();
        var image = go.AddComponent(new UiImage { Color = Palette.Ui.Dim });
        go.AddComponent<CoverCanvas>();
        go.AddComponent(new SideShade { _image = image });
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_image is not null) _image.Enabled = ScreenLayout.IsLandscape(Engine.Screen.Width, Engine.Screen.Height);
    }
}
