using Ventshade.Platform.Scene;

/// <summary>
/// Sits on the animated model and turns its animation events (the strike frame, the end of a swing, each
/// footstep) into game actions.
/// </summary>
public sealed class PlayerRoot : Component
{
    public Action? CallbackAttack;
    public Action? CallbackAttackEnd;

    /// <summary>The controller whose camera the footsteps shake; found above the model when not set.</summary>
    public CharacterController? CharacterController;

    /// <summary>Strike frame of a swing: only counts while the level plays.</summary>
    public void Attack()
    {
        if (PlayerLevel.Current.State == StateGame.Play) CallbackAttack?.Invoke();
    }

    public void SetIdle() => CallbackAttackEnd?.Invoke();

    /// <summary>Each footstep of the run.</summary>
    public void PlaySoundRun()
    {
        var controller = CharacterController ??= GetComponentInParent<CharacterController>();
        controller?.SetShakeCam();
        PlayerLevel.Current.PlaySound(PlayerSounds.FootStep);
    }
}
