using System.Collections;
using System.Globalization;
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// One chest of the chest room. The first is free, the rest need a rewarded advert; a tap opens it with a
/// shake and a burst, shows its prize and pays it through the room.
/// </summary>
public sealed class ChestItem : Component
{
    public const string Idle = "Idle";
    public const string OpenState = "Open";
    public const float RevealDelay = 0.5f;

    public static readonly Color spriteBlue = new(0.20f, 0.42f, 0.85f);
    public static readonly Color spriteYellow = new(0.98f, 0.72f, 0.16f);

    public ChestPanel? panel;
    public UiButton? button;
    public UiImage? imgBg;

    /// <summary>The closed chest picture, which the opening shakes.</summary>
    public UiImage? ani_chest;
    public GameObject? rewardpanel;
    public GameObject? rewardGold;
    public GameObject? custom;
    public UiImage? image_customer;
    public UiElement? rect_image;
    public UiText? txGold;
    public GameObject? freebar;
    public GameObject? videobar;
    public GameObject? complete;
    public UiBurst? ef;

    public bool isOpenVideo;
    private bool isComplete;
    public int gold;
    public DecoData? decodata;
    public HammerInfor? hammer;

    /// <summary>The chest's animation state: "Idle" or "Open".</summary>
    public string State { get; private set; } = Idle;

    public bool IsComplete => isComplete;

    protected override void Awake()
    {
        if (button is not null) button.Clicked += Open;
    }

    public void Reset() => isComplete = false;

    /// <summary>Puts a prize in a closed chest: gold when <paramref name="goldPrize"/> is above 0, else the item or the hammer.</summary>
    public void Dress(int goldPrize, DecoData? deco, HammerInfor? hammerPrize)
    {
        gold = goldPrize;
        decodata = goldPrize > 0 ? null : deco;
        hammer = goldPrize > 0 || deco is not null ? null : hammerPrize;
        isOpenVideo = false;
        if (imgBg is not null) imgBg.Color = spriteBlue;
        Play(Idle);
        ani_chest?.GameObject.SetActive(true);
        rewardpanel?.SetActive(false);
        freebar?.SetActive(true);
        videobar?.SetActive(false);
        complete?.SetActive(false);
        if (txGold is not null && gold > 0) txGold.Text = gold.ToString(CultureInfo.InvariantCulture);
        if (image_customer is not null)
        {
            var (sprite, tint) = RewardLook.Of(gold > 0 ? RewardItemType.Gold : decodata is not null ? RewardLook.KindOf(decodata) : RewardItemType.Hammer, decodata);
            image_customer.Sprite = sprite;
            image_customer.Color = tint;
        }
    }

    /// <summary>From now on this closed chest needs an advert.</summary>
    public void SetVideo()
    {
        isOpenVideo = true;
        freebar?.SetActive(false);
        videobar?.SetActive(true);
    }

    /// <summary>A tap on the chest.</summary>
    public void Open()
    {
        if (isComplete || panel is null) return;
        if (isOpenVideo)
        {
            if (!panel.CheckOpenChest()) return;
            var shown = UiLinks.Ads.ShowRewardedVideo(() =>
            {
                if (isComplete) return;
                OpenChest();
                RewardTracking.Completed(Zentrik.Tracking.TrackingParamater.Chest);
            }, panel.AdvertPaidNothing, "");
            if (!shown) panel.AdvertPaidNothing();
            return;
        }
        if (panel.CheckOpenChest()) OpenChest();
    }

    private void OpenChest()
    {
        isComplete = true;
        Play(OpenState);
        StartRoutine(Reveal(), nameof(Reveal));
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(RevealDelay);
        ef?.Play();
        ani_chest?.GameObject.SetActive(false);
        complete?.SetActive(true);
        freebar?.SetActive(false);
        videobar?.SetActive(false);
        rewardpanel?.SetActive(true);
        rewardGold?.SetActive(gold > 0);
        custom?.SetActive(gold <= 0);
        if (imgBg is not null) imgBg.Color = gold > 0 ? spriteBlue : spriteYellow;
        var from = rect_image?.CanvasPosition ?? new Vector2(540, 960);
        panel?.Pay(this, from);
        panel?.ChangeOpenChest();
    }

    private void Play(string state)
    {
        State = state;
        if (ani_chest is null) return;
        var t = ani_chest.Transform;
        Engine.Tweens().Kill(ani_chest);
        t.LocalEulerAngles = Vector3.Zero;
        t.LocalScale = Vector3.One;
        if (state != OpenState) return;
        // The lid strains: a shake that grows as the chest swells, just before it bursts open.
        Engine.Tweens().Float(0, 1, RevealDelay, f =>
        {
            t.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(f * MathF.Tau * 5) * 10 * f);
            var s = 1 + 0.2f * f * f;
            t.LocalScale = new Vector3(s, s, 1);
        }).SetTarget(ani_chest);
    }
}
