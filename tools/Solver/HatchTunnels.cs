using System.Numerics;

namespace Ventshade.Solver;

/// <summary>A step the plan takes onto a tunnel's hatch: the player drops in and, <see cref="Seconds"/> later, stands on <see cref="Exit"/>.</summary>
public readonly record struct HatchEdge(bool Enters, Vector3 Exit, float Seconds);

/// <summary>
/// The room's hatch tunnels as edges of the plan. A step from off a tunnel's hatch onto its lid drops the player
/// in (the game gives him no choice); a step onto its rim, where the hatch may or may not catch him, is not
/// taken. Steps that start on a hatch never drop: the hatch a player has just climbed out of waits for him to
/// step off, and one he stands on without having dropped has let him be.
/// </summary>
public sealed class HatchTunnels
{
    private readonly List<(Hatch Hatch, Vector3 Exit, float Travel)> _ends = [];
    private readonly float _speed;

    private HatchTunnels(float speed) => _speed = speed;

    public static HatchTunnels Read(Room room, float speed)
    {
        var tunnels = new HatchTunnels(speed);
        foreach (var hatch in room.GameObject.GetComponentsInChildren<Hatch>())
            if (hatch.Exit is { IsDestroyed: false } exit)
                tunnels._ends.Add((hatch, (exit.trnJumpStart?.Position ?? exit.Transform.Position) with { Y = 0 }, hatch.TravelSeconds));
        return tunnels;
    }

    /// <summary>What stepping from <paramref name="from"/> to <paramref name="to"/> does; null when no tunnel is involved.</summary>
    public HatchEdge? Edge(Vector3 from, Vector3 to)
    {
        foreach (var (hatch, exit, travel) in _ends)
        {
            var reach = Reach(hatch, to);
            if (reach > Rim || Reach(hatch, from) <= Rim) continue;
            if (reach >= Lid) return new HatchEdge(false, exit, 0f);
            var centre = hatch.Transform.Position with { Y = 0 };
            return new HatchEdge(true, exit, PlayerHatchTunnel.Seconds(Vector3.Distance(to, centre), _speed, travel) + 0.1f);
        }
        return null;
    }

    // The lid catches a body whose centre is on it; the rim is as far as the body's edge reaches it.
    private const float Lid = HatchModel.Size / 2f;
    private const float Rim = HatchModel.Size / 2f + PlayerTemplates.BodyRadius;

    private static float Reach(Hatch hatch, Vector3 p)
    {
        var local = hatch.Transform.InverseTransformPoint(p with { Y = hatch.Transform.Position.Y });
        return MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Z));
    }
}
