using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The screen stack as the game uses it: every screen joins it once, so only the topmost one shows; screens
/// that open by themselves (the calendar, the first wheel, the chest room) queue behind whatever shows.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The full-screen panels, one drawn at a time.</summary>
    public UiScreenStack Screens => UiScreenStack.Of(Engine);

    /// <summary>
    /// Puts a screen in the stack with its rank and, when it has one, its way back (what Esc and B do). A new
    /// screen calls this once after it is built; every screen under the manager's root joins at start-up.
    /// </summary>
    public void JoinScreen(BaseUI screen)
    {
        if (screen.UiElement is not { } panel) return;
        screen.Screens = Screens;
        Screens.Join(panel, screen.Rank, screen.HasBack ? screen.GoBack : null);
    }

    /// <summary>Joins every screen built under <paramref name="root"/>.</summary>
    public void JoinScreens(Transform root)
    {
        foreach (var screen in root.GameObject.GetComponentsInChildren<BaseUI>(includeInactive: true)) JoinScreen(screen);
    }

    /// <summary>
    /// The room bar (its "ROOM N", the progress strip, the bonus title) belongs to play and the start menu:
    /// under any other screen it would be drawn twice over that screen's own title. The gold counter stays,
    /// since the screens' coins fly to it.
    /// </summary>
    private void ConnectScreens()
    {
        if (BarRoom is not { } bar) return;
        var group = bar.GetComponent<CanvasGroup>() ?? bar.GameObject.AddComponent<CanvasGroup>();
        Screens.TopChanged += () =>
        {
            if (!group.IsDestroyed) group.Covered = Screens.TopRank is ScreenRank.Screen or ScreenRank.Over;
        };
    }

    /// <summary>A feature's screen opening by itself: it waits for the screens before it, then opens (or not) as its feature says.</summary>
    public void OfferFeature(MenuFeature feature) => Screens.Offer(feature, () => OpenFeature(feature));
}
