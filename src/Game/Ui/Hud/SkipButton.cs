using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.EventManager;

/// <summary>
/// Shows the skip offer after more losses in a row than the configuration allows. It follows the stored
/// counter for as long as it is enabled and checks again on every enable, so a screen that was hidden
/// and shown again never shows a stale offer.
/// </summary>
public sealed class SkipButton : Component
{
    public GameObject? btSkip;

    protected override void Awake() => Apply();

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangeSkip>(OnChangeSkip);
        Apply();
    }

    protected override void OnDisable() => EventManager.Instance.RemoveListener<ChangeSkip>(OnChangeSkip);

    private void OnChangeSkip(ChangeSkip e) => Apply();

    public void Apply() => btSkip?.SetActive(SkipCounter.OfferSkip);
}
