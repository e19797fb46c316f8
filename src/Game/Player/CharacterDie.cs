using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// The corpse that takes the character's place when a hazard kills him. One corpse serves every death: each
/// showing moves it to the character's pose and plays its fall again, whose animation brings the blood.
/// </summary>
public sealed class CharacterDie : Component
{
    /// <summary>The blood effect, switched on by the corpse's animation.</summary>
    public GameObject? effMau;

    private Animator? _animator;

    protected override void Awake() => _animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);

    public void Show(Transform pose)
    {
        effMau?.SetActive(false);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        GameObject.SetActive(true);
        _animator ??= GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (_animator?.Controller is { } controller) _animator.Play(controller.DefaultState);
    }

    /// <summary>Animation event of the corpse.</summary>
    public void ShowEffectMau() => effMau?.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
