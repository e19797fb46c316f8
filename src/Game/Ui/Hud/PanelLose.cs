using System.Globalization;
using System.Numerics;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The lose screen: the room number over a sliding background, the loss counted towards the skip offer, and
/// two ways on: retry the level (with an interstitial) or skip it for a rewarded advert.
/// </summary>
public sealed class PanelLose : BaseUI
{
    public const float ScrollTime = 2f;

    public UiText? txtRoom;

    /// <summary>The headline, naming what killed the player.</summary>
    public UiText? txtTitle;
    public ScrollingPattern? bg;
    public Vector4 rectBg;
    /// <summary>The vote and ejection drawn live behind the headline.</summary>
    public LoseStage? stage;

    public UiButton? btRetry;
    public UiButton? btSkip;
    public Tween? TweenerCountDown;

    protected override void Awake()
    {
        base.Awake();
        if (btRetry is not null) btRetry.Clicked += Once(nameof(OnClickRetry), OnClickRetry);
        if (btSkip is not null) btSkip.Clicked += Once(nameof(OnSkip), OnSkip);
        if (bg is null) return;
        rectBg = bg.uvRect;
        var pattern = bg;
        TweenerCountDown = Engine.Tweens().Float(0f, 1f, ScrollTime, x =>
        {
            rectBg.X = x;
            pattern.uvRect = rectBg;
            pattern.Apply();
        }).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true).SetTarget(this);
    }

    protected override void OnDestroy() => TweenerCountDown?.Kill();

    public override void Show()
    {
        UiLinks.Flow.CountGameOver += 1;
        CheckSkip();
        if (txtRoom is not null)
            txtRoom.Text = Strings.Format("common.room", UiLinks.Flow.Level);
        if (txtTitle is not null) txtTitle.Text = DeathWording.Headline(UiLinks.Flow.LastDeath);
        if (!IsVisible()) stage?.Play();
        base.Show();
        UiLinks.Sound.PlayMusic(UiSounds.Lose);
    }

    protected override void OnOutAnimationFinish() => stage?.Stop();

    public void CheckSkip() => SkipCounter.Add();

    /// <summary>The room is replaced (the pause screen's retry, say): the screen goes with it.</summary>
    public void LeaveRoom() => Hide();

    public void OnClickRetry()
    {
        UIManager.Instance?.mainpanel?.SetInfor();
        UiLinks.Flow.Retry();
        UiLinks.Ads.ShowInterstitialAds(null);
        UiLinks.Sound.PlayMusic(UiSounds.BG);
        Hide();
    }

    public void OnSkip() => UiLinks.Ads.ShowRewardedVideo(() =>
    {
        UiLinks.Flow.OnClickSkip();
        RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Lose);
        // The next level must not start to the lose music.
        UiLinks.Sound.PlayMusic(UiSounds.BG);
        Hide();
    }, () => ReleaseOnce(nameof(OnSkip)), "");
}
