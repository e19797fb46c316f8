using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Ui;
using Zentrik.Ads;

namespace Ventshade.Game.Tests.Ui;

/// <summary>
/// The room's picture and the buttons round it, in windows of every shape: no button, counter or strip covers
/// the room, and a landscape window gives the room most of its height, the buttons in the side columns.
/// </summary>
public sealed class RoomLayoutTests
{
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(360, 1000, false)]
    [InlineData(1080, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void No_button_of_the_menu_or_the_hud_covers_the_projected_room(int width, int height, bool landscape)
    {
        Assert.Equal(landscape, ScreenLayout.IsLandscape(width, height));
        var game = new HeadlessGame();
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        var flow = GameController.Instance!;
        flow.LoadLevel(12); // a long room, with every feature button of the menu unlocked
        game.RunUntil(() => flow.Room?.Source?.Name == "room_12" && !flow.IsLoading, 120, "room 12");
        game.RunFrames(90); // the menu's buttons slide in
        var room = ScreenRects.Room(flow);
        Assert.True(room.Height > height * (landscape ? 0.7f : 0.2f), $"the room is drawn {room.Height} px tall only, of {height}");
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
        AssertClear(menuButtons, room);

        UIManager.Instance!.mainpanel!.TapToplay();
        game.RunFrames(30);
        // The play HUD's buttons, shown as they would be when offered.
        foreach (var name in new[] { "btnBooster", "btnRetry" })
            foreach (var b in game.Engine.FindObjectsOfType<UiButton>(includeInactive: true).Where(b => b.Name == name)) b.GameObject.SetActive(true);
        UIManager.Instance.UIGamePlay!.skipButton!.btSkip!.SetActive(true);
        game.RunFrames(2);
        var hudButtons = Buttons(game);
        Assert.Contains(hudButtons, b => b.Name == "btnBooster");
        AssertClear(hudButtons, room);
    }

    // What sits round the room.
    private static readonly string[] Counters = ["BarCoin", "BarChest", "UIProgress", "txLevel", "TapToPlay"];

    // The menu's and the HUD's own buttons, counters and strip; a screen opened over the room (the calendar, say)
    // covers it on purpose.
    private static List<(string Name, ScreenRects.Rect Rect)> Buttons(HeadlessGame game) =>
        new[] { UIManager.Instance!.mainpanel!.GameObject, UIManager.Instance.UIGamePlay!.GameObject }
            .SelectMany(root => root.GetComponentsInChildren<UiElement>())
            .Where(e => e.GameObject.ActiveInHierarchy && e.Canvas is not null &&
                        (e.GetComponent<UiButton>() is not null && e.Name != "TapArea" || Counters.Contains(e.Name)))
            .Select(e => (e.Name, ScreenRects.Window(game, e)))
            .ToList();

    private static void AssertClear(List<(string Name, ScreenRects.Rect Rect)> buttons, ScreenRects.Rect room)
    {
        var covering = buttons.Where(b => b.Rect.Overlaps(room)).Select(b => $"{b.Name} {b.Rect}").ToList();
        Assert.True(covering.Count == 0, $"over the room {room}: {string.Join("; ", covering)}");
    }
}
