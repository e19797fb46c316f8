/*
 * Assembles the lucky wheel screen in code and passes the finished parts to a LuckySpinCanvas on
 * the holder. Build lays out the top bar, then calls BuildWheel, which calls BuildSlot for each
 * sector, places the spin buttons and calls BuildStrip for the milestones. Only the disc and its
 * children are meant to turn; rim, hub and pointer are its siblings. Angles are counted clockwise
 * from the top, so slot 0 starts under the pointer. Prizes and milestones are blank or sample
 * values here, filled later through ItemRewardSpin.SetInfor and BotSpin.SetInfor.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// Builds the lucky wheel screen: the title and gold counter, the wheel of eight coloured sectors with its
/// pointer and hub, the free and advert spin buttons with the clock and the daily count, and the milestone
/// strip under them.
/// </summary>
public static class LuckySpinBuilder
{
    /// <summary>
    /// Diameter of the turning disc; the rim, studs, spokes and pointer are all placed from it.
    /// </summary>
    public const float WheelSize = 800;
    /// <summary>
    /// Distance from the disc's centre to a slot's centre. A slot is 220 high, so it spans 152 to
    /// 372 along the spoke, clear of the hub rim (radius 95) and inside the disc's edge (400).
    /// </summary>
    private const float SlotRadius = 262;

    private static readonly Color[] SectorColors =
    [
        new(0.95f, 0.34f, 0.36f), new(0.99f, 0.74f, 0.20f), new(0.28f, 0.62f, 0.98f), new(0.40f, 0.82f, 0.42f),
        new(0.70f, 0.42f, 0.96f), new(0.99f, 0.56f, 0.22f), new(0.22f, 0.78f, 0.80f), new(0.94f, 0.40f, 0.72f),
    ];

    private static readonly Color Rim = new(0.99f, 0.78f, 0.24f);
    private static readonly Color RimDark = new(0.55f, 0.33f, 0.08f);

    public static LuckySpinCanvas Build(Transform parent)
    {
        // The logic sits on a holder that stays active, so the free-spin countdown runs while the screen is closed.
        var holder = UiFactory.Panel("LuckySpin", parent);
        var panel = UiKit.Screen("LuckySpinCanvas", holder.Transform, PanelAnimation.Pop, dim: true);
        var root = panel.Transform;
        // Deeper than the shared dim: the busy menu underneath must not read through the wheel's texts.
        UiFactory.Panel("Backdrop", root).GameObject.AddComponent(new UiImage { Color = new Color(0.03f, 0.04f, 0.10f, 0.8f) });
        // The wheel, its buttons and the strip are placed for the whole portrait column; a larger interface draws them smaller.
        root = FitColumn.Build("Column", root).Transform;

        var top = UiFactory.Element("Top", root, A.Top, new Vector2(0, 0), new Vector2(1080, 300));
        // Hung by its top edge, the bar fills the first 300 units below the top of the column.
        top.Pivot = new Vector2(0.5f, 1);
        UiKit.Heading("Title", top.Transform, A.Top, new Vector2(0, -180), Strings.Get("spin.lucky_spin"), Palette.Ui.TextGold, UiLook.TitleSize, 900);
        var back = UiKit.Button("btBack", top.Transform, A.TopLeft, new Vector2(40, -40), new Vector2(130, 130), "", Palette.Ui.Danger, "cross");
        back.GetComponent<UiElement>()!.Pivot = new Vector2(0, 1);
        var (coins, coinText, coinIcon) = UiKit.Counter("BarCoin", top.Transform, A.TopRight, new Vector2(-40, -60), 290, "coin", "0", 96);
        coins.Element!.Pivot = new Vector2(1, 1);
        coins.GameObject.AddComponent(new BarCoin { txCoin = coinText, icon = coinIcon });
        // The range of 400 exceeds the bar's height of 300.
        Motion(top.GameObject, MoveType.Top, 400);

        var (wheel, slots, centre, pointer, effect) = BuildWheel(root);
        // The wheel's centre is at 162 and its dark rim has a radius of 430, so the rim ends at
        // -268. This row spans -270 to -530, just below it; moving or resizing either one means
        // checking the other.
        var buttons = UiFactory.Element("Buttons", root, A.Center, new Vector2(0, -400), new Vector2(1000, 260));
        var free = UiKit.Button("btFree", buttons.Transform, A.Center, new Vector2(-245, 40), new Vector2(440, 160), Strings.Get("spin.free_spin"), Palette.Ui.Go, "play", 56);
        free.FocusFirst = true;
        var clock = UiFactory.Element("Clock", buttons.Transform, A.Center, new Vector2(-245, -95), new Vector2(440, 80));
        var clockBack = UiFactory.Image("Back", clock.Transform, A.Center, Vector2.Zero, new Vector2(360, 72), Palette.Ui.TopBar);
        clockBack.CornerRadius = 36;
        clockBack.RaycastTarget = false;
        var clockText = UiFactory.Label("txtClock", clock.Transform, A.Center, new Vector2(0, 2), new Vector2(360, 72), "08:00:00", 50, Palette.Ui.TextGold);
        clockText.Outline = true;
        var video = UiKit.Button("btVideo", buttons.Transform, A.Center, new Vector2(245, 40), new Vector2(440, 160), Strings.Get("menu.spin"), Palette.Ui.Video, "video", 60);
        var daily = UiFactory.Label("txtDaily", buttons.Transform, A.Center, new Vector2(245, -95), new Vector2(440, 70), Strings.Format("spin.daily_count", 5), 46, Palette.Ui.Text);
        daily.Outline = true;
        // This label occupies the same spot as txtDaily, so the two are alternatives: whatever
        // shows one has to hide the other.
        var noVideo = UiFactory.Label("NoVideo", buttons.Transform, A.Center, new Vector2(245, -95), new Vector2(500, 70), Strings.Get("spin.no_more_today"), 42,
            Palette.Ui.TextLose);
        noVideo.Outline = true;
        // Greyed out but solid: the busy menu underneath must not show through a spin button that waits.
        free.DisabledTint = video.DisabledTint = new Color(0.55f, 0.55f, 0.6f, 1f);
        // The button is 440 wide, so -215 puts the hand at its left edge, pointing inwards. As a
        // child of the button it moves along with it.
        var hand = TutorialHand.Build("Tutorial", free.Transform, new Vector2(-215, -10), pointRight: true);
        Motion(buttons.GameObject, MoveType.Bottom, 700);

        var strip = BuildStrip(root);

        // By now the top bar, wheel, buttons and strip all carry their MotionUI. Keep new moving
        // parts above this point, so they exist when GetMotion is called.
        var motion = panel.GameObject.AddComponent<MotionGroup>();
        motion.GetMotion();
        // Only the panel is hidden; the holder that receives the canvas component is left as it
        // is.
        panel.HideInstant();
        return holder.GameObject.AddComponent(new LuckySpinCanvas
        {
            btFree = free,
            btVideo = video,
            btBack = back,
            clockGroup = clock.GameObject,
            txtClock = clockText,
            txtDailyCount = daily,
            noVideo = noVideo.GameObject,
            tutorial = hand,
            wheelCentre = centre,
            effectText = effect,
            Wheel = wheel,
            slots = slots,
            BotSpin = strip,
            motionGroup = motion,
            pointer = pointer,
        });
    }

    /// <summary>A "FREE" tag on the menu's wheel button, shown while a free spin waits.</summary>
    public static GameObject? BuildMenuBadge(GameObject? menuButton)
    {
        // Without a menu button there is nothing to tag, so callers must accept a null result.
        if (menuButton is null) return null;
        var tag = UiFactory.Image("FreeTag", menuButton.Transform, A.TopRight, new Vector2(20, 20), new Vector2(120, 54), Palette.Ui.Danger);
        tag.CornerRadius = 27;
        // The tag overlaps the button's corner, so it lets taps through to the button beneath.
        tag.RaycastTarget = false;
        tag.Element!.Pivot = new Vector2(1, 1);
        UiFactory.Label("Text", tag.Transform, A.Center, new Vector2(0, 1), new Vector2(120, 54), Strings.Get("bonus.free"), 34, Palette.Ui.Text).Outline = true;
        // Starts hidden; the caller keeps the returned object and switches it as free spins come
        // and go.
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    private static (UiPrizeWheel, List<ItemRewardSpin>, UiElement, Transform, UiText) BuildWheel(Transform parent)
    {
        // Later children cover earlier ones, so the order of creation below is the stacking order:
        // shadow, rims, studs, disc, hub, pointer.
        var area = UiFactory.Element("Wheel", parent, A.Center, new Vector2(0, 162), new Vector2(WheelSize + 80, WheelSize + 80));
        area.GameObject.AddComponent(new MotionUI { motionType = MotionType.Scale, scale = 0.6f, duration = 0.45f, ease = Ease.OutBack, isendablerun = false });

        UiKit.Icon("Shadow", area.Transform, A.Center, new Vector2(0, -18), WheelSize + 60, "circle", Palette.Ui.Shadow);
        // The circles are 860, 836 and 800 wide, the last being the disc, which leaves a dark ring
        // of 12 units and a gold one of 18.
        UiKit.Icon("RimDark", area.Transform, A.Center, Vector2.Zero, WheelSize + 60, "circle", RimDark);
        UiKit.Icon("Rim", area.Transform, A.Center, Vector2.Zero, WheelSize + 36, "circle", Rim);
        // Studs around the rim, like the bulbs of a fairground wheel.
        for (var i = 0; i < 24; i++)
        {
            // Sine gives x and cosine gives y, so the angle starts at the top and runs clockwise:
            // stud 6 of 24 is at 90 degrees, which is (404, 0), the right-hand side.
            var a = MathF.Tau * i / 24;
            var at = new Vector2(MathF.Sin(a), MathF.Cos(a)) * (WheelSize * 0.5f + 4);
            // The studs alternate between two colours; their number must stay even, or two alike
            // would meet at the top.
            UiKit.Icon("Stud", area.Transform, A.Center, at, 20, "circle", i % 2 == 0 ? Color.White : new Color(1f, 0.95f, 0.7f));
        }

        // Everything that has to turn with the wheel goes under this element, and everything that
        // must stay still goes under the area.
        var disc = UiFactory.Element("Disc", area.Transform, A.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        var slots = new List<ItemRewardSpin>();
        var count = LuckySpinData.SlotCount;
        // With eight slots this is 45 degrees. Sector fill, spokes and slot positions all follow
        // from the count.
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            // A pie of one eighth, filled clockwise from the top, turned so slot i's centre is i eighths clockwise.
            var sector = UiKit.Icon("Sector" + i, disc.Transform, A.Center, Vector2.Zero, WheelSize, "circle", SectorColors[i % SectorColors.Length]);
            sector.FillMethod = FillMethod.Radial360;
            sector.FillAmount = 1f / count;
            // Negative z turns clockwise. Slot 0 gets +22.5 degrees, so its pie reaches from 22.5
            // left of the top to 22.5 right of it; slot 2 gets -67.5 and covers 67.5 to 112.5,
            // centred on the right-hand side.
            sector.Transform.LocalEulerAngles = new Vector3(0, 0, -(i * step - step * 0.5f));
            // A thin spoke on the boundary between two slots.
            var spoke = UiFactory.Image("Spoke" + i, disc.Transform, A.Center, Vector2.Zero, new Vector2(6, WheelSize * 0.5f), new Color(1, 1, 1, 0.55f));
            spoke.RaycastTarget = false;
            // The pivot at the foot keeps that end on the disc's centre while the spoke turns, so
            // it reaches from there to the edge. It uses the sector's own angle and so marks the
            // edge where that sector begins.
            spoke.Element!.Pivot = new Vector2(0.5f, 0);
            spoke.Transform.LocalEulerAngles = new Vector3(0, 0, -(i * step - step * 0.5f));
            slots.Add(BuildSlot(disc.Transform, i, step));
        }

        // Made after the disc, the hub covers the point where sectors and spokes meet.
        var hub = UiKit.Icon("HubRim", area.Transform, A.Center, Vector2.Zero, 190, "circle", RimDark);
        UiKit.Icon("Hub", hub.Transform, A.Center, Vector2.Zero, 160, "circle", Rim);
        UiKit.Icon("Star", hub.Transform, A.Center, Vector2.Zero, 96, "star", Color.White);

        // The pointer over the top of the rim, pointing down into the slot that wins.
        var pointerHolder = UiFactory.Element("Pointer", area.Transform, A.Center, new Vector2(0, WheelSize * 0.5f + 22), new Vector2(120, 130));
        // The pivot lies 22 units above the disc's edge with 97.5 of the holder's 130 units below
        // it, so the arrow reaches into the disc. Rotating the holder swings the arrow about that
        // point.
        pointerHolder.Pivot = new Vector2(0.5f, 0.75f);
        UiKit.Icon("PointerShadow", pointerHolder.Transform, A.Center, new Vector2(0, -8), 124, "arrow_down", Palette.Ui.Shadow);
        UiKit.Icon("PointerRim", pointerHolder.Transform, A.Center, Vector2.Zero, 124, "arrow_down", RimDark);
        UiKit.Icon("PointerFace", pointerHolder.Transform, A.Center, new Vector2(0, 4), 100, "arrow_down", Palette.Ui.Danger);

        // The text belongs to the hub rather than the disc, so it stays level while the wheel
        // turns. It is drawn over the star and stays off until a result is shown.
        var effect = UiKit.Heading("txtEffect", hub.Transform, A.Center, Vector2.Zero, "+100", Palette.Ui.TextGold, 96, 600);
        effect.GameObject.SetActive(false);

        // The wheel component gets the same slot count as the loop above, so its idea of a slot
        // matches the sectors drawn.
        var wheel = area.GameObject.AddComponent(new UiPrizeWheel { Disc = disc, SlotCount = count });
        return (wheel, slots, hub.Element!, pointerHolder.Transform, effect);
    }

    private static ItemRewardSpin BuildSlot(Transform disc, int i, float step)
    {
        // The step is in degrees and MathF wants radians. Slot 2 gives 90 degrees, so its centre
        // is at (262, 0), in the middle of the sector drawn for it.
        var a = i * step * MathF.PI / 180f;
        var at = new Vector2(MathF.Sin(a), MathF.Cos(a)) * SlotRadius;
        var slot = UiFactory.Element("Slot" + i, disc, A.Center, at, new Vector2(200, 220));
        // Upright along its spoke, its top towards the rim.
        slot.Transform.LocalEulerAngles = new Vector3(0, 0, -i * step);

        // The gold and item groups fill the same slot, and ItemRewardSpin.SetInfor turns on
        // exactly one of them by prize type.
        var gold = UiFactory.Panel("Gold", slot.Transform);
        // The coin has no UiUpright, so unlike the figures it tilts with the slot.
        UiKit.Icon("Coin", gold.Transform, A.Center, new Vector2(0, 22), 110, "coin");
        var goldText = UiFactory.Label("txtGold", gold.Transform, A.Center, new Vector2(0, -62), new Vector2(200, 64), "100", 54, Palette.Ui.Text);
        goldText.Outline = true;
        // The figures read upright wherever the disc turns them.
        goldText.GameObject.AddComponent<UiUpright>().Straighten();

        var item = UiFactory.Panel("Item", slot.Transform);
        // The prize stands upright as its count does, far enough along the spoke that on the sideways and
        // slanted slots the count sits beside it rather than over its corner.
        var icon = UiKit.Icon("Icon", item.Transform, A.Center, new Vector2(0, 36), 100, "gift");
        icon.GameObject.AddComponent<UiUpright>().Straighten();
        // Empty by default, since SetInfor writes a count only for hammers.
        var countText = UiFactory.Label("txtCount", item.Transform, A.Center, new Vector2(0, -74), new Vector2(200, 60), "", 50, Palette.Ui.Text);
        countText.Outline = true;
        countText.GameObject.AddComponent<UiUpright>().Straighten();

        return slot.GameObject.AddComponent(new ItemRewardSpin
        {
            goldGroup = gold.GameObject,
            txtGold = goldText,
            itemGroup = item.GameObject,
            icon = icon,
            txtCount = countText,
        });
    }

    private static BotSpin BuildStrip(Transform parent)
    {
        // The motion goes on this outer holder, so the card inside keeps a fixed place relative to
        // it.
        var holder = UiFactory.Element("Bottom", parent, A.Bottom, new Vector2(0, UiLook.SafeBottom + 5), new Vector2(980, 230));
        Motion(holder.GameObject, MoveType.Bottom, 600);
        var card = UiKit.Card("BotSpin", holder.Transform, A.Center, Vector2.Zero, new Vector2(980, 230), Palette.Ui.CardInset);
        var caption = UiFactory.Label("Caption", card.Transform, A.TopLeft, new Vector2(40, -18), new Vector2(500, 50), Strings.Get("spin.spin_rewards"), 38, Palette.Ui.TextSoft);
        caption.Alignment = TextAlign.Left;
        caption.Element!.Pivot = new Vector2(0, 1);

        var countHolder = UiFactory.Image("Count", card.Transform, A.Left, new Vector2(40, -30), new Vector2(120, 120), Palette.Ui.Video);
        // Half of 120, which makes the square a circle.
        countHolder.CornerRadius = 60;
        countHolder.Element!.Pivot = new Vector2(0, 0.5f);
        var count = UiKit.Heading("txtCount", countHolder.Transform, A.Center, new Vector2(0, 2), "0", Palette.Ui.Text, 60, 120);

        // Used for both the bar and the first milestone positions. The bar starts at 200 and ends
        // at 900 on a card of 980, so the last milestone, 120 wide and centred on the bar's end,
        // still fits.
        const float width = 700;
        var fill = UiKit.Bar("Strip", card.Transform, A.Left, new Vector2(200, -30), new Vector2(width, 40), Palette.Ui.Fill);
        // Bar returns the inner fill, and its parent is the full-width frame. BotSpin needs that
        // frame, because it multiplies the frame's width by each milestone's share of the spins.
        var strip = fill.Transform.Parent!.GameObject.GetComponent<UiElement>()!;

        var items = new List<LuckySpinItemRewardList>();
        for (var i = 0; i < LuckySpinData.MilestoneCount; i++)
        {
            // Even thirds are only a starting layout: x is 233, 467 and 700. BotSpin.SetInfor then
            // moves each one by its spin count and keeps y; counts of 5, 10 and 20, for example,
            // would give 175, 350 and 700.
            var m = UiFactory.Element("Milestone" + i, strip.Transform, A.Left, new Vector2(width * (i + 1) / 3f, 0), new Vector2(120, 120));
            m.Pivot = new Vector2(0.5f, 0.5f);
            var glow = UiKit.Icon("Glow", m.Transform, A.Center, Vector2.Zero, 150, "circle", new Color(1f, 0.85f, 0.3f, 0.45f));
            UiKit.Icon("Back", m.Transform, A.Center, Vector2.Zero, 110, "circle", Palette.Ui.Card);
            // The same size as the plain back and drawn over it, so switching it on recolours the
            // whole disc under the icon.
            var done = UiKit.Icon("Done", m.Transform, A.Center, Vector2.Zero, 110, "circle", Palette.Ui.SlotPassed);
            var icon = UiKit.Icon("Icon", m.Transform, A.Center, Vector2.Zero, 80, "gift");
            var mark = UiKit.Icon("Mark", m.Transform, A.BottomRight, new Vector2(-8, 8), 50, "check", Color.White);
            var label = UiFactory.Label("txtClickCount", m.Transform, A.Bottom, new Vector2(0, -26), new Vector2(120, 50), "5", 40, Palette.Ui.Text);
            label.Outline = true;
            var burst = m.GameObject.AddComponent(new UiBurst { Count = 12, Radius = 200 });
            // The list order matters: BotSpin pairs item i with milestone i and takes the last
            // milestone as the strip's end.
            items.Add(m.GameObject.AddComponent(new LuckySpinItemRewardList
            {
                icon = icon,
                txtClickCount = label,
                glow = glow.GameObject,
                completedBackground = done.GameObject,
                completedMark = mark.GameObject,
                effect = burst,
            }));
        }
        return card.GameObject.AddComponent(new BotSpin { strip = strip, fill = fill, txtCount = count, items = items });
    }

    /// <summary>
    /// Gives each sliding part the same duration and easing, so they arrive together whatever their
    /// range. With isendablerun off, as on the wheel's own motion, they differ only in side and
    /// distance.
    /// </summary>
    private static void Motion(GameObject go, MoveType from, float range) =>
        go.AddComponent(new MotionUI { motionType = MotionType.Move, moType = from, range = range, duration = 0.4f, ease = Ease.OutCubic, isendablerun = false });
}
