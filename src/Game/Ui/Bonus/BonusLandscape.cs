using System.Numerics;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// The bonus rooms' screens in a landscape window. They show during play, over the room, so they go to the
/// side columns like the HUD rather than staying a middle column: the killing-free room's counters down the
/// left column under the room bar; the smash room's title in the left column and its smash and continue
/// buttons at the foot of the right one. The prize cards keep to their tanks.
/// </summary>
public static class BonusLandscape
{
    private const float C = ScreenLayout.SideColumn;

    public static void Apply(UIManager manager)
    {
        if (manager.UIBonus is { } bonus) ApplyCounters(bonus);
        if (manager.MashingHammerPanel is { } smash) ApplySmash(smash);
    }

    private static void ApplyCounters(UIBonus bonus)
    {
        var layout = ShapeLayout.Of(bonus.GameObject);
        var row = 0;
        foreach (var text in new[] { bonus.txtEnemies, bonus.txtGold, bonus.txtHammer })
        {
            if (text?.Transform.Parent?.GameObject.GetComponent<UiElement>() is not { } counter) continue;
            layout.Landscape(counter, Placement.At(A.TopLeft, new Vector2(C / 2, -400 - 130 * row++), counter.SizeDelta, new Vector2(0.5f, 1f)));
        }
    }

    private static void ApplySmash(MashingHammerPanel smash)
    {
        var root = smash.Transform;
        UiElement? Named(string name) => root.Find(name)?.GameObject.GetComponent<UiElement>();
        var layout = ShapeLayout.Of(smash.GameObject);
        if (Named("Title") is { } title)
            layout.Landscape(title, Placement.At(A.TopLeft, new Vector2(C / 2, -400), title.SizeDelta, new Vector2(0.5f, 1f), 0.8f));
        // The line wraps in the column's width.
        if (Named("Hint") is { } hint)
            layout.Landscape(hint, Placement.At(A.TopLeft, new Vector2(C / 2, -520), new Vector2(C - 60, 130), new Vector2(0.5f, 1f)));
        foreach (var button in new[] { smash.btSmash?.GetComponent<UiElement>(), smash.btContinue?.GetComponent<UiElement>() })
            if (button is not null)
                layout.Landscape(button, Placement.At(A.BottomRight, new Vector2(-C / 2, button.AnchoredPosition.Y), button.SizeDelta, new Vector2(0.5f, 0f),
                    MathF.Min(1f, (C - 60) / button.SizeDelta.X)));
    }
}
