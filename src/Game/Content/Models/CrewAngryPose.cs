using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// The angry stomp of a crew member that has caught the player: it leans in, stamps from foot to foot and
/// shakes its fist. Runs after the shared character pose, which knows only the other states.
/// </summary>
[ExecutionOrder(101)]
public sealed class CrewAngryPose : Component
{
    private static readonly int AngryHash = Animator.StringToHash(CrewAnimations.Angry);
    private Animator? _animator;

    public required CharacterModelParts Parts { get; init; }

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (_animator?.CurrentState is not { } state || state.Hash != AngryHash) return;
        var p = Parts;
        var t = _animator.NormalizedTime;
        var stamp = MathF.Sin(t * MathF.Tau);
        var shake = MathF.Sin(t * 4f * MathF.Tau);
        p.BodyPivot.LocalPosition = CharacterModel.BodyRest + new Vector3(0f, 0.012f * MathF.Abs(stamp), 0f);
        p.BodyPivot.LocalEulerAngles = new Vector3(12f, 0f, 6f * stamp);
        p.LegLeft.LocalEulerAngles = new Vector3(-25f * MathF.Max(0f, stamp), 0f, 0f);
        p.LegRight.LocalEulerAngles = new Vector3(-25f * MathF.Max(0f, -stamp), 0f, 0f);
        p.HandPivot.LocalPosition = CharacterModel.HandRest + new Vector3(0f, 0.03f, 0.02f);
        p.HandPivot.LocalEulerAngles = new Vector3(-150f + 18f * shake, 0f, 10f);
    }
}
