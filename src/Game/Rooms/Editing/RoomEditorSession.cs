using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Files;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;

/// <summary>
/// A run of the game opened on the room editor: the room being edited lives here across the switches between
/// editing and playing it. Tab switches; each switch builds the room afresh, so play always starts from the
/// room as it is edited.
/// </summary>
public sealed class RoomEditorSession(RoomDocument document, GameLaunchOptions options)
{
    public const Key SwitchKey = Key.Tab;

    public RoomDocument Document { get; } = document;

    /// <summary>The edited room's undo history and selection, kept while it is played.</summary>
    public RoomEditor Editor { get; } = new(document);

    /// <summary>The disk rooms are saved to.</summary>
    public IFileOutput Files { get; } = options.Files;

    /// <summary>The solver's verdict on the room, asked for in the editor; kept while the room is played.</summary>
    public RoomSolving Solving { get; } = new(options.RoomSolver);

    private bool _played;

    /// <summary>The level lists of the session: one list of the edited room, built from the room as it is now
    /// whenever the game loads it.</summary>
    public LevelCollection Levels()
    {
        var template = new RoomTemplate(Document.Name, Document.Room);
        var levels = new LevelCollection();
        levels.levelDatas.Add(new LevelData { Levels = [template] });
        return levels;
    }

    /// <summary>Puts the session in the engine: the service, the edited room's template and the editor's scene.</summary>
    public void Install(Engine engine)
    {
        engine.SetService(this);
        RegisterRoom(engine);
        engine.Scenes.Register(RoomEditorScene.Name, 2, _ => RoomEditorScene.Build(this));
    }

    /// <summary>Over the template registered for the lists: the room is built from its current edit.</summary>
    public void RegisterRoom(Engine engine) =>
        engine.Templates.Register(RoomTemplate.TemplatePrefix + Document.Name,
            parent => RoomBuilder.Build(engine, new RoomTemplate(Document.Name, RoomJson.Copy(Document.Room)), parent));

    public void Play(Engine engine)
    {
        LeaveScenes(engine);
        // The first time the game starts up through its loading screen; after that its managers are there.
        engine.Scenes.Load(_played ? GameBoot.MainScene : GameBoot.LoadingScene);
        _played = true;
    }

    /// <summary>Opens the room being played in the editor (the developer panel's button). Its file is the one in
    /// the data folder; Tab plays it at the level it was opened from.</summary>
    public static void EditPlaying(Engine engine, RoomTemplate room, GameLaunchOptions options)
    {
        var folder = engine.TryService<DataLoader>()?.Folder ?? DataFolder.Resolve(null);
        RoomDocument document;
        try
        {
            document = RoomDocument.Open(Path.Combine(folder, room.File));
        }
        catch (DataException e)
        {
            engine.Log.Error($"Cannot edit {room.Name}: {e.Message}");
            return;
        }
        new RoomEditorSession(document, options) { _played = true }.Install(engine);
        Edit(engine);
    }

    public static void Edit(Engine engine)
    {
        LeaveScenes(engine);
        engine.Scenes.Load(RoomEditorScene.Name);
    }

    // Scenes load on top of each other: what the scenes built goes, what lives for the whole run stays.
    private static void LeaveScenes(Engine engine)
    {
        foreach (var scene in engine.Scenes.LoadedScenes)
        {
            if (scene == engine.Scenes.Persistent) continue;
            foreach (var root in scene.RootObjects.ToList()) GameObject.Destroy(root);
        }
    }
}

/// <summary>In a game played from the editor: Tab goes back to editing.</summary>
public sealed class RoomEditorReturn : Component
{
    protected override void Update()
    {
        if (Engine.Input.WasPressed(RoomEditorSession.SwitchKey)) RoomEditorSession.Edit(Engine);
    }
}
