using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

/// <summary>The row of chest key slots: slot i lights when the player holds more than i keys.</summary>
public sealed class BarChest : Component
{
    public List<GameObject> key_chest = [];

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangeKey>(OnChangeKey);
        ShowKey(GameManager.Instance?.PlayerProfile?.ResourceProfile.Key ?? 0);
    }

    protected override void OnDisable() => EventManager.Instance.RemoveListener<ChangeKey>(OnChangeKey);

    private void OnChangeKey(ChangeKey e) => ShowKey(e.key);

    public void ShowKey(int key)
    {
        for (var i = 0; i < key_chest.Count; i++) key_chest[i].SetActive(i < key);
    }
}
