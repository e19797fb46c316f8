using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

/// <summary>The extra pieces one skin adds to the character.</summary>
public sealed class OutFit
{
    public List<GameObject> outfit = [];
}

/// <summary>
/// Dresses an imposter model in the worn hat and skin and follows every hat and skin change, previews
/// included: a hat object per hat type on the head, a suit colour and an outfit per skin type.
/// </summary>
public sealed class SkinUI : Component
{
    /// <summary>One object per hat type, index = type value.</summary>
    public List<GameObject?> hat = [];

    /// <summary>The suit colour of each skin type, index = type value.</summary>
    public List<Color> skin = [];

    public List<OutFit> outFit = [];

    /// <summary>The suit colour with no skin worn.</summary>
    public Color matNormal = CharacterColors.Imposter.Suit;

    /// <summary>The renderers that take the skin (body, backpack, legs, arm), each at its own shade.</summary>
    public IReadOnlyList<SuitRenderer> suit = [];

    public GameObject? hatCurrent;
    public int skincurrent = -1;
    public int hatcurrent = -1;

    /// <summary>The suit colour now on the model.</summary>
    public Color SuitColor { get; private set; } = CharacterColors.Imposter.Suit;

    /// <summary>Raised with the new suit colour whenever the skin changes (the booster puts it back after).</summary>
    public event Action<Color>? SuitChanged;

    private static PlayerProfile? Profile => GameManager.Instance?.PlayerProfile;

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangeHat>(OnChangeHat);
        EventManager.Instance.AddListener<ChangedSkin>(OnChangedSkin);
        Refresh();
    }

    // Again at start: a model built before the profile loaded must still wear what the profile says.
    protected override void Start() => Refresh();

    /// <summary>Puts the worn hat and skin back on, whatever was previewed.</summary>
    public void Refresh()
    {
        skincurrent = Profile?.SkinProfile.GetUse() ?? -1;
        var worn = Profile?.HatProfile.GetUse() ?? -1;
        ApplySkin();
        ApplyOutfits();
        HideHat();
        if (worn >= 0) ShowHat(worn);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveListener<ChangeHat>(OnChangeHat);
        EventManager.Instance.RemoveListener<ChangedSkin>(OnChangedSkin);
    }

    private void OnChangedSkin(ChangedSkin e)
    {
        skincurrent = e.isRemove ? -1 : (int)e.skinType;
        ApplySkin();
        ApplyOutfits();
    }

    private void OnChangeHat(ChangeHat e)
    {
        HideHat();
        if (!e.isRemove) ShowHat((int)e.hatType);
    }

    private void ApplySkin()
    {
        SuitColor = skincurrent >= 0 && skincurrent < skin.Count ? skin[skincurrent] : matNormal;
        CharacterModel.Paint(suit, SuitColor);
        SuitChanged?.Invoke(SuitColor);
    }

    private void ApplyOutfits()
    {
        for (var i = 0; i < outFit.Count; i++)
            foreach (var piece in outFit[i].outfit)
                if (piece is { IsDestroyed: false }) piece.SetActive(i == skincurrent);
    }

    private void ShowHat(int type)
    {
        if (type < 0 || type >= hat.Count || hat[type] is not { IsDestroyed: false } go) return;
        hatcurrent = type;
        hatCurrent = go;
        go.SetActive(true);
    }

    private void HideHat()
    {
        if (hatCurrent is { IsDestroyed: false } current) current.SetActive(false);
        hatCurrent = null;
        hatcurrent = -1;
    }
}

/// <summary>Builds every hat and outfit onto a character model, switched off, and puts a <see cref="SkinUI"/> on it.</summary>
public static class CostumeDressing
{
    public static SkinUI Dress(CharacterModelParts parts, Color normalSuit)
    {
        var hats = new List<GameObject?>();
        foreach (var type in Enum.GetValues<HatType>())
        {
            var hat = HatModels.Build(type, parts.HatPoint);
            hat.SetActive(false);
            hats.Add(hat);
        }
        var colours = new List<Color>();
        var outfits = new List<OutFit>();
        foreach (var type in Enum.GetValues<SkinType>())
        {
            colours.Add(SkinModels.SuitOf(type));
            var outfit = SkinModels.BuildOutfit(type, parts.SkinPoint);
            outfit.SetActive(false);
            outfits.Add(new OutFit { outfit = [outfit] });
        }
        return parts.Root.AddComponent(new SkinUI { hat = hats, skin = colours, outFit = outfits, matNormal = normalSuit, suit = parts.Suit });
    }
}
