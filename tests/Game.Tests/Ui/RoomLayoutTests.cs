using Ventshade.Game.Tests.Rooms.Shipped;
using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The room's picture and the buttons round it, in windows of every shape: no button covers the room.</summary>
public sealed class RoomLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(360, 1000)]
    public void No_button_of_the_menu_or_the_hud_covers_the_projected_room(int width, int height)
    {
        var game = new HeadlessGame();
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        var flow = GameController.Instance!;
        var level = ShippedLevels.LevelOf("room_12"); // a long room, with every feature button of the menu unlocked
        // A bonus room offered first at that level has been played already.
        Prefs.Store.SetInt(LevelData.BonusKey(level), 1);
        Prefs.Store.SetInt(LevelData.MashingHammerKey(level), 1);
        flow.LoadLevel(level);
        game.RunUntil(() => flow.Room?.Source?.Name == "room_12" && !flow.IsLoading, 120, $"room 12 (at {flow.Room?.Source?.Name}, level {flow.Level}, loading {flow.IsLoading})");
        game.RunFrames(90); // the menu's buttons slide in
        var room = RoomRect(flow);
        Assert.True(room.Height > height * 0.2f, $"the room is drawn {room.Height} px tall only");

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

    // The menu's and the HUD's own buttons; a screen opened over the room (the calendar, say) covers it on purpose.
    private static List<(string Name, Rect Rect)> Buttons(HeadlessGame game) =>
        new[] { UIManager.Instance!.mainpanel!.GameObject, UIManager.Instance.UIGamePlay!.GameObject }
            .SelectMany(root => root.GetComponentsInChildren<UiButton>())
            .Where(b => b.GameObject.ActiveInHierarchy && b.Name != "TapArea" && b.GetComponent<UiElement>() is { Canvas: not null })
            .Select(b => (b.Name, WindowRect(game, b.GetComponent<UiElement>()!)))
            .ToList();

    private static void AssertClear(List<(string Name, Rect Rect)> buttons, Rect room)
    {
        var covering = buttons.Where(b => b.Rect.Overlaps(room)).Select(b => $"{b.Name} {b.Rect}").ToList();
        Assert.True(covering.Count == 0, $"over the room {room}: {string.Join("; ", covering)}");
    }

    private static Rect WindowRect(HeadlessGame game, UiElement element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetCanvasCorners(corners);
        var fit = element.Canvas!.FitTo(game.Engine.Screen.Width, game.Engine.Screen.Height);
        var rect = Rect.Empty;
        foreach (var c in corners) rect = rect.Add(fit.ToWindow(c));
        return rect;
    }

    /// <summary>The floor, its border walls and their tops, as the overview camera draws them.</summary>
    private static Rect RoomRect(GameController flow)
    {
        var room = flow.Room!;
        var cam = flow.MainCam!;
        var half = new Vector3(room.FloorSize.X / 2 + WallBuilder.BorderThickness, 0, room.FloorSize.Y / 2 + WallBuilder.BorderThickness);
        var rect = Rect.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var p = room.Transform.Position + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 4) == 0 ? 0 : room.WallHeight,
                (corner & 2) == 0 ? -half.Z : half.Z);
            var s = cam.WorldToScreenPoint(p);
            rect = rect.Add(new Vector2(s.X, s.Y));
        }
        return rect;
    }

    private readonly record struct Rect(float X0, float Y0, float X1, float Y1)
    {
        public static readonly Rect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public float Height => Y1 - Y0;

        public Rect Add(Vector2 p) => new(MathF.Min(X0, p.X), MathF.Min(Y0, p.Y), MathF.Max(X1, p.X), MathF.Max(Y1, p.Y));

        public bool Overlaps(Rect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

        public override string ToString() => $"({X0:0},{Y0:0})-({X1:0},{Y1:0})";
    }
}
