using System.Numerics;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// The play HUD in a landscape window: the room bar (room number, progress strip, retry) moves to the top of
/// the left column. The gold counter, the skip offer and the booster hang from the canvas's right edge, which in
/// landscape is the right column already.
/// </summary>
public static class HudLandscape
{
    private const float C = ScreenLayout.SideColumn;

    public static void Apply(UIGamePlay hud)
    {
        if (hud.barRoom?.GetComponent<UiElement>() is not { } bar) return;
        var strip = hud.barRoom.UIProgress?.GetComponent<UiElement>();
        ShapeLayout.Of(hud.GameObject)
            .Landscape(bar, Placement.At(A.TopLeft, Vector2.Zero, new Vector2(C, 330)))
            .Landscape(bar.Transform.Find("Shade")?.GameObject.GetComponent<UiElement>(), Placement.At(A.Top, Vector2.Zero, new Vector2(C, 330)))
            // Five slots are wider than the column: a little smaller, same place under the room number.
            .Landscape(strip, strip is null ? default : Placement.Of(strip) with { Scale = (C - 40) / strip.SizeDelta.X });
    }
}
