using System.Text.Json.Nodes;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Tracking;

/// <summary>
/// The weapon vault: the carousel of weapon cards, crafting the one weapon open for crafting with normal or
/// gold hammers (or, with no normal hammer left, with one of today's advert crafts), equipping and taking off
/// owned weapons, and the imposter model holding the selected weapon. It also answers the developer panel's
/// hammers. Its logic sits on an object that stays active, so the daily allowance is checked at start-up.
/// </summary>
public sealed class EquipmentCanvas : BaseUI, ILevelFlowHooks, IReportsState
{
    public const string AdvertPlacement = "weapon_vault";
    public static string DailyFormat => Strings.Get("vault.daily_change");

    public ScrollViewEquip? scrollview;
    public GameObject? groupbtEquip;
    public GameObject? btequip;
    public GameObject? btunequip;
    public GameObject? groupcraft;
    public GameObject? btcraftNormal;
    public GameObject? btcraftGold;
    public GameObject? btcraftvideo;
    public UiText? txCraftNormal;
    public UiText? txCraftGold;
    public UiText? txCraftVideo;
    public ImposterWeapon? imposterUI;
    public IParticleEffect? efEquip;
    public List<HammerInforProfile> hammerInforsProfile = [];
    public EquipmentItemUI? equipUI;
    public int idEquipLastUnlock;
    public SelectWeaponEvent selectWeaponEvent = new();
    public int dailyads;

    /// <summary>The model's stage: shown while the vault is, so it costs nothing otherwise.</summary>
    public ModelStage? stage;

    public UiButton? btBack;

    private bool _started;

    /// <summary>An advert craft is on screen; its answer is awaited before another is asked for.</summary>
    private bool _advertPending;

    public int IdEquip => idEquipLastUnlock;

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    protected override void Awake()
    {
        base.Awake();
        Wire(btequip, OnEquip);
        Wire(btunequip, OnUnEquip);
        Wire(btcraftNormal, () => Craft((int)HammerType.HammerNormal));
        Wire(btcraftGold, () => Craft((int)HammerType.HammerGold));
        Wire(btcraftvideo, CraftVideo);
        if (btBack is not null) btBack.Clicked += Back;
    }

    private static void Wire(GameObject? go, Action action)
    {
        if (go?.GetComponent<UiButton>() is { } b) b.Clicked += action;
    }

    protected override void Start()
    {
        StartOnce();
        UIManager.Instance?.SetFeature(MenuFeature.WeaponVault, SetInfor);
        GameController.Instance?.AddHooks(this);
    }

    private void StartOnce()
    {
        if (_started) return;
        _started = true;
        dailyads = DailyCraftAllowance.Check();
        idEquipLastUnlock = Profile?.EquipmentProfile.EquipEndActive() ?? 0;
        if (scrollview is not null) scrollview.ac_equipSelect += OnSelectEquip;
    }

    protected override void OnDestroy()
    {
        GameController.Instance?.RemoveHooks(this);
        if (UIManager.Instance is { IsDestroyed: false } ui) ui.SetFeature(MenuFeature.WeaponVault, null);
    }

    /// <summary>Opens the vault on the carousel's last selection.</summary>
    public void SetInfor()
    {
        StartOnce();
        idEquipLastUnlock = Profile?.EquipmentProfile.EquipEndActive() ?? 0;
        stage?.SetVisible(true);
        Show();
        scrollview?.LoadData();
    }

    public void Back() => Hide();

    public override bool HasBack => true;

    public override bool GoBack()
    {
        Back();
        return true;
    }

    protected override void OnOutAnimationStart()
    {
        stage?.ResetRotation();
    }

    protected override void OnOutAnimationFinish() => stage?.SetVisible(false);

    private void OnSelectEquip(EquipmentItemUI card)
    {
        equipUI = card;
        var entry = card.Equip;
        var owned = entry.isUnlock;
        groupbtEquip?.SetActive(owned);
        groupcraft?.SetActive(!owned && (int)entry.equipType == idEquipLastUnlock);
        if (owned)
        {
            btequip?.SetActive(!entry.isEquip);
            btunequip?.SetActive(entry.isEquip);
        }
        else
        {
            var hammers = Profile?.HammerProfile;
            hammerInforsProfile = hammers?.hammerInforProfiles ?? [];
            var normal = hammers?.GetCountHammer(HammerType.HammerNormal) ?? 0;
            var gold = hammers?.GetCountHammer(HammerType.HammerGold) ?? 0;
            var video = normal <= 0 && dailyads > 0;
            btcraftvideo?.SetActive(video);
            btcraftNormal?.SetActive(normal > 0 || !video);
            if (txCraftVideo is not null) txCraftVideo.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, DailyFormat, dailyads);
            if (txCraftNormal is not null) txCraftNormal.Text = normal.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (txCraftGold is not null) txCraftGold.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        imposterUI?.ScrollEquip((int)entry.equipType);
        selectWeaponEvent.type = entry.equipType;
        EventManager.Instance.Raise(selectWeaponEvent);
    }

    /// <summary>A craft button: spends one hammer of kind <paramref name="indexhammer"/> on the open weapon.</summary>
    public void Craft(int indexhammer)
    {
        if (OpenWeapon() is not { } weapon || Profile is not { } profile) return;
        profile.HammerProfile.OnCraft(indexhammer, null, OnceOnly(() => CraftResult(weapon, (HammerType)indexhammer)));
    }

    /// <summary>
    /// The advert craft: one of today's allowance pays for a normal-hammer craft when the advert completes.
    /// Nothing is asked for with no allowance left or while another advert craft is on screen, and an answer
    /// that arrives twice crafts once.
    /// </summary>
    public void CraftVideo()
    {
        if (dailyads <= 0 || _advertPending || OpenWeapon() is not { } weapon) return;
        _advertPending = true;
        var answered = false;
        var shown = UiLinks.Ads.ShowRewardedVideo(() =>
        {
            if (answered) return;
            answered = true;
            _advertPending = false;
            if (dailyads <= 0) return;
            dailyads--;
            DailyCraftAllowance.Store(dailyads);
            CraftResult(weapon, HammerType.HammerNormal);
        }, () =>
        {
            if (answered) return;
            answered = true;
            _advertPending = false;
        }, AdvertPlacement);
        if (!shown && !answered) _advertPending = false;
    }

    /// <summary>The weapon open for crafting, when it is the selected card and not owned yet.</summary>
    private EquipType? OpenWeapon()
    {
        if (equipUI?.Equip is not { isUnlock: false } entry || (int)entry.equipType != idEquipLastUnlock) return null;
        return entry.equipType;
    }

    private void CraftResult(EquipType weapon, HammerType hammer)
    {
        if (GameManager.Instance is not { } game) return;
        var score = game.hammerData.Score(hammer);
        game.PlayerProfile.EquipmentProfile.UpgradeScore(game.equipmentData, weapon, score, entry =>
        {
            CardOf(weapon)?.OnCraft(entry, (int)hammer, score);
            if (entry.isUnlock) idEquipLastUnlock = game.PlayerProfile.EquipmentProfile.EquipEndActive();
            TrackingManager.TrackEvent(TrackingEvent.CRAFT_WEAPON_COMPLETE, TrackingParamater.Weapon, weapon.ToString());
        });
        // A spent hammer and the points it bought reach the disk together.
        game.PlayerProfile.Commit();
        Reload();
    }

    private EquipmentItemUI? CardOf(EquipType weapon) =>
        scrollview?.equipmentItems.FirstOrDefault(c => c.Equip.equipType == weapon);

    public void OnEquip()
    {
        ChangeEquip(true);
        efEquip?.Play();
    }

    public void OnUnEquip() => ChangeEquip(false);

    private void ChangeEquip(bool isEquip)
    {
        if (equipUI?.Equip is not { isUnlock: true } selected || Profile is not { } profile) return;
        var weapon = selected.equipType;
        profile.EquipmentProfile.ChangedEquip(weapon, isEquip, entry =>
        {
            equipUI.OnChangeEquip(entry);
            var reported = isEquip ? (int)entry.equipType : -1;
            idEquipLastUnlock = profile.EquipmentProfile.EquipEndActive();
            EventManager.Instance.Raise(new ChangeEquipEvent { type = reported });
            if (isEquip) TrackingManager.TrackEvent(TrackingEvent.WEAPON_EQUIP, TrackingParamater.Weapon, weapon.ToString());
        });
        profile.Commit();
        Reload();
    }

    /// <summary>Tapping the model replays the selected weapon's swing.</summary>
    public void OnClickImposter()
    {
        if (equipUI is not null) imposterUI?.ScrollEquip((int)equipUI.Equip.equipType);
    }

    /// <summary>Developer shortcut: one hammer of each kind.</summary>
    public void Hack() => HackCraft(1, 1);

    /// <summary>Adds hammers of both kinds (the developer panel's button) and shows them.</summary>
    public void HackCraft(int normal, int gold)
    {
        if (Profile is not { } profile) return;
        profile.HammerProfile.UpgradeCount(HammerType.HammerNormal, normal);
        profile.HammerProfile.UpgradeCount(HammerType.HammerGold, gold);
        profile.Commit();
        Reload();
    }

    private void Reload()
    {
        if (IsVisible()) scrollview?.LoadData();
    }

    private static Action OnceOnly(Action action)
    {
        var done = false;
        return () =>
        {
            if (done) return;
            done = true;
            action();
        };
    }

    public void ReportState(JsonObject state)
    {
        var profile = Profile;
        var weapons = new JsonArray();
        if (profile is not null)
        {
            foreach (var e in profile.EquipmentProfile.equipTypeInfors)
            {
                weapons.Add(new JsonObject
                {
                    ["type"] = e.equipType.ToString(),
                    ["score"] = e.score,
                    ["target"] = PlayerWeapons.Row(e.equipType).score,
                    ["owned"] = e.isUnlock,
                    ["equipped"] = e.isEquip,
                });
            }
        }
        state["vault"] = new JsonObject
        {
            ["open"] = IsVisible(),
            ["selected"] = equipUI?.Equip.equipType.ToString(),
            ["openForCrafting"] = ((EquipType)idEquipLastUnlock).ToString(),
            ["dailyAdCrafts"] = dailyads,
            ["normalHammers"] = profile?.HammerProfile.GetCountHammer(HammerType.HammerNormal) ?? 0,
            ["goldHammers"] = profile?.HammerProfile.GetCountHammer(HammerType.HammerGold) ?? 0,
            ["weapons"] = weapons,
        };
    }
}
