using System.Numerics;
using Ventshade.Platform.Scene;

/// <summary>How conveyors and push walls move the player: belts push and turn him, a push wall holds the body.</summary>
public sealed class PlayerMoverHooks(CharacterController c)
{
    private bool _wallBusy;

    /// <summary>A push wall owns the body.</summary>
    public bool OwnsBody => _wallBusy;

    /// <summary>No wall holds the player any more (a fresh start).</summary>
    public void Release() => _wallBusy = false;

    public void AddVelocity(Vector3 p)
    {
        if (c.State is StatePlayer.MoveAttack or StatePlayer.Die or StatePlayer.MoveHatch) return;
        c.Body?.AddForce(p * c.ForceConveyor);
        c.ac_dash?.Invoke(p);
    }

    /// <summary>Turns the body's right side toward <paramref name="direction"/>, at most 10 radians a second.</summary>
    public void SmoothLookat(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        if (flat.LengthSquared() < 1e-10f) return;
        var wanted = Angles.FromYaw(Angles.YawOf(flat) - 90f);
        var maxDegrees = 10f * c.Engine.Time.DeltaTime * Angles.Rad2Deg;
        c.Transform.Rotation = Angles.RotateTowards(c.Transform.Rotation, wanted, maxDegrees);
    }

    public void WallPushEnter()
    {
        if (c.Body is { } body) body.FreezeRotation = true;
        if (c.State != StatePlayer.Die) _wallBusy = true;
    }

    public void WallPushExit()
    {
        // Only the turn about the vertical is free again: the floor keeps the body upright.
        if (c.Body is { } body) body.FreezeRotation = false;
        if (c.State != StatePlayer.Die) _wallBusy = false;
    }
}
