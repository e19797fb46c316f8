using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// Builds the costume shop screen (hidden), its live preview stage and the studio that draws the item
/// pictures, and hands the shop to the main menu's shop button.
/// </summary>
public static class ShopBuilder
{
    public static readonly Vector2 CardSize = new(310, 330);
    private const float ColumnStep = 330;
    private const float RowStep = 345;
    private static readonly Vector2 GridSize = new(1000, 690);
    private const float PageSpacing = 80;

    private static readonly string[] TabNames = ["shop.hats", "shop.skins", "shop.pets"];

    /// <param name="completedModel">The level-complete screen's place for the character, which then shows it dressed.</param>
    public static SkinPanel Build(Transform parent, GameObject? completedModel = null)
    {
        var pictures = new GameObject("CostumePictures").AddComponent<CostumePictures>();
        var stage = ShopStage.Build();
        if (completedModel is not null) ShowDressedCharacter(completedModel.Transform, stage);

        var screen = UiKit.Screen("SkinPanel", parent, PanelAnimation.Fade);
        var root = screen.Transform;
        screen.GameObject.AddComponent<CanvasGroup>();
        // The whole screen takes the pointer: nothing reaches the start menu underneath.
        screen.GameObject.AddComponent(new UiImage { Color = new Color(0.07f, 0.08f, 0.17f) });

        var back = UiKit.Button("btBack", root, A.TopLeft, new Vector2(40, -36), new Vector2(130, 130), "", Palette.Ui.Neutral, "arrow_left");
        UiKit.Heading("Title", root, A.Top, new Vector2(0, -48), Strings.Get("menu.shop"), Palette.Ui.Text, UiLook.HeadingSize, 360);
        var (_, gold, _) = UiKit.Counter("Gold", root, A.TopRight, new Vector2(-40, -60), 300, "coin", "0");

        var preview = UiKit.Card("Preview", root, A.Top, new Vector2(0, -190), new Vector2(1000, 630), Palette.Ui.CardInset);
        UiFactory.Image("Glow", preview.Transform, A.Center, new Vector2(0, -30), new Vector2(600, 600), new Color(0.35f, 0.45f, 0.9f, 0.16f), "circle")
            .RaycastTarget = false;
        StageView.Attach(stage, preview.Transform, A.Center, Vector2.Zero, 630);

        var (strip, titles, backgrounds) = BuildTabs(root);

        var viewport = UiFactory.Element("Grid", root, A.Top, new Vector2(0, -975), GridSize);
        viewport.GameObject.AddComponent<UiClip>();
        var hats = BuildPages(viewport.Transform, CustomeType.HatType, Enum.GetValues<HatType>().Length, pictures);
        var skins = BuildPages(viewport.Transform, CustomeType.SkinType, Enum.GetValues<SkinType>().Length, pictures);
        var pets = BuildPages(viewport.Transform, CustomeType.PetTye, Enum.GetValues<PetType>().Length, pictures);

        var dots = UiFactory.Element("Barstate", root, A.Top, new Vector2(0, -1690), new Vector2(400, 40));
        var dotImages = new List<UiImage>();
        var maxPages = new[] { hats, skins, pets }.Max(p => PageListSkin.PagesFor(p.pageSkins.Count));
        for (var i = 0; i < maxPages; i++)
        {
            var dot = UiFactory.Image("Dot" + i, dots.Transform, A.Center, new Vector2((i - (maxPages - 1) * 0.5f) * 60, 0), new Vector2(30, 30),
                Palette.Ui.Neutral, "circle");
            dot.RaycastTarget = false;
            dotImages.Add(dot);
        }
        var barstate = dots.GameObject.AddComponent(new Barstate { dots = dotImages });

        var panel = screen.GameObject.AddComponent(new SkinPanel
        {
            hatpage = hats,
            skinpage = skins,
            petpage = pets,
            barstate = barstate,
            barButtonSkin = strip,
            txtTitles = titles,
            BgTitles = backgrounds,
            btBack = back,
            txGold = gold,
            stage = stage,
        });
        new GameObject("ShopLink").AddComponent(new ShopLink { panel = panel });
        panel.UiElement?.HideInstant();
        return panel;
    }

    // The drawn imposter icon gives way to the live, dressed character.
    private static void ShowDressedCharacter(Transform place, ShopStage stage)
    {
        var icon = place.Find("Imposter");
        var at = icon?.GameObject.GetComponent<UiElement>() is { } el ? el.AnchoredPosition + new Vector2(-40, 0) : new Vector2(40, 0);
        icon?.GameObject.SetActive(false);
        StageView.Attach(stage, place, A.Left, at, 300);
    }

    private static (BarButtonSkin, List<UiText>, List<GameObject>) BuildTabs(Transform root)
    {
        var row = UiFactory.Element("Tabs", root, A.Top, new Vector2(0, -845), new Vector2(1000, 110));
        var buttons = new List<UiButton>();
        var titles = new List<UiText>();
        var backgrounds = new List<GameObject>();
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = UiFactory.Image("Tab" + i, row.Transform, A.Center, new Vector2((i - 1) * 335, 0), new Vector2(320, 110), new Color(0.93f, 0.95f, 1f));
            tab.CornerRadius = 30;
            buttons.Add(tab.GameObject.AddComponent<UiButton>());
            var bg = UiFactory.Image("BgTitle", tab.Transform, A.Center, Vector2.Zero, new Vector2(320, 110), Palette.Ui.Neutral);
            bg.CornerRadius = 30;
            bg.RaycastTarget = false;
            backgrounds.Add(bg.GameObject);
            var title = UiFactory.Label("Title", tab.Transform, A.Center, new Vector2(0, 2), new Vector2(300, 100), Strings.Get(TabNames[i]), 52, Palette.Ui.Text);
            titles.Add(title);
        }
        return (row.GameObject.AddComponent(new BarButtonSkin { buttons = buttons }), titles, backgrounds);
    }

    private static PageListSkin BuildPages(Transform viewport, CustomeType kind, int count, CostumePictures pictures)
    {
        var strip = UiFactory.Element("Pages" + kind, viewport, A.Left, Vector2.Zero, GridSize);
        strip.Pivot = new Vector2(0, 0.5f);
        var cards = new List<ItemSkinUI>();
        for (var i = 0; i < count; i++)
        {
            var page = i / PageListSkin.CardsPerPage;
            var j = i % PageListSkin.CardsPerPage;
            var at = new Vector2(page * (GridSize.X + PageSpacing) + GridSize.X * 0.5f + (j % 3 - 1) * ColumnStep, (0.5f - j / 3) * RowStep);
            cards.Add(BuildCard(strip.Transform, at, i, pictures));
        }
        return strip.GameObject.AddComponent(new PageListSkin { customeType = kind, pageSkins = cards, rect = strip, spacing = PageSpacing });
    }

    private static ItemSkinUI BuildCard(Transform strip, Vector2 at, int index, CostumePictures pictures)
    {
        var holder = UiFactory.Element("Card" + index, strip, A.Left, at, CardSize);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        var h = holder.Transform;
        var select = UiFactory.Image("Select", h, A.Center, Vector2.Zero, CardSize + new Vector2(18, 18), Palette.Ui.Gold);
        select.CornerRadius = UiLook.Corner + 12;
        select.RaycastTarget = false;
        var face = UiFactory.Image("Face", h, A.Center, Vector2.Zero, CardSize, Palette.Ui.Card);
        face.CornerRadius = UiLook.Corner + 4;
        var preview = face.GameObject.AddComponent<UiButton>();
        preview.PressedTint = new Color(0.9f, 0.9f, 0.95f);
        var well = UiFactory.Image("Well", h, A.Center, new Vector2(0, 55), new Vector2(250, 205), Palette.Ui.CardInset);
        well.CornerRadius = 24;
        well.RaycastTarget = false;
        var icon = UiFactory.Element("Icon", h, A.Center, new Vector2(0, 55), new Vector2(215, 215)).GameObject
            .AddComponent(new UiRawImage { RaycastTarget = false });

        var unlock = UiFactory.Panel("Unlockbar", h);
        var use = UiFactory.Panel("Usepanel", unlock.Transform);
        var btUse = UiKit.Button("btuse", use.Transform, A.Center, new Vector2(0, -112), new Vector2(270, 84), Strings.Get("shop.wear"), Palette.Ui.Go, null, 42);
        var btRemove = UiKit.Button("btnremove", use.Transform, A.Center, new Vector2(0, -112), new Vector2(270, 84), Strings.Get("shop.take_off"), Palette.Ui.Danger, null, 40);
        var buy = UiFactory.Panel("Buypanel", unlock.Transform);
        var btCoin = UiKit.Button("btbuycoin", buy.Transform, A.Center, new Vector2(-70, -112), new Vector2(140, 84), "0", Palette.Ui.Go, "coin", 34);
        var btVideo = UiKit.Button("btnbuyvideo", buy.Transform, A.Center, new Vector2(72, -112), new Vector2(140, 84), "0/0", Palette.Ui.Video, "video", 34);

        var lockbar = UiFactory.Panel("Lockbar", h);
        var shade = UiFactory.Image("Shade", lockbar.Transform, A.Center, new Vector2(0, 55), new Vector2(250, 205), new Color(0.03f, 0.03f, 0.08f, 0.55f));
        shade.CornerRadius = 24;
        shade.RaycastTarget = false;
        UiKit.Icon("Lock", lockbar.Transform, A.Center, new Vector2(0, 60), 90, "lock");
        var plate = UiFactory.Image("Plate", lockbar.Transform, A.Center, new Vector2(0, -112), new Vector2(270, 84), Palette.Ui.TopBar);
        plate.CornerRadius = 42;
        plate.RaycastTarget = false;
        UiFactory.Label("Level", plate.Transform, A.Center, new Vector2(-40, 2), new Vector2(160, 70), Strings.Get("shop.level"), 36, Palette.Ui.TextSoft).Outline = true;
        var level = UiFactory.Label("txLevelUnlock", plate.Transform, A.Center, new Vector2(70, 2), new Vector2(100, 70), "1", 44, Palette.Ui.TextGold);
        level.Outline = true;

        return holder.GameObject.AddComponent(new ItemSkinUI
        {
            select = select.GameObject,
            icon = icon,
            lockbar = lockbar.GameObject,
            unlockbar = unlock.GameObject,
            usepanel = use.GameObject,
            btuse = btUse,
            btnremove = btRemove,
            buypanel = buy.GameObject,
            btbuycoin = btCoin,
            btnbuyvideo = btVideo,
            txLevelUnlock = level,
            txGold = UiKit.LabelOf(btCoin),
            txCountVideo = UiKit.LabelOf(btVideo),
            btpreview = preview,
            pictures = pictures,
        });
    }
}
