using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The chest room, opened when the player leaves the level-complete screen holding three keys. The first
/// chest is free, every further one needs a rewarded advert; the first two pay gold, later ones the best
/// prize on show. The first prize spends the keys in the same save that pays it, so the room is never given
/// twice and keys are never spent for nothing; continue closes the room.
/// </summary>
public sealed class ChestPanel : BaseUI, IReportsState
{
    public const int DefaultGold = 200;
    public const int HammerPrize = 1;

    public UiImage? bestReward;
    public UiText? bestRewardName;
    public List<ChestItem> chestItem = [];
    public UiButton? continues;
    public UiText? hint;

    public bool isOpenChest;
    public int GoldReward = DefaultGold;
    public HammerInfor? hammerreward;
    public DecoData? decoData;
    public int persen;

    private CustomeType _kind;
    private bool _keysSpent;
    private readonly GoldPayout _payout = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var chest in chestItem) chest.panel = this;
        if (continues is not null) continues.Clicked += Once(nameof(OnConitnues), OnConitnues);
    }

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    /// <summary>Called on leaving the level-complete screen: opens the room when more than two keys are held.</summary>
    public void SetInfo()
    {
        if (Profile is not { } profile || profile.ResourceProfile.Key <= 2) return;
        isOpenChest = true;
        continues?.GameObject.SetActive(false);
        persen = 0;
        _keysSpent = false;
        _kind = ChestPrize.Kinds[Engine.Random.Range(0, ChestPrize.Kinds.Length)];
        ChooseBest();
        foreach (var chest in chestItem) chest.Reset();
        SetChest();
        AdvertChests();
        SetHint();
        Show();
    }

    /// <summary>The one chest that opens without an advert (the first); only it says FREE.</summary>
    public ChestItem? FreeChest => chestItem.Count > 0 ? chestItem[0] : null;

    // Every closed chest but a free one not yet opened needs an advert.
    private void AdvertChests()
    {
        foreach (var chest in chestItem)
            if (!chest.IsComplete && !ReferenceEquals(chest, FreeChest)) chest.SetVideo();
    }

    /// <summary>The best prize: the next item of the drawn kind the player lacks, else a hammer.</summary>
    private void ChooseBest()
    {
        var gm = GameManager.Instance;
        decoData = gm is null || Profile is null ? null : ChestPrize.FirstUnowned(_kind, Profile, gm.dataCollection);
        hammerreward = decoData is null ? gm?.hammerData.GetHammerInfor(HammerType.HammerNormal) : null;
        if (bestReward is not null)
        {
            var (sprite, tint) = RewardLook.Of(decoData is null ? RewardItemType.Hammer : RewardLook.KindOf(decoData), decoData);
            bestReward.Sprite = sprite;
            bestReward.Color = tint;
        }
        if (bestRewardName is not null) bestRewardName.Text = decoData is null ? Strings.Get("chest.hammer") : Spaced(decoData.GetName());
    }

    /// <summary>Dresses every closed chest for the chests opened so far.</summary>
    private void SetChest()
    {
        foreach (var chest in chestItem)
        {
            if (chest.IsComplete) continue;
            if (persen < 2) chest.Dress(GoldReward, null, null);
            else chest.Dress(0, decoData, hammerreward);
        }
    }

    /// <summary>If a chest may be opened now, takes the permission and says so.</summary>
    public bool CheckOpenChest()
    {
        if (!isOpenChest || !IsVisible()) return false;
        isOpenChest = false;
        return true;
    }

    /// <summary>An advert closed without paying: the chest stays closed and another may be tried.</summary>
    public void AdvertPaidNothing()
    {
        if (IsVisible()) isOpenChest = true;
    }

    /// <summary>Pays what an opened chest held.</summary>
    public void Pay(ChestItem chest, Vector2 from)
    {
        if (Profile is not { } profile) return;
        if (chest.gold > 0)
        {
            _payout.Fly(from, chest.gold, PrizePaid);
            return;
        }
        if (chest.decodata is { } deco) profile.BuyCustomer(deco, 0);
        else if (chest.hammer is { } h) profile.HammerProfile.UpgradeCount(h.hammerType, HammerPrize);
        PrizePaid();
        // The prize on show is won: the chests left hold the next item the player lacks.
        if (chest.decodata is not null) ChooseBest();
    }

    private void PrizePaid()
    {
        if (!_keysSpent && Profile is { } profile)
        {
            _keysSpent = true;
            profile.ResourceProfile.ResetChest();
        }
        GoldPayout.Commit("Chest room");
    }

    /// <summary>A chest has opened: continue shows and the closed chests become advert chests.</summary>
    public void ChangeOpenChest()
    {
        continues?.GameObject.SetActive(true);
        isOpenChest = true;
        persen += 1;
        SetChest();
        AdvertChests();
        SetHint();
    }

    /// <summary>Closes the room; gold still flying is paid and the keys are spent in one save.</summary>
    public void OnConitnues()
    {
        _payout.Settle();
        if (Profile is { } profile && profile.ResourceProfile.Key != 0) profile.ResourceProfile.ResetChest();
        _keysSpent = true;
        GoldPayout.Commit("Chest room");
        Hide();
    }

    public override bool HasBack => true;

    /// <summary>Esc leaves only once the room offers to go on, as its button does.</summary>
    public override bool GoBack()
    {
        return continues is { GameObject.ActiveInHierarchy: true } button && button.Click();
    }

    private void SetHint()
    {
        if (hint is null) return;
        var closed = chestItem.Count(c => !c.IsComplete);
        hint.Text = FreeChest is { IsComplete: false } ? Strings.Get("chest.open_a_chest_for_free") : closed == 0 ? Strings.Get("chest.every_chest_is_open") : Strings.Get("chest.watch_an_ad_to_open_another");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) _payout.Settle();
    }

    protected override void OnApplicationQuit() => _payout.Settle();

    /// <summary>"ReindeerHornHat" as "REINDEER HORN HAT".</summary>
    private static string Spaced(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(char.ToUpperInvariant(name[i]));
        }
        return sb.ToString();
    }

    public void ReportState(JsonObject state)
    {
        state["chestRoom"] = new JsonObject
        {
            ["open"] = IsVisible(),
            ["chestsOpened"] = chestItem.Count(c => c.IsComplete),
            ["persen"] = persen,
            ["canOpen"] = isOpenChest,
            ["bestPrize"] = decoData is null ? (hammerreward is null ? null : "Hammer") : decoData.GetName(),
            ["bestPrizeKind"] = decoData is null ? (hammerreward is null ? null : nameof(RewardItemType.Hammer)) : RewardLook.KindOf(decoData).ToString(),
        };
    }
}
