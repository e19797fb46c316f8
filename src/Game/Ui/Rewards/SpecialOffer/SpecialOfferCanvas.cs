using System.Globalization;
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The special offer: after a set number of rewarded adverts the player takes one of the three top weapons
/// for free, and the offer is gone for good. The count of watched adverts survives closing and relaunching.
/// Taking a weapon gives it, equips it and closes the offer in one durable save.
/// </summary>
public sealed class SpecialOfferCanvas : BaseUI, IReportsState
{
    public const string AdvertPlacement = "special_offer";
    public const int OfferedWeapons = 3;
    public const int TakeScore = 10000;

    public UiButton? btVideo;
    public UiText? txCountVideo;
    public List<SpecialOfferItem> specialOfferItems = [];
    public GameObject? txtInfo;
    public MotionGroup? motionGroup;
    public UiButton? btClose;
    public UiImage? progress;
    public int countvideoCurrent;
    public int countMax;

    private bool _advertPending;

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    /// <summary>The offer was taken: stored at once and never shown again.</summary>
    public static bool IsTaken => Prefs.Store.HasKey(PlayerPrefParameter.SPECIAL_COMPLETE);

    public bool IsReady => countvideoCurrent >= countMax;

    protected override void Awake()
    {
        base.Awake();
        if (btVideo is not null) btVideo.Clicked += WacthVideo;
        if (btClose is not null) btClose.Clicked += Close;
        foreach (var item in specialOfferItems) item.canvas = this;
    }

    protected override void Start() => UIManager.Instance?.SetFeature(MenuFeature.SpecialOffer, SetInfor);

    protected override void OnDestroy()
    {
        if (UIManager.Instance is { IsDestroyed: false } ui) ui.SetFeature(MenuFeature.SpecialOffer, null);
    }

    public void SetInfor()
    {
        countMax = Math.Max(0, GameManager.Instance?.gameconfig.countVideoSpecialMax ?? 0);
        countvideoCurrent = Profile?.SpecialOfferProfile.CountVideo ?? 0;
        Refresh();
        Show();
        motionGroup?.Play();
    }

    private void Refresh()
    {
        if (txCountVideo is not null)
            txCountVideo.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(countvideoCurrent, countMax), countMax);
        if (progress is not null) progress.FillAmount = countMax == 0 ? 1f : countvideoCurrent / (float)countMax;
        btVideo?.GameObject.SetActive(!IsReady);
        txtInfo?.SetActive(IsReady);
        var rows = GameManager.Instance?.equipmentData.GetRangEquip(OfferedWeapons) ?? [];
        var owned = Profile?.EquipmentProfile.equipTypeInfors;
        for (var i = 0; i < specialOfferItems.Count; i++)
        {
            var item = specialOfferItems[i];
            item.GameObject.SetActive(i < rows.Count);
            if (i >= rows.Count) continue;
            var type = (int)rows[i].equipType;
            var locked = owned is null || type >= owned.Count || !owned[type].isUnlock;
            item.SetData(rows[i], IsReady, locked);
        }
    }

    /// <summary>The watch button: one rewarded advert more towards the offer (one at a time, paid once).</summary>
    public void WacthVideo()
    {
        if (IsReady || _advertPending) return;
        _advertPending = true;
        var answered = false;
        var shown = UiLinks.Ads.ShowRewardedVideo(() =>
        {
            if (answered) return;
            answered = true;
            _advertPending = false;
            if (Profile is not { } profile) return;
            countvideoCurrent = profile.SpecialOfferProfile.IncreateVideo();
            profile.Commit();
            Refresh();
        }, () =>
        {
            answered = true;
            _advertPending = false;
        }, AdvertPlacement);
        if (!shown && !answered) _advertPending = false;
    }

    /// <summary>
    /// Gives a weapon: its score past the target, equipped, and the offer closed, all reaching the disk in
    /// one save. Refused before the target, once taken, or for a weapon the player already owns.
    /// </summary>
    public void Take(EquipType type)
    {
        if (!IsReady || IsTaken || GameManager.Instance is not { } game || !BeginOnce(nameof(Take))) return;
        var equipment = game.PlayerProfile.EquipmentProfile;
        if ((int)type >= equipment.equipTypeInfors.Count || equipment.equipTypeInfors[(int)type].isUnlock)
        {
            ReleaseOnce(nameof(Take));
            return;
        }
        equipment.UpgradeScore(game.equipmentData, type, TakeScore, _ =>
        {
            equipment.ChangedEquip(type, true);
            Prefs.Store.SetInt(PlayerPrefParameter.SPECIAL_COMPLETE, 1);
            game.PlayerProfile.Commit();
            EventManager.Instance.Raise(new ChangeEquipEvent { type = (int)type });
            Close();
        });
    }

    public void Close()
    {
        if (!IsVisible()) return;
        motionGroup?.MoveOut();
        Hide();
        UIManager.Instance?.mainpanel?.SetInfor();
    }

    public override bool HasBack => true;

    public override bool GoBack()
    {
        Close();
        return true;
    }

    public void ReportState(JsonObject state)
    {
        state["specialOffer"] = new JsonObject
        {
            ["open"] = IsVisible(),
            ["count"] = Profile?.SpecialOfferProfile.CountVideo ?? 0,
            ["target"] = GameManager.Instance?.gameconfig.countVideoSpecialMax ?? 0,
            ["taken"] = IsTaken,
        };
    }
}
