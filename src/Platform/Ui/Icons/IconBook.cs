namespace Ventshade.Platform.Ui;

/// <summary>
/// The pictures UI images name, described as shapes: the game writes them here at start-up and the backend
/// draws an image's sprite by looking its name up. Names ignore case.
/// </summary>
public sealed class IconBook
{
    /// <summary>Sprite names every backend draws itself, partly filled as the image asks (a pie, a bar).</summary>
    public static readonly IReadOnlyList<string> Primitives = ["circle", "ring"];

    private readonly Dictionary<string, Icon> _icons = new(StringComparer.OrdinalIgnoreCase);

    public void Add(string name, Icon icon) => _icons[name] = icon;

    public bool TryGet(string name, out Icon icon) => _icons.TryGetValue(name, out icon!);

    public bool Contains(string name) => _icons.ContainsKey(name);

    /// <summary>True when an image naming this sprite draws a picture, not the plain rectangle of an unknown name.</summary>
    public bool Draws(string name) => _icons.ContainsKey(name) || Primitives.Contains(name, StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Names => _icons.Keys;

    public static IconBook Of(Engine engine) => engine.Service<IconBook>();
}
