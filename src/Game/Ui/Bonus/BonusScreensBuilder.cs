/*
 * Builds three bonus screens in code and wires them to the manager and to the listener that feeds
 * them room events. Build runs first: it creates the counters, the smash screen and the result
 * screen, hides the last two, and adds the listener on an object of its own. Each private builder
 * lays out its elements and then adds the screen's component with references to them, so the
 * component never has to search for its parts. CatchUp is for a bonus room that was already
 * loaded: it makes the connections that the room's own broadcast would otherwise have made.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the bonus rooms' screens and hands them to the manager: the counters, the result screen, the smash screen.</summary>
public static class BonusScreensBuilder
{
    /// <summary>
    /// Distance between the centres of neighbouring reward cards; the cards are 280 wide, which
    /// leaves 40 between them.
    /// </summary>
    public const float SlotGap = 320;
    /// <summary>
    /// The placing in BuildResult uses (i - 1) and so centres a row of exactly three; another count
    /// needs that formula changed too. The result's hammer text is the first slot's, so there must
    /// be at least one.
    /// </summary>
    public const int Slots = 3;

    /// <summary>
    /// The counters must come first, since the result screen takes them as an argument, and all
    /// three screens must exist before the listener is given them. The flight target is set last
    /// because it needs the finished hammer counter.
    /// </summary>
    public static void Build(Transform parent, UIManager manager)
    {
        manager.UIBonus = BuildCounters(parent);
        manager.MashingHammerPanel = BuildSmash(parent);
        manager.PanelBonusCompleted = BuildResult(parent, manager.UIBonus);
        // The smash and result screens start out of sight without an animation. The counters need
        // no such call, because their two groups are built inactive.
        manager.MashingHammerPanel.UiElement?.HideInstant();
        manager.PanelBonusCompleted.UiElement?.HideInstant();
        new GameObject("BonusRoomEvents", parent).AddComponent(new BonusRoomListener
        {
            Manager = manager,
            Counter = manager.UIBonus,
            Result = manager.PanelBonusCompleted,
            Smash = manager.MashingHammerPanel,
        });
        // The hammers of the kills land on the bonus counter's hammer.
        var hammerIcon = manager.UIBonus.txtHammer?.Transform.Parent?.GameObject.GetComponentsInChildren<UiImage>()
            .FirstOrDefault(i => i.Name == "Icon");
        // The icon is found by the name "Icon" beside the hammer number. If it is not found, or
        // the manager has no hammer flight yet, the target is left as it was and nothing is
        // reported, so the hammer effect has to be built before this runs.
        if (manager.HammerBonus?.Flight is { } flight && hammerIcon?.Element is { } target) flight.Target = target;
    }

    /// <summary>A bonus room the flow loaded before these screens woke is shown as if they had been there.</summary>
    public static void CatchUp(UIManager? manager)
    {
        // Does nothing without a manager or when the current room is not a bonus room, so it can
        // be called whatever room is loaded.
        if (manager is null || GameController.Instance?.Room is not RoomBonus room) return;
        manager.UIBonus?.Connect(room);
        manager.PanelBonusCompleted?.Connect(room);
        manager.UIBonus?.ShowFor(room.Type);
        // A game the panel already holds is left alone, so its data is not set up a second time
        // here. With no panel at all the comparison still holds: InitData runs and SetInfo is
        // skipped.
        if (room.Type == TypeLevel.MashingHammer && room.MashingHammer is { } game && manager.MashingHammerPanel?.MashingHammer != game)
        {
            game.InitData();
            manager.MashingHammerPanel?.SetInfo();
        }
    }

    /// <summary>
    /// The root stays active while its two children, the counters and the title, start inactive;
    /// UIBonus is given both so that they can be shown separately.
    /// </summary>
    private static UIBonus BuildCounters(Transform parent)
    {
        var root = UiFactory.Panel("UIBonus", parent);
        var counters = UiFactory.Panel("Counters", root.Transform);
        // Centres 330 apart with a width of 270 leave 60 between counters, and the row runs from
        // -465 to 465 around the middle.
        var (_, enemies, crewIcon) = UiKit.Counter("Crew", counters.Transform, A.Top, new Vector2(-330, -300), 270, "imposter", "0", 90);
        crewIcon.Color = new Color(0.95f, 0.45f, 0.35f);
        var (_, gold, _) = UiKit.Counter("Gold", counters.Transform, A.Top, new Vector2(0, -300), 270, "coin", "0", 90);
        var (_, hammers, _) = UiKit.Counter("Hammer", counters.Transform, A.Top, new Vector2(330, -300), 270, "hammer", "0", 90);
        // With the pivot in the middle, scaling a number works from its centre and does not push
        // it to one side.
        foreach (var text in new[] { enemies, gold, hammers }) text.Element!.Pivot = new Vector2(0.5f, 0.5f);
        counters.GameObject.SetActive(false);

        var title = UiFactory.Panel("Title", root.Transform);
        var band = UiFactory.Image("Band", title.Transform, A.Center, new Vector2(0, 200), new Vector2(1080, 230), new Color(0.02f, 0.03f, 0.08f, 0.6f));
        // The band is decoration and must not take pointer input meant for what lies beneath it.
        band.RaycastTarget = false;
        UiKit.Heading("Text", title.Transform, A.Center, new Vector2(0, 225), Strings.Get("bonus.get_them_all"), Palette.Ui.TextGold, UiLook.TitleSize);
        UiFactory.Label("Hint", title.Transform, A.Center, new Vector2(0, 130), new Vector2(900, 60), Strings.Get("bonus.they_cannot_see_you_here"), UiLook.SmallSize, Palette.Ui.Text);
        title.GameObject.SetActive(false);

        return root.GameObject.AddComponent(new UIBonus
        {
            txtEnemies = enemies,
            txtGold = gold,
            txtHammer = hammers,
            Title = title.GameObject,
            Counters = counters.GameObject,
        });
    }

    /// <summary>
    /// The canvas group, the pop animation and the result component all sit on the inner panel,
    /// while the outer group is just its parent. The content hangs from the fitted column, so
    /// anything added to this screen belongs under root if it is to shrink with the rest.
    /// </summary>
    private static PanelBonusCompleted BuildResult(Transform parent, UIBonus counters)
    {
        var group = UiFactory.Panel("BonusCompletedGroup", parent);
        var canvasGroup = UiFactory.Panel("PanelBonusCompleted", group.Transform).GameObject.AddComponent<CanvasGroup>();
        var panel = canvasGroup.GameObject.AddComponent(new UiPanel { Animation = PanelAnimation.Pop, UseBackground = true, Duration = 0.3f });
        // Placed for the whole portrait column; a larger interface or a short window draws it smaller.
        var root = FitColumn.Build("Column", panel.Transform).Transform;

        // Shares its centre with the reward pill below and is created before it, as the shadows
        // are before their cards, so that the pill is drawn over the burst.
        var effect = UiFactory.Element("Effect", root, A.Center, new Vector2(0, 420), new Vector2(10, 10)).GameObject
            .AddComponent(new UiBurst { Count = 16, Radius = 420 });
        var title = UiKit.Heading("Title", root, A.Top, new Vector2(0, -230), Strings.Get("bonus.bonus_cleared"), Palette.Ui.TextWin, 110);
        UiFactory.Label("Caption", root, A.Top, new Vector2(0, -360), new Vector2(900, 60), Strings.Get("bonus.your_takings"), UiLook.SmallSize, Palette.Ui.TextSoft);

        var reward = UiFactory.Image("Reward", root, A.Center, new Vector2(0, 420), new Vector2(560, 160), Palette.Ui.CardInset);
        // Half the pill's height of 160, which makes its ends full half circles.
        reward.CornerRadius = 80;
        // The pivot on the left edge makes the offset an inset: the coin covers 20 to 150 from the
        // pill's left end, and the number is moved 55 to the right to make room for it.
        UiKit.Icon("Coin", reward.Transform, A.Left, new Vector2(20, 0), 130, "coin").Element!.Pivot = new Vector2(0, 0.5f);
        var txtGold = UiKit.Heading("txtGold", reward.Transform, A.Center, new Vector2(55, 4), "0", Palette.Ui.TextGold, 104, 400);

        var items = UiFactory.Element("Items", root, A.Center, new Vector2(0, 20), new Vector2(SlotGap * Slots, 340));
        var slots = new List<RewardItemUI>();
        // The slots sit at x = -320, 0 and 320. Each starts with the hammer icon and "0" as
        // placeholders.
        for (var i = 0; i < Slots; i++)
        {
            // The shadow lives inside the slot, so it comes and goes with it.
            var slot = UiFactory.Element("Slot" + i, items.Transform, A.Center, new Vector2((i - 1) * SlotGap, 0), new Vector2(280, 320));
            var shadow = UiFactory.Image("Shadow", slot.Transform, A.Center, new Vector2(0, -14), new Vector2(280, 320), Palette.Ui.Shadow);
            shadow.CornerRadius = UiLook.Corner + 6;
            shadow.RaycastTarget = false;
            var card = UiFactory.Image("Card", slot.Transform, A.Center, Vector2.Zero, new Vector2(280, 320), Palette.Ui.Card);
            card.CornerRadius = UiLook.Corner + 6;
            card.RaycastTarget = false;
            var icon = UiKit.Icon("icon", card.Transform, A.Center, new Vector2(0, 40), 180, "hammer");
            var value = UiKit.Heading("txtValue", card.Transform, A.Bottom, new Vector2(0, 60), "0", Palette.Ui.Text, 70, 260);
            slots.Add(new RewardItemUI { Root = slot.GameObject, icon = icon, txtValue = value });
        }

        // The two buttons' offsets differ by 170, enough for heights of 150 and 140 to stay clear
        // of each other; a taller button needs a larger difference.
        var x3 = UiKit.Button("btnX3", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 190), new Vector2(600, 150), Strings.Get("result.claim_x3"), Palette.Ui.Video, "video", 60);
        var next = UiKit.Button("btContinue", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 20), new Vector2(600, 140), Strings.Get("result.continue"), Palette.Ui.Go, null, 60);
        // Focus starts on the plain continue button, not on the video offer above it.
        next.FocusFirst = true;

        // txtHammer and the first entry of ListRewardItems share one text object, so writing to
        // either changes the same card.
        return panel.GameObject.AddComponent(new PanelBonusCompleted
        {
            txtGold = txtGold,
            txtHammer = slots[0].txtValue,
            txtTitle = title,
            effect = effect,
            btnX3 = x3,
            btContinue = next,
            UIBonus = counters,
            ListRewardItems = slots,
            trnRoot = items.Transform,
            CanvasGroup = canvasGroup,
        });
    }

    /// <summary>
    /// The panel component is added last, once every part it refers to exists.
    /// </summary>
    private static MashingHammerPanel BuildSmash(Transform parent)
    {
        var panel = UiKit.Screen("MashingHammerPanel", parent, PanelAnimation.Fade);
        var root = panel.Transform;
        UiKit.Heading("Title", root, A.Top, new Vector2(0, -150), Strings.Get("bonus.smash_time"), Palette.Ui.TextGold, 100);
        UiFactory.Label("Hint", root, A.Top, new Vector2(0, -270), new Vector2(960, 60), Strings.Get("bonus.every_smash_fills_a_tank"),
            UiLook.SmallSize, Palette.Ui.Text).Outline = true;

        // Cards placed in canvas units from the bottom-left, over the tanks they belong to.
        var layer = UiFactory.Panel("Prizes", root);
        // A pivot and position of zero put the layer's origin at its bottom-left corner, the
        // corner from which the cards are measured.
        layer.Pivot = Vector2.Zero;
        layer.AnchoredPosition = Vector2.Zero;
        var prizes = new List<(UiElement, UiImage, UiText)>();
        // One card per tank, from left to right: card 0 is at x = 270, card 1 at 540. The list
        // keeps this order, so a card's index tells its place in the row.
        for (var i = 0; i < MashingHammer.Tanks; i++)
        {
            var card = UiFactory.Element("Prize" + i, layer.Transform, A.BottomLeft, new Vector2(270 + 270 * i, 1300), new Vector2(210, 210));
            // Makes the position above the card's middle and not its corner: card 0 covers x = 165
            // to 375.
            card.Pivot = new Vector2(0.5f, 0.5f);
            var back = UiFactory.Image("Back", card.Transform, A.Center, Vector2.Zero, new Vector2(210, 210), Palette.Ui.CardInset);
            back.CornerRadius = 50;
            back.RaycastTarget = false;
            var image = UiKit.Icon("Image", card.Transform, A.Center, new Vector2(0, 14), 150, "coin");
            var count = UiKit.Heading("Count", card.Transform, A.Bottom, new Vector2(0, 6), "x0", Palette.Ui.Text, 54, 200);
            prizes.Add((card, image, count));
        }

        var smash = UiKit.Button("btSmash", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 200), new Vector2(620, 170), Strings.Get("bonus.smash"), Palette.Ui.Gold, "hammer", 72);
        smash.FocusFirst = true;
        // The free label and the video icon are children of the smash button, so they move and
        // hide with it. The label starts visible and the icon hidden, which presents the first
        // smash as free.
        var free = UiFactory.Label("Free", smash.Transform, A.Top, new Vector2(0, 54), new Vector2(300, 64), Strings.Get("bonus.free"), 52, Palette.Ui.TextWin);
        free.Outline = true;
        var video = UiKit.Icon("Video", smash.Transform, A.TopRight, new Vector2(-10, 10), 90, "video");
        video.GameObject.SetActive(false);
        var next = UiKit.Button("btContinue", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 30), new Vector2(460, 120), Strings.Get("result.continue"), Palette.Ui.Neutral, null, 52);
        // Starts hidden, leaving smash as the one button on offer; the panel gets the object as
        // continueButGo to bring it in.
        next.GameObject.SetActive(false);

        // The button's face image is looked up by the name "Face", inactive children included; if
        // no child has that name, butImg is null.
        return panel.GameObject.AddComponent(new MashingHammerPanel
        {
            freeTxt = free.GameObject,
            videoGo = video.GameObject,
            butImg = smash.GameObject.GetComponentsInChildren<UiImage>(includeInactive: true).FirstOrDefault(i => i.Name == "Face"),
            smashButGo = smash.GameObject,
            continueButGo = next.GameObject,
            btSmash = smash,
            btContinue = next,
            Prizes = prizes,
        });
    }
}
