using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

/// <summary>Shows the worn or previewed pet beside a costume model: one model per pet type, one switched on.</summary>
public sealed class PetPreview : Component
{
    /// <summary>One model per pet type, index = type value.</summary>
    public List<GameObject> pets = [];

    /// <summary>The pet on show, or -1.</summary>
    public int petcurrent = -1;

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangePet>(OnChangePet);
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void OnDisable() => EventManager.Instance.RemoveListener<ChangePet>(OnChangePet);

    /// <summary>Back to the worn pet.</summary>
    public void Refresh() => Show(GameManager.Instance?.PlayerProfile.PetProfile.GetPetUse() ?? -1);

    private void OnChangePet(ChangePet e) => Show(e.isUse ? e.petType : -1);

    private void Show(int type)
    {
        petcurrent = type >= 0 && type < pets.Count ? type : -1;
        for (var i = 0; i < pets.Count; i++)
            if (pets[i] is { IsDestroyed: false } pet) pet.SetActive(i == petcurrent);
    }
}
