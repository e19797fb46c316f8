/*
 * Assembles the main scene's interface in one pass and returns the manager that holds it. The HUD
 * and screens come first, then the effect canvas that needs the HUD's coin bar as a target, then
 * the manager that takes references to both. Screens that need the manager or a finished screen
 * follow, then Esc handling is wired and the layout adjustments run over the built tree. Much of
 * the order is fixed by these dependencies, so check what a step reads before moving it.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Builds the main scene's interface: the screen canvas with the HUD, the start menu, the revive offer and
/// the result screens, all reached through <see cref="UIManager"/>, and the effect canvas the coins fly on.
/// </summary>
public static class UiBuild
{
    public const string MainCanvasName = "MainCanvas";
    public const string EffectCanvasName = "EffectCanvas";

    public static UIManager BuildMainCanvas(Scene scene)
    {
        // First: the manager may open screens (and their pointing hands) as soon as it exists.
        HandBuilder.Build(Engine.Current.TryService<GameData>()?.HandSettings ?? new HandSettings());
        var canvas = UiFactory.Canvas(MainCanvasName, sortingOrder: 10);
        ShapedCanvas.On(canvas);
        var managerRoot = CanvasLayer("UIManager", canvas.Transform);

        var background = UiFactory.Panel("Background", managerRoot.Transform);
        background.GameObject.AddComponent(new UiImage { Color = Palette.Ui.Dim });
        background.GameObject.AddComponent<CoverCanvas>();
        background.GameObject.SetActive(false);

        var hud = HudBuilder.Build(managerRoot.Transform);
        var groupGamePlay = hud.GameObject.AddComponent<CanvasGroup>();
        var menu = MenuBuilder.Build(managerRoot.Transform);
        var voting = VotingBuilder.Build(managerRoot.Transform);
        var completed = ResultBuilder.BuildCompleted(managerRoot.Transform);
        var lose = ResultBuilder.BuildLose(managerRoot.Transform);
        WeaponVaultBuilder.Build(managerRoot.Transform);
        SpecialOfferBuilder.Build(managerRoot.Transform);

        // Order 50 against the main canvas's 10 draws the flying coins and hammers over the
        // screens.
        var effects = UiFactory.Canvas(EffectCanvasName, sortingOrder: 50);
        ShapedCanvas.On(effects);
        var coinLayer = CanvasLayer("CoinEffectCanvas", effects.Transform);
        // Null when the HUD has no coin bar or icon; both coin flights are then built without a
        // target.
        var coinTarget = hud.barCoin?.icon?.Element;
        // Two separate flights with the same sprite and target, so the gold bonus can run its
        // in-level coins and its resource coins independently.
        var inLevel = coinLayer.GameObject.AddComponent(new UiFlight { Target = coinTarget, Sprite = "coin" });
        var resource = coinLayer.GameObject.AddComponent(new UiFlight { Target = coinTarget, Sprite = "coin" });
        if (hud.barCoin is { } coins)
        {
            // Each coin that lands makes the bar punch, whichever flight it came from.
            inLevel.SpriteArrived += coins.Punch;
            resource.SpriteArrived += coins.Punch;
        }
        var goldBonus = coinLayer.GameObject.AddComponent(new GoldBonus { InLevel = inLevel, Resource = resource });
        // An invisible landing point, offset 120 units left and 260 down from the top right
        // corner; it lies on the coin layer, so it does not depend on a HUD element.
        var hammerTarget = UiFactory.Element("HammerTarget", coinLayer.Transform, UiFactory.Anchors.TopRight, new Vector2(-120, -260), new Vector2(90, 90));
        var hammerFlight = coinLayer.GameObject.AddComponent(new UiFlight { Target = hammerTarget, Sprite = "hammer", SpriteSize = new Vector2(110, 110) });
        var hammerBonus = coinLayer.GameObject.AddComponent(new HammerBonus { Target = hammerTarget, Flight = hammerFlight });

        // Added only now because the initializer takes the finished screens, HUD parts and
        // effects.
        var manager = managerRoot.GameObject.AddComponent(new UIManager
        {
            background = background,
            mainpanel = menu,
            UIGamePlay = hud,
            PanelCompleted = completed,
            PanelLose = lose,
            VotingCanvas = voting,
            BarRoom = hud.barRoom,
            BarCoin = hud.barCoin,
            groupGamePlay = groupGamePlay,
            groupCompleted = completed.Transform.Parent?.GameObject.GetComponent<CanvasGroup>(),
            groupLose = lose.Transform.Parent?.GameObject.GetComponent<CanvasGroup>(),
            CoinEffectCanvas = coinLayer,
            GoldBonus = goldBonus,
            HammerBonus = hammerBonus,
        });
        // Hidden without animation, so no screen is seen closing when the scene starts.
        foreach (var screen in new BaseUI[] { menu, voting, completed, lose }) screen.UiElement?.HideInstant();
        // Needs the finished level-complete screen, whose imposter picture it is handed.
        ShopBuilder.Build(managerRoot.Transform, completed.bardeco?.rawImposter);
        BonusScreensBuilder.Build(managerRoot.Transform, manager);
        FirstSightHints.Build(coinLayer.Transform);
        BossMoments.Build(coinLayer.Transform);
        LuckySpinBuilder.Build(managerRoot.Transform);
        RewardScreens.Build(managerRoot.Transform, manager);
        var pause = PauseScreen.Build(managerRoot.Transform);
        // A missing string table stops the build here with an exception, rather than giving a
        // settings screen without texts.
        var settings = SettingsScreen.Build(managerRoot.Transform, PlayerSettings.Of(Engine.Current),
            Engine.Current.TryService<StringTable>() ?? throw new InvalidOperationException("the string tables load at start-up"));
        // Joined after both exist; the pause screen tolerates a null here, so without this line
        // its Settings button would do nothing.
        pause.settings = settings;
        // The menu must have been built with its settings control, or this assignment throws.
        menu.setting!.settingsScreen = settings;
        // Sits on the manager's root because the pause screen's own object is inactive while
        // hidden, and Esc could then never open it.
        managerRoot.GameObject.AddComponent(new PauseScreen.EscKey { screen = pause });
        manager.JoinScreens(managerRoot.Transform);
        // Going back resumes instead of only hiding the panel, so the settings close and the hold
        // on game time is released as with the Resume button.
        manager.Screens.Join(pause.panel!, ScreenRank.Over, () =>
        {
            pause.Resume();
            return true;
        });
        // Opened over the pause screen or the menu, and left by Esc (which first drops a key being chosen).
        manager.Screens.Join(settings.panel, ScreenRank.Over, settings.CloseOnEscape);
        // The layout passes come after the screens they rearrange have been built.
        HudLandscape.Apply(hud);
        MenuLandscape.Apply(menu);
        BonusLandscape.Apply(manager);
        // The dimming background and the element around the menu are left out; the menu's entry is
        // null when its parent has no UI element.
        ModalColumn.Apply(managerRoot, except: [background, menu.Transform.Parent?.GameObject.GetComponent<UiElement>()]);
        BuildLayoutFrame(effects.Transform);
        return manager;
    }

    /// <summary>The phone-shaped frame for layout checks; off unless a developer switches it on.</summary>
    private static void BuildLayoutFrame(Transform parent)
    {
        var reference = UiFactory.Panel("MKUI", parent);
        // The frame has the canvas's default reference size, so it shows the reference area
        // centred on whatever window shape is in use.
        var frame = UiFactory.Element("Frame", reference.Transform, UiFactory.Anchors.Center, Vector2.Zero, UiCanvas.DefaultReferenceSize);
        // Four thin edges along the frame's sides (min anchor, max anchor, thickness).
        foreach (var (min, max, size) in new[]
                 {
                     (new Vector2(0, 0), new Vector2(0, 1), new Vector2(6, 0)), (new Vector2(1, 0), new Vector2(1, 1), new Vector2(6, 0)),
                     (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 6)), (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 6)),
                 })
        {
            var edge = UiFactory.Image("Edge", frame.Transform, min, Vector2.Zero, size, new Color(1, 0.3f, 0.8f, 0.8f));
            // Moving the second anchor stretches the edge along one side: the first entry runs
            // from (0, 0) to (0, 1), so it spans the frame's full height, and its size (6, 0) adds
            // only a width of 6.
            edge.Element!.AnchorMax = max;
            // Keeps the edges from catching presses meant for the screens.
            edge.RaycastTarget = false;
        }
        reference.GameObject.AddComponent(new MKUI { tr = reference, mk = frame, isShow = false });
    }

    /// <summary>A layer over the whole canvas whose local space is canvas units from the bottom-left corner.</summary>
    private static UiElement CanvasLayer(string name, Transform parent)
    {
        var el = UiFactory.Panel(name, parent);
        // With the pivot in the corner, local (0, 0) is the canvas's bottom-left; a centred pivot
        // would shift local positions by half the canvas size.
        el.Pivot = Vector2.Zero;
        el.AnchoredPosition = Vector2.Zero;
        return el;
    }
}
