using System.Numerics;
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Ui;

/// <summary>
/// The room's picture and the buttons round it, in windows of every shape: no button, counter or strip covers
/// the room, and a landscape window gives the room most of its height, the buttons in the side columns. The
/// portrait start menu's chest row and "tap to play" may lie over the room's border walls, never over its floor.
/// </summary>
public sealed class RoomLayoutTests
{
    /// <summary>Plays room_12, a long room, at its level of the shipped list (as a late player, every menu feature unlocked).</summary>
    private static void LoadLongRoom(HeadlessGame game)
    {
        var flow = GameController.Instance!;
        var level = ShippedLevels.LevelOf("room_12");
        // A bonus room offered first at that level has been played already.
        Prefs.Store.SetInt(LevelData.BonusKey(level), 1);
        Prefs.Store.SetInt(LevelData.MashingHammerKey(level), 1);
        flow.LoadLevel(level);
        game.RunUntil(() => flow.Room?.Source?.Name == "room_12" && !flow.IsLoading, 120, $"room_12 (at {flow.Room?.Source?.Name}, level {flow.Level})");
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(360, 1000, false)]
    [InlineData(1080, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true, 540, 960)] // the window turned while the menu shows
    [InlineData(540, 960, false, 1920, 1080)]
    [InlineData(540, 960, false, 0, 0, 1.5f)] // the largest interface
    [InlineData(360, 480, false, 0, 0, 1.5f)]
    [InlineData(1280, 720, true, 0, 0, 1.5f)]
    [InlineData(540, 960, false, 0, 0, 0.75f)]
    public void No_button_of_the_menu_or_the_hud_covers_the_projected_room(int width, int height, bool landscape, int firstWidth = 0, int firstHeight = 0,
        float uiScale = 1f)
    {
        Assert.Equal(landscape, ScreenLayout.IsLandscape(width, height));
        var game = new HeadlessGame();
        PlayerSettings.Of(game.Engine).Change(s => s with { UiScale = uiScale });
        game.Engine.Screen.Width = firstWidth > 0 ? firstWidth : width;
        game.Engine.Screen.Height = firstHeight > 0 ? firstHeight : height;
        game.RunUntilMainScene();
        var flow = GameController.Instance!;
        LoadLongRoom(game); // with every feature button of the menu unlocked
        game.RunFrames(90); // the menu's buttons slide in
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunFrames(3);
        var room = ScreenRects.Room(flow);
        // A larger interface takes more of a portrait window for the menu's bands: the room still shows, and
        // grows when play starts.
        var least = landscape ? 0.7f : uiScale > 1 ? 0.05f : 0.2f;
        Assert.True(room.Height > height * least, $"the room is drawn {room.Height} px tall only, of {height}");
        Assert.True(room.X0 >= 0 && room.X1 <= width && room.Y0 >= 0 && room.Y1 <= height, $"the room {room} leaves the window");
        if (landscape)
        {
            // The banner runs along the whole bottom of the window.
            var banner = height * BannerAdView.Height / UiCanvas.DefaultReferenceSize.Y;
            Assert.True(room.Y1 <= height - banner, $"the banner covers the room {room}");
        }

        var menuButtons = Buttons(game);
        Assert.Contains(menuButtons, b => b.Name == "btLuckySpin");
        Assert.Contains(menuButtons, b => b.Name == "btSkip");
        AssertClear(menuButtons, landscape ? room : ScreenRects.Floor(flow));
        AssertApart(game, menuButtons);

        UIManager.Instance!.mainpanel!.TapToplay();
        game.RunFrames(30);
        // The play HUD's buttons, shown as they would be when offered.
        foreach (var name in new[] { "btnBooster", "btnRetry" })
            foreach (var b in game.Engine.FindObjectsOfType<UiButton>(includeInactive: true).Where(b => b.Name == name)) b.GameObject.SetActive(true);
        UIManager.Instance.UIGamePlay!.skipButton!.btSkip!.SetActive(true);
        game.RunFrames(2);
        room = ScreenRects.Room(flow);
        Assert.True(room.Height > height * (landscape ? 0.7f : 0.2f), $"while playing the room is drawn {room.Height} px tall only, of {height}");
        var hudButtons = Buttons(game);
        Assert.Contains(hudButtons, b => b.Name == "btnBooster");
        AssertClear(hudButtons, room);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 480)]
    [InlineData(1080, 1920)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)]
    [InlineData(1080, 2400)] // a tall phone: the canvas grows to the window rather than letterboxing the bands inward
    [InlineData(540, 1200)]
    public void While_playing_the_room_is_framed_in_most_of_the_window_height(int width, int height)
    {
        var landscape = ScreenLayout.IsLandscape(width, height);
        var play = ScreenLayout.RoomArea(width, height, RoomView.Play);
        var menu = ScreenLayout.RoomArea(width, height, RoomView.Menu);
        Assert.True(play.Height >= height * (landscape ? 0.85f : 0.55f), $"the room is framed in {play.Height} px of {height}");
        Assert.True(play.Top >= 0 && play.Bottom <= height && play.Left >= 0 && play.Right <= width, $"the area {play} leaves the window");
        Assert.True(menu.Height >= height * (landscape ? 0.85f : 0.55f), $"the menu frames the room in {menu.Height} px of {height}");
        // What the menu's bands reach over is the picture's edge, not the middle of it.
        var floor = ScreenLayout.FloorArea(width, height, RoomView.Menu);
        Assert.True(floor.Top >= menu.Top && floor.Bottom <= menu.Bottom && floor.Height >= menu.Height * 0.8f, $"floor {floor}, menu {menu}");
        // The menu's bands never leave the room more than play does: starting to play only ever zooms in.
        Assert.True(menu.Top >= play.Top && menu.Bottom <= play.Bottom && menu.Left >= play.Left && menu.Right <= play.Right, $"menu {menu}, play {play}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 480)]
    public void Starting_to_play_eases_the_room_in_from_the_menu_framing_without_a_jump(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        var flow = GameController.Instance!;
        game.RunFrames(60);
        var heights = new List<float> { ScreenRects.Room(flow).Height };
        UIManager.Instance!.mainpanel!.TapToplay();
        for (var i = 0; i < 40; i++)
        {
            game.RunFrames(1);
            heights.Add(ScreenRects.Room(flow).Height);
        }
        var grown = heights[^1] - heights[0];
        Assert.True(grown > height * 0.02f, $"the room grows from {heights[0]} to {heights[^1]} px only");
        var steps = heights.Zip(heights.Skip(1), (a, b) => b - a).ToList();
        Assert.True(steps.All(d => d >= -0.01f) && steps.Max() <= grown * 0.2f, $"the room's height frame by frame: {string.Join(", ", heights.Select(x => x.ToString("0.0")))}");
    }

    [Theory]
    [InlineData(MenuFeature.Shop)]
    [InlineData(MenuFeature.WeaponVault)]
    [InlineData(MenuFeature.LuckySpin)]
    public void In_landscape_a_screen_opened_from_the_menu_is_a_middle_column_and_the_menu_beside_it_takes_no_tap(MenuFeature feature)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.Width = 1280;
        game.Engine.Screen.Height = 720;
        game.RunUntilMainScene();
        var flow = GameController.Instance!;
        LoadLongRoom(game);
        game.RunFrames(90);
        game.Engine.FindObjectOfType<DailyRewardCanvas>()?.Close(); // the calendar opens of itself on a first visit
        game.RunFrames(30);
        var spin = ScreenRects.Window(game, UIManager.Instance!.mainpanel!.btLuckySpin!.GetComponent<UiElement>()!);
        var ui = game.Engine.GetSystem<UiSystem>()!;
        Assert.True(ui.HitTest(spin.Center, out _)?.Transform.IsChildOf(UIManager.Instance.mainpanel.btLuckySpin.Transform) == true,
            "the spin button takes no tap with nothing open");
        Assert.True(UIManager.Instance.OpenFeature(feature));
        game.RunFrames(30);

        var hit = ui.HitTest(spin.Center, out _);
        Assert.True(hit is not null && !hit.Transform.IsChildOf(UIManager.Instance.mainpanel.Transform),
            $"a tap beside the open {feature} reaches {hit?.Name ?? "the room"}");
        // The screen's own widgets keep to the 405 px column in the middle (a pixel of rounding either side); the
        // dimmer and the side shades reach the window's edges on purpose.
        var manager = UIManager.Instance;
        var screen = ui.HitTest(new System.Numerics.Vector2(640, 360), out _)!.Transform;
        while (screen.Parent != manager.Transform) screen = screen.Parent!;
        var (left, right) = ((1280 - 720 * 1080f / 1920) / 2 - 1, (1280 + 720 * 1080f / 1920) / 2 + 1);
        var outside = screen.GameObject.GetComponentsInChildren<UiGraphic>()
            .Where(g => g.GameObject.ActiveInHierarchy && g.GetComponent<CoverCanvas>() is null && !g.Name.StartsWith("SideShade") && !InsideClip(g.Transform, screen))
            .Select(g => (g.Name, Rect: ScreenRects.Window(game, g.GetComponent<UiElement>()!)))
            .Where(g => g.Rect.X0 < left || g.Rect.X1 > right)
            .Select(g => $"{g.Name} {g.Rect}").ToList();
        Assert.True(outside.Count == 0, $"{screen.GameObject.Name} draws outside the column: {string.Join(", ", outside)}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void The_gear_drawer_opens_clear_of_the_progress_strip_and_the_chest_row(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        LoadLongRoom(game);
        game.RunFrames(90);
        var menu = UIManager.Instance!.mainpanel!;
        menu.setting!.ChangedAni();
        game.RunFrames(30);
        var drawer = ScreenRects.Window(game, menu.setting.drawer!);
        var strip = ScreenRects.Window(game, UIManager.Instance.BarRoom!.UIProgress!.GetComponent<UiElement>()!);
        var chest = ScreenRects.Window(game, menu.barchest!.GetComponent<UiElement>()!);
        Assert.False(drawer.Overlaps(strip), $"the drawer {drawer} covers the progress strip {strip}");
        Assert.False(drawer.Overlaps(chest), $"the drawer {drawer} covers the chest row {chest}");
    }

    private static bool InsideClip(Transform node, Transform screen)
    {
        for (var t = node.Parent; t is not null && t != screen.Parent; t = t.Parent)
            if (t.GameObject.GetComponent<UiClip>() is not null) return true;
        return false;
    }

    [Theory]
    [InlineData(5, 1280, 720)]
    [InlineData(8, 1280, 720)]
    [InlineData(5, 540, 960)]
    [InlineData(8, 1920, 1080)]
    public void A_bonus_room_keeps_its_counters_title_and_smash_buttons_off_the_room(int level, int width, int height)
    {
        var game = new HeadlessGame(new GameLaunchOptions { StartLevel = level });
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        var flow = GameController.Instance!;
        game.RunUntil(() => flow.Room is RoomBonus && !flow.IsLoading, 300, "the bonus room");
        game.RunFrames(60);
        UIManager.Instance!.mainpanel!.TapToplay();
        game.RunFrames(60);
        var manager = UIManager.Instance;
        var roots = new[] { manager.UIBonus!.GameObject, manager.MashingHammerPanel!.GameObject };
        var shown = roots.SelectMany(r => r.GetComponentsInChildren<UiElement>())
            .Where(e => e.GameObject.ActiveInHierarchy && (e.GetComponent<UiButton>() is not null || e.Name is "Crew" or "Gold" or "Hammer" or "Title" or "Hint") &&
                        !e.Transform.IsChildOf(manager.UIBonus.Title!.Transform))
            .Select(e => (e.Name, ScreenRects.Window(game, e)))
            .ToList();
        Assert.NotEmpty(shown);
        // The killing-free room's title is a greeting over the middle that goes on its own; the rest stays off the room.
        AssertClear(shown, ScreenRects.Room(flow));
    }

    // What sits round the room.
    private static readonly string[] Counters = ["BarCoin", "BarChest", "UIProgress", "txLevel", "TapToPlay", "Hint"];

    // The menu's and the HUD's own buttons, counters and strip; a screen opened over the room (the calendar, say)
    // covers it on purpose.
    private static List<(string Name, ScreenRects.Rect Rect)> Buttons(HeadlessGame game) =>
        new[] { UIManager.Instance!.mainpanel!.GameObject, UIManager.Instance.UIGamePlay!.GameObject }
            .SelectMany(root => root.GetComponentsInChildren<UiElement>())
            .Where(e => e.GameObject.ActiveInHierarchy && e.Canvas is not null && !FadedOut(e.Transform) &&
                        (e.GetComponent<UiButton>() is not null && e.Name != "TapArea" || Counters.Contains(e.Name)))
            .Select(e => (e.Name, ScreenRects.Window(game, e)))
            .ToList();

    // Faded out by its own group (the menu's chest row on a narrow canvas), not merely under a screen.
    private static bool FadedOut(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) return true;
        return false;
    }

    // The menu's own widgets, and the chest row beside the progress strip, keep apart; two lines of text may share
    // the air round their letters (a label's box is taller than its line).
    private static void AssertApart(HeadlessGame game, List<(string Name, ScreenRects.Rect Rect)> widgets)
    {
        var menu = UIManager.Instance!.mainpanel!.GameObject.GetComponentsInChildren<UiElement>().Select(e => e.Name).ToHashSet();
        bool Text(string name) => name is "TapToPlay" or "Hint";
        var own = widgets.Where(w => menu.Contains(w.Name) && w.Name != "UIProgress").ToList();
        var crowded = own.SelectMany((a, i) => own.Skip(i + 1).Append(widgets.Single(w => w.Name == "UIProgress"))
                .Where(b => !(Text(a.Name) && Text(b.Name)) && a.Rect.Overlaps(b.Rect))
                .Select(b => $"{a.Name} {a.Rect} and {b.Name} {b.Rect}"))
            .ToList();
        Assert.True(crowded.Count == 0, $"the menu's widgets overlap: {string.Join("; ", crowded)}");
    }

    private static void AssertClear(List<(string Name, ScreenRects.Rect Rect)> buttons, ScreenRects.Rect room)
    {
        var covering = buttons.Where(b => b.Rect.Overlaps(room)).Select(b => $"{b.Name} {b.Rect}").ToList();
        Assert.True(covering.Count == 0, $"over the room {room}: {string.Join("; ", covering)}");
    }
}
