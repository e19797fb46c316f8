/*
 * Builds the element tree of the pointing hand and attaches the HandController that moves and
 * animates it. The parts are assigned before Init(settings) runs, because Init turns them, shows
 * or hides the shadow and picks the picture.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the pointing-hand overlay on a canvas of its own above every screen, when the designer keeps it in.</summary>
public static class HandBuilder
{
    public const string CanvasName = "HandCanvas";

    public static HandController? Build(HandSettings settings)
    {
        if (!settings.present) return null;
        var canvas = UiFactory.Canvas(CanvasName, sortingOrder: 80);
        var layer = UiFactory.Panel("HandController", canvas.Transform);
        // The controller writes positions measured from the layer's bottom-left corner, so the
        // pivot here and the hand's anchor below must both stay there.
        layer.Pivot = Vector2.Zero;
        layer.AnchoredPosition = Vector2.Zero;

        var hand = UiFactory.Element("Hand", layer.Transform, A.BottomLeft, Vector2.Zero, new Vector2(settings.handSize, settings.handSize));
        hand.Pivot = new Vector2(0.5f, 0.5f); // positions name the hand's middle
        var ring = UiKit.Icon("ClickRing", hand.Transform, A.Center, Vector2.Zero, settings.handSize * 0.9f, "ring", new Color(1, 1, 1, 0.9f));
        ring.GameObject.SetActive(false);
        // Needs at least one raised-finger sprite in the settings. The offset matches the one the
        // controller uses for a raised hand.
        var shadow = UiKit.Icon("Shadow", hand.Transform, A.Center, new Vector2(14, -16), settings.handSize, settings.fingerUpSprites[0],
            new Color(0, 0, 0, 0.35f));
        var img = UiKit.Icon("Image", hand.Transform, A.Center, Vector2.Zero, settings.handSize, settings.fingerUpSprites[0]);

        var controller = layer.GameObject.AddComponent(new HandController
        {
            handTrans = hand,
            handImg = img,
            handShadow = shadow,
            clickEff = ring,
            rectTrans = layer,
        });
        controller.Init(settings);
        return controller;
    }
}
