using System.Numerics;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// The start menu in a landscape window: the shop and weapons buttons and the key chest row go to the left
/// column (under the room bar), the spin, offer and daily buttons and "tap to play" with the skip button to the
/// right column (under the gold counter). The settings gear keeps the top-left corner; its drawer opens below
/// the chest row.
/// </summary>
public static class MenuLandscape
{
    private const float C = ScreenLayout.SideColumn;

    /// <summary>From the gear's foot to the drawer's top: past the progress strip and the chest row (their foot 425 below the canvas top).</summary>
    private const float DrawerDrop = 280f;

    /// <summary>"Tap to play", its hint and skip are drawn this much smaller in the column, which they span.</summary>
    private const float BottomScale = 0.8f;

    public static void Apply(MainPanel menu)
    {
        var root = menu.Transform;
        UiElement? Named(string name) => root.Find(name)?.GameObject.GetComponent<UiElement>();
        var left = Named("LeftColumn");
        var right = Named("RightColumn");
        var bottom = Named("Bottom");
        var chest = menu.barchest?.GetComponent<UiElement>();
        var layout = ShapeLayout.Of(menu.GameObject);
        if (left is not null) layout.Landscape(left, Placement.At(A.BottomLeft, new Vector2(C / 2, left.AnchoredPosition.Y), left.SizeDelta, new Vector2(0.5f, 0)));
        if (right is not null) layout.Landscape(right, Placement.At(A.BottomRight, new Vector2(-C / 2, right.AnchoredPosition.Y), right.SizeDelta, new Vector2(0.5f, 0)));
        // "Tap to play", its hint and skip: a little smaller, so the line fits the column, above the feature row.
        if (bottom is not null) layout.Landscape(bottom, Placement.At(A.BottomRight, new Vector2(-C / 2, 400), new Vector2(C / BottomScale, bottom.SizeDelta.Y), new Vector2(0.5f, 0), BottomScale));
        if (chest is not null) layout.Landscape(chest, Placement.At(A.TopLeft, new Vector2(C / 2, chest.AnchoredPosition.Y), chest.SizeDelta, new Vector2(0.5f, 1)));
        // The gear's drawer drops below the chest row rather than over the progress strip and the row under the gear.
        if (menu.setting?.drawer is { } drawer)
            layout.Landscape(drawer, Placement.At(A.Bottom, new Vector2(0, -DrawerDrop), drawer.SizeDelta, new Vector2(0.5f, 1)));
    }
}
