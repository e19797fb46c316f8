using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// The play HUD in a landscape window: the room bar (room number, progress strip, retry) moves to the top of
/// the left column, its headings moved right of the retry button that shares the column's top. The gold counter, the skip offer and the booster hang from the canvas's right edge, which in
/// landscape is the right column already.
/// </summary>
public static class HudLandscape
{
    private const float C = ScreenLayout.SideColumn;

    /// <summary>The retry button's width and margin at the column's top-left, half of which the headings move right.</summary>
    private const float RetryRoom = 170f;

    public static void Apply(UIGamePlay hud)
    {
        if (hud.barRoom?.GetComponent<UiElement>() is not { } bar) return;
        var strip = hud.barRoom.UIProgress?.GetComponent<UiElement>();
        var layout = ShapeLayout.Of(hud.GameObject)
            .Landscape(bar, Placement.At(A.TopLeft, Vector2.Zero, new Vector2(C, 330)))
            .Landscape(bar.Transform.Find("Shade")?.GameObject.GetComponent<UiElement>(), Placement.At(A.Top, Vector2.Zero, new Vector2(C, 330)))
            // Five slots are wider than the column: a little smaller, same place under the room number.
            .Landscape(strip, strip is null ? default : Placement.Of(strip) with { Scale = (C - 40) / strip.SizeDelta.X })
            .Landscape(hud.skipButton?.GetComponent<UiElement>(), Placement.At(A.TopRight, new Vector2(-30, -285), new Vector2(250, 120), new Vector2(1, 1)));
        foreach (var heading in new[] { hud.barRoom.txLevel?.Element, Child(hud.barRoom.Bonus, "Title"), Child(hud.barRoom.Bonus, "Hint") })
            if (heading is not null)
                layout.Landscape(heading, Placement.Of(heading) with
                {
                    Position = heading.AnchoredPosition + new Vector2(RetryRoom / 2, 0),
                    // The room's number stays within the column, right of the retry button.
                    Size = heading == hud.barRoom.txLevel?.Element ? heading.SizeDelta with { X = MathF.Min(heading.SizeDelta.X, C - RetryRoom - 20) } : heading.SizeDelta,
                });
    }

    private static UiElement? Child(GameObject? parent, string name) => parent?.Transform.Find(name)?.GameObject.GetComponent<UiElement>();
}
