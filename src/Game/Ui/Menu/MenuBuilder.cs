using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the start menu: tap to play, skip, settings, the key chest row and the feature buttons.</summary>
public static class MenuBuilder
{
    private static readonly Vector2 FeatureSize = new(150, 150);

    /// <summary>Centre to centre of the feature buttons in their row, and the row's height over the canvas bottom.</summary>
    private const float FeatureStep = 200f;
    /// <summary>
    /// MenuLandscape keeps this height for both feature columns and changes only their horizontal
    /// place.
    /// </summary>
    private const float FeatureRowY = UiLook.SafeBottom + 5f;

    public static MainPanel Build(Transform parent)
    {
        var layer = UiFactory.Panel("MenuLayer", parent);
        var panel = UiKit.Screen("MainPanel", layer.Transform, PanelAnimation.Fade);
        var root = panel.Transform;

        // Anywhere that is not a button starts the level.
        var tapArea = UiFactory.Panel("TapArea", root);
        tapArea.GameObject.AddComponent(new UiImage { Color = Color.Clear });
        var play = tapArea.GameObject.AddComponent<UiButton>();
        play.PressedTint = Color.White;
        play.FocusFirst = true;

        // The bottom band, over the banner: the feature row, skip, then "tap to play" nearest the room, packed so
        // that only "tap to play" reaches past the band, over the room's near wall (ScreenLayout.BottomReach).
        var bottom = UiFactory.Element("Bottom", root, A.Bottom, new Vector2(0, 220), new Vector2(1080, 420));
        var tap = UiKit.Heading("TapToPlay", bottom.Transform, A.Center, new Vector2(0, 115), Strings.Get("menu.tap_to_play"), Palette.Ui.Text, 88);
        // The texts span the band, whatever width it has (a side column in a wide window).
        AcrossBand(tap.Element!);
        tap.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true)
            .SetTarget(tap, static o => ((Component)o).IsDestroyed);
        // The ring round "tap to play" takes its hint in too, rather than cutting through it.
        play.FocusFrame = UiFactory.Element("PlayFocus", bottom.Transform, A.Center, new Vector2(0, 78), new Vector2(640, 130));
        var hand = TutorialHand.Build("Hand", bottom.Transform, new Vector2(-400, 115), pointRight: true);
        hand.SetActive(true);
        var coneHint = UiFactory.Label("Hint", bottom.Transform, A.Center, new Vector2(0, 40), new Vector2(1000, 60), Strings.Get("menu.hint"),
            UiLook.SmallSize, Palette.Ui.TextSoft);
        coneHint.Outline = true;
        AcrossBand(coneHint.Element!);
        var skip = UiKit.Button("btSkip", bottom.Transform, A.Center, new Vector2(0, -40), new Vector2(400, 100), Strings.Get("menu.skip"), Palette.Ui.Video, "video", 48);
        Motion(bottom.GameObject, MotionType.Move, MoveType.Bottom, 500);

        // The feature buttons make one row of five at the foot of the bottom band, centred.
        var left = UiFactory.Element("LeftColumn", root, A.Bottom, new Vector2(-FeatureStep * 1.5f, FeatureRowY), new Vector2(FeatureStep * 2, FeatureSize.Y));
        var btSkin = Feature("btskin", left.Transform, -FeatureStep / 2, Strings.Get("menu.shop"), "hat", Palette.Ui.Calm);
        var btWeapon = Feature("btWeapon", left.Transform, FeatureStep / 2, Strings.Get("menu.weapons"), "hammer", Palette.Ui.Danger);
        var tutSkin = TutorialHand.Build("tutorialSkin", btSkin.Transform, new Vector2(0, 150), pointRight: false);
        var tutWeapon = TutorialHand.Build("tutorialWeapon", btWeapon.Transform, new Vector2(0, 150), pointRight: false);
        Motion(left.GameObject, MotionType.Move, MoveType.Left, 400);

        var right = UiFactory.Element("RightColumn", root, A.Bottom, new Vector2(FeatureStep, FeatureRowY), new Vector2(FeatureStep * 3, FeatureSize.Y));
        var btSpin = Feature("btLuckySpin", right.Transform, -FeatureStep, Strings.Get("menu.spin"), "wheel", Palette.Ui.Gold);
        var btOffer = Feature("btSpecialOffer", right.Transform, 0, Strings.Get("menu.offer"), "gift", Palette.Ui.Video);
        var btDaily = Feature("btDailyReward", right.Transform, FeatureStep, Strings.Get("menu.daily"), "calendar", Palette.Ui.Go);
        var tutOffer = TutorialHand.Build("tutorialSpecialOffer", btOffer.Transform, new Vector2(0, 150), pointRight: true);
        Motion(right.GameObject, MotionType.Move, MoveType.Right, 400);

        // Five buttons and their captions: on a narrower canvas the row is drawn smaller to stay whole.
        root.GameObject.AddComponent(new FitRowWidth { Width = FeatureStep * 5 + 80 }).Add(left).Add(right);

        var chest = BuildChestRow(root);
        var setting = BuildSetting(root);

        var motionGroup = panel.GameObject.AddComponent<MotionGroup>();
        motionGroup.GetMotion();
        return panel.GameObject.AddComponent(new MainPanel
        {
            btskin = btSkin.GameObject,
            btWeapon = btWeapon.GameObject,
            barchest = chest,
            btLuckySpin = btSpin.GameObject,
            btSpecialOffer = btOffer.GameObject,
            btDailyReward = btDaily.GameObject,
            setting = setting,
            tutorialSkin = tutSkin,
            tutorialWeapon = tutWeapon,
            tutorialSpecialOffer = tutOffer,
            motionGroup = motionGroup,
            btPlay = play,
            btSkip = skip,
            coneHint = coneHint.GameObject,
        });
    }

    /// <summary>
    /// The button gets an empty text because its caption hangs below it as a separate label. That
    /// label is 260 wide against a step of 200, so a caption long enough to fill it would run into
    /// its neighbours.
    /// </summary>
    private static UiButton Feature(string name, Transform parent, float x, string caption, string icon, Color color)
    {
        var b = UiKit.Button(name, parent, A.Center, new Vector2(x, 0), FeatureSize, "", color, icon);
        UiFactory.Label("Caption", b.Transform, A.Bottom, new Vector2(0, -48), new Vector2(260, 56), caption, 38, Palette.Ui.Text).Outline = true;
        return b;
    }

    /// <summary>
    /// With isendablerun off, activating the element does not start the slide; it waits for
    /// MotionGroup.Play, so the blocks enter together.
    /// </summary>
    private static void Motion(GameObject go, MotionType type, MoveType from, float range) =>
        go.AddComponent(new MotionUI { motionType = type, moType = from, range = range, duration = 0.4f, ease = Ease.OutCubic, isendablerun = false });

    private const float BandMargin = 20f;

    private static void AcrossBand(UiElement text)
    {
        text.AnchorMin = new Vector2(0, text.AnchorMin.Y);
        text.AnchorMax = new Vector2(1, text.AnchorMax.Y);
        text.SizeDelta = new Vector2(-2 * BandMargin, text.SizeDelta.Y);
    }

    private static BarChest BuildChestRow(Transform parent)
    {
        // Under the room bar's strip, its foot over the room's far wall (ScreenLayout.TopReach); when the title
        // needs a row of its own the row gives it its place.
        var band = BelowCornerButtons.Layer("UnderStrip", parent, hideWhenDropped: true);
        var row = UiFactory.Image("BarChest", band.Transform, A.Top, new Vector2(0, -325), new Vector2(440, 100), Palette.Ui.TopBar);
        row.CornerRadius = 55;
        row.Element!.Pivot = new Vector2(0.5f, 1);
        UiKit.Icon("Chest", row.Transform, A.Left, new Vector2(-10, 4), 130, "chest").Element!.Pivot = new Vector2(0, 0.5f);
        var keys = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var x = 40 + i * 95f;
            UiKit.Icon("Slot" + i, row.Transform, A.Center, new Vector2(x, 0), 76, "key", new Color(0, 0, 0, 0.45f));
            keys.Add(UiKit.Icon("Key" + i, row.Transform, A.Center, new Vector2(x, 0), 76, "key", Palette.Ui.TextGold).GameObject);
        }
        row.GameObject.AddComponent(new MotionUI { motionType = MotionType.Move, moType = MoveType.Top, range = 300, duration = 0.4f, ease = Ease.OutCubic, isendablerun = false });
        return row.GameObject.AddComponent(new BarChest { key_chest = keys });
    }

    private static Setting BuildSetting(Transform parent)
    {
        var holder = UiFactory.Element("Setting", parent, A.TopLeft, new Vector2(40, -40), new Vector2(130, 130));
        holder.Pivot = new Vector2(0, 1);
        var drawer = UiFactory.Image("Drawer", holder.Transform, A.Bottom, new Vector2(0, -10), new Vector2(130, 300), Palette.Ui.Card);
        drawer.CornerRadius = 34;
        drawer.Element!.Pivot = new Vector2(0.5f, 1);
        var sound = UiKit.Button("btSound", drawer.Transform, A.Center, new Vector2(0, 59), new Vector2(110, 110), "", Palette.Ui.Calm, "sound_on");
        var more = UiKit.Button("btSettings", drawer.Transform, A.Center, new Vector2(0, -71), new Vector2(110, 110), "", Palette.Ui.Neutral, "gear");
        var off = UiKit.Icon("SoundOff", sound.Transform, A.Center, Vector2.Zero, 72, "sound_off");
        off.GameObject.SetActive(false);
        drawer.GameObject.SetActive(false);
        var gear = UiKit.Button("btGear", holder.Transform, A.Center, Vector2.Zero, new Vector2(130, 130), "", Palette.Ui.Neutral, "gear");
        var animator = holder.GameObject.AddComponent(new Animator { Controller = Setting.Controller() });
        holder.GameObject.AddComponent(new MotionUI { motionType = MotionType.Scale, scale = 0.25f, duration = 0.3f, ease = Ease.OutBack, isendablerun = false });
        return holder.GameObject.AddComponent(new Setting
        {
            animator = animator,
            dissound = off.GameObject,
            drawer = drawer.Element,
            btGear = gear,
            btSound = sound,
            btSettings = more,
        });
    }
}
