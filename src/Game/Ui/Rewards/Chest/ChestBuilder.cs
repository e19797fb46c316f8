/*
 * Assembles the chest room's element tree in code and returns its ChestPanel with the screen
 * hidden. Build lays out the title, the best prize card, the hint, the chest grid and the continue
 * button, and calls Chest for each grid cell, which in turn calls Tag for the two label pills.
 * References to the parts that change at run time go into ChestPanel and ChestItem, and ChestItem
 * then works by switching these prebuilt parts on and off instead of creating new ones.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the chest room: the best prize on show, a three-by-three grid of chests and continue.</summary>
public static class ChestBuilder
{
    public const int Columns = 3;
    public const int Rows = 3;
    private static readonly Vector2 TileSize = new(280, 280);

    public static ChestPanel Build(Transform parent)
    {
        // ChestPanel goes on this holder, the parent of the screen, so hiding the screen at the
        // end does not act on the object that carries the component.
        var holder = UiFactory.Panel("ChestRoom", parent);
        var panel = UiKit.Screen("ChestPanel", holder.Transform, PanelAnimation.Pop, dim: true);
        // Placed for the whole portrait column; a larger interface or a short window draws it smaller.
        var root = FitColumn.Build("Column", panel.Transform).Transform;
        UiKit.Heading("Title", root, A.Top, new Vector2(0, -90), Strings.Get("chest.chest_room"), Palette.Ui.TextGold, UiLook.TitleSize, 1000);

        var best = UiKit.Card("BestPrize", root, A.Top, new Vector2(0, -270), new Vector2(640, 300), Palette.Ui.Card);
        UiFactory.Label("Caption", best.Transform, A.Top, new Vector2(0, -22), new Vector2(600, 56), Strings.Get("chest.best_prize"), 44, Palette.Ui.TextSoft).Outline = true;
        RewardLook.Shine(best.Transform, Vector2.Zero, 190, new Color(1, 0.85f, 0.3f, 0.35f), 8f);
        var bestIcon = UiKit.Icon("bestReward", best.Transform, A.Center, new Vector2(0, 0), 140, "hammer");
        var bestName = UiFactory.Label("Name", best.Transform, A.Bottom, new Vector2(0, 18), new Vector2(600, 52), "", 40, Palette.Ui.TextGold);
        bestName.Outline = true;

        var hint = UiFactory.Label("Hint", root, A.Top, new Vector2(0, -590), new Vector2(1000, 60), "", UiLook.SmallSize, Palette.Ui.Text);
        hint.Outline = true;

        // Only a backdrop: the chests are children of the column too, so their positions count
        // from the column's centre and moving this card does not move them.
        UiKit.Card("Grid", root, A.Center, new Vector2(0, -160), new Vector2(1000, 940), Palette.Ui.CardInset);
        var chests = new List<ChestItem>();
        // Row by row, so the list order matches the names: row 1, column 2 is Chest5. The offsets
        // are worked out for three by three: x is -310, 0, 310 and y is 140, -160, -460, which
        // puts the middle chest on the card's centre. Another Columns or Rows needs new offsets
        // and a new card size.
        for (var r = 0; r < Rows; r++)
            for (var col = 0; col < Columns; col++)
                chests.Add(Chest($"Chest{r * Columns + col}", root, new Vector2((col - 1) * 310, 140 - r * 300)));

        var cont = UiKit.Button("btContinue", root, A.Bottom, new Vector2(0, 196), new Vector2(460, 124), Strings.Get("result.continue"), Palette.Ui.Go, null, 60);
        var chestPanel = holder.GameObject.AddComponent(new ChestPanel
        {
            bestReward = bestIcon,
            bestRewardName = bestName,
            chestItem = chests,
            continues = cont,
            hint = hint,
        });
        panel.HideInstant();
        return chestPanel;
    }

    /// <summary>
    /// Builds one chest in its closed, free state. ChestItem.panel is not filled here, and until it
    /// is set a tap does nothing.
    /// </summary>
    private static ChestItem Chest(string name, Transform parent, Vector2 position)
    {
        var root = UiFactory.Element(name, parent, A.Center, position, TileSize);
        var bg = UiFactory.Image("imgBg", root.Transform, A.Center, Vector2.Zero, TileSize, ChestItem.spriteBlue);
        bg.CornerRadius = UiLook.Corner;
        // Black at a quarter strength, 10 units in from each edge, so it shades whatever colour
        // the background has and ChestItem recolours imgBg alone.
        var inner = UiFactory.Image("Inner", root.Transform, A.Center, Vector2.Zero, TileSize - new Vector2(20, 20), new Color(0, 0, 0, 0.25f));
        inner.CornerRadius = UiLook.Corner - 6;
        inner.RaycastTarget = false;
        var chest = UiKit.Icon("Chest", root.Transform, A.Center, new Vector2(0, 16), 200, "chest");

        // Gold and Custom share the same place. Both stay active under this hidden parent, and
        // ChestItem.Reveal picks one by whether gold is above 0.
        var reward = UiFactory.Element("Reward", root.Transform, A.Center, Vector2.Zero, TileSize);
        var gold = UiFactory.Element("Gold", reward.Transform, A.Center, Vector2.Zero, TileSize);
        UiKit.Icon("Coin", gold.Transform, A.Center, new Vector2(0, 30), 130, "coin");
        var txGold = UiFactory.Label("txGold", gold.Transform, A.Bottom, new Vector2(0, 56), new Vector2(260, 64), "200", 56, Palette.Ui.TextGold);
        txGold.Outline = true;
        var custom = UiFactory.Element("Custom", reward.Transform, A.Center, Vector2.Zero, TileSize);
        // Reveal also reads this element's canvas position as the starting point it hands to
        // ChestPanel.Pay, for gold prizes too.
        var item = UiKit.Icon("image_customer", custom.Transform, A.Center, new Vector2(0, 10), 170, "hat");
        reward.GameObject.SetActive(false);

        var free = Tag("Free", root.Transform, "FREE", Palette.Ui.Go, null);
        // Overlaps the free pill, so only one may show: SetVideo swaps them and Dress swaps them
        // back.
        var video = Tag("Video", root.Transform, "OPEN", Palette.Ui.Video, "video");
        video.SetActive(false);
        var complete = UiKit.Icon("Complete", root.Transform, A.TopRight, new Vector2(-40, -40), 64, "check", Palette.Ui.TextWin);
        complete.GameObject.SetActive(false);
        var burst = UiFactory.Element("Burst", root.Transform, A.Center, Vector2.Zero, new Vector2(10, 10));
        var ef = burst.GameObject.AddComponent(new UiBurst { Count = 12, Radius = 200 });

        var button = root.GameObject.AddComponent<UiButton>();
        button.DisabledTint = Color.White;
        // The fields are filled before the component is attached, since ChestItem.Awake hooks the
        // click only if button is already set.
        return root.GameObject.AddComponent(new ChestItem
        {
            button = button,
            imgBg = bg,
            ani_chest = chest,
            rewardpanel = reward.GameObject,
            rewardGold = gold.GameObject,
            custom = custom.GameObject,
            image_customer = item,
            rect_image = item.Element,
            txGold = txGold,
            freebar = free,
            videobar = video,
            complete = complete.GameObject,
            ef = ef,
        });
    }

    /// <summary>The label pill at the foot of a closed chest.</summary>
    private static GameObject Tag(string name, Transform parent, string text, Color color, string? icon)
    {
        var pill = UiFactory.Image(name, parent, A.Bottom, new Vector2(0, 34), new Vector2(190, 58), color);
        pill.CornerRadius = 29;
        pill.RaycastTarget = false;
        // With an icon the label moves 30 to the right and narrows from 190 to 160, leaving the
        // left end to the icon.
        var shift = icon is null ? 0 : 30;
        if (icon is not null) UiKit.Icon("Icon", pill.Transform, A.Left, new Vector2(22, 0), 44, icon);
        UiFactory.Label("Label", pill.Transform, A.Center, new Vector2(shift, 2), new Vector2(190 - shift, 58), text, 40, Palette.Ui.Text).Outline = true;
        return pill.GameObject;
    }
}
