using System.Globalization;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Tracking;

/// <summary>
/// One costume card: the item's picture, and by its state the level lock, the gold and advert prices, or the
/// wear and take-off buttons. A tap on the card previews the item. Each button acts at most once per tap: the
/// take-off button appears where the wear button was, so a double click must not wear and take off at once.
/// </summary>
public sealed class ItemSkinUI : Component
{
    /// <summary>Seconds after a card acted during which its buttons ignore presses (a double click's second half).</summary>
    public const float ActGap = 0.35f;

    public GameObject? select;
    public UiRawImage? icon;
    public GameObject? lockbar;
    public GameObject? unlockbar;
    public GameObject? usepanel;
    public UiButton? btnremove;
    public UiButton? btuse;
    public GameObject? buypanel;
    public UiButton? btbuycoin;
    public UiButton? btnbuyvideo;
    public UiText? txLevelUnlock;
    public UiText? txGold;
    public UiText? txCountVideo;
    public Color grey = Palette.Ui.Neutral;
    public Color green = Palette.Ui.Go;
    public DecoData? decorData;
    public CustomeType customeType;
    public int skinType;

    /// <summary>The card itself: a tap previews the item.</summary>
    public UiButton? btpreview;

    /// <summary>Where the item pictures come from.</summary>
    public CostumePictures? pictures;

    private double _actedAt = double.NegativeInfinity;
    private bool _videoPending;

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    protected override void Awake()
    {
        Wire(btpreview, OnPreview);
        Wire(btuse, Use);
        Wire(btnremove, Remove);
        Wire(btbuycoin, BuyGold);
        Wire(btnbuyvideo, BuyVideo);
    }

    private static void Wire(UiButton? button, Action action)
    {
        if (button is not null) button.Clicked += action;
    }

    public void SetInfor(CustomeType customeType, DecoData decoData, DecoInfor? state, int skinType)
    {
        select?.SetActive(false);
        decorData = decoData;
        this.customeType = customeType;
        this.skinType = skinType;
        if (icon is not null) icon.Texture = pictures?.Of(customeType, skinType);

        var level = UiLinks.Flow.Level;
        var locked = level < decoData.LevelUnlock;
        lockbar?.SetActive(locked);
        if (txLevelUnlock is not null) txLevelUnlock.Text = string.Format(CultureInfo.InvariantCulture, "{0}", decoData.LevelUnlock);
        unlockbar?.SetActive(!locked);

        var owned = state?.IsUnlock ?? false;
        var worn = owned && (state?.IsUsed ?? false);
        usepanel?.SetActive(owned);
        btnremove?.GameObject.SetActive(worn);
        if (worn) select?.SetActive(true);
        btuse?.GameObject.SetActive(!worn);
        buypanel?.SetActive(!owned);

        if (txCountVideo is not null)
            txCountVideo.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", state?.VideoCount ?? 0, decoData.VideoUnlockNum);
        if (txGold is not null) txGold.Text = string.Format(CultureInfo.InvariantCulture, "{0}", decoData.GoldUnlock);

        var affordable = (Profile?.ResourceProfile.Gold ?? 0) >= decoData.GoldUnlock;
        if (btbuycoin is not null)
        {
            btbuycoin.Interactable = affordable;
            UiKit.Recolor(btbuycoin, affordable ? green : grey);
        }
    }

    public void OnPreview()
    {
        if (decorData is null) return;
        Profile?.PreviewSkin(customeType, skinType);
    }

    public void Use()
    {
        if (decorData is null || !Act()) return;
        Profile?.ChangedStateSkin(customeType, skinType, true);
        select?.SetActive(true);
    }

    public void Remove()
    {
        if (decorData is null || !Act()) return;
        Profile?.ChangedStateSkin(customeType, skinType, false);
        select?.SetActive(false);
    }

    /// <summary>Buys with gold; with too little gold (or an item already owned) nothing happens.</summary>
    public void BuyGold()
    {
        if (decorData is not { } deco || Profile is not { } profile || Owned(profile)) return;
        if (profile.ResourceProfile.Gold < deco.GoldUnlock || !Act()) return;
        profile.ResourceProfile.ChangeGold(-deco.GoldUnlock);
        profile.BuyCustomer(customeType, skinType, 0);
    }

    /// <summary>One rewarded advert towards the item; a skipped or missing advert changes nothing.</summary>
    public void BuyVideo()
    {
        if (decorData is not { } deco || _videoPending || Profile is not { } profile || Owned(profile) || !Act()) return;
        _videoPending = true;
        var kind = customeType;
        var type = skinType;
        var shown = UiLinks.Ads.ShowRewardedVideo(() =>
        {
            _videoPending = false;
            Profile?.BuyCustomer(kind, type, deco.VideoUnlockNum);
            RewardTracking.Completed(TrackingParamater.Skin);
        }, () => _videoPending = false, "");
        // No advert to show, and so no callback to come: the button may be tried again.
        if (!shown) _videoPending = false;
    }

    private bool Owned(PlayerProfile profile) =>
        profile.GetDecoInfor(customeType) is { } list && skinType >= 0 && skinType < list.Count && list[skinType].IsUnlock;

    private bool Act()
    {
        var now = Engine.Time.UnscaledTime;
        if (now - _actedAt < ActGap) return false;
        _actedAt = now;
        return true;
    }
}
