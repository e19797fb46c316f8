using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>
/// The shared dimmer behind panels that ask for it. The game registers one background element; it shows
/// while any such panel is visible and is kept right under the most recent one.
/// </summary>
public sealed class UiBackground
{
    private readonly List<UiPanel> _queue = [];
    private UiElement? _element;

    public static UiBackground Of(Engine engine) => engine.Service<UiBackground>();

    public IReadOnlyList<UiPanel> Queue => _queue;

    public UiElement? Element => _element is { IsDestroyed: false } ? _element : null;

    public void Register(UiElement background)
    {
        _element = background;
        Refresh();
    }

    internal void Add(UiPanel panel)
    {
        _queue.Remove(panel);
        _queue.Add(panel);
        Refresh();
    }

    internal void Remove(UiPanel panel)
    {
        if (_queue.Remove(panel)) Refresh();
    }

    private void Refresh()
    {
        _queue.RemoveAll(static p => p.IsDestroyed);
        var bg = Element;
        if (bg is null) return;
        if (_queue.Count == 0)
        {
            bg.GameObject.SetActive(false);
            return;
        }
        var top = _queue[^1];
        var parent = top.Transform.Parent;
        if (parent is not null && !ReferenceEquals(bg.Transform.Parent, parent)) bg.Transform.SetParent(parent, keepWorld: false);
        bg.GameObject.SetActive(true);
        // To the end first, so that the top panel's index is not shifted by the move.
        bg.Transform.SetAsLastSibling();
        bg.Transform.SetSiblingIndex(top.Transform.GetSiblingIndex());
    }
}
