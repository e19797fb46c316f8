using System.Collections;
using System.Numerics;
using R3;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// Shows the equipped weapon in a character model's hand and plays its swing, sound and hit effect. The
/// player's character has one and so does the weapon vault's preview; both follow weapon changes on the bus,
/// and a change plays one showcase swing.
/// </summary>
public sealed class ImposterWeapon : Component
{
    private static readonly int TypeAttack = Animator.StringToHash(CharacterAnimations.TypeAttack);

    /// <summary>The animator of the model carrying the weapon.</summary>
    public Animator? animator;

    /// <summary>One model per weapon kind, indexed by <see cref="EquipType"/>; slot 0 (bare hands) is empty.</summary>
    public GameObject?[] equipment = new GameObject?[Enum.GetValues<EquipType>().Length];

    /// <summary>The hit effect of each weapon kind, indexed the same way.</summary>
    public IParticleEffect?[] ef = new IParticleEffect?[Enum.GetValues<EquipType>().Length];

    private EquipTypeInfor? equip;
    private EquipmentInfor equipdata = PlayerWeapons.Row(EquipType.None);
    private bool isRunAni;

    /// <summary>The weapon kind in the hand.</summary>
    public EquipType Shown => equip?.equipType ?? EquipType.None;

    public EquipmentInfor ShownRow => equipdata;

    /// <summary>A showcase swing is running.</summary>
    public bool IsShowcasing => isRunAni;

    protected override void Awake() =>
        Broadcast.Receive<TypeLevel>().Subscribe(OnTypeLevel).AddTo(this);

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangeEquipEvent>(OnChangeEquip);
        equip = PlayerWeapons.Active;
        ChangeEquipModel();
    }

    // A swing cut short by switching the model off must not block the next one.
    protected override void OnDisable() => isRunAni = false;

    // The bus would keep calling a destroyed model (a closed preview, a reloaded test scene) otherwise.
    protected override void OnDestroy() => EventManager.Instance.RemoveListener<ChangeEquipEvent>(OnChangeEquip);

    private void OnTypeLevel(TypeLevel type)
    {
        var scale = type == TypeLevel.MashingHammer ? Vector3.Zero : Vector3.One;
        foreach (var model in equipment)
            if (model is { IsDestroyed: false }) model.Transform.LocalScale = scale;
    }

    public void ChangeEquipModel()
    {
        equipdata = PlayerWeapons.Row(Shown);
        animator?.SetFloat(TypeAttack, (int)equipdata.equipType / 10f);
        animator?.SetInteger(AnimatorParamater.EquipType, (int)Shown);
        ShowEquip();
    }

    public void ShowEquip()
    {
        var shown = (int)Shown;
        for (var i = 0; i < equipment.Length; i++)
            if (equipment[i] is { IsDestroyed: false } model) model.SetActive(i == shown);
    }

    public void OnChangeEquip(ChangeEquipEvent e)
    {
        equip = PlayerWeapons.Active;
        if (e.isMK)
        {
            ShowEquip();
            animator?.SetInteger(AnimatorParamater.EquipType, (int)Shown);
        }
        else if (equip is not null)
        {
            ScrollEquip((int)equip.equipType);
        }
        else
        {
            ShowEquip();
            animator?.SetInteger(AnimatorParamater.EquipType, 0);
            animator?.SetTrigger(AnimatorParamater.Attack);
            StartCoEffect();
        }
    }

    /// <summary>Shows a weapon kind and, unless one is running, plays a showcase swing with it.</summary>
    public void ScrollEquip(int idEquip)
    {
        equip = new EquipTypeInfor((EquipType)idEquip);
        ChangeEquipModel();
        if (isRunAni || !GameObject.ActiveInHierarchy) return;
        isRunAni = true;
        animator?.SetTrigger(AnimatorParamater.Attack);
        StartCoEffect();
        StartRoutine(OnIdle(), nameof(OnIdle));
    }

    /// <summary>Starts the swing's sound and, after the weapon's effect delay, its hit effect.</summary>
    public void StartCoEffect()
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(CoEffect(), nameof(CoEffect));
    }

    public IEnumerator CoEffect()
    {
        var row = equipdata;
        PlayerLevel.For(Engine).PlayShotEquip(row.equipType);
        yield return new WaitForSeconds(row.timeEff);
        var slot = (int)row.equipType;
        if (slot >= 0 && slot < ef.Length) ef[slot]?.Play();
    }

    public IEnumerator OnIdle()
    {
        yield return new WaitForSeconds(equipdata.duration);
        animator?.SetTrigger(AnimatorParamater.Idle);
        isRunAni = false;
    }
}
