using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.Time;

/// <summary>
/// The five-day calendar. Once per calendar day the entry of the current cycle day can be claimed (gold and
/// hammers three times over for a rewarded advert); the claim counts the day and is saved with what it
/// paid. The menu offers it by itself while nothing was claimed today; its button opens it at any time.
/// </summary>
public sealed class DailyRewardCanvas : BaseUI, IReportsState
{
    public const string TutorialKey = PlayerPrefParameter.DAILY_REWARD_TUTORIAL;

    public UiButton? btClaim;
    public UiButton? btX3;
    public UiButton? btClose;

    /// <summary>The first-claim hint (its hand points at the claim button).</summary>
    public GameObject? tutorial;

    public List<DailyRewardItem> dailyRewardItems = [];
    public MotionGroup? motionGroup;

    public bool isClaim;
    public DailyRewardInfor? dailyRewardInfor;
    public int X3 = 1;
    public int index;

    private readonly GoldPayout _payout = new();
    private bool _advertShowing;

    /// <summary>The calendar as last drawn.</summary>
    public DailyRewardCalendar? Calendar { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (btClaim is not null) btClaim.Clicked += OnClaim;
        if (btX3 is not null) btX3.Clicked += Once(nameof(X3Claim), X3Claim);
        if (btClose is not null) btClose.Clicked += Close;
        foreach (var item in dailyRewardItems)
            if (item.btClaim is not null) item.btClaim.Clicked += OnClaim;
    }

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    private DateTime Today => UnbiasedTime.Instance.Now();

    /// <summary>The menu's own offer: shows only while nothing was claimed today.</summary>
    public void SetInfor()
    {
        if (Profile is not { } profile || !DailyRewardCalendar.IsClaimable(profile.DailyRewardProfile, Today)) return;
        ShowDailyReward();
    }

    /// <summary>The menu's button: the calendar, claimable or not.</summary>
    public void ShowDailyReward()
    {
        LoadData();
        Show();
        motionGroup?.Play();
    }

    public void Close()
    {
        motionGroup?.MoveOut();
        Hide();
    }

    public override bool HasBack => true;

    public override bool GoBack()
    {
        Close();
        return true;
    }

    public void LoadData()
    {
        var profile = Profile;
        if (profile is null) return;
        tutorial?.SetActive(!Prefs.Store.HasKey(TutorialKey));
        var gm = GameManager.Instance!;
        var calendar = DailyRewardCalendar.For(profile.DailyRewardProfile, Today,
            count => gm.dailyRewardData.GetDailyReward(count, profile, gm.dataCollection, gm.hammerData));
        Calendar = calendar;
        X3 = 1;
        isClaim = calendar.Claim is not null;
        for (var i = 0; i < dailyRewardItems.Count && i < calendar.Days.Count; i++)
            dailyRewardItems[i].SetInfo(i, calendar.Days[i], calendar.Claimable);
        index = calendar.Current;
        dailyRewardInfor = calendar.Claim;
        if (btClaim is not null) btClaim.Interactable = isClaim;
        btX3?.GameObject.SetActive(dailyRewardInfor is { Type: RewardItemType.Gold or RewardItemType.Hammer });
    }

    /// <summary>The claim button and each day's own control.</summary>
    public void OnClaim()
    {
        if (_advertShowing) return;
        Claim();
    }

    /// <summary>Claims three times over for a rewarded advert; without a reward nothing changes.</summary>
    public void X3Claim()
    {
        if (!isClaim || _advertShowing || dailyRewardInfor is not { Type: RewardItemType.Gold or RewardItemType.Hammer })
        {
            ReleaseOnce(nameof(X3Claim));
            return;
        }
        _advertShowing = true;
        var shown = UiLinks.Ads.ShowRewardedVideo(() =>
        {
            _advertShowing = false;
            X3 = 3;
            if (Claim()) RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.DailyReward);
        }, AdvertClosedWithoutReward, "");
        if (!shown) AdvertClosedWithoutReward();
    }

    private void AdvertClosedWithoutReward()
    {
        _advertShowing = false;
        ReleaseOnce(nameof(X3Claim));
    }

    /// <summary>Pays today's entry once; false when nothing was claimable.</summary>
    private bool Claim()
    {
        if (!isClaim || dailyRewardInfor is not { } entry || Profile is not { } profile) return false;
        isClaim = false;
        var times = X3;
        tutorial?.SetActive(false);
        Prefs.Store.SetInt(TutorialKey, 1);
        profile.DailyRewardProfile.ChangedDayReward(Today);
        switch (entry.Type)
        {
            case RewardItemType.Hat or RewardItemType.Skin or RewardItemType.Pet:
                profile.BuyCustomer(entry, 0);
                break;
            case RewardItemType.Hammer:
                profile.HammerProfile.UpgradeCount(HammerType.HammerNormal, entry.Number * times);
                break;
        }
        // The claim, the day counted and the prize reach the disk together: with gold, once the coins are in.
        if (entry.Type == RewardItemType.Gold) _payout.Fly(IconPosition(index), entry.Number * times, () => GoldPayout.Commit("Daily reward"));
        else GoldPayout.Commit("Daily reward");
        LoadData();
        return true;
    }

    private Vector2 IconPosition(int i) =>
        i >= 0 && i < dailyRewardItems.Count && dailyRewardItems[i].icon?.Element is { } el ? el.CanvasPosition : new Vector2(540, 960);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) _payout.Settle();
    }

    protected override void OnApplicationQuit() => _payout.Settle();

    public void ReportState(JsonObject state)
    {
        var profile = Profile?.DailyRewardProfile;
        var calendar = Calendar;
        if (profile is not null && (calendar is null || !IsVisible()))
        {
            var gm = GameManager.Instance!;
            calendar = DailyRewardCalendar.For(profile, Today,
                count => gm.dailyRewardData.GetDailyReward(count, Profile!, gm.dataCollection, gm.hammerData));
        }
        state["dailyReward"] = new JsonObject
        {
            ["visible"] = IsVisible(),
            ["dayOfCycle"] = calendar is null ? null : calendar.Current + 1,
            ["claimable"] = calendar?.Claimable,
            ["countday"] = profile?.countday,
            ["claimDay"] = profile?.day,
            ["offered"] = calendar?.Claim?.Type.ToString(),
        };
    }
}
