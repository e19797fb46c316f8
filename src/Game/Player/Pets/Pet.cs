using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Tick;

/// <summary>
/// Shows the model of the worn pet, one model per pet type with exactly one switched on, and follows pet
/// changes on the bus (previews included): the shop's preview and the follower in the rooms. Ticked by the tick
/// manager while enabled.
/// </summary>
public class Pet : TickableBehaviour
{
    /// <summary>One model per pet type, index = type value.</summary>
    public List<GameObject> pets = [];

    public Animator? animator;

    /// <summary>The pet shown; -1 shows none.</summary>
    public int petType = -1;

    private bool _started;
    private bool _listening;

    protected override void Start()
    {
        _started = true;
        ShowWornPet();
        Listen(true);
    }

    public override void OnTickableEnabled()
    {
        base.OnTickableEnabled();
        // Handed out again by the pool: Start ran only the first time, and the worn pet may have changed since.
        if (!_started) return;
        ShowWornPet();
        Listen(true);
    }

    public override void OnTickableDisabled()
    {
        base.OnTickableDisabled();
        Listen(false);
    }

    private void ShowWornPet()
    {
        petType = GameManager.Instance?.PlayerProfile.PetProfile.GetUse() ?? -1;
        OnPetUse();
    }

    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) EventManager.Instance.AddListener<ChangePet>(OnChange);
        else EventManager.Instance.RemoveListener<ChangePet>(OnChange);
    }

    public void OnPetUse()
    {
        animator = null;
        for (var i = 0; i < pets.Count; i++)
        {
            if (pets[i] is not { IsDestroyed: false } model) continue;
            var shown = i == petType;
            model.SetActive(shown);
            if (!shown) continue;
            animator = model.GetComponent<Animator>();
            ChangedAni(false);
        }
    }

    public void OnChange(ChangePet e)
    {
        petType = e.petType;
        OnPetUse();
    }

    public void ChangedAni(bool isRun) => animator?.SetBool(PetAnimations.Move, isRun);
}
