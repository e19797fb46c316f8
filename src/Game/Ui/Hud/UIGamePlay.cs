using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>The HUD during a level: the top bar, the gold counter and the skip offer.</summary>
public sealed class UIGamePlay : Component
{
    public BarRoom? barRoom;
    public BarCoin? barCoin;
    public SkipButton? skipButton;
    public UiButton? btSkip;

    protected override void Awake()
    {
        if (btSkip is not null) btSkip.Clicked += Skip;
    }

    /// <summary>Skips the level for a rewarded advert.</summary>
    public void Skip() => UiLinks.Ads.ShowRewardedVideo(() =>
    {
        UiLinks.Flow.OnClickSkip();
        RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.GamePlay);
    }, null, "");

    public JsonObject Describe() => new()
    {
        ["room"] = barRoom?.txLevel?.Text,
        ["gold"] = barCoin?.gold,
        ["skipShown"] = skipButton?.btSkip?.ActiveInHierarchy ?? false,
        ["retryShown"] = barRoom?.btnRetry?.ActiveInHierarchy ?? false,
        ["boosterShown"] = barRoom?.btnBooster?.ActiveInHierarchy ?? false,
        ["strip"] = barRoom?.UIProgress?.Describe(),
    };
}
