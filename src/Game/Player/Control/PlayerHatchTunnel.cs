using System.Collections;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>
/// A trip through a hatch tunnel: the vent's jump onto the hatch, a drop down the shaft, a stretch below the
/// floor where nothing can see or touch him (no tag, his colliders off), a climb out of the other hatch, and
/// the controls back. A fresh start (a revive, a new room) drops a trip half-way and gives back everything it took.
/// </summary>
public sealed class PlayerHatchTunnel(CharacterController c)
{
    public const string RoutineName = "HatchTrip";
    public const float SinkSeconds = 0.3f;
    public const float ClimbSeconds = 0.35f;

    private Routine? _trip;
    private Tween? _move;
    private readonly List<ColliderComponent> _switchedOff = [];

    public bool IsTravelling => _trip is { IsRunning: true };

    /// <summary>How long a whole trip takes, from the step onto the hatch to the controls coming back.</summary>
    public static float Seconds(float toHatchCentre, float speed, float travelSeconds) =>
        toHatchCentre / MathF.Max(speed, 1e-3f) + SinkSeconds + travelSeconds + ClimbSeconds;

    public void Travel(HatchTrip trip)
    {
        Cancel();
        _trip = c.StartRoutine(Run(trip), RoutineName);
    }

    /// <summary>Drops a trip under way: colliders and tag back, the slide stopped. The caller places the player.</summary>
    public void Cancel()
    {
        if (_trip is null && _switchedOff.Count == 0) return;
        c.StopRoutine(_trip);
        _trip = null;
        _move?.Kill();
        _move = null;
        Surface();
    }

    private IEnumerator Run(HatchTrip trip)
    {
        var onHatch = false;
        c.SetJumpHatch(trip.JumpAt, () => onHatch = true);
        c.State = StatePlayer.MoveHatch;
        yield return new WaitUntil(() => onHatch);

        GoUnder();
        yield return Slide(trip.Below, SinkSeconds);
        trip.Sunk?.Invoke();
        yield return new WaitForSeconds(trip.TravelSeconds);

        if (c.Body is { } body) body.Teleport(trip.ExitBelow);
        else c.Transform.Position = trip.ExitBelow;
        trip.Surfacing?.Invoke();
        // Out of the jump's crouch: he climbs out upright.
        c.SetIdle();
        yield return Slide(trip.ExitAt, ClimbSeconds);

        _trip = null;
        Surface();
        c.Transform.Position = trip.ExitAt with { Y = 0f };
        if (c.Body is { } b)
        {
            b.Teleport(c.Transform.Position);
            b.IsKinematic = false;
        }
        c.State = StatePlayer.Normal;
        // A stick still held carries on the run at once; a released one stands him still.
        c.IsMove = c.Joystick?.IsHeld ?? false;
        if (c.IsMove) c.SetRun();
        else c.SetIdle();
        trip.Arrived?.Invoke();
    }

    // Routines wait on conditions, not on other routines: the wait ends when the slide has.
    private WaitUntil Slide(System.Numerics.Vector3 to, float seconds)
    {
        var done = false;
        _move = c.Transform.TweenMove(to, seconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            done = true;
            _move = null;
        });
        return new WaitUntil(() => done);
    }

    // Below the floor no cone, hazard, door or button may notice him, and no crew member may bump into him.
    private void GoUnder()
    {
        foreach (var collider in c.GameObject.GetComponentsInChildren<ColliderComponent>())
        {
            if (!collider.Enabled) continue;
            collider.Enabled = false;
            _switchedOff.Add(collider);
        }
    }

    private void Surface()
    {
        foreach (var collider in _switchedOff)
            if (!collider.IsDestroyed) collider.Enabled = true;
        _switchedOff.Clear();
        c.GameObject.Tag = Tags.Player;
    }
}
