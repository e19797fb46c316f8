namespace Ventshade.Platform.Ui;

/// <summary>Where a screen sits in the stack, whatever order the screens opened in.</summary>
public enum ScreenRank
{
    /// <summary>A base screen (the start menu): any other screen opens over it.</summary>
    Under,

    /// <summary>An ordinary full-screen panel: the one opened last lies on top.</summary>
    Screen,

    /// <summary>Above every other screen (the pause screen).</summary>
    Over,
}

/// <summary>
/// The full-screen panels, one drawn at a time: every shown panel but the topmost is covered (not drawn, not
/// reached by the pointer or the focus) until the ones over it are gone. Screens that open by themselves offer
/// themselves through <see cref="Offer"/> and open one after another, each once nothing but a base screen shows.
/// A screen that can be left (a close button, a back arrow) joins with its back action, which Esc runs.
/// </summary>
public sealed class UiScreenStack
{
    private sealed class Entry(UiPanel panel, ScreenRank rank, Func<bool>? back)
    {
        public readonly UiPanel Panel = panel;
        public readonly ScreenRank Rank = rank;
        public readonly Func<bool>? Back = back;
        public long ShownAt;
    }

    private readonly List<Entry> _entries = [];
    private readonly List<(object Key, Action Open)> _offers = [];

    // Which offer put up which screen, so an offer repeated while its screen shows is not queued behind it.
    private readonly List<(object Key, UiPanel Panel)> _openedBy = [];
    private long _shows;
    private bool _offering;

    public static UiScreenStack Of(Engine engine) => engine.Service<UiScreenStack>();

    /// <summary>Raised after the topmost screen changed (a screen opened, or the top one is gone).</summary>
    public event Action? TopChanged;

    /// <summary>
    /// Puts a panel in the stack. <paramref name="back"/> leaves the screen as its close button would and says
    /// whether it did (a wheel mid-spin may refuse); a screen without one keeps Esc for the pause screen.
    /// </summary>
    public void Join(UiPanel panel, ScreenRank rank = ScreenRank.Screen, Func<bool>? back = null)
    {
        if (_entries.Exists(e => ReferenceEquals(e.Panel, panel))) return;
        var entry = new Entry(panel, rank, back) { ShownAt = panel.IsShown ? ++_shows : 0 };
        _entries.Add(entry);
        panel.ShownChanged += Changed;
        Refresh();
    }

    /// <summary>As <see cref="Join(UiPanel, ScreenRank, Func{bool})"/> for a back action that always succeeds.</summary>
    public void Join(UiPanel panel, Action back) => Join(panel, ScreenRank.Screen, () =>
    {
        back();
        return true;
    });

    /// <summary>The screen drawn on top (one fading out included), or null when none shows.</summary>
    public UiPanel? Top => TopEntry(fadingToo: true)?.Panel;

    /// <summary>The rank of the screen drawn on top, or null when none shows.</summary>
    public ScreenRank? TopRank => TopEntry(fadingToo: true)?.Rank;

    /// <summary>The screen the player acts on: the top one that is not on its way out. Keys, the focus and Esc go to it.</summary>
    public UiPanel? Front => TopEntry(fadingToo: false)?.Panel;

    /// <summary>Whether a screen other than a base one shows (one fading out no longer counts: the next may open over it).</summary>
    public bool AnyOverBase => _entries.Exists(e => e.Rank != ScreenRank.Under && e.Panel is { IsDestroyed: false, IsVisible: true });

    public bool IsFront(UiPanel panel) => ReferenceEquals(Front, panel);

    /// <summary>
    /// Whether a widget is in front of the player as far as the stack goes: on the front screen, or on no
    /// screen of the stack (the HUD) while none shows.
    /// </summary>
    public bool IsInFront(Scene.Transform widget)
    {
        var top = Front;
        for (var t = widget; t is not null; t = t.Parent)
        {
            var panel = t.GameObject.GetComponent<UiPanel>();
            if (panel is not null && Joined(panel)) return ReferenceEquals(panel, top);
        }
        return top is null;
    }

    /// <summary>How many offers wait for the screens before them.</summary>
    public int PendingOffers => _offers.Count;

    /// <summary>
    /// Opens a screen that offers itself once no screen but a base one shows, after the offers before it; an
    /// offer under a key already waiting is the same offer and waits once. <paramref name="open"/> may decide
    /// to show nothing after all; the next offer then follows at once.
    /// </summary>
    public void Offer(object key, Action open)
    {
        var showing = _openedBy.Exists(o => Equals(o.Key, key) && o.Panel is { IsDestroyed: false, IsVisible: true });
        if (!showing && !_offers.Exists(o => Equals(o.Key, key))) _offers.Add((key, open));
        RunOffers();
    }

    /// <summary>Runs the top screen's back action; false when it has none (or refused), so Esc may pause.</summary>
    public bool Back()
    {
        return TopEntry(fadingToo: false)?.Back is { } back && back();
    }

    /// <summary>Whether Esc has a screen to leave: the top one shows and can be left.</summary>
    public bool TopCanGoBack => TopEntry(fadingToo: false) is { Back: not null };

    // A loop rather than a predicate: asked every frame for each tutorial hand, it must not allocate.
    private bool Joined(UiPanel panel)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Panel, panel)) return true;
        return false;
    }

    private void Changed(UiPanel panel)
    {
        var entry = _entries.Find(e => ReferenceEquals(e.Panel, panel));
        if (entry is null) return;
        if (panel.IsDestroyed)
        {
            _entries.Remove(entry);
            panel.ShownChanged -= Changed;
        }
        else if (panel.IsVisible) entry.ShownAt = ++_shows;
        Refresh();
        RunOffers();
    }

    private Entry? TopEntry(bool fadingToo)
    {
        Entry? top = null;
        foreach (var e in _entries)
        {
            if (e.Panel.IsDestroyed || !(fadingToo ? e.Panel.IsShown : e.Panel.IsVisible)) continue;
            if (top is null || e.Rank > top.Rank || (e.Rank == top.Rank && e.ShownAt > top.ShownAt)) top = e;
        }
        return top;
    }

    private UiPanel? _lastTop;

    private void Refresh()
    {
        var top = TopEntry(fadingToo: true);
        foreach (var e in _entries)
            if (!e.Panel.IsDestroyed) e.Panel.Group.Covered = e.Panel.IsShown && !ReferenceEquals(e, top);
        var panel = top?.Panel;
        if (ReferenceEquals(panel, _lastTop)) return;
        _lastTop = panel;
        TopChanged?.Invoke();
    }

    private void RunOffers()
    {
        if (_offering) return;
        _offering = true;
        try
        {
            while (_offers.Count > 0 && !AnyOverBase)
            {
                var (key, open) = _offers[0];
                _offers.RemoveAt(0);
                var before = Top;
                open();
                _openedBy.RemoveAll(static o => o.Panel.IsDestroyed || !o.Panel.IsVisible);
                if (Top is { } opened && !ReferenceEquals(opened, before)) _openedBy.Add((key, opened));
            }
        }
        finally
        {
            _offering = false;
        }
    }
}
