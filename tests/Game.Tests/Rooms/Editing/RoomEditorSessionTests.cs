/*
 * Starts a game on the room editor and switches between editing and playing with one key. The
 * edited room lives in the session, which outlasts the editor's scene objects, so it is played
 * unsaved and found again on return. The test goes round twice, with an undo in between, to show
 * that play takes the room as it stands at each switch.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>A game started on the room editor: Tab plays the room as edited, Tab again goes back to editing.</summary>
public sealed class RoomEditorSessionTests : IDisposable
{
    private readonly TempData _data = new();

    public void Dispose() => _data.Dispose();

    private static void Tap(HeadlessGame game, Key key)
    {
        game.Engine.Input.SetKey(key, true);
        game.RunFrames(1);
        game.Engine.Input.SetKey(key, false);
        game.RunFrames(1);
    }

    /// <summary>
    /// Gives -1 while there is no room, which keeps that apart from a room with no crew.
    /// </summary>
    private static int CrewInPlay() => GameController.Instance?.Room?.GameObject.GetComponentsInChildren<Enemy>().Count ?? -1;

    [Fact]
    public void Tab_plays_the_room_as_edited_from_its_start_and_goes_back_to_the_same_edit()
    {
        // No file is written here first: the editor begins a new room under this path.
        var path = Path.Combine(_data.Folder, "fresh_room.json");
        var game = new HeadlessGame(new GameLaunchOptions { EditRoom = path, StartLevel = 1 });
        game.RunFrames(3);
        Assert.Equal(RoomEditorScene.Name, game.Engine.Scenes.ActiveScene.Name);
        var session = game.Engine.TryService<RoomEditorSession>()!;
        session.Editor.Place(PieceKind.Crew, new FloorPoint(-3, 2));
        session.Editor.Place(PieceKind.Crew, new FloorPoint(3, 2));
        Assert.Empty(session.Editor.Problems);

        Tap(game, RoomEditorSession.SwitchKey);
        game.RunUntil(() => GameController.Instance?.Room is not null, 900, "the edited room in play");
        Assert.Equal("fresh_room", GameController.Instance!.Room!.Source!.Name);
        Assert.Empty(game.Engine.FindObjectsOfType<RoomEditorView>(includeInactive: true));
        // The editor's scene is still known by name but has been emptied, so nothing of it runs
        // during play.
        Assert.Empty(game.Engine.Scenes.GetSceneByName(RoomEditorScene.Name)!.RootObjects);
        Assert.Equal(2, CrewInPlay());

        Tap(game, RoomEditorSession.SwitchKey);
        game.RunFrames(2);
        Assert.Equal(RoomEditorScene.Name, game.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(2, session.Editor.Room.Crew.Count);
        session.Editor.Undo();
        Assert.False(File.Exists(path), "nothing is saved until the designer saves");

        Tap(game, RoomEditorSession.SwitchKey);
        // The room played before had two crew and the undo left one, so a count of one can only
        // come from the new edit.
        game.RunUntil(() => CrewInPlay() == 1, 900, "the room played again, as edited now");
    }
}
