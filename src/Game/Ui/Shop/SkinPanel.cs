using System.Globalization;
using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// The costume shop: three tabs (hats, skins, pets) of paged cards, the page dots, and the live preview of the
/// character in what the player taps. Leaving puts back what the player really wears.
/// </summary>
public sealed class SkinPanel : BaseUI
{
    public PageListSkin? hatpage;
    public PageListSkin? petpage;
    public PageListSkin? skinpage;
    public Barstate? barstate;
    public BarButtonSkin? barButtonSkin;
    public Color White = Palette.Ui.Text;
    public Color Blue = Palette.Ui.Calm;
    public CustomeType customeTypeCurrent = CustomeType.SkinType;

    /// <summary>One title and one title background per tab, index = kind value.</summary>
    public List<UiText> txtTitles = [];
    public List<GameObject> BgTitles = [];

    public UiButton? btBack;
    public UiText? txGold;
    public ShopStage? stage;

    protected override void Awake()
    {
        base.Awake();
        if (btBack is not null) btBack.Clicked += Once(nameof(Back), Back);
        if (barButtonSkin is not null)
            for (var i = 0; i < barButtonSkin.buttons.Count; i++)
            {
                var kind = i;
                barButtonSkin.buttons[i].Clicked += () => OnBtnSkin(kind);
            }
        // The screen wakes the first time it shows and listens from then on, shown or hidden.
        EventManager.Instance.AddListener<ChangeCustomer>(OnChangeCustomer);
        EventManager.Instance.AddListener<ChangeGold>(OnChangeGold);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<ChangeCustomer>(OnChangeCustomer);
        EventManager.Instance.RemoveListener<ChangeGold>(OnChangeGold);
    }

    /// <summary>Opens the shop on the skin tab.</summary>
    public void SetInfor()
    {
        // Shown first: a hidden screen's pieces are asleep, and the pages count themselves when they wake.
        Show();
        OnConfirmPage(CustomeType.SkinType);
        WriteGold();
    }

    public void OnBtnSkin(int customeType) => OnConfirmPage((CustomeType)customeType);

    public PageListSkin? PageOf(CustomeType kind) => kind switch
    {
        CustomeType.HatType => hatpage,
        CustomeType.SkinType => skinpage,
        CustomeType.PetTye => petpage,
        _ => null,
    };

    public void OnConfirmPage(CustomeType customeType)
    {
        foreach (var bg in BgTitles) bg.SetActive(true);
        foreach (var title in txtTitles) title.Color = White;
        var k = (int)customeType;
        if (k >= 0 && k < BgTitles.Count) BgTitles[k].SetActive(false);
        if (k >= 0 && k < txtTitles.Count) txtTitles[k].Color = Blue;

        customeTypeCurrent = customeType;
        foreach (var kind in new[] { CustomeType.HatType, CustomeType.SkinType, CustomeType.PetTye })
            PageOf(kind)?.GameObject.SetActive(kind == customeType);
        if (PageOf(customeType) is not { } page) return;
        page.SetInfor();
        page.ac_move = OnPageMoved;
        page.ac_pages = pages => barstate?.ChangeCount(pages, page.IdPageSelect);
        barstate?.ChangeCount(page.CountPageMax, page.IdPageSelect);
    }

    private void OnPageMoved(int page) => barstate?.Select(page);

    private void OnChangeCustomer(ChangeCustomer e) => OnConfirmPage(customeTypeCurrent);

    // The price buttons follow the gold at once, not only at the next tab switch.
    private void OnChangeGold(ChangeGold e)
    {
        WriteGold();
        if (IsVisible()) PageOf(customeTypeCurrent)?.SetInfor();
    }

    /// <summary>Closes the shop and puts the worn items back on every model.</summary>
    public void Back()
    {
        hatpage?.OnStop();
        petpage?.OnStop();
        skinpage?.OnStop();
        if (GameManager.Instance?.PlayerProfile is { } profile)
        {
            var hat = profile.HatProfile.GetUse();
            profile.ChangedStateSkin(CustomeType.HatType, hat, hat != -1);
            var pet = profile.PetProfile.GetUse();
            profile.ChangedStateSkin(CustomeType.PetTye, pet, pet != -1);
            var skin = profile.SkinProfile.GetUse();
            profile.ChangedStateSkin(CustomeType.SkinType, skin, skin != -1);
        }
        Hide();
    }

    public override bool HasBack => true;

    public override bool GoBack()
    {
        Back();
        return true;
    }

    private void WriteGold()
    {
        if (txGold is not null)
            txGold.Text = (GameManager.Instance?.PlayerProfile.ResourceProfile.Gold ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The open tab, its page, and what is worn and what the preview shows, for the state snapshot.</summary>
    public JsonObject Describe()
    {
        var profile = GameManager.Instance?.PlayerProfile;
        var page = PageOf(customeTypeCurrent);
        var (hat, skin, pet) = stage?.Showing ?? (-1, -1, -1);
        return new JsonObject
        {
            ["visible"] = IsVisible(),
            ["tab"] = customeTypeCurrent.ToString(),
            ["page"] = page?.IdPageSelect ?? 0,
            ["pages"] = page?.CountPageMax ?? 0,
            ["worn"] = new JsonObject
            {
                ["hat"] = EnumName<HatType>(profile?.HatProfile.GetUse() ?? -1),
                ["skin"] = EnumName<SkinType>(profile?.SkinProfile.GetUse() ?? -1),
                ["pet"] = EnumName<PetType>(profile?.PetProfile.GetUse() ?? -1),
            },
            ["previewed"] = new JsonObject
            {
                ["hat"] = EnumName<HatType>(hat),
                ["skin"] = EnumName<SkinType>(skin),
                ["pet"] = EnumName<PetType>(pet),
            },
        };
    }

    // The kinds are one-byte enumerations: look the name up by position, not by boxing an int.
    private static string? EnumName<T>(int value) where T : struct, Enum =>
        value >= 0 && Enum.GetNames<T>() is var names && value < names.Length ? names[value] : null;
}

/// <summary>
/// The shop's link to the rest of the game, on an object that is always on (the hidden screen itself is
/// switched off and asleep until first shown): it hands the menu's shop button the way in, and puts the shop
/// into the state snapshot.
/// </summary>
public sealed class ShopLink : Component, IReportsState
{
    public SkinPanel? panel;

    protected override void Start()
    {
        if (panel is { IsDestroyed: false } p) UIManager.Instance?.SetFeature(MenuFeature.Shop, p.SetInfor);
    }

    protected override void OnDestroy()
    {
        if (UIManager.Instance is { IsDestroyed: false } ui) ui.SetFeature(MenuFeature.Shop, null);
    }

    public void ReportState(JsonObject state)
    {
        if (panel is { IsDestroyed: false } p) state["shop"] = p.Describe();
    }
}
