using Ventshade.Platform.Scene;

/// <summary>Builds the daily-reward calendar and the chest room and hands the menus the actions that open them.</summary>
public static class RewardScreens
{
    public static void Build(Transform parent, UIManager manager)
    {
        var daily = DailyRewardBuilder.Build(parent);
        // Built after the calendar so a chest room offered at the same moment lies on top of it.
        var chest = ChestBuilder.Build(parent);
        manager.SetFeature(MenuFeature.DailyRewardCalendar, daily.ShowDailyReward);
        manager.SetFeature(MenuFeature.DailyRewardCheck, daily.SetInfor);
        manager.SetFeature(MenuFeature.ChestOffer, chest.SetInfo);
    }
}
