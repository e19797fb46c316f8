using Ventshade.Platform.Scene;

/// <summary>
/// Builds the daily-reward calendar and the chest room and hands the menus the actions that open them. Built
/// after the other menu screens: the chest room, offered as a level ends, lies over anything the next room's
/// menu opens by itself (the wheel's first opening, the calendar).
/// </summary>
public static class RewardScreens
{
    public static void Build(Transform parent, UIManager manager)
    {
        var daily = DailyRewardBuilder.Build(parent);
        var chest = ChestBuilder.Build(parent);
        manager.SetFeature(MenuFeature.DailyRewardCalendar, daily.ShowDailyReward);
        manager.SetFeature(MenuFeature.DailyRewardCheck, daily.SetInfor);
        manager.SetFeature(MenuFeature.ChestOffer, chest.SetInfo);
    }
}
