using System.Globalization;
using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// One weapon card of the vault: its picture, the lock or the equipped marker, and the crafting bar with its
/// percentage (shown only on the weapon open for crafting; later ones show a text instead). A craft runs the
/// bar up over a second and rises a "+N%" of what the bar gained.
/// </summary>
public sealed class EquipmentItemUI : Component
{
    public const float SelectedScale = 1f;
    public const float OtherScale = 0.4f;
    public const float ScaleSeconds = 0.2f;
    public const float FillSeconds = 1f;
    public static string InOrderText => Strings.Get("vault.crafted_in_order");
    public static string OwnedText => Strings.Get("vault.owned");

    /// <summary>The card body that grows when selected.</summary>
    public Transform? obj;
    public GameObject? glow;
    public UiImage? icon;
    public GameObject? bgEquip;
    public UiImage? slider;
    public GameObject? mark1;
    public GameObject? txUnlock;

    /// <summary>A craft effect per hammer kind.</summary>
    public UiBurst?[] efCraft = new UiBurst?[HammerProfile.Count];

    /// <summary>The "+N%" gain; its parent shows only after a craft.</summary>
    public UiText? txEf;

    public EquipTypeInfor equip = new();
    public EquipmentInfor equipmentInfor = new();
    public int index;
    public float per;
    public GameObject? goPercent;

    /// <summary>The name, bar and texts: shown on the selected card only (a side card is too small to read them).</summary>
    public CanvasGroup[] details = [];
    public UiImage? progress;
    public UiText? txtProgress;

    /// <summary>The weapon's name.</summary>
    public UiText? txName;

    /// <summary>The bar is still running up after a craft.</summary>
    public bool IsCrafting { get; private set; }

    public EquipTypeInfor Equip => equip;

    public void SetData(EquipTypeInfor entry, int i)
    {
        equip = entry;
        index = i;
        equipmentInfor = PlayerWeapons.Row(entry.equipType);
        LoadData();
    }

    public void LoadData()
    {
        mark1?.SetActive(!equip.isUnlock);
        if (icon is not null) icon.Sprite = equipmentInfor.icon;
        if (txName is not null) txName.Text = DisplayName(equip.equipType);
        bgEquip?.SetActive(equip.isEquip);
        // The vault reloads every card right after a craft: the gain stays up until the bar has run.
        if (IsCrafting) return; // the running bar ends by loading again
        txEf?.Transform.Parent?.GameObject.SetActive(false);
        if (equip.isUnlock)
        {
            per = 1f;
            SetFill(1f);
        }
        else
        {
            per = Fraction(equip.score);
            if (txtProgress is not null) txtProgress.Text = Percent(per);
            SetFill(per);
        }
        var open = IsOpenForCrafting;
        goPercent?.SetActive(open);
        txUnlock?.SetActive(!open);
        if (txUnlock?.GetComponent<UiText>() is { } note) note.Text = equip.isUnlock ? OwnedText : InOrderText;
    }

    /// <summary>This weapon is the one being crafted now.</summary>
    public bool IsOpenForCrafting =>
        GameManager.Instance?.PlayerProfile?.EquipmentProfile.EquipEndActive() == (int)equip.equipType && !equip.isUnlock;

    /// <summary>Plays a craft of <paramref name="score"/> points with hammer kind <paramref name="hammer"/>.</summary>
    public void OnCraft(EquipTypeInfor entry, int hammer, int score)
    {
        equip = entry;
        var from = per;
        var to = entry.isUnlock ? 1f : Fraction(entry.score);
        if (hammer >= 0 && hammer < efCraft.Length) efCraft[hammer]?.Play();
        var tweens = Engine.Tweens();
        tweens.Kill(this);
        IsCrafting = true;
        goPercent?.SetActive(true);
        txUnlock?.SetActive(false);
        tweens.Float(from, to, FillSeconds, v =>
            {
                if (txtProgress is not null) txtProgress.Text = Percent(v);
                SetFill(v);
            })
            .SetUpdate(true).SetTarget(this, static o => ((Component)o).IsDestroyed)
            .OnComplete(() =>
            {
                IsCrafting = false;
                LoadData();
            });
        per = to;
        if (txEf is not null)
        {
            // What the bar gained, in the whole percents it shows (a craft past the target adds only up to 100%).
            txEf.Text = "+" + (RoundHalfEven(to * 100f) - RoundHalfEven(from * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            txEf.Transform.Parent?.GameObject.SetActive(true);
            if (txEf.Element is { } el)
            {
                var start = new Vector2(el.AnchoredPosition.X, 0);
                el.AnchoredPosition = start;
                tweens.To(() => el.AnchoredPosition, p => el.AnchoredPosition = p, start + new Vector2(0, 90), 0.8f)
                    .SetUpdate(true).SetEase(Ease.OutCubic).SetTarget(this, static o => ((Component)o).IsDestroyed);
            }
        }
    }

    public void OnChangeEquip(EquipTypeInfor entry)
    {
        equip = entry;
        LoadData();
    }

    public void OnSelect(bool isselect)
    {
        glow?.SetActive(isselect);
        foreach (var group in details) group.Alpha = isselect ? 1f : 0f;
        if (obj is null) return;
        var scale = isselect ? SelectedScale : OtherScale;
        Engine.Tweens().Kill(obj);
        obj.TweenScale(new Vector3(scale, scale, 1f), ScaleSeconds).SetUpdate(true);
    }

    public static string DisplayName(EquipType type) => type switch
    {
        EquipType.None => Strings.Get("vault.bare_hands"),
        EquipType.SprayAxit => Strings.Get("vault.acid_spray"),
        EquipType.Knife => Strings.Get("weapon.knife"),
        EquipType.Katana => Strings.Get("weapon.katana"),
        EquipType.Axe => Strings.Get("weapon.axe"),
        EquipType.Blade => Strings.Get("weapon.blade"),
        EquipType.Mace => Strings.Get("weapon.mace"),
        _ => type.ToString(),
    };

    private float Fraction(int score) => equipmentInfor.score <= 0 ? 1f : Math.Clamp(score / (float)equipmentInfor.score, 0f, 1f);

    private void SetFill(float v)
    {
        if (slider is not null) slider.FillAmount = v;
        if (progress is not null) progress.FillAmount = v;
    }

    /// <summary>"{0}%" of a fraction, taken to the nearest whole percent with halves to even.</summary>
    public static string Percent(float fraction) =>
        RoundHalfEven(fraction * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    // Through decimal, so 0.445 shows 44 or 45 by its value and not by float error.
    private static int RoundHalfEven(float value) => (int)Math.Round((decimal)value, MidpointRounding.ToEven);
}
