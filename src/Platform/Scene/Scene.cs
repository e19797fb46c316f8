/*
 * Holds a scene's root objects in the order added; GameObject adds and removes itself as its
 * parent or scene changes.
 */
namespace Ventshade.Platform.Scene;

/// <summary>A loaded scene: a set of root objects built by its scene builder.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>
    /// Adding an object already listed changes nothing, so each root appears once and keeps its
    /// place.
    /// </summary>
    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    public override string ToString() => Name;
}
