namespace Ventshade.Game.Tests.Ui;

/// <summary>The reward screens of a booted game, and the waits their coin flights need.</summary>
public static class RewardScreensKit
{
    /// <summary>Long enough for a coin flight of the reward screens to land.</summary>
    public const float CoinFlight = 3f;

    public static DailyRewardCanvas Daily(this UiGame g) => g.Engine.FindObjectsOfType<DailyRewardCanvas>().Single();

    public static ChestPanel Chests(this UiGame g) => g.Engine.FindObjectsOfType<ChestPanel>().Single();

    public static PlayerProfile Profile(this UiGame g) => GameManager.Instance!.PlayerProfile;

    /// <summary>The resources as the disk holds them (what a relaunch after a crash would find).</summary>
    public static string SavedResources(this UiGame g) =>
        ((Ventshade.Platform.Storage.InMemoryPreferenceStore)g.Game.Prefs).Saved.GetString(PlayerPrefsParamater.ResourceProfile, "");

    public static int SavedInt(this UiGame g, string key) =>
        ((Ventshade.Platform.Storage.InMemoryPreferenceStore)g.Game.Prefs).Saved.GetInt(key, -1);
}
