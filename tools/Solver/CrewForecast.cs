using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Solver;

/// <summary>Where a crew member (or boss) will stand and look at a moment to come, read from its route.</summary>
public sealed class CrewForecast
{
    private readonly List<(float Start, float End, Vector3 From, Vector3 To, float Yaw)> _legs = [];

    /// <summary>A margin widens a cone by this many degrees on each side per metre it lengthens it.</summary>
    public const float DegreesPerMetre = 12f;

    public required BaseEnemy Enemy { get; init; }
    public required float Radius { get; init; }
    public required float HalfAngle { get; init; }

    /// <summary>The boss sweeps its gaze: every yaw within this many degrees of its facing counts as looked at.</summary>
    public float Sweep { get; init; }

    public static CrewForecast? Read(BaseEnemy enemy, float stillFor)
    {
        var cone = enemy.GetComponentInChildren<FieldOfView>(includeInactive: true);
        if (enemy.IsDie || cone is null) return null;
        var sweep = enemy is Boss boss ? boss.RotationAngle / 2f + 10f : 0f;
        var forecast = new CrewForecast
        {
            Enemy = enemy,
            Radius = MathF.Max(0f, cone.viewRadius - FieldOfView.SearchShortfall),
            HalfAngle = cone.viewAngle / 2f,
            Sweep = sweep,
        };
        forecast.Walk(enemy, stillFor);
        return forecast;
    }

    private void Walk(BaseEnemy enemy, float stillFor)
    {
        var here = enemy.Transform.Position with { Y = 0 };
        var yaw = Angles.YawOf(enemy.Transform.Forward);
        var route = enemy.PatrolRoute;
        if (route is null || !route.Data.IsMove || route.path.Length < 2 || enemy.IsLocked || !route.IsWalking || route.CurrentTarget < 0)
        {
            _legs.Add((0, float.MaxValue, here, here, yaw));
            return;
        }
        var path = route.path;
        int id = route.CurrentTarget, delta = route.Direction;
        var t = 0f;
        var speed = MathF.Max(0.1f, route._Speed);
        // The leg under way: the walker may still be waiting at its last point before setting off.
        var delay = 0f;
        var target = path[id] with { Y = 0 };
        if (stillFor > 0f)
        {
            var last = id - delta >= 0 && id - delta < route.Data.Points.Count ? route.Data.Points[Math.Clamp(id - 1, 0, route.Data.Points.Count - 1)].Delay : 0f;
            delay = MathF.Max(0f, last - stillFor);
        }
        for (var n = 0; n < 40 && t < 30f; n++)
        {
            if (GateShut(route, id)) { _legs.Add((t, float.MaxValue, here, here, yaw)); return; }
            if (delay > 0) { _legs.Add((t, t + delay, here, here, yaw)); t += delay; }
            var leg = target - here;
            var length = leg.Length();
            if (length > 1e-3f)
            {
                yaw = Angles.YawOf(leg);
                _legs.Add((t, t + length / speed, here, target, yaw));
                t += length / speed;
                here = target;
            }
            var hasDelay = PatrolStep.Next(ref id, ref delta, path.Length, route.Data.TypeLoop);
            delay = hasDelay && id - 1 < route.Data.Points.Count ? route.Data.Points[id - 1].Delay : 0f;
            target = path[id] with { Y = 0 };
        }
        _legs.Add((t, float.MaxValue, here, here, yaw));
    }

    private static bool GateShut(EnemyMovement route, int id) =>
        id < route.Data.Points.Count && route.Data.Points[id].Trigger is { IsDestroyed: false } gate && !gate.IsActivate && !route.Data.CanMove;

    public (Vector3 Position, float Yaw) At(float t)
    {
        foreach (var leg in _legs)
        {
            if (t > leg.End) continue;
            var k = leg.End > leg.Start && leg.End < float.MaxValue ? (t - leg.Start) / (leg.End - leg.Start) : 0f;
            return (Vector3.Lerp(leg.From, leg.To, Math.Clamp(k, 0f, 1f)), leg.Yaw);
        }
        var end = _legs[^1];
        return (end.To, end.Yaw);
    }

    /// <summary>How far inside this cone a point would be at time t (positive: seen), walls not counted.</summary>
    public bool Sees(Vector3 p, float t, float margin, Func<Vector3, Vector3, bool> blocked)
    {
        var (pos, yaw) = At(t);
        var offset = (p - pos) with { Y = 0 };
        var dist = offset.Length();
        if (dist > Radius + margin) return false;
        if (dist < 0.05f) return true;
        var look = Angles.YawOf(offset);
        var off = MathF.Abs(Angles.DeltaAngle(yaw, look));
        if (off > HalfAngle + Sweep + margin * DegreesPerMetre) return false;
        return !blocked(pos + new Vector3(0, 0.5f, 0), p + new Vector3(0, 0.5f, 0));
    }

    /// <summary>The smallest distance from a point to the cone's edge or rim, walls not counted (for the report).</summary>
    public float Clearance(Vector3 p, float t)
    {
        var (pos, yaw) = At(t);
        var offset = (p - pos) with { Y = 0 };
        var dist = offset.Length();
        if (dist < 1e-3f) return 0f;
        var off = MathF.Abs(Angles.DeltaAngle(yaw, Angles.YawOf(offset))) - HalfAngle - Sweep;
        if (off <= 0 || dist > Radius) return MathF.Max(0f, dist - Radius);
        return dist * MathF.Sin(MathF.Min(off, 90f) * MathF.PI / 180f);
    }
}
