using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A camera that follows the player from above and behind; with <see cref="TurnWithTarget"/> it also swings
/// round to stay behind him as he turns. Before the player exists it follows the room's spawn point.
/// </summary>
public sealed class FollowCamera : Component
{
    public bool TurnWithTarget;

    public float Height = 8f;

    public float Back = 5.5f;

    /// <summary>How quickly the camera catches up (per second); higher is stiffer.</summary>
    public float Stiffness = 6f;

    public Transform? Target;

    // The player found by tag, kept while he stays the active player so the scene is not searched every frame.
    private Transform? _found;

    protected override void LateUpdate()
    {
        var target = CurrentTarget();
        if (target is null) return;
        var (position, rotation) = Pose(target);
        var k = 1f - MathF.Exp(-Stiffness * Engine.Time.DeltaTime);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, position, k);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, rotation, k);
    }

    /// <summary>Jumps to the target at once (a new room must not open with a swoop across the old one).</summary>
    public void Snap()
    {
        var target = CurrentTarget();
        if (target is null) return;
        var (position, rotation) = Pose(target);
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }

    private Transform? CurrentTarget()
    {
        if (Target is { GameObject.IsDestroyed: true }) Target = null;
        if (Target is not null) return Target;
        if (_found is not { GameObject: { IsDestroyed: false, ActiveInHierarchy: true } found } || found.Tag != Tags.Player)
            _found = Engine.FindWithTag(Tags.Player)?.Transform;
        return _found ?? GameController.Instance?.Room?.PlayerSpawn;
    }

    // In the parent's space (the camera rig, which rests at the origin), so a shaken rig shakes the view.
    private (Vector3, Quaternion) Pose(Transform target)
    {
        var yaw = TurnWithTarget ? Angles.YawOf(target.Forward) : 0f;
        var behind = Angles.DirectionOfYaw(yaw) * -Back;
        var position = target.Position + behind + new Vector3(0, Height, 0);
        var look = target.Position + Angles.DirectionOfYaw(yaw) * 1.5f - position;
        return (position, Angles.LookRotation(look, Vector3.UnitY));
    }
}
