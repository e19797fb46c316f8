using System.Numerics;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Solver;

/// <summary>
/// Whether a line of sight is cut. An automatic door slides open for whoever walks into its sensor: shut now, it
/// is still no cover for a spot inside its reach (the player standing there opens it) or for a crew member
/// walking through it. Without this a plan hid behind a door that its own last steps opened.
/// </summary>
public static class DoorCover
{
    private static readonly int SolidMask = Layers.Mask(Layers.Wall, Layers.Door2);
    private static readonly int DoorMask = Layers.Mask(Layers.Door);

    /// <summary>Beyond the sensor: the body reaching into it, and the time the panels take to shut again.</summary>
    private const float Reach = PlayerTemplates.BodyRadius + 0.5f;

    [ThreadStatic] private static List<Hit>? _hits;

    public static bool SightBlocked(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        if (length <= 1e-4f) return false;
        var dir = d / length;
        if (Physics.Raycast(from, dir, length, SolidMask)) return true;
        var hits = _hits ??= [];
        Physics.RaycastAll(from, dir, length, DoorMask, hits, includeTriggers: false);
        foreach (var hit in hits)
            if (SensorOf(hit.Collider) is not { } sensor || !Opens(sensor, to) && !Opens(sensor, from)) return true;
        return false;
    }

    private static bool Opens(BoxCollider sensor, Vector3 at)
    {
        var local = sensor.Transform.InverseTransformPoint(at) - sensor.Center;
        var half = sensor.Size / 2f;
        return MathF.Abs(local.X) < half.X + Reach && MathF.Abs(local.Z) < half.Z + Reach;
    }

    // The panels and the door's sensor hang under one group.
    private static BoxCollider? SensorOf(ColliderComponent panel)
    {
        for (var t = panel.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponentInChildren<Door>() is { } door)
                return door.GetComponent<BoxCollider>();
        return null;
    }
}
