/*
 * Assembles the daily-reward calendar as a tree of scene objects and hands their references to the
 * components that run it. Build makes a holder, a panel under it and a card inside the panel, then
 * calls Tile for each place on the card. The texts and icons set here only stand until
 * DailyRewardCanvas.LoadData passes each day to DailyRewardItem.SetInfo. The canvas component sits
 * on the holder while the panel below it is what gets hidden, so the screen is complete but closed
 * when Build returns.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the daily-reward calendar: five day tiles, claim, claim ×3 for an advert, close, and the first-claim hint.</summary>
public static class DailyRewardBuilder
{
    private static readonly Vector2 TileSize = new(270, 280);

    public static DailyRewardCanvas Build(Transform parent)
    {
        var holder = UiFactory.Panel("DailyReward", parent);
        var panel = UiKit.Screen("DailyRewardCanvas", holder.Transform, PanelAnimation.Pop, dim: true);
        var card = UiKit.Card("Card", FitColumn.Build("Column", panel.Transform).Transform, A.Center, new Vector2(0, 40), new Vector2(960, 1360));
        var c = card.Transform;
        UiKit.Heading("Title", c, A.Top, new Vector2(0, -50), Strings.Get("daily.daily_reward"), Palette.Ui.TextGold, UiLook.HeadingSize + 10, 860);
        UiFactory.Label("Subtitle", c, A.Top, new Vector2(0, -160), new Vector2(860, 60), Strings.Get("daily.come_back_every_day_for_a_new_prize"),
            UiLook.SmallSize, Palette.Ui.TextSoft);
        var close = UiKit.Button("btClose", c, A.TopRight, new Vector2(-30, -30), new Vector2(100, 100), "", Palette.Ui.Neutral, "cross");
        // With the pivot at its own top-right corner, the button lies wholly inside the card, 30
        // units from both edges.
        close.GetComponent<UiElement>()!.Pivot = new Vector2(1, 1);

        var items = new List<DailyRewardItem>();
        // The order is the day order, because LoadData gives calendar day i to tile i. Columns are
        // 290 apart for tiles 270 wide and rows 300 apart for tiles 280 high, which leaves 20
        // units between neighbours; the lower two are shifted by half a column, 145, to stay
        // centred.
        Vector2[] places = [new(-290, 290), new(0, 290), new(290, 290), new(-145, -10), new(145, -10)];
        for (var i = 0; i < places.Length; i++) items.Add(Tile("Day" + (i + 1), c, places[i]));

        var claim = UiKit.Button("btClaim", c, A.Bottom, new Vector2(0, 230), new Vector2(520, 140), Strings.Get("daily.claim"), Palette.Ui.Go, null, 64);
        claim.FocusFirst = true;
        var x3 = UiKit.Button("btX3", c, A.Bottom, new Vector2(0, 70), new Vector2(520, 120), Strings.Get("result.claim_x3"), Palette.Ui.Video, "video", 52);

        // The hint is a child of the claim button, so it moves with it. It starts off, and
        // LoadData turns it on only while TutorialKey is not stored.
        var tutorial = UiFactory.Element("Tutorial", claim.Transform, A.Center, Vector2.Zero, new Vector2(520, 140));
        UiFactory.Label("Hint", tutorial.Transform, A.Top, new Vector2(0, 60), new Vector2(700, 60), Strings.Get("daily.tap_to_collect_your_first_prize"),
            UiLook.SmallSize, Palette.Ui.TextGold).Outline = true;
        TutorialHand.Build("Hand", tutorial.Transform, new Vector2(330, -10), pointRight: false, pointsAt: claim.GetComponent<UiElement>()).SetActive(true);
        tutorial.GameObject.SetActive(false);

        var motion = panel.GameObject.AddComponent<MotionGroup>();
        motion.GetMotion();
        // The references are set in the initializer, before the component is attached, because the
        // canvas's Awake subscribes to these buttons and tiles and skips a null one.
        var canvas = holder.GameObject.AddComponent(new DailyRewardCanvas
        {
            btClaim = claim,
            btX3 = x3,
            btClose = close,
            tutorial = tutorial.GameObject,
            dailyRewardItems = items,
            motionGroup = motion,
        });
        panel.HideInstant();
        return canvas;
    }

    private static DailyRewardItem Tile(string name, Transform parent, Vector2 position)
    {
        var root = UiFactory.Element(name, parent, A.Center, position, TileSize);
        // The glow is 26 units larger than the tile, so a rim of 13 shows on each side of the face
        // that covers it.
        var glow = UiFactory.Image("Glow", root.Transform, A.Center, Vector2.Zero, TileSize + new Vector2(26, 26), Palette.Ui.Gold);
        glow.CornerRadius = UiLook.Corner + 10;
        glow.RaycastTarget = false;
        // The pulse loops without end, so it is tied to the glow together with a test for the glow
        // having been destroyed.
        glow.TweenFade(0.35f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true)
            .SetTarget(glow, static o => ((Component)o).IsDestroyed);
        var face = UiFactory.Image("Face", root.Transform, A.Center, Vector2.Zero, TileSize, Palette.Ui.CardInset);
        face.CornerRadius = UiLook.Corner;
        var day = UiFactory.Label("txDay", root.Transform, A.Top, new Vector2(0, -22), new Vector2(TileSize.X, 56), Strings.Format("daily.day", 1), 44, Palette.Ui.Text);
        day.Outline = true;

        var ef = RewardLook.Shine(root.Transform, new Vector2(0, 8), 210, new Color(1, 0.9f, 0.4f, 0.22f), 6f);
        var icon = UiKit.Icon("Icon", root.Transform, A.Center, new Vector2(0, 8), 130, "coin");

        var numberBg = UiFactory.Image("NumberBg", root.Transform, A.Bottom, new Vector2(0, 22), new Vector2(200, 62), Palette.Ui.TopBar);
        // Half the height of 62, which rounds the ends into a pill.
        numberBg.CornerRadius = 31;
        numberBg.RaycastTarget = false;
        var number = UiFactory.Label("txNumber", numberBg.Transform, A.Center, new Vector2(0, 2), new Vector2(200, 62), "0", 46, Palette.Ui.TextGold);
        number.Outline = true;

        // The completed and lock covers span the whole tile and ignore raycasts, so a tap still
        // reaches the button on the root. SetInfo decides which of them shows.
        var complete = UiFactory.Image("Complete", root.Transform, A.Center, Vector2.Zero, TileSize, new Color(0.05f, 0.2f, 0.08f, 0.6f));
        complete.CornerRadius = UiLook.Corner;
        complete.RaycastTarget = false;
        UiKit.Icon("Check", complete.Transform, A.Center, Vector2.Zero, 150, "check", Palette.Ui.TextWin);
        var locked = UiFactory.Image("Lock", root.Transform, A.Center, Vector2.Zero, TileSize, new Color(0.02f, 0.03f, 0.08f, 0.62f));
        locked.CornerRadius = UiLook.Corner;
        locked.RaycastTarget = false;
        UiKit.Icon("Padlock", locked.Transform, A.Center, new Vector2(0, -10), 110, "lock", Palette.Ui.TextSoft);

        var button = root.GameObject.AddComponent<UiButton>();
        // SetInfo disables the button on each day that cannot be claimed now. A white tint leaves
        // such a tile's colours alone, so its state is read from the glow, check and lock only.
        button.DisabledTint = Color.White;
        return root.GameObject.AddComponent(new DailyRewardItem
        {
            txDay = day,
            txNumber = number,
            numberBg = numberBg.GameObject,
            icon = icon,
            complete = complete.GameObject,
            lockMark = locked.GameObject,
            ef = ef.GameObject,
            glow = glow.GameObject,
            btClaim = button,
        });
    }
}
