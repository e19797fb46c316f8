using Zentrik.Tracking;

/// <summary>The one analytics call the screens make when a rewarded advert pays.</summary>
public static class RewardTracking
{
    public static void Completed(string place) =>
        TrackingManager.TrackEvent(TrackingEvent.Event_Reward_Completed, TrackingParamater.Ads_Place, place);
}
