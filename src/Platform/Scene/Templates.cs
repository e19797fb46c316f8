namespace Ventshade.Platform.Scene;

/// <summary>A named factory that builds an object tree; the code counterpart of a stored prefab.</summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    internal Template(Engine engine, string name, Func<Transform?, GameObject> build)
    {
        Engine = engine;
        Name = name;
        _build = build;
        InstanceId = engine.NextInstanceId();
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>Identifies the template the way an instance number identifies a stored asset.</summary>
    public int InstanceId { get; }

    /// <summary>
    /// Builds a copy; components awaken in execution order once the whole tree exists. A copy built switched
    /// off wakes on its first activation, as a clone of a switched-off object does.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null, bool active = true)
    {
        GameObject? built = null;
        Engine.RunBatch(() =>
        {
            built = _build(parent);
            if (!active) built.SetActive(false);
        });
        built!.SourceTemplate = this;
        return built;
    }

    public override string ToString() => Name;
}

/// <summary>Templates looked up by name, like resources of a player build.</summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    internal TemplateRegistry(Engine engine) => _engine = engine;

    public Template Register(string name, Func<Transform?, GameObject> build)
    {
        var t = new Template(_engine, name, build);
        _byName[name] = t;
        return t;
    }

    /// <summary>The template of that name, or null when none is registered.</summary>
    public Template? Load(string? name) => name is not null && _byName.TryGetValue(name, out var t) ? t : null;

    public IEnumerable<string> Names => _byName.Keys;
}
