using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;

/// <summary>
/// Moves a pet model as its animator says: a slow breath while idle, a bouncing run with a forward lean while
/// it moves. Written whole each frame from the model's rest, so switching states leaves nothing behind.
/// </summary>
[ExecutionOrder(100)]
public sealed class PetPose : Component
{
    private static readonly int MoveHash = Animator.StringToHash(PetAnimations.Move);
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (_animator?.CurrentState is not { } state) return;
        var t = _animator.NormalizedTime * MathF.Tau;
        if (state.Hash == MoveHash)
        {
            var hop = MathF.Abs(MathF.Sin(t));
            Transform.LocalPosition = new Vector3(0, 0.07f * hop, 0);
            Transform.LocalRotation = Angles.FromEuler(8f + 6f * MathF.Cos(2 * t), 0, 4f * MathF.Sin(t));
            Transform.LocalScale = new Vector3(1f + 0.05f * (1 - hop), 1f - 0.07f * (1 - hop), 1f);
        }
        else
        {
            var breath = MathF.Sin(t);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalScale = new Vector3(1f - 0.015f * breath, 1f + 0.03f * breath, 1f - 0.015f * breath);
        }
    }
}
