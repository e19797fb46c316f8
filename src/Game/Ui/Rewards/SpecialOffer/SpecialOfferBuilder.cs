/*
 * Lays out the special-offer screen and returns the SpecialOfferCanvas that runs it. Build makes a
 * holder with a panel inside, fills a card on that panel, calls BuildItem for the weapon slots,
 * then adds the canvas to the holder with the widgets already in its fields, since its Awake hooks
 * up the buttons and links the slots. The count and the weapon pictures and names set here are
 * placeholders until the canvas's SetInfor refreshes them on opening.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the special offer: the three top weapons, the advert count towards them and the watch button.</summary>
public static class SpecialOfferBuilder
{
    private static readonly Vector2 ItemSize = new(250, 360);

    public static SpecialOfferCanvas Build(Transform parent)
    {
        // The offer's logic stays awake on this holder while its panel is hidden, so the menu finds it at once.
        var holder = UiFactory.Panel("SpecialOffer", parent);
        var panel = UiKit.Screen("SpecialOfferCanvas", holder.Transform, PanelAnimation.Pop, dim: true);
        var root = panel.Transform;
        var card = UiKit.Card("Card", FitColumn.Build("Column", root).Transform, A.Center, new Vector2(0, 60), new Vector2(920, 1240));
        var c = card.Transform;
        UiKit.Heading("Title", c, A.Top, new Vector2(0, -90), Strings.Get("offer.special_offer"), Palette.Ui.TextGold, UiLook.HeadingSize, 800);
        UiFactory.Label("Subtitle", c, A.Top, new Vector2(0, -200), new Vector2(880, 70), Strings.Get("offer.watch_ads_then_take_one_weapon_for_free"),
            UiLook.SmallSize, Palette.Ui.TextSoft);
        var close = UiKit.Button("btClose", c, A.TopRight, new Vector2(-75, -75), new Vector2(110, 110), "", Palette.Ui.Danger, "cross");
        // With the pivot in the middle, the offset places the button's centre: 75 in from the
        // card's corner, so a button 110 wide keeps 20 clear of both edges.
        close.GetComponent<UiElement>()!.Pivot = new Vector2(0.5f, 0.5f);

        var gift = UiKit.Icon("Gift", c, A.Top, new Vector2(0, -290), 150, "gift");
        // Swells for 0.8 s and shrinks for 0.8 s without end, on real time, so it keeps moving
        // while game time stands still.
        gift.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);

        var items = new List<SpecialOfferItem>();
        // Slots land at x = -280, 0 and 280; at 250 wide they leave gaps of 30. The "i - 1"
        // centres exactly three, so changing OfferedWeapons means changing this offset too.
        for (var i = 0; i < SpecialOfferCanvas.OfferedWeapons; i++)
            items.Add(BuildItem(c, new Vector2((i - 1) * 280, -40)));

        var bar = UiKit.Bar("Progress", c, A.Bottom, new Vector2(0, 300), new Vector2(620, 70), Palette.Ui.Video);
        var count = UiFactory.Label("txCountVideo", bar.Transform.Parent!, A.Center, new Vector2(0, 2), new Vector2(620, 70), "0/0", 46, Palette.Ui.Text);
        count.Outline = true;
        var watch = UiKit.Button("btVideo", c, A.Bottom, new Vector2(0, 110), new Vector2(540, 150), Strings.Get("offer.watch"), Palette.Ui.Video, "video", 62);
        watch.FocusFirst = true;
        // Overlaps the watch button on purpose: Refresh shows the button below the target and this
        // line once it is reached, never both.
        var info = UiKit.Heading("txtInfo", c, A.Bottom, new Vector2(0, 140), Strings.Get("offer.pick_your_weapon"), Palette.Ui.TextWin, UiLook.BodySize * 1.1f, 800);

        card.GameObject.AddComponent(new MotionUI { motionType = MotionType.Scale, scale = 0.6f, duration = 0.35f, ease = Ease.OutBack, isendablerun = false });
        var motion = panel.GameObject.AddComponent<MotionGroup>();
        motion.GetMotion();
        var offer = holder.GameObject.AddComponent(new SpecialOfferCanvas
        {
            btVideo = watch,
            txCountVideo = count,
            specialOfferItems = items,
            txtInfo = info.GameObject,
            motionGroup = motion,
            btClose = close,
            progress = bar,
        });
        panel.HideInstant();
        return offer;
    }

    /// <summary>
    /// Leaves the slot's canvas field empty; SpecialOfferCanvas.Awake sets it for the slots in its
    /// list, and without it Choose does nothing.
    /// </summary>
    private static SpecialOfferItem BuildItem(Transform parent, Vector2 position)
    {
        var slot = UiFactory.Image("SpecialOfferItem", parent, A.Center, position, ItemSize, Palette.Ui.CardInset);
        slot.CornerRadius = UiLook.Corner;
        var icon = UiKit.Icon("icon", slot.Transform, A.Center, new Vector2(0, 70), 170, "weapon_None");
        var name = UiFactory.Label("Name", slot.Transform, A.Center, new Vector2(0, -45), new Vector2(240, 60), "", 40, Palette.Ui.Text);
        name.Outline = true;
        var take = UiKit.Button("btchoose", slot.Transform, A.Center, new Vector2(0, -125), new Vector2(210, 90), Strings.Get("offer.take"), Palette.Ui.Go, null, 44);
        return slot.GameObject.AddComponent(new SpecialOfferItem { icon = icon, txName = name, btchoose = take });
    }
}
