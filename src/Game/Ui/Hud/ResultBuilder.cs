/*
 * Builds the two result screens as element trees and attaches the component that runs each:
 * PanelCompleted after a win, PanelLose after a loss. BuildCompleted leaves the costume card to
 * BuildBardeco and its particle effects to Burst, while BuildLose also creates the LoseStage whose
 * texture it displays. References are set in each component's initializer, before it is attached,
 * because Awake subscribes to the buttons it finds in them. Most texts are only starting values
 * that the panels' Show methods replace.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the level-complete and lose screens.</summary>
public static class ResultBuilder
{
    public static PanelCompleted BuildCompleted(Transform parent)
    {
        var group = UiFactory.Panel("CompletedGroup", parent).GameObject.AddComponent<CanvasGroup>();
        // This inner group is the one handed to PanelCompleted, which turns its Interactable off
        // when continue is clicked and on again in Show. The outer group is not passed on.
        var canvasGroup = UiFactory.Panel("PanelCompleted", group.Transform).GameObject.AddComponent<CanvasGroup>();
        var panel = canvasGroup.GameObject.AddComponent(new UiPanel { Animation = PanelAnimation.Pop, UseBackground = true, Duration = 0.3f });
        // Placed for the portrait column: a larger interface draws it to fit, whole.
        var root = FitColumn.Build("Column", panel.Transform).Transform;

        // Centred on the same point as the gold pill below, so the burst spreads from behind the
        // reward. PanelCompleted plays it from the callback it gives the costume card.
        var effect = Burst("Effect", root, new Vector2(0, 390), 16, 420);
        var txtRoom = UiKit.Heading("txtRoom", root, A.Top, new Vector2(0, -170), Strings.Format("common.room", 1), Palette.Ui.TextSoft, UiLook.HeadingSize);
        UiKit.Heading("Title", root, A.Top, new Vector2(0, -280), Strings.Get("result.completed"), Palette.Ui.TextWin, 120);

        var reward = UiFactory.Image("Reward", root, A.Center, new Vector2(0, 390), new Vector2(520, 150), Palette.Ui.CardInset);
        reward.CornerRadius = 75;
        UiKit.Icon("Coin", reward.Transform, A.Left, new Vector2(20, 0), 120, "coin").Element!.Pivot = new Vector2(0, 0.5f);
        // The text is a literal; Show rewrites it from PanelCompleted.BaseGold, so that constant
        // decides the amount paid.
        var txtGold = UiKit.Heading("txtGold", reward.Transform, A.Center, new Vector2(50, 4), "200", Palette.Ui.TextGold, 100, 380);

        var bardeco = BuildBardeco(root);

        var chest = UiFactory.Element("groupChest", root, A.Center, new Vector2(0, -330), new Vector2(700, 150));
        var chestRow = UiFactory.Image("Row", chest.Transform, A.Center, Vector2.Zero, new Vector2(560, 130), Palette.Ui.CardInset);
        chestRow.CornerRadius = 65;
        UiKit.Icon("Chest", chest.Transform, A.Center, new Vector2(-250, 6), 150, "chest");
        var keys = new List<UiElement>();
        // Each place holds a dark key that stays visible and a gold one over it, at x = -60, 70
        // and 200. LoadKey lights the gold ones from the front of the list, so the list must run
        // left to right. With two keys held, Key0 and Key1 show and the flight goes to Key2 at
        // 200.
        for (var i = 0; i < 3; i++)
        {
            var x = -60 + i * 130f;
            UiKit.Icon("Slot" + i, chest.Transform, A.Center, new Vector2(x, 0), 96, "key", new Color(0, 0, 0, 0.5f));
            keys.Add(UiKit.Icon("Key" + i, chest.Transform, A.Center, new Vector2(x, 0), 96, "key", Palette.Ui.TextGold).Element!);
        }
        // The won key waits beside the gold pill, clear of its "200", then flies down into its slot.
        var flying = UiKit.Icon("rect_key", chest.Transform, A.Center, new Vector2(380, 720), 96, "key", Palette.Ui.TextGold).Element!;
        // Also a child of the chest, since KeyLanded copies the slot's anchored position onto it
        // before playing it.
        var efChest = Burst("efChest", chest.Transform, Vector2.Zero, 10, 160);

        var x3 = UiKit.Button("btnX3", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 190), new Vector2(600, 150), Strings.Get("result.claim_x3"), Palette.Ui.Video, "video", 60);
        // Show hides this button again. It returns when the key lands, or from the costume card's
        // callback when the chest is turned off in the config.
        var next = UiKit.Button("btContinue", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 20), new Vector2(600, 140), Strings.Get("result.continue"), Palette.Ui.Go, null, 60);
        next.FocusFirst = true;

        return panel.GameObject.AddComponent(new PanelCompleted
        {
            txtGold = txtGold,
            txtRoom = txtRoom,
            btnX3 = x3,
            bardeco = bardeco,
            btContinue = next,
            groupChest = chest.GameObject,
            groupKey = keys,
            rect_key = flying,
            effect = effect,
            efChest = efChest,
            CanvasGroup = canvasGroup,
        });
    }

    /// <summary>
    /// The small element only marks the centre; count and radius set the burst's extent. Nothing
    /// plays until the owner calls Play.
    /// </summary>
    private static UiBurst Burst(string name, Transform parent, Vector2 at, int count, float radius)
    {
        var el = UiFactory.Element(name, parent, A.Center, at, new Vector2(10, 10));
        return el.GameObject.AddComponent(new UiBurst { Count = count, Radius = radius });
    }

    /// <summary>
    /// The card holds two alternative contents, "Bar" for progress towards a costume and
    /// "rawImposter" for when all are unlocked, and starts with the first. Inside the bar, the buy
    /// buttons and the received mark occupy the same spot and both start hidden, so Bardeco must
    /// not show them together.
    /// </summary>
    private static Bardeco BuildBardeco(Transform parent)
    {
        var card = UiKit.Card("Bardeco", parent, A.Center, new Vector2(0, 50), new Vector2(900, 400));
        var c = card.Transform;
        var bar = UiFactory.Panel("Bar", c);
        UiFactory.Label("Caption", bar.Transform, A.Top, new Vector2(0, -50), new Vector2(800, 60), Strings.Get("result.next_costume"), UiLook.SmallSize, Palette.Ui.TextSoft);
        var frame = UiFactory.Image("IconFrame", bar.Transform, A.Left, new Vector2(50, 10), new Vector2(210, 210), Palette.Ui.CardInset);
        frame.CornerRadius = 40;
        frame.Element!.Pivot = new Vector2(0, 0.5f);
        // The gray and coloured icons match in place and size, so wherever the vertical fill
        // leaves the coloured one empty, the gray one shows through.
        var gray = UiKit.Icon("icongray", frame.Transform, A.Center, Vector2.Zero, 170, "hat", new Color(0.25f, 0.27f, 0.36f));
        var icon = UiKit.Icon("icon", frame.Transform, A.Center, Vector2.Zero, 170, "hat");
        icon.FillMethod = FillMethod.Vertical;
        var fill = UiKit.Bar("progress", bar.Transform, A.Center, new Vector2(120, 40), new Vector2(540, 70), Palette.Ui.Fill);
        var percent = UiFactory.Label("txProgress", fill.Transform, A.Center, new Vector2(0, 2), new Vector2(300, 70), "0%", 46, Palette.Ui.Text);
        percent.Outline = true;

        var buy = UiFactory.Element("groupComplete", bar.Transform, A.Center, new Vector2(120, -90), new Vector2(560, 120));
        // Two buttons of 260 centred at -145 and 145 leave 30 between them and fit within the
        // group's 560.
        var gold = UiKit.Button("btBuyGold", buy.Transform, A.Center, new Vector2(-145, 0), new Vector2(260, 110), "0", Palette.Ui.Gold, "coin", 50);
        var video = UiKit.Button("btBuyVideo", buy.Transform, A.Center, new Vector2(145, 0), new Vector2(260, 110), "0/0", Palette.Ui.Video, "video", 50);
        buy.GameObject.SetActive(false);

        var received = UiFactory.Element("txRecived", bar.Transform, A.Center, new Vector2(120, -90), new Vector2(560, 110));
        UiKit.Icon("Check", received.Transform, A.Center, new Vector2(-170, 0), 90, "check", Palette.Ui.TextWin);
        UiKit.Heading("Label", received.Transform, A.Center, new Vector2(40, 0), Strings.Get("result.received"), Palette.Ui.TextWin, 64, 420);
        received.GameObject.SetActive(false);

        // At 250 the ring reaches 20 past the 210 frame on each side, circling it.
        var bgComplete = UiKit.Icon("bgComplete", frame.Transform, A.Center, Vector2.Zero, 250, "ring", Palette.Ui.TextGold);
        bgComplete.GameObject.SetActive(false);

        var raw = UiFactory.Panel("rawImposter", c);
        UiKit.Icon("Imposter", raw.Transform, A.Left, new Vector2(80, 0), 220, "imposter").Element!.Pivot = new Vector2(0, 0.5f);
        UiKit.Heading("Label", raw.Transform, A.Center, new Vector2(110, 20), Strings.Get("result.all_costumes"), Palette.Ui.TextGold, 60, 560);
        UiFactory.Label("Hint", raw.Transform, A.Center, new Vector2(110, -50), new Vector2(560, 60), Strings.Get("result.unlocked_by_level"), UiLook.SmallSize,
            Palette.Ui.TextSoft);
        raw.GameObject.SetActive(false);

        // txCoutVideo and txtVideo refer to the same label, so whichever is written last is what
        // shows. The icon search includes inactive objects because the buy group is already
        // switched off here, and it yields null if no image is named "Icon".
        return card.GameObject.AddComponent(new Bardeco
        {
            icongray = gray,
            icon = icon,
            progress = fill,
            txProgress = percent,
            txCoutVideo = UiKit.LabelOf(video),
            txGold = UiKit.LabelOf(gold),
            groupComplete = buy.GameObject,
            btBuyGold = gold,
            btBuyVideo = video,
            txRecived = received.GameObject,
            rawImposter = raw.GameObject,
            bar = bar.GameObject,
            txtVideo = UiKit.LabelOf(video),
            imgIcon = video.GameObject.GetComponentsInChildren<UiImage>(includeInactive: true).FirstOrDefault(i => i.Name == "Icon"),
            bgComplete = bgComplete.GameObject,
        });
    }

    public static PanelLose BuildLose(Transform parent)
    {
        var group = UiFactory.Panel("LoseGroup", parent).GameObject.AddComponent<CanvasGroup>();
        var panel = UiKit.Screen("PanelLose", group.Transform, PanelAnimation.Fade);
        var root = panel.Transform;
        // The tint and the scrolling pattern are attached while root is still the whole panel, so
        // they cover the full screen. After that root becomes the fitted column, and everything
        // added later is laid out inside it; swapping the order would shrink the background to the
        // column.
        root.GameObject.AddComponent(new UiImage { Color = new Color(0.16f, 0.05f, 0.10f, 0.96f) });
        var pattern = UiFactory.Panel("bg", root).GameObject.AddComponent(new ScrollingPattern());
        root = FitColumn.Build("Column", panel.Transform).Transform;

        // The Seen headline only fills the label until Show puts in the one for the latest death.
        var title = UiKit.Heading("Title", root, A.Top, new Vector2(0, -300), DeathWording.Headline(DeathCause.Seen), Palette.Ui.TextLose, 92);
        var txtRoom = UiKit.Heading("txtRoom", root, A.Top, new Vector2(0, -440), Strings.Format("common.room", 1), Palette.Ui.TextSoft, UiLook.HeadingSize);
        var picture = UiFactory.Image("Stage", root, A.Center, new Vector2(0, 90), new Vector2(LoseStage.Width, LoseStage.Height), Palette.Ui.CardInset);
        picture.CornerRadius = 40;
        // The stage has to exist before the image that takes its texture. The null-forgiving mark
        // checks nothing at run time, so Build must have set stage.stage. The frame and the image
        // both use the stage's own width and height, which keeps the picture's proportions.
        var stage = LoseStage.Build();
        UiFactory.Element("Scene", picture.Transform, A.Center, Vector2.Zero, new Vector2(LoseStage.Width, LoseStage.Height))
            .GameObject.AddComponent(new UiRawImage { Texture = stage.stage!.texture });

        var retry = UiKit.Button("btRetry", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 200), new Vector2(600, 160), Strings.Get("common.retry"), Palette.Ui.Go, "retry", 66);
        retry.FocusFirst = true;
        var skipHolder = UiFactory.Element("SkipOffer", root, A.Bottom, new Vector2(0, UiLook.SafeBottom + 30), new Vector2(600, 140));
        var skip = UiKit.Button("btSkip", skipHolder.Transform, A.Center, Vector2.Zero, new Vector2(460, 130), Strings.Get("menu.skip"), Palette.Ui.Video, "video", 54);
        // SkipButton gets the button's object from the holder, while PanelLose gets the button
        // itself to handle the click.
        skipHolder.GameObject.AddComponent(new SkipButton { btSkip = skip.GameObject });

        return panel.GameObject.AddComponent(new PanelLose { stage = stage, txtTitle = title, txtRoom = txtRoom, bg = pattern, btRetry = retry, btSkip = skip });
    }
}
