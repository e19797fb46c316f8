/*
 * Runs the bar in three phases. SetInfor resets the view, picks the costume and tweens the share
 * from the current level to the next one. When the tween ends on a full bar, either the received
 * label or the purchase group appears. BuyGold or BuyVideo, wired up in Awake, then records the
 * purchase and ends in Received. Both handlers work on hatunlockNext, so they do nothing until
 * SetInfor has found a costume. Entry supplies the player's saved state for that costume, which
 * decides between owned and for sale.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The next-costume bar on the level-complete screen: how close the player is to the next costume that
/// unlocks by level. It advances one level's share per win, and when full offers that costume for gold or
/// for rewarded adverts. A costume already owned shows as received, with nothing to buy.
/// </summary>
public sealed class Bardeco : Component
{
    public const float StartDelay = 0.5f;
    public const float FillTime = 1f;

    public UiImage? icongray;
    public UiImage? icon;
    public UiImage? progress;
    public UiText? txProgress;
    public UiText? txCoutVideo;
    public UiText? txGold;
    public GameObject? groupComplete;
    public UiButton? btBuyGold;
    public UiButton? btBuyVideo;
    public GameObject? txRecived;
    public GameObject? rawImposter;
    public GameObject? bar;
    public DecoData? hatunlockNext;
    public Color _colorIcon = new(0.6f, 0.6f, 0.6f);
    public Color _colorText = new(0.7f, 0.7f, 0.7f);
    public UiText? txtVideo;
    public UiImage? imgIcon;
    public Color sp_active = Palette.Ui.Gold;
    public Color sp_dis = Palette.Ui.Neutral;
    public GameObject? bgComplete;
    /// <summary>
    /// Loaded from the player's saved entry in SetInfor, then raised by one for each advert
    /// watched, so the counter text moves on without reading the profile again.
    /// </summary>
    public int countVideo;
    public int level;

    private float _p;
    private bool _boughtWithGold;
    private bool _videoPending;

    /// <summary>The share shown, 0..1.</summary>
    public float Progress => _p;

    protected override void Awake()
    {
        if (btBuyGold is not null) btBuyGold.Clicked += BuyGold;
        if (btBuyVideo is not null) btBuyVideo.Clicked += BuyVideo;
    }

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    /// <summary>
    /// Without a GameManager the list is empty, which SetInfor treats as no costume left.
    /// </summary>
    private static List<DecoData> Costumes => GameManager.Instance?.dataCollection.alldecodata ?? [];

    public void SetInfor(Action? callback)
    {
        // A fill still running from an earlier call would go on writing _p over the values set
        // below.
        Engine.Tweens().Kill(this);
        _boughtWithGold = false;
        _videoPending = false;
        bgComplete?.SetActive(false);
        groupComplete?.SetActive(false);
        txRecived?.SetActive(false);
        if (txtVideo is not null) txtVideo.Color = Color.White;
        if (imgIcon is not null) imgIcon.Color = Color.White;
        bar?.SetActive(true);
        rawImposter?.SetActive(false);
        level = UiLinks.Flow.Level;

        var costumes = Costumes;
        // Takes the first match in list order, so the data must be sorted by rising LevelUnlock
        // for this to be the nearest costume and for the entry before it to be the last one
        // passed.
        var index = costumes.FindIndex(d => d.LevelUnlock > level);
        if (index < 0)
        {
            // A null costume also makes both buy handlers return at once.
            hatunlockNext = null;
            rawImposter?.SetActive(true);
            bar?.SetActive(false);
            callback?.Invoke();
            return;
        }
        var next = hatunlockNext = costumes[index];
        var prev = index > 0 ? costumes[index - 1].LevelUnlock : 1;
        // With unlocks at 5 and 10, level 6 gives a span of 5 and a fill from 0.2 to 0.4; level 9
        // fills from 0.8 to 1. The floor of 1 matters at level 0 with a first unlock at level 1,
        // where the divisor would be 0.
        var span = Math.Max(1, next.LevelUnlock - prev);
        _p = Math.Clamp((float)(level - prev) / span, 0f, 1f);
        var target = Math.Clamp((float)(level + 1 - prev) / span, 0f, 1f);
        // Whole levels decide when the bar is full; a sum of real shares may miss 1 by a hair.
        var full = level + 1 >= next.LevelUnlock;

        countVideo = Entry(next)?.VideoCount ?? 0;
        foreach (var img in new[] { icongray, icon })
        {
            if (img is null) continue;
            img.Sprite = CostumeIcons.SpriteOf(next);
        }
        if (icon is not null) icon.Color = CostumeIcons.TintOf(next);
        WriteProgress();
        WriteVideoCount();
        if (txGold is not null) txGold.Text = next.GoldUnlock.ToString(CultureInfo.InvariantCulture);
        // No profile counts as no gold.
        var affordable = (Profile?.ResourceProfile.Gold ?? 0) >= next.GoldUnlock;
        if (btBuyGold is not null)
        {
            btBuyGold.Interactable = affordable;
            UiKit.Recolor(btBuyGold, affordable ? sp_active : sp_dis);
        }

        Engine.Tweens().Float(_p, target, FillTime, v =>
        {
            _p = v;
            WriteProgress();
        }).SetDelay(StartDelay).SetEase(Ease.OutCubic).SetTarget(this).OnComplete(() =>
        {
            // Runs whether or not the bar is full, and before the purchase group or received label
            // is shown.
            callback?.Invoke();
            if (!full) return;
            bgComplete?.SetActive(true);
            if (Entry(next) is { IsUnlock: true }) txRecived?.SetActive(true);
            else groupComplete?.SetActive(true);
        });
    }

    public void BuyGold()
    {
        if (hatunlockNext is not { } next || Profile is not { } profile || _boughtWithGold) return;
        // The button is disabled when gold is short; a stale press must still not sell below the price.
        if (profile.ResourceProfile.Gold < next.GoldUnlock || Entry(next) is { IsUnlock: true }) return;
        // Set before the spend, so a second press cannot charge again; only SetInfor clears it.
        _boughtWithGold = true;
        profile.ResourceProfile.ChangeGold(-next.GoldUnlock);
        profile.BuyCustomer(next.CustomeType, next.GetCustome(), 0);
        Received();
    }

    public void BuyVideo()
    {
        if (hatunlockNext is not { } next || _videoPending || Entry(next) is { IsUnlock: true }) return;
        // Blocks a second request while an advert is pending. Both callbacks clear it, otherwise
        // the button would stay dead until the next SetInfor.
        _videoPending = true;
        UiLinks.Ads.ShowRewardedVideo(() =>
        {
            _videoPending = false;
            if (txtVideo is not null) txtVideo.Color = _colorText;
            if (imgIcon is not null) imgIcon.Color = _colorIcon;
            Profile?.BuyCustomer(next.CustomeType, next.GetCustome(), next.VideoUnlockNum);
            RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Lose);
            countVideo += 1;
            // With a VideoUnlockNum of 3 and one advert already counted, the next one shows 2/3
            // and the one after it completes the costume.
            if (countVideo >= next.VideoUnlockNum) Received();
            else WriteVideoCount();
        }, () => _videoPending = false, "");
    }

    private void Received()
    {
        txRecived?.SetActive(true);
        groupComplete?.SetActive(false);
    }

    /// <summary>
    /// Looks the costume up by kind, then by index in that kind's list. A missing profile or list,
    /// or an index outside it, gives null, which callers read as not owned with no adverts watched.
    /// </summary>
    private DecoInfor? Entry(DecoData deco)
    {
        var list = Profile?.GetDecoInfor(deco.CustomeType);
        var i = deco.GetCustome();
        return list is not null && i >= 0 && i < list.Count ? list[i] : null;
    }

    /// <summary>
    /// Called on each tween step, so text, bar and icon all follow _p. Halves round away from zero:
    /// 0.125 shows as 13%, where rounding to even would give 12%.
    /// </summary>
    private void WriteProgress()
    {
        if (txProgress is not null) txProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Round(_p * 100, MidpointRounding.AwayFromZero));
        if (progress is not null) progress.FillAmount = _p;
        if (icon is not null) icon.FillAmount = _p;
    }

    private void WriteVideoCount()
    {
        if (txCoutVideo is not null && hatunlockNext is { } next)
            txCoutVideo.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", countVideo, next.VideoUnlockNum);
    }

    public JsonObject Describe() => new()
    {
        ["costume"] = hatunlockNext?.GetName(),
        ["progress"] = txProgress?.Text,
        ["purchaseShown"] = groupComplete?.ActiveSelf ?? false,
        ["received"] = txRecived?.ActiveSelf ?? false,
        ["noCostumeLeft"] = rawImposter?.ActiveSelf ?? false,
    };
}
