/*
 * Assembles the HUD's element tree in code and wires it to the components that drive it. Build
 * makes the root panel, has BuildTopBar and BuildCoins hang their parts from it, adds the skip
 * offer and returns a UIGamePlay that holds the references; BuildTopBar in turn calls BuildStrip
 * for the row of progress slots. Children are built first, because each component receives them in
 * its initializer before it is attached. HudLandscape repositions several of these elements, some
 * found by name, so names and sizes set here matter there too.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the in-level HUD: the top bar with the room number and the strip, retry, booster, gold and skip.</summary>
public static class HudBuilder
{
    public const float SlotSize = 92;
    /// <summary>
    /// Distance between the centres of neighbouring slots, not the space between them: 150 less a
    /// slot's 92 leaves 58 clear.
    /// </summary>
    public const float SlotGap = 150;

    public static UIGamePlay Build(Transform parent)
    {
        var hud = UiFactory.Panel("UIGamePlay", parent);
        var barRoom = BuildTopBar(hud.Transform);
        var barCoin = BuildCoins(hud.Transform);

        // In portrait the skip offer waits bottom left, beside the stick, so the play band above the room stays thin.
        var skipHolder = UiFactory.Element("SkipOffer", hud.Transform, A.BottomLeft, new Vector2(30, UiLook.SafeBottom + 100), new Vector2(250, 120));
        // With the pivot in the lower left corner, the holder's offset places that corner, not its
        // middle.
        skipHolder.Pivot = new Vector2(0, 0);
        var skip = UiKit.Button("btSkip", skipHolder.Transform, A.Center, Vector2.Zero, new Vector2(250, 110), Strings.Get("hud.skip"), Palette.Ui.Video, "video", 50);
        // The component sits on the holder rather than on the button, so its own object stays
        // active when btSkip is switched off. HudLandscape also reaches the holder through it.
        var skipButton = skipHolder.GameObject.AddComponent(new SkipButton { btSkip = skip.GameObject });

        return hud.GameObject.AddComponent(new UIGamePlay { barRoom = barRoom, barCoin = barCoin, skipButton = skipButton, btSkip = skip });
    }

    private static BarRoom BuildTopBar(Transform parent)
    {
        // Across the canvas's top, whatever its width (a larger interface has a narrower canvas).
        var bar = UiFactory.Element("BarRoom", parent, A.Top, Vector2.Zero, new Vector2(0, 330));
        // Anchors at 0 and 1 tie the width to the parent's, and the zero X in the size adds
        // nothing to it; only the height of 330 is fixed.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // HudLandscape finds this image by the name "Shade". It takes no raycasts, so the dark
        // area does not catch input meant for what lies behind it.
        var shade = UiFactory.Image("Shade", bar.Transform, A.Top, Vector2.Zero, new Vector2(1080, 300), new Color(0.02f, 0.03f, 0.08f, 0.45f));
        shade.Element!.Pivot = new Vector2(0.5f, 1);
        shade.RaycastTarget = false;
        shade.GameObject.AddComponent<SpanWindowWidth>();

        var level = BelowCornerButtons.Layer("Level", bar.Transform, deepens: shade.Element);
        var txLevel = UiKit.Heading("txLevel", level.Transform, A.Top, new Vector2(0, -60), Strings.Format("common.room", 1), Palette.Ui.Text, 60, 600);
        txLevel.Element!.Pivot = new Vector2(0.5f, 1);
        var strip = BuildStrip(level.Transform);

        // Starts hidden, so Level is the heading shown at first. HudLandscape looks up "Title" and
        // "Hint" directly under this object; renaming or nesting them would leave them unmoved in
        // landscape.
        var bonus = BelowCornerButtons.Layer("Bonus", bar.Transform);
        // A little smaller than the room's number, so it ends clear of the gold counter.
        UiKit.Heading("Title", bonus.Transform, A.Top, new Vector2(0, -70), Strings.Get("hud.bonus_room"), Palette.Ui.TextGold, 62, 560).Element!.Pivot = new Vector2(0.5f, 1);
        UiFactory.Label("Hint", bonus.Transform, A.Top, new Vector2(0, -170), new Vector2(900, 60), Strings.Get("hud.every_crew_member_pays"), UiLook.SmallSize,
            Palette.Ui.TextSoft).Element!.Pivot = new Vector2(0.5f, 1);
        bonus.GameObject.SetActive(false);

        // The margin of 40 plus the width of 130 makes the 170 that HudLandscape.RetryRoom counts
        // on, so change them together.
        var retry = UiKit.Button("btnRetry", bar.Transform, A.TopLeft, new Vector2(40, -40), new Vector2(130, 130), "", Palette.Ui.Calm, "retry");
        retry.GetComponent<UiElement>()!.Pivot = new Vector2(0, 1);
        retry.GameObject.SetActive(false);

        // In the bottom band, over the banner, clear of the room.
        var boosterHolder = UiFactory.Element("Booster", parent, A.BottomRight, new Vector2(-60, UiLook.SafeBottom + 90), new Vector2(190, 190));
        boosterHolder.Pivot = new Vector2(1, 0f);
        // Caption and advert icon are children of the button and disappear with it, while the
        // tutorial hand hangs from the holder and can be shown or hidden separately.
        var booster = UiKit.Button("btnBooster", boosterHolder.Transform, A.Center, Vector2.Zero, new Vector2(170, 170), "", Palette.Ui.Video, "bolt");
        UiFactory.Label("Caption", booster.Transform, A.Bottom, new Vector2(0, -56), new Vector2(260, 60), Strings.Get("hud.boost"), 42, Palette.Ui.Text).Outline = true;
        UiKit.Icon("Ad", booster.Transform, A.TopRight, new Vector2(6, 6), 64, "video");
        booster.GameObject.SetActive(false);
        var tutorial = TutorialHand.Build("tutBooster", boosterHolder.Transform, new Vector2(-150, -40), pointRight: true);

        return bar.GameObject.AddComponent(new BarRoom
        {
            txLevel = txLevel,
            btnRetry = retry.GameObject,
            Level = level.GameObject,
            Bonus = bonus.GameObject,
            UIProgress = strip,
            btnBooster = booster.GameObject,
            tutBooster = tutorial,
        });
    }

    private static UIProgress BuildStrip(Transform parent)
    {
        // Four gaps plus one slot give 692, the exact span of the five slots. HudLandscape divides
        // by this width to scale the strip into its column.
        var root = UiFactory.Element("UIProgress", parent, A.Top, new Vector2(0, -215), new Vector2(SlotGap * 4 + SlotSize, SlotSize));
        for (var i = 0; i < 4; i++)
        {
            // Four links sit midway between the five slots, at -225, -75, 75 and 225. Each is 78
            // wide, the clear 58 plus 10 tucked into the slot on either side, so no gap shows.
            var link = UiFactory.Image("Link", root.Transform, A.Center, new Vector2((i - 1.5f) * SlotGap, 0), new Vector2(SlotGap - SlotSize + 20, 14),
                new Color(1, 1, 1, 0.25f));
            link.CornerRadius = 7;
            link.RaycastTarget = false;
        }
        var slots = new List<ItemProgress>();
        for (var i = 0; i < 5; i++)
        {
            // Index 2 is the middle slot, so the centres run from -300 to 300, and the list keeps
            // them in left-to-right order.
            var slot = UiFactory.Element("Slot" + i, root.Transform, A.Center, new Vector2((i - 2) * SlotGap, 0), new Vector2(SlotSize, SlotSize));
            UiKit.Icon("Ring", slot.Transform, A.Center, Vector2.Zero, SlotSize + 14, "circle", new Color(0.02f, 0.03f, 0.08f, 0.8f));
            var img = UiKit.Icon("img", slot.Transform, A.Center, Vector2.Zero, SlotSize, "circle", Palette.Ui.SlotLocked);
            var txt = UiFactory.Label("txtRoom", slot.Transform, A.Center, new Vector2(0, 2), new Vector2(SlotSize, SlotSize), "", 46, Palette.Ui.Text);
            txt.Outline = true;
            var star = UiKit.Icon("Star", slot.Transform, A.Center, Vector2.Zero, SlotSize * 0.72f, "star", Palette.Ui.TextGold).GameObject;
            var boss = UiKit.Icon("Boss", slot.Transform, A.Center, Vector2.Zero, SlotSize * 0.78f, "boss").GameObject;
            star.SetActive(false);
            boss.SetActive(false);
            // A new slot shows just its locked circle: the text is empty, and star and boss are
            // both off.
            slots.Add(slot.GameObject.AddComponent(new ItemProgress { txtRoom = txt, Star = star, Boss = boss, img = img }));
        }
        return root.GameObject.AddComponent(new UIProgress { Levels = slots });
    }

    private static BarCoin BuildCoins(Transform parent)
    {
        var (pill, value, icon) = UiKit.Counter("BarCoin", parent, A.TopRight, new Vector2(-40, -60), 290, "coin", "0", 96);
        // Pivoting on the top right corner makes the counter's offset the margin from the canvas's
        // corner.
        pill.Element!.Pivot = new Vector2(1, 1);
        return pill.GameObject.AddComponent(new BarCoin { txCoin = value, icon = icon });
    }
}
