/*
 * Drives the editor's "save as" field with keys and typed characters in a headless game, against
 * real files in a temporary folder. The constructor writes a room and opens it in the editor,
 * TypeName fills in the field, and Enter saves. The tests then compare the files on disk with the
 * document's text, and check the name rules on their own.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Rooms.Editing;

/// <summary>"Save as": a name typed in the editor, checked as a file name, saved beside the room's file.</summary>
public sealed class RoomEditorSaveAsTests : IDisposable
{
    private readonly TempData _data = new();
    private readonly HeadlessGame _game;

    public RoomEditorSaveAsTests()
    {
        _data.WriteRoom("first", TempData.ValidRoom);
        // The room has to be on disk before the game is built, because the game starts by editing
        // that file.
        _game = new HeadlessGame(new GameLaunchOptions { EditRoom = Path.Combine(_data.Folder, RoomFiles.PathOf("first")) });
        _game.RunFrames(2);
    }

    public void Dispose() => _data.Dispose();

    private RoomEditor Editor => _game.Engine.TryService<RoomEditorSession>()!.Editor;

    private RoomEditorView View => _game.Engine.FindObjectsOfType<RoomEditorView>().Single();

    private string Rooms => Path.Combine(_data.Folder, RoomFiles.Folder);

    /// <summary>
    /// The key is down for one frame and up for the next, so a repeated tap counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _game.Engine.Input.SetKey(key, true);
        _game.RunFrames(1);
        _game.Engine.Input.SetKey(key, false);
        _game.RunFrames(1);
    }

    /// <summary>Opens the field, clears the name it starts with and types <paramref name="text"/>.</summary>
    private void TypeName(string text)
    {
        Tap(RoomEditorView.SaveAsKey);
        // Ten are more than the five letters of "first"; the rest fall on an empty field and do
        // nothing.
        for (var i = 0; i < 10; i++) Tap(Key.Backspace);
        foreach (var c in text) _game.Engine.Input.Type(c);
        _game.RunFrames(1);
    }

    [Fact]
    public void The_room_is_saved_under_the_typed_name_and_the_editor_keys_wait_while_it_is_typed()
    {
        Editor.Select(new PieceRef(PieceKind.Crew));
        // Dots and slashes are dropped as they are typed, so "../x/second" leaves "xsecond" and
        // cannot lead out of the rooms folder.
        TypeName("../x/second");
        Tap(Key.X); // a letter for the name, not the delete key
        Assert.Single(Editor.Room.Crew);
        Assert.Contains("save as: xsecond_", View.NameLine.Text, StringComparison.Ordinal);
        Tap(Key.Enter);

        var saved = Path.Combine(Rooms, "xsecond.json");
        Assert.Equal(Editor.Document.Text(), File.ReadAllText(saved));
        // The document now belongs to the new file, while the old one below keeps its text.
        Assert.Equal(saved, Editor.Document.Path);
        Assert.Equal("", View.NameLine.Text);
        Assert.Equal(TempData.ValidRoom, File.ReadAllText(Path.Combine(Rooms, "first.json")));
    }

    [Fact]
    public void A_name_already_taken_is_replaced_only_on_a_second_enter()
    {
        _data.WriteRoom("taken", "{}");
        TypeName("taken");
        Tap(Key.Enter);
        Assert.Equal("{}", File.ReadAllText(Path.Combine(Rooms, "taken.json")));
        Assert.Contains("taken.json is there already", View.NameLine.Text, StringComparison.Ordinal);
        Tap(Key.Enter);
        Assert.Equal(Editor.Document.Text(), File.ReadAllText(Path.Combine(Rooms, "taken.json")));
    }

    /// <summary>
    /// A null problem means the name is accepted. Device names are caught in either case, as "NUL"
    /// and "com3" show, but "com" without a digit is an ordinary name.
    /// </summary>
    [Theory]
    [InlineData("", "type a name")]
    [InlineData("room 2", "letters, digits")]
    [InlineData("..", "letters, digits")]
    [InlineData("NUL", "device")]
    [InlineData("com3", "device")]
    [InlineData("room_75", null)]
    [InlineData("com", null)]
    public void Names_are_plain_file_names(string name, string? problem)
    {
        var found = RoomNameField.ProblemWith(name);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }
}
