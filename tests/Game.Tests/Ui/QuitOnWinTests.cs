/*
 * Quits the game at different moments of the level-complete screen and compares what reached
 * storage with the resources held beforehand. WinShown brings a fresh game to that screen, the
 * test moves it on to the moment of interest, and SavedResources then reads the record back. The
 * flow's count of "next" tells whether the following room was asked for.
 */
using System.Text.Json;
using Ventshade.Platform.Storage;

namespace Ventshade.Game.Tests.Ui;

/// <summary>Quitting while the level-complete screen is up: the win is banked once, as continue banks it.</summary>
public sealed class QuitOnWinTests
{
    /// <summary>
    /// Reads the store's Saved side and not the live profile, so a win held only in memory does not
    /// count. If no record was written, the fallback is an empty object and GetProperty throws,
    /// which fails the test.
    /// </summary>
    private static (int Gold, int Level, int Key) SavedResources(UiGame g)
    {
        var saved = ((InMemoryPreferenceStore)g.Game.Prefs).Saved;
        using var record = JsonDocument.Parse(saved.GetString(PlayerPrefsParamater.ResourceProfile, "{}"));
        var r = record.RootElement;
        return (r.GetProperty("Gold").GetInt32(), r.GetProperty("Level").GetInt32(), r.GetProperty("Key").GetInt32());
    }

    /// <summary>
    /// Goes through the menu and a started level before showing the win; chest decides whether the
    /// win brings a key.
    /// </summary>
    private static UiGame WinShown(bool chest)
    {
        var g = new UiGame(c => c.isShowChest = chest);
        g.Ui.ShowStartMenu();
        g.Seconds(0.5f);
        g.Ui.mainpanel!.TapToplay();
        g.Seconds(0.5f);
        g.Ui.ShowCompleted();
        g.RunUntil(() => g.Ui.PanelCompleted!.IsVisible(), 2, "the level-complete screen");
        return g;
    }

    [Theory]
    [InlineData("before the key lands", true, false, 200)]
    [InlineData("after the key landed", true, true, 200)]
    [InlineData("after the tripling advert paid", false, true, 600)]
    public void Quitting_on_the_win_screen_banks_gold_key_and_level_on_disk(string when, bool chest, bool wait, int gold)
    {
        var g = WinShown(chest);
        var before = (g.Resources.Gold, g.Resources.Level, g.Resources.Key);
        var panel = g.Ui.PanelCompleted!;
        if (wait) g.RunUntil(() => panel.btContinue!.GameObject.ActiveSelf, 4, "continue to show");
        if (gold == 600)
        {
            g.Tap(panel.btnX3!);
            g.Seconds(0.3f);
        }

        g.Engine.Quit();

        // The level rises by one in each row. With a chest the row expects 200 gold and one key
        // more; the tripled row has no chest, so it expects 600 gold and the same keys.
        var expected = (before.Gold + gold, before.Level + 1, before.Key + (chest ? 1 : 0));
        Assert.True(expected == SavedResources(g), $"{when}: expected {expected}, saved {SavedResources(g)}");
        Assert.Equal(0, g.Flow.Count("next")); // banked without loading the next room on the way out
    }

    [Fact]
    public void Quitting_while_the_coins_of_continue_fly_banks_the_win()
    {
        var g = WinShown(chest: false);
        var panel = g.Ui.PanelCompleted!;
        // Keeps the coins flying well past the quit half a second after the tap, so the win cannot
        // have been banked by their arrival.
        g.Ui.GoldBonus!.Resource!.FlyTime = 30f;
        var before = (g.Resources.Gold, g.Resources.Level, g.Resources.Key);
        g.RunUntil(() => panel.btContinue!.GameObject.ActiveSelf, 4, "continue to show");
        g.Tap(panel.btContinue!);
        g.Seconds(0.5f);

        g.Engine.Quit();

        Assert.Equal((before.Gold + 200, before.Level + 1, before.Key), SavedResources(g));
        Assert.Equal(0, g.Flow.Count("next"));
    }

    [Fact]
    public void Quitting_after_continue_banks_nothing_twice()
    {
        var g = WinShown(chest: false);
        var panel = g.Ui.PanelCompleted!;
        g.RunUntil(() => panel.btContinue!.GameObject.ActiveSelf, 4, "continue to show");
        g.Tap(panel.btContinue!);
        g.RunUntil(() => g.Flow.Count("next") > 0, 3, "the coins to arrive");
        // Taken once the next room has been asked for, when the win is already in the resources.
        // Quitting must then save exactly these numbers.
        var after = (g.Resources.Gold, g.Resources.Level, g.Resources.Key);

        g.Engine.Quit();

        Assert.Equal(after, SavedResources(g));
    }
}
