using Ventshade.Platform.Ui;

/// <summary>
/// Full-screen panels (shop, vault, wheel, calendar, chests, result screens, pause) are drawn for a portrait
/// screen: in a landscape window each one stays a portrait column in the middle, the room showing either side.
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
        }
    }

    private static bool FillsParent(UiElement e) => e.AnchorMin == System.Numerics.Vector2.Zero && e.AnchorMax == System.Numerics.Vector2.One;
}
