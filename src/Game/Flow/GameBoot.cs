/*
 * Starts the game inside an engine in three stages: Install registers the services, then the
 * templates, then the scene builders, and finally loads one scene. The order matters, since later
 * steps take what earlier ones loaded, such as the room templates, which need the level list.
 * Templates and scenes are registered as callbacks, so their objects come into being only when
 * something asks for them. Those scene callbacks receive no engine and fetch it, with its
 * services, through Engine.Current. The main scene then wires cameras, player, level flow and
 * interface together by hand.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Ui;
using Zentrik.Ads;
using Zentrik.Core.Runtime.Tick;
using Zentrik.RemoteConfig;
using Zentrik.Tracking;
using TextTable = Ventshade.Platform.Ui.TextTable;

/// <summary>
/// Puts the game into an engine: its services, templates and the two scenes, then loads "Loading". The same
/// start-up serves the window, headless runs and tests.
/// </summary>
public static class GameBoot
{
    public const string LoadingScene = "Loading";
    public const string MainScene = "Main";

    /// <param name="prefs">The preference store; null opens the file store in the save folder (or memory).</param>
    /// <param name="analytics">Where analytics calls go; null writes analytics.jsonl in the save folder.</param>
    /// <exception cref="DataException">A shipped data file does not validate.</exception>
    public static void Install(Engine engine, GameLaunchOptions options, IPreferenceStore? prefs = null, IAnalyticsRecorder? analytics = null)
    {
        // BuildLoadingScene and BuildMainScene read Engine.Current, so this engine must be the
        // current one before any scene is loaded.
        engine.MakeCurrent();
        // The level flow sets this again when it starts; loading runs at the same pace.
        engine.Time.TargetFrameRate = 60;
        engine.SetService(options);
        var data = new DataLoader(DataFolder.Resolve(options.DataDir));
        engine.SetService(data);

        // A store passed in wins. Without a save folder preferences live in memory and are gone
        // when the process ends.
        prefs ??= options.SaveDir is null ? new InMemoryPreferenceStore() : PreferenceStore.InFolder(options.SaveDir, engine.Log.Error, engine.Log.Warning, options.Files);
        Prefs.Use(engine, prefs);
        UiLinks.Install(engine);
        // Follows the same rule as the preferences: the caller's recorder, else memory without a
        // save folder, else a file. The clock goes in as a callback, so the time is read when the
        // recorder asks for it and not once here.
        analytics ??= options.SaveDir is null
            ? new MemoryAnalyticsRecorder()
            : new JsonLinesAnalyticsRecorder(Path.Combine(options.SaveDir, "analytics.jsonl"), () => engine.Clock.Now, engine.Log.Error);
        engine.SetService(analytics);
        engine.SetService<IRemoteConfigService>(new LocalRemoteConfigService(engine, options.RemoteConfigPath, options.RemoteConfig));

        var remoteDefaults = RemoteConfigDefaults.Load(data);
        engine.SetService(GameData.Load(data));
        engine.SetService(LuckySpinData.Load(data));
        // Null unless a room was named for editing. The session then decides both the level list
        // below and the scene that opens at the end.
        var session = options.EditRoom is { } edit ? new RoomEditorSession(RoomDocument.Open(RoomEditorScene.PathFor(edit, data.Folder)), options) : null;
        // The first source that yields a list wins: the edit session, then a single room file,
        // then the full catalogue. With both EditRoom and RoomFile set, the room file counts only
        // if the session gives no levels.
        var levels = session?.Levels() ?? (options.RoomFile is { } roomFile ? LevelCatalog.Alone(roomFile) : LevelCatalog.Load(data));
        engine.SetService(levels);
        var ads = AdsSetup.Install(engine, data);
        var sounds = SoundTable.Load(data);
        SoundSynthesis.SoundRecipes.WarmUpInBackground();
        var strings = StringTable.Load(data);
        engine.SetService(strings);
        // Settings already registered on the engine are kept, so a caller can supply its own
        // before Install and nothing is read from the save folder.
        var settings = engine.TryService<PlayerSettings>() ?? LoadSettings(engine, options);
        engine.SetService(settings);
        var language = settings.Current.Language;
        // An unknown language is not an error: the warning is logged and the default table is
        // applied, while the stored setting keeps the unknown name.
        if (!strings.Has(language)) engine.Log.Warning($"Settings name the language '{language}', which data/{StringTable.Folder}/ does not have; texts are in English");
        strings.Apply(engine.Service<TextTable>(), strings.Has(language) ? language : StringTable.DefaultLanguage);
        GameIcons.Install(engine);
        RegisterTemplates(engine, remoteDefaults, ads);
        RegisterRoomTemplates(engine, levels);
        engine.Scenes.Register(LoadingScene, 0, BuildLoadingScene);
        // The sound table is loaded once during Install and captured here, so it is ready when the
        // main scene is built later.
        engine.Scenes.Register(MainScene, 1, scene => BuildMainScene(scene, sounds));
        if (session is not null)
        {
            // Both game scenes are registered by now, so the editor replaces only the scene that
            // opens first, not the ones that can be loaded afterwards.
            session.Install(engine);
            engine.Scenes.Load(RoomEditorScene.Name);
        }
        else engine.Scenes.Load(LoadingScene);
    }

    private static PlayerSettings LoadSettings(Engine engine, GameLaunchOptions options)
    {
        // The null file goes with having no save folder: the defaults serve and there is no file
        // behind them. Otherwise the same file object that supplied the values is handed on with
        // them.
        if (options.SaveDir is null) return new PlayerSettings(GameSettings.Defaults, null);
        var file = SettingsFile.InFolder(options.SaveDir, engine.Log.Warning);
        return new PlayerSettings(file.Load(), file);
    }

    private static void RegisterTemplates(Engine engine, RemoteConfigData remoteDefaults, AdsSettings ads)
    {
        PlayerTemplates.Register(engine);
        CrewRoomBuilder.Register(engine);
        BossRoomBuilder.Register(engine);
        HazardBuilders.Register(engine);
        BonusRooms.Register(engine);
        // The analytics facade and the advert manager share one template.
        engine.Templates.Register("AdManger", parent =>
        {
            // Runs when the template is instantiated, not at registration. The template's name is
            // a lookup key, so its spelling has to match that of whoever loads it.
            var go = new GameObject("AdManger", parent);
            go.AddComponent<TrackingManager>();
            go.AddComponent(AdsSetup.CreateManager(ads, engine));
            return go;
        });
        engine.Templates.Register("FirebaseManager", parent =>
        {
            var go = new GameObject("FirebaseManager", parent);
            go.AddComponent(new RemoteConfigManager { remoteConfigData = remoteDefaults });
            return go;
        });
        engine.Templates.Register("UpdateManager", parent =>
        {
            var go = new GameObject("UpdateManager", parent);
            go.AddComponent<TickManager>();
            return go;
        });
    }

    private static void RegisterRoomTemplates(Engine engine, LevelCollection levels)
    {
        // Each pass has its own room variable, so every callback builds the room it was registered
        // for and not the last one in the list.
        foreach (var room in LevelCatalog.AllRooms(levels))
            engine.Templates.Register(room.TemplateName, parent => RoomBuilder.Build(engine, room, parent));
        engine.Templates.Register(LoseGameSceneBuilder.TemplateName, LoseGameSceneBuilder.Build);
    }

    private static void BuildLoadingScene(Scene scene)
    {
        var engine = Engine.Current;
        TrackingManager.EnsureInstance(engine);
        RemoteConfigManager.EnsureInstance(engine);
        TickManager.EnsureInstance(engine);
        new GameObject("Attribution").AddComponent<KochavaConfiguration>();
        new GameObject("FacebookManager").AddComponent<FacebookManager>();

        var cam = new GameObject("LoadingCamera").AddComponent(new Camera { BackgroundColor = Palette.Start.LoadingBackground, Depth = -10 });
        cam.Transform.Position = new Vector3(0, 10, -10);

        var canvas = UiFactory.Canvas("LoadingCanvas", sortingOrder: 100);
        var root = UiFactory.Panel("Loading", canvas.Transform);
        var loading = root.GameObject.AddComponent<Loading>();
        root.GameObject.AddComponent(new UiImage { Color = Palette.Start.LoadingBackground });
        LoadingArt.Build(root.Transform);
        UiFactory.Label("Title", root.Transform, UiFactory.Anchors.Center, new Vector2(0, 260), new Vector2(1000, 200), "VENTSHADE", 150, Palette.Start.Title).Outline = true;
        UiFactory.Label("Tagline", root.Transform, UiFactory.Anchors.Center, new Vector2(0, 120), new Vector2(1000, 80), Strings.Get("loading.tagline"), 52, Palette.Start.Subtle);
        var track = UiFactory.Image("BarTrack", root.Transform, UiFactory.Anchors.Bottom, new Vector2(0, 420), new Vector2(760, 56), Palette.Start.BarTrack);
        track.CornerRadius = 28;
        // The fill has the same size as its track and is revealed from empty by FillAmount: at 0.5
        // it covers 380 of the 760 units.
        var bar = UiFactory.Image("Bar", track.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(760, 56), Palette.Start.BarFill);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        bar.CornerRadius = 28;
        // Loading was attached before these widgets existed, so it gets its bar, camera and
        // percentage text only now. Work it does on being attached cannot count on them.
        loading.slider = bar;
        loading.loadingCamera = cam.GameObject;
        loading.txLoad = UiFactory.Label("Percent", root.Transform, UiFactory.Anchors.Bottom, new Vector2(0, 330), new Vector2(400, 80), "0%", 56, Color.White);
    }

    private static void BuildMainScene(Scene scene, SoundTable sounds)
    {
        var engine = Engine.Current;
        new GameObject("GameManager").AddComponent(new GameManager { levelCollection = engine.TryService<LevelCollection>() });
        SoundManager.Create(sounds);

        var light = new GameObject("Sun").AddComponent<LightSource>();
        light.Transform.EulerAngles = new Vector3(55, 30, 0);
        var volume = new GameObject("Volume");
        volume.AddComponent(new ScreenTint { Color = Palette.Start.KillingFreeTint });
        // The tint starts off. The cameras are given this object and switch it through
        // LevelCameras.SetCameraBonus.
        volume.SetActive(false);
        var (cameras, cameraRig) = GameplayCameras.Build(Palette.Start.RoomBackground, volume);

        // Built before the level flow, so it is awake when the first room places it.
        var player = (engine.Templates.Load(PlayerTemplates.Player) ?? throw new InvalidOperationException("the player template registers before the main scene"))
            .Instantiate().GetComponent<PlayerRig>() ?? throw new InvalidOperationException("the player template builds no rig");
        // The player's controls need the camera rig, which is built separately, so the two are
        // joined here. A rig without an imposter or a character controller skips the step.
        if (player.Imposter?.CharacterController is { } controls) controls.trnVcam = cameraRig;

        var level = new GameObject("LevelController");
        var root = new GameObject("Level", level.Transform);
        // Level is a child of LevelController and is passed as the root, which keeps the
        // controller's own object apart from what goes under that root.
        var levelController = level.AddComponent(new LevelController { trnRoot = root.Transform });
        new GameObject("GameController") { Tag = Tags.GameController }.AddComponent(new GameController
        {
            LevelController = levelController,
            character = player.Imposter,
            Cameras = cameras,
        });

        new GameObject("Settings").AddComponent(new SettingsApplier
        {
            settings = PlayerSettings.Of(engine),
            strings = engine.TryService<StringTable>() ?? throw new InvalidOperationException("the string tables load before the main scene"),
        });
        // Exists only when Install registered an edit session; a normal start has no such object.
        if (engine.TryService<RoomEditorSession>() is not null) new GameObject("RoomEditorReturn").AddComponent<RoomEditorReturn>();
        UiBuild.BuildMainCanvas(scene);
        // Needs no reference to the level flow: the panel looks up GameController.Instance at each
        // click.
        HackGameBuilder.Build();
    }
}
