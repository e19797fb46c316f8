/*
 * Builds the vault's whole UI tree in code and returns the EquipmentCanvas that runs it. Build
 * makes the stage, the carousel and the two button rows first, then passes references to them into
 * the canvas, so the layout here holds no behaviour beyond one click handler. The imposter stands
 * on a separate stage and reaches the screen only as a texture. BuildCard serves twice: it is
 * called once here for the first card, and it is given to ScrollViewEquip, whose LoadData calls it
 * again for each weapon that has no card yet. UiBurstEffect lets the canvas play a UI burst
 * through the particle effect interface.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>
/// Builds the weapon vault: the imposter model on its stage, the carousel of weapon cards, the craft buttons
/// (normal hammer, gold hammer, advert) and the equip buttons. It opens over the start menu.
/// </summary>
public static class WeaponVaultBuilder
{
    public static readonly Vector2 CardSize = new(420, 540);
    public static readonly Color GoldHammer = new(1f, 0.8f, 0.25f);

    /// <summary>
    /// Square like the stage's 512 x 512 texture, so the model is scaled up without being
    /// stretched; change the proportions of both together.
    /// </summary>
    private static readonly Vector2 ModelArea = new(600, 600);
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.12f, 0.96f);

    /// <summary>
    /// Returns with the panel already hidden, so the caller has to open it. Parts are created
    /// before the canvas because its initialiser needs them all.
    /// </summary>
    public static EquipmentCanvas Build(Transform parent)
    {
        // The vault's logic stays awake on this holder while its panel is hidden: the allowance is checked at start-up.
        var holder = UiFactory.Panel("Vault", parent);
        var panel = UiKit.Screen("EquipmentCanvas", holder.Transform, PanelAnimation.Pop, dim: true);
        // Its own backdrop: the room and the menu behind would make the cards hard to read.
        panel.GameObject.AddComponent(new UiImage { Color = Backdrop });
        // The vault is placed for the portrait column; a larger interface draws it to fit, whole.
        var root = FitColumn.Build("Column", panel.Transform).Transform;

        UiKit.Heading("Title", root, A.Top, new Vector2(40, -170), Strings.Get("vault.weapon_vault"), Palette.Ui.TextGold, UiLook.HeadingSize, 800);
        var back = UiKit.Button("btBack", root, A.TopLeft, new Vector2(110, -170), new Vector2(130, 130), "", Palette.Ui.Neutral, "arrow_left");

        var stage = ModelStage.Build("VaultStage", 512, 512);
        var model = UiFactory.Element("Model", root, A.Center, new Vector2(0, 390), ModelArea);
        // Icon takes a single size, so the circle is resized afterwards to 440 x 120, which
        // flattens it into an ellipse low in the model's area.
        UiKit.Icon("Spot", model.Transform, A.Bottom, new Vector2(0, 70), 420, "circle", new Color(1, 1, 1, 0.08f)).Element!.SizeDelta = new Vector2(440, 120);
        model.GameObject.AddComponent(new UiRawImage { Texture = stage.texture });
        var tapModel = model.GameObject.AddComponent<UiButton>();
        // A white tint leaves the picture's colours alone, so the model does not darken when
        // tapped.
        tapModel.PressedTint = Color.White;
        var imposter = stage.AddImposter();

        var scroll = BuildCarousel(root);

        // The craft row: normal hammer, gold hammer, and the advert craft in the normal button's place.
        var groupCraft = UiFactory.Element("groupcraft", root, A.Center, new Vector2(0, -640), new Vector2(1000, 170));
        // The row's buttons are 420 wide and centred 230 either side of the middle, which leaves a
        // gap of 40. The "0" stands until the canvas writes to the label it receives as
        // txCraftNormal.
        var btNormal = UiKit.Button("btcraftNormal", groupCraft.Transform, A.Center, new Vector2(-230, 0), new Vector2(420, 150), "0", Palette.Ui.Calm, "hammer", 60);
        var btGold = UiKit.Button("btcraftGold", groupCraft.Transform, A.Center, new Vector2(230, 0), new Vector2(420, 150), "0", Palette.Ui.Gold, "hammer", 60);
        // Both hammer buttons use the same picture; only this tint tells the gold one apart.
        TintIcon(btGold, GoldHammer);
        // Starts by showing the full daily allowance. It covers exactly the same area as btNormal,
        // so the two must not be shown together.
        var btVideo = UiKit.Button("btcraftvideo", groupCraft.Transform, A.Center, new Vector2(-230, 0), new Vector2(420, 150),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, EquipmentCanvas.DailyFormat, DailyCraftAllowance.PerDay), Palette.Ui.Video, "video", 36);
        var videoText = UiKit.LabelOf(btVideo)!;
        UiFactory.Label("Hint", groupCraft.Transform, A.Bottom, new Vector2(0, -62), new Vector2(1000, 50), Strings.Get("vault.tap_a_hammer_to_craft"),
            UiLook.SmallSize * 0.9f, Palette.Ui.TextSoft);

        // Same place and size as the craft row, and the two buttons inside it also share one spot.
        // The canvas is given each group and button separately, so that one can be shown in place
        // of another.
        var groupEquip = UiFactory.Element("groupbtEquip", root, A.Center, new Vector2(0, -640), new Vector2(1000, 170));
        var btEquip = UiKit.Button("btequip", groupEquip.Transform, A.Center, Vector2.Zero, new Vector2(520, 150), Strings.Get("vault.equip"), Palette.Ui.Go, null, 64);
        var btUnequip = UiKit.Button("btunequip", groupEquip.Transform, A.Center, Vector2.Zero, new Vector2(520, 150), Strings.Get("shop.take_off"), Palette.Ui.Neutral, null, 58);

        var efEquip = UiFactory.Element("efEquip", root, A.Center, new Vector2(0, 390), new Vector2(10, 10)).GameObject
            .AddComponent(new UiBurst { Count = 16, Radius = 380, SparkSize = 70 });

        // The initialiser fills the fields before AddComponent receives the object, so the canvas
        // has its references by the time any of its own code runs.
        var canvas = holder.GameObject.AddComponent(new EquipmentCanvas
        {
            scrollview = scroll,
            groupbtEquip = groupEquip.GameObject,
            btequip = btEquip.GameObject,
            btunequip = btUnequip.GameObject,
            groupcraft = groupCraft.GameObject,
            btcraftNormal = btNormal.GameObject,
            btcraftGold = btGold.GameObject,
            btcraftvideo = btVideo.GameObject,
            txCraftNormal = UiKit.LabelOf(btNormal),
            txCraftGold = UiKit.LabelOf(btGold),
            txCraftVideo = videoText,
            imposterUI = imposter,
            efEquip = new UiBurstEffect(efEquip),
            stage = stage,
            btBack = back,
        });
        // Can only be wired here, since the handler belongs to the canvas, which did not exist
        // when the button was made.
        tapModel.Clicked += canvas.OnClickImposter;
        panel.HideInstant();
        return canvas;
    }

    /// <summary>
    /// Finds the picture by the child name "Icon", inactive children included. If no image has that
    /// name, nothing is coloured and no error is raised.
    /// </summary>
    private static void TintIcon(UiButton button, Color color)
    {
        foreach (var img in button.GameObject.GetComponentsInChildren<UiImage>(includeInactive: true))
            if (img.Name == "Icon") img.Color = color;
    }

    private static ScrollViewEquip BuildCarousel(Transform root)
    {
        // The view reaches 540 to each side. A neighbour's centre is 370 away, so at full size its
        // edge would be at 370 + 210 = 580 and be clipped; at a scale of 0.8 it ends at 538.
        var view = UiFactory.Element("ScrollViewEquip", root, A.Center, new Vector2(0, -180), new Vector2(1080, 620));
        view.GameObject.AddComponent<UiClip>(); // the cards beyond the screen's edges stay hidden in a wide window too
        // Draws nothing, but gives the whole view an image for the pointer to meet, gaps between
        // cards included, so that swipes can start there.
        view.GameObject.AddComponent(new UiImage { Color = Color.Clear });
        UiKit.Icon("ArrowLeft", view.Transform, A.Left, new Vector2(50, 0), 70, "arrow_left", new Color(1, 1, 1, 0.45f));
        UiKit.Icon("ArrowRight", view.Transform, A.Right, new Vector2(-50, 0), 70, "arrow_right", new Color(1, 1, 1, 0.45f));
        var content = UiFactory.Element("Content", view.Transform, A.Center, Vector2.Zero, new Vector2(0, CardSize.Y));
        // With zero width and a left pivot, the strip's position is the origin the cards are
        // measured from. Card 1 sits at 210 + 370 = 580 and the carousel puts the strip at -580,
        // which centres that card in the view.
        content.Pivot = new Vector2(0, 0.5f);
        var first = BuildCard(content.Transform);
        // With selectMin at 1, LoadData hides card 0, the one built above, yet it still takes up
        // index 0 and its place on the strip. The carousel reads content and itemUI in Awake, so
        // both must be set in the initialiser.
        return view.GameObject.AddComponent(new ScrollViewEquip { content = content, itemUI = first, createItem = BuildCard, selectMin = 1 });
    }

    /// <summary>One weapon card; the carousel places it.</summary>
    public static EquipmentItemUI BuildCard(Transform strip)
    {
        var card = UiFactory.Element("EquipmentItem", strip, A.Left, Vector2.Zero, CardSize);
        card.Pivot = new Vector2(0.5f, 0.5f); // the carousel places cards by their centres
        // Everything visible hangs from this inner body, so it can be scaled while the outer card
        // keeps the position and width the carousel works with.
        var body = UiFactory.Element("obj", card.Transform, A.Center, Vector2.Zero, CardSize);
        // Larger than the card by 34, which leaves a rim of 17 showing on each side of the face.
        var glow = UiFactory.Image("glow", body.Transform, A.Center, Vector2.Zero, CardSize + new Vector2(34, 34), new Color(1f, 0.82f, 0.3f, 0.85f));
        glow.CornerRadius = UiLook.Corner + 20;
        glow.RaycastTarget = false;
        var face = UiKit.Card("Face", body.Transform, A.Center, Vector2.Zero, CardSize);
        var f = face.Transform;

        var inset = UiFactory.Image("Inset", f, A.Top, new Vector2(0, -30), new Vector2(360, 300), Palette.Ui.CardInset);
        inset.CornerRadius = UiLook.Corner;
        // Measured from its top edge, the inset begins 30 below the card's top. With a centred
        // pivot it would stick out 120 above the card.
        inset.Element!.Pivot = new Vector2(0.5f, 1);
        var slider = UiFactory.Image("slider", inset.Transform, A.Center, Vector2.Zero, new Vector2(360, 300), new Color(0.45f, 0.8f, 1f, 0.13f));
        slider.CornerRadius = UiLook.Corner;
        slider.FillMethod = FillMethod.Vertical;
        slider.RaycastTarget = false;
        var icon = UiKit.Icon("icon", inset.Transform, A.Center, Vector2.Zero, 250, "weapon_None");

        // Every text on a card is at least 48 units: 12 pixels in the smallest window (360 x 480).
        var bgEquip = UiFactory.Image("bgEquip", f, A.TopRight, new Vector2(-16, -16), new Vector2(250, 72), Palette.Ui.Go);
        bgEquip.CornerRadius = 36;
        // The top right pivot makes the offset a margin of 16 from both edges of the card.
        bgEquip.Element!.Pivot = new Vector2(1, 1);
        UiFactory.Label("Text", bgEquip.Transform, A.Center, new Vector2(0, 2), new Vector2(240, 72), Strings.Get("vault.in_hand"), 48, Palette.Ui.Text).Outline = true;
        var mark = UiKit.Icon("mark1", inset.Transform, A.TopLeft, new Vector2(50, -50), 80, "lock", new Color(1, 1, 1, 0.9f));

        var name = UiFactory.Label("Name", f, A.Bottom, new Vector2(0, 150), new Vector2(400, 70), "", 54, Palette.Ui.Text);
        name.Outline = true;
        // Overlaps the area of txUnlock below, so progress and unlock text are readable only one
        // at a time.
        var percent = UiFactory.Element("goPercent", f, A.Bottom, new Vector2(0, 70), new Vector2(360, 64));
        var progress = UiKit.Bar("Bar", percent.Transform, A.Center, Vector2.Zero, new Vector2(360, 64), Palette.Ui.Fill);
        var txtProgress = UiFactory.Label("txtProgress", percent.Transform, A.Center, new Vector2(0, 2), new Vector2(360, 64), "0%", 48, Palette.Ui.Text);
        txtProgress.Outline = true;
        // Two lines at most, under the name.
        var unlock = UiFactory.Label("txUnlock", f, A.Bottom, new Vector2(0, 60), new Vector2(400, 120), EquipmentItemUI.InOrderText, 48, Palette.Ui.TextSoft);

        var gain = UiFactory.Element("Gain", f, A.Center, new Vector2(0, 120), new Vector2(300, 90));
        var txEf = UiFactory.Label("txEf", gain.Transform, A.Center, Vector2.Zero, new Vector2(300, 90), "+0%", 72, Palette.Ui.TextWin);
        txEf.Outline = true;
        // The card component receives txEf but not this parent, and the text cannot appear until
        // the parent is active.
        gain.GameObject.SetActive(false);

        var fx = UiFactory.Element("efCraft", f, A.Center, new Vector2(0, 120), new Vector2(10, 10)).Transform;
        // The normal burst goes first in efCraft and the gold one second; keep that order, as the
        // array has nothing else to tell them apart.
        var normalFx = fx.GameObject.AddComponent(new UiBurst { Color = new Color(0.85f, 0.9f, 1f), Count = 10, Radius = 240 });
        var goldFx = UiFactory.Element("efCraftGold", f, A.Center, new Vector2(0, 120), new Vector2(10, 10)).GameObject
            .AddComponent(new UiBurst { Color = Palette.Ui.TextGold, Count = 16, Radius = 300, SparkSize = 64 });

        // Each group in details starts at alpha 0, so a new card shows no name, progress, unlock
        // text or badge until its component raises the alpha.
        var item = card.GameObject.AddComponent(new EquipmentItemUI
        {
            obj = body.Transform,
            glow = glow.GameObject,
            icon = icon,
            bgEquip = bgEquip.GameObject,
            slider = slider,
            mark1 = mark.GameObject,
            txUnlock = unlock.GameObject,
            efCraft = [normalFx, goldFx],
            txEf = txEf,
            goPercent = percent.GameObject,
            progress = progress,
            txtProgress = txtProgress,
            txName = name,
            // A card beside the selected one is shrunk to a picture: its texts would be too small to read.
            details = [.. new[] { name.GameObject, percent.GameObject, unlock.GameObject, bgEquip.GameObject }.Select(d => d.AddComponent(new CanvasGroup { Alpha = 0 }))],
        });
        // Matches the hidden details: a card begins in its unselected look, and the carousel calls
        // OnSelect to change it.
        body.Transform.LocalScale = new Vector3(EquipmentItemUI.OtherScale, EquipmentItemUI.OtherScale, 1);
        return item;
    }
}

/// <summary>A screen burst where a particle effect is asked for.</summary>
public sealed class UiBurstEffect(UiBurst burst) : Ventshade.Platform.Effects.IParticleEffect
{
    /// <summary>
    /// Turns false once the burst is destroyed, so a holder of this effect can tell that it is
    /// gone.
    /// </summary>
    public bool IsAlive => !burst.IsDestroyed;

    public void Play()
    {
        // A request made while the burst is hidden is dropped, not kept for when it is shown
        // again.
        if (burst.GameObject.ActiveInHierarchy) burst.Play();
    }

    /// <summary>
    /// Does nothing, so a burst already playing is not cut short.
    /// </summary>
    public void Clear() { }
}
