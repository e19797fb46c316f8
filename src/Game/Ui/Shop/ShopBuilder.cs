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
    /// <summary>
    /// A card: the picture in its well at the top, and under it two rows for the price buttons (gold above,
    /// adverts below) or one wide button or plate, so every text on it is at least 48 units high: 12 pixels in
    /// the smallest window the game lays out for (360 x 480).
    /// </summary>
    public static readonly Vector2 CardSize = new(310, 400);
    private const float ColumnStep = 330;
    private const float RowStep = 415;
    private static readonly Vector2 GridSize = new(1000, 2 * RowStep - (RowStep - 400) + 10);
    private const float CardText = 48;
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

        // One column down the screen: the header, the preview, the tabs, the cards and their page dots. The
        // preview and the cards share what the fixed rows leave, so a larger interface shows fewer cards a page.
        screen.GameObject.AddComponent(new UiStack
        {
            Padding = new LayoutPadding(40, 36, 40, UiLook.SafeBottom - 30), Spacing = 16, CrossAlign = LayoutAlign.Stretch,
        });
        var header = UiFactory.Element("Header", root, A.Top, Vector2.Zero, new Vector2(1000, 130));
        var corners = UiFactory.Element("Corners", header.Transform, A.Top, Vector2.Zero, new Vector2(1000, 130));
        corners.GameObject.AddComponent(new UiStack { Axis = LayoutAxis.Horizontal, CrossAlign = LayoutAlign.Center });
        var back = UiKit.Button("btBack", corners.Transform, A.Left, Vector2.Zero, new Vector2(130, 130), "", Palette.Ui.Neutral, "arrow_left");
        UiFactory.Element("Gap", corners.Transform, A.Center, Vector2.Zero, new Vector2(0, 10)).GameObject.AddComponent(new UiLayoutItem { Weight = 1 });
        var (_, gold, _) = UiKit.Counter("Gold", corners.Transform, A.Right, Vector2.Zero, 300, "coin", "0");
        var title = UiKit.Heading("Title", header.Transform, A.Top, Vector2.Zero, Strings.Get("menu.shop"), Palette.Ui.Text, UiLook.HeadingSize, 360);
        TitleBetweenCorners.Build(header.Transform, corners, title, 320);

        var preview = UiKit.Card("Preview", root, A.Top, Vector2.Zero, new Vector2(1000, 630), Palette.Ui.CardInset);
        preview.GameObject.AddComponent(new UiLayoutItem { Weight = 1, MinSize = 180, MaxSize = 630 });
        // The card's shadow follows it, not the column.
        var previewShadow = root.Find("PreviewShadow")!.GameObject;
        previewShadow.AddComponent(new UiLayoutItem { Ignore = true });
        previewShadow.AddComponent(new UiFollow { Target = preview.Element!, Offset = new Vector2(0, -14) });
        var glow = UiFactory.Image("Glow", preview.Transform, A.Center, new Vector2(0, -30), new Vector2(600, 600), new Color(0.35f, 0.45f, 0.9f, 0.16f), "circle");
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent(new UiSquare { Fraction = 600f / 630 });
        StageView.Attach(stage, preview.Transform, A.Center, Vector2.Zero, 630).GameObject.AddComponent(new UiSquare());

        var (strip, titles, backgrounds) = BuildTabs(root);

        var viewport = UiFactory.Element("Grid", root, A.Top, Vector2.Zero, GridSize);
        // Two rows of cards before the preview gets more; one row at the least.
        viewport.GameObject.AddComponent(new UiLayoutItem { Weight = 3, MinSize = CardSize.Y + 20, MaxSize = GridSize.Y });
        viewport.GameObject.AddComponent<UiClip>();
        var hats = BuildPages(viewport.Transform, CustomeType.HatType, Enum.GetValues<HatType>().Length, pictures);
        var skins = BuildPages(viewport.Transform, CustomeType.SkinType, Enum.GetValues<SkinType>().Length, pictures);
        var pets = BuildPages(viewport.Transform, CustomeType.PetTye, Enum.GetValues<PetType>().Length, pictures);

        var dots = UiFactory.Element("Barstate", root, A.Top, Vector2.Zero, new Vector2(400, 40));
        dots.GameObject.AddComponent(new UiStack { Axis = LayoutAxis.Horizontal, Spacing = 30, Align = LayoutAlign.Center });
        var dotImages = new List<UiImage>();
        // One a page at the fewest cards a page (one row of two).
        var maxPages = new[] { hats, skins, pets }.Max(p => (p.pageSkins.Count + 1) / 2);
        for (var i = 0; i < maxPages; i++)
        {
            var dot = UiFactory.Image("Dot" + i, dots.Transform, A.Center, Vector2.Zero, new Vector2(30, 30), Palette.Ui.Neutral, "circle");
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
        // Looked up by name. If there is no such child, nothing is switched off and the character
        // stands at the fixed offset instead.
        var icon = place.Find("Imposter");
        var at = icon?.GameObject.GetComponent<UiElement>() is { } el ? el.AnchoredPosition + new Vector2(-40, 0) : new Vector2(40, 0);
        icon?.GameObject.SetActive(false);
        StageView.Attach(stage, place, A.Left, at, 300);
    }

    private static (BarButtonSkin, List<UiText>, List<GameObject>) BuildTabs(Transform root)
    {
        var row = UiFactory.Element("Tabs", root, A.Top, Vector2.Zero, new Vector2(1000, 110));
        row.GameObject.AddComponent(new UiStack { Axis = LayoutAxis.Horizontal, Spacing = 15, Align = LayoutAlign.Center, CrossAlign = LayoutAlign.Stretch });
        var buttons = new List<UiButton>();
        var titles = new List<UiText>();
        var backgrounds = new List<GameObject>();
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = UiFactory.Image("Tab" + i, row.Transform, A.Center, Vector2.Zero, new Vector2(320, 110), new Color(0.93f, 0.95f, 1f));
            // Three share the row, at most their own width each.
            tab.GameObject.AddComponent(new UiLayoutItem { Weight = 1, MaxSize = 320 });
            tab.CornerRadius = 30;
            buttons.Add(tab.GameObject.AddComponent<UiButton>());
            var bg = UiFactory.Image("BgTitle", tab.Transform, A.Center, Vector2.Zero, new Vector2(320, 110), Palette.Ui.Neutral);
            bg.Element!.Stretch();
            bg.CornerRadius = 30;
            bg.RaycastTarget = false;
            backgrounds.Add(bg.GameObject);
            var title = UiFactory.Label("Title", tab.Transform, A.Center, new Vector2(0, 2), new Vector2(300, 100), Strings.Get(TabNames[i]), 52, Palette.Ui.Text);
            title.Element!.Stretch(10, 5, 10, 5);
            titles.Add(title);
        }
        return (row.GameObject.AddComponent(new BarButtonSkin { buttons = buttons }), titles, backgrounds);
    }

    private static PageListSkin BuildPages(Transform viewport, CustomeType kind, int count, CostumePictures pictures)
    {
        // The strip covers the viewport and slides sideways; its grid lays the cards out page by page beside it.
        var strip = UiFactory.Panel("Pages" + kind, viewport);
        var grid = strip.GameObject.AddComponent(new UiGrid
        {
            CellSize = CardSize, Spacing = new Vector2(ColumnStep - CardSize.X, RowStep - CardSize.Y), MaxColumns = 3, MinColumns = 2, Paged = true,
            PageSpacing = PageSpacing, Padding = new LayoutPadding(0, 10, 0, 0),
        });
        var cards = new List<ItemSkinUI>();
        for (var i = 0; i < count; i++) cards.Add(BuildCard(strip.Transform, i, pictures));
        return strip.GameObject.AddComponent(new PageListSkin { customeType = kind, pageSkins = cards, rect = strip, grid = grid, spacing = PageSpacing });
    }

    private static ItemSkinUI BuildCard(Transform strip, int index, CostumePictures pictures)
    {
        var holder = UiFactory.Element("Card" + index, strip, A.Left, Vector2.Zero, CardSize);
        holder.Pivot = new Vector2(0.5f, 0.5f);
        var h = holder.Transform;
        var select = UiFactory.Image("Select", h, A.Center, Vector2.Zero, CardSize + new Vector2(18, 18), Palette.Ui.Gold);
        select.CornerRadius = UiLook.Corner + 12;
        select.RaycastTarget = false;
        var face = UiFactory.Image("Face", h, A.Center, Vector2.Zero, CardSize, Palette.Ui.Card);
        face.CornerRadius = UiLook.Corner + 4;
        var preview = face.GameObject.AddComponent<UiButton>();
        preview.PressedTint = new Color(0.9f, 0.9f, 0.95f);
        // The well's centre, and the two rows under it (one wide thing sits between them).
        const float wellY = 82.5f, upperY = -65, lowerY = -145, middleY = -105;
        var well = UiFactory.Image("Well", h, A.Center, new Vector2(0, wellY), new Vector2(250, 205), Palette.Ui.CardInset);
        well.CornerRadius = 24;
        well.RaycastTarget = false;
        var icon = UiFactory.Element("Icon", h, A.Center, new Vector2(0, wellY), new Vector2(215, 215)).GameObject
            .AddComponent(new UiRawImage { RaycastTarget = false });

        var unlock = UiFactory.Panel("Unlockbar", h);
        var use = UiFactory.Panel("Usepanel", unlock.Transform);
        var wide = new Vector2(270, 84);
        var btUse = UiKit.Button("btuse", use.Transform, A.Center, new Vector2(0, middleY), wide, Strings.Get("shop.wear"), Palette.Ui.Go, null, CardText);
        var btRemove = UiKit.Button("btnremove", use.Transform, A.Center, new Vector2(0, middleY), wide, Strings.Get("shop.take_off"), Palette.Ui.Danger, null, CardText);
        var buy = UiFactory.Panel("Buypanel", unlock.Transform);
        var price = new Vector2(270, 70);
        var btCoin = UiKit.Button("btbuycoin", buy.Transform, A.Center, new Vector2(0, upperY), price, "0", Palette.Ui.Go, "coin", CardText);
        var btVideo = UiKit.Button("btnbuyvideo", buy.Transform, A.Center, new Vector2(0, lowerY), price, "0/0", Palette.Ui.Video, "video", CardText);

        var lockbar = UiFactory.Panel("Lockbar", h);
        var shade = UiFactory.Image("Shade", lockbar.Transform, A.Center, new Vector2(0, wellY), new Vector2(250, 205), new Color(0.03f, 0.03f, 0.08f, 0.55f));
        shade.CornerRadius = 24;
        shade.RaycastTarget = false;
        UiKit.Icon("Lock", lockbar.Transform, A.Center, new Vector2(0, wellY + 5), 90, "lock");
        // "LEVEL" over the level that opens the item, each on a line of its own so long words fit too.
        var plate = UiFactory.Image("Plate", lockbar.Transform, A.Center, new Vector2(0, middleY), new Vector2(270, 150), Palette.Ui.TopBar);
        plate.CornerRadius = 42;
        plate.RaycastTarget = false;
        UiFactory.Label("Level", plate.Transform, A.Center, new Vector2(0, 36), new Vector2(260, 60), Strings.Get("shop.level"), CardText, Palette.Ui.TextSoft).Outline = true;
        var level = UiFactory.Label("txLevelUnlock", plate.Transform, A.Center, new Vector2(0, -32), new Vector2(260, 70), "1", 56, Palette.Ui.TextGold);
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
