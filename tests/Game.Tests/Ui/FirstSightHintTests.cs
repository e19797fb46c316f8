/*
 * Boots a headless game on preferences kept in a temporary folder and checks the hint that teaches
 * a kind of machinery the first time a room holds it. PlayRoom loads a shipped room and starts
 * play, after which FirstSightHints.Showing names the kind being taught, or is null. Kinds already
 * shown are remembered in the preferences, so the order of the rooms within a test matters.
 */
using Ventshade.Game.Tests.Rooms.Shipped;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

public sealed class FirstSightHintTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ventshade-hints-").FullName;

    /// <summary>
    /// xUnit disposes the instance after each test case, theory rows included, so no case inherits
    /// the hints seen in another.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private HeadlessGame Boot()
    {
        var game = new HeadlessGame(prefs: PreferenceStore.InFolder(_folder, _ => { }));
        game.RunUntilMainScene();
        game.RunFrames(2);
        return game;
    }

    private static void PlayRoom(HeadlessGame game, string room)
    {
        GameController.Instance!.LoadLevel(ShippedLevels.LevelOf(room));
        // The name alone would match at once when room_15 is loaded a second time, so loading must
        // have ended as well.
        game.RunUntil(() => GameController.Instance.Room?.Source?.Name == room && !GameController.Instance.IsLoading, 120, room);
        Broadcast.Publish(StateGame.Play);
        game.RunFrames(1);
    }

    [Fact]
    public void A_kind_of_machinery_is_taught_once_pointed_at_and_stored_on_disk_the_moment_it_shows()
    {
        var game = Boot();
        var hints = game.Engine.FindObjectOfType<FirstSightHints>()!;
        PlayRoom(game, "room_01"); // no machinery
        Assert.Null(hints.Showing);

        PlayRoom(game, "room_15"); // a laser button and traps: the first unmet kind only
        Assert.Equal(MachineryKind.LaserButton, hints.Showing);
        Assert.True(hints.hint!.GameObject.ActiveSelf);
        Assert.Equal(MachineryHintText.Line(MachineryKind.LaserButton), hints.label!.Text);
        // A second store opened on the same file sees only what was written to disk, so this
        // proves the hint was saved while still showing.
        var onDisk = new PreferenceStore(Path.Combine(_folder, PreferenceStore.DefaultFileName), _ => { });
        Assert.Equal(1, onDisk.GetInt(MachineryHintText.SeenKey(MachineryKind.LaserButton)));
        Assert.Equal(0, onDisk.GetInt(MachineryHintText.SeenKey(MachineryKind.Trap)));

        // Converts the display time to frames at 60 a second, with five to spare.
        game.RunFrames((int)(FirstSightHints.ShowSeconds * 60) + 5);
        Assert.Null(hints.Showing);
        Assert.False(hints.hint.GameObject.ActiveSelf);

        PlayRoom(game, "room_15"); // the same room again: the next kind it holds
        Assert.Equal(MachineryKind.Trap, hints.Showing);
        PlayRoom(game, "room_06"); // traps again: taught already
        Assert.Null(hints.Showing);
    }

    [Theory]
    [InlineData("room_25", 540, 960)]
    [InlineData("room_34", 360, 1000)]
    [InlineData("room_46", 540, 960)]
    [InlineData("room_25", 1280, 720)]
    [InlineData("room_34", 1920, 1080)]
    [InlineData("room_46", 1280, 720)]
    public void The_card_stays_off_the_room_while_its_arrow_points_at_the_machinery(string name, int width, int height)
    {
        var game = new HeadlessGame(prefs: PreferenceStore.InFolder(_folder, _ => { }));
        // The size is set before the main scene loads, which is why this test does not use Boot.
        game.Engine.Screen.Width = width;
        game.Engine.Screen.Height = height;
        game.RunUntilMainScene();
        game.RunFrames(2);
        var hints = game.Engine.FindObjectOfType<FirstSightHints>()!;
        PlayRoom(game, name);
        Assert.NotNull(hints.Showing);
        game.RunFrames(20); // faded in

        // All three rectangles are compared in window coordinates: the card must clear the room,
        // while the arrow must touch it.
        var room = ScreenRects.Room(GameController.Instance!);
        var card = ScreenRects.Window(game, hints.card!);
        Assert.False(card.Overlaps(room), $"the card {card} covers the room {room}");
        var arrow = ScreenRects.Window(game, hints.hint!);
        Assert.True(room.Overlaps(arrow), $"the arrow {arrow} points outside the room {room}");
    }
}
