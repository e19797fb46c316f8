namespace Ventshade.Platform.Scene;

/// <summary>
/// Scenes by name and index, each built by code. Scenes load additively; an asynchronous load reports progress
/// that stops at 0.9 while activation is held back, and builds the scene on the first frame it is allowed to.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How far an asynchronous load gets per frame before activation.</summary>
    public const float ProgressPerFrame = 0.3f;

    private readonly Engine _engine;
    private readonly Dictionary<string, (int Index, Action<Scene> Build)> _registered = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _loads = [];
    private Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        Untitled = new Scene("Untitled", -1) { IsLoaded = true };
        ActiveScene = Untitled;
    }

    /// <summary>Where objects marked to survive scene changes live.</summary>
    public Scene Persistent { get; }

    /// <summary>Holds objects created before any scene was loaded (tests, tools).</summary>
    public Scene Untitled { get; }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        if (_registered.Values.Any(r => r.Index == buildIndex) && !_registered.ContainsKey(name))
            throw new ArgumentException($"Scene index {buildIndex} is already taken", nameof(buildIndex));
        _registered[name] = (buildIndex, build);
    }

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public string? NameOfIndex(int index) => _registered.FirstOrDefault(kv => kv.Value.Index == index).Key;

    /// <summary>Builds a scene now, additively, and makes it the active one.</summary>
    public Scene Load(string name)
    {
        if (!_registered.TryGetValue(name, out var entry)) throw new ArgumentException($"Unknown scene '{name}'", nameof(name));
        var scene = new Scene(name, entry.Index);
        var previous = _building;
        _building = scene;
        try
        {
            _engine.RunBatch(() => entry.Build(scene));
        }
        finally
        {
            _building = previous;
        }
        scene.IsLoaded = true;
        _loaded.Add(scene);
        ActiveScene = scene;
        _engine.Log.Info($"Scene '{name}' loaded");
        return scene;
    }

    public SceneLoadOperation LoadAsync(int buildIndex) =>
        LoadAsync(NameOfIndex(buildIndex) ?? throw new ArgumentException($"No scene has index {buildIndex}", nameof(buildIndex)));

    /// <summary>Starts an additive load; it progresses on the following frames.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!_registered.ContainsKey(name)) throw new ArgumentException($"Unknown scene '{name}'", nameof(name));
        var op = new SceneLoadOperation(name);
        _loads.Add(op);
        return op;
    }

    /// <summary>Moves every pending load one frame on; called at the start of a frame.</summary>
    internal void AdvanceLoads()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var op = _loads[i];
            if (op.Progress < 0.9f)
            {
                op.Progress = MathF.Min(0.9f, op.Progress + ProgressPerFrame);
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            op.Scene = Load(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            _loads.RemoveAt(i--);
            op.RaiseCompleted();
        }
    }

    internal IEnumerable<Scene> AllScenes()
    {
        yield return Persistent;
        yield return Untitled;
        foreach (var s in _loaded) yield return s;
    }
}

/// <summary>A scene load in progress. Progress stops at 0.9 until <see cref="AllowSceneActivation"/> is set.</summary>
public sealed class SceneLoadOperation(string sceneName) : Routines.IWaitCondition
{
    public string SceneName { get; } = sceneName;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);

    bool Routines.IWaitCondition.KeepWaiting => !IsDone;
}
