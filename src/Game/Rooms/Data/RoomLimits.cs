using System.Globalization;
using Ventshade.Platform.Data;

/// <summary>
/// How large, fast, slow and crowded a room may be. Every number in a room file is held to one of these caps,
/// so a slip of the keyboard (a floor of 1e4, a delay of 1e30) is an error naming its place instead of a
/// floor builder that runs out of memory or a crew member who never moves again. The crew, view and patrol
/// caps are also a promise: a room at all of them at once still plays inside a frame (the play benchmark's
/// "at-the-caps" rooms measure it; raise a cap only with that measurement).
/// </summary>
public static class RoomLimits
{
    /// <summary>The longest side of a floor, a wall, a ceiling, a conveyor: the camera frames no more.</summary>
    public const float MaxSide = 64f;

    public const float MaxWallHeight = 20f;

    /// <summary>How far a vision cone reaches: a cone's rays cost by their length.</summary>
    public const float MaxViewRange = 24f;

    /// <summary>Units (or, for a boss's turn, degrees) per second.</summary>
    public const float MaxSpeed = 100f;

    /// <summary>The longest wait anything in a room makes, in seconds.</summary>
    public const float MaxDelay = 600f;

    /// <summary>Yaws are degrees; a few turns either way are allowed for files written by hand.</summary>
    public const float MaxYaw = 720f;

    public const int MaxCrew = 100;

    /// <summary>
    /// The crew's cones together, in degrees: each cone casts rays by its width every frame, so a crowd of
    /// wide cones is what costs. 100 crew of 54 degrees, or 15 who see all round.
    /// </summary>
    public const float MaxConeDegrees = 5400f;

    /// <summary>Walls, doors, traps, buttons and every other list in a room.</summary>
    public const int MaxEntries = 1000;

    public const int MaxPatrolPoints = 64;

    public const int MaxBonusCount = 1000;

    /// <summary>A bonus room with Id j is offered before level j + 2; the level flow keeps a marker per Id up to the highest.</summary>
    public const int MaxBonusId = 10000;

    public static void Check(RoomFile room, DataValidator v)
    {
        var c = new Caps(v);
        c.AtMost(room.Floor.Width, MaxSide, "$.Floor.Width");
        c.AtMost(room.Floor.Depth, MaxSide, "$.Floor.Depth");
        c.AtMost(room.Floor.WallHeight, MaxWallHeight, "$.Floor.WallHeight");
        c.Yaw(room.PlayerSpawn.yaw, "$.PlayerSpawn.yaw");
        c.Count(room.Crew.Count, MaxCrew, "$.Crew");
        var cones = 0f;
        foreach (var member in room.Crew) cones += member.ViewAngle;
        v.Require(cones <= MaxConeDegrees, "$.Crew", string.Create(CultureInfo.InvariantCulture,
            $"the crew's cones are {cones} degrees wide together; at most {MaxConeDegrees} (narrow some, or have fewer crew)"));

        c.Each(room.Walls, "$.Walls", (w, p) =>
        {
            c.AtMost(w.Width, MaxSide, p + ".Width");
            c.AtMost(w.Depth, MaxSide, p + ".Depth");
            c.Yaw(w.Yaw, p + ".Yaw");
        });
        if (room.Vent is { } vent) c.Yaw(vent.Yaw, "$.Vent.Yaw");
        c.Each(room.Crew, "$.Crew", (m, p) =>
        {
            c.Yaw(m.Yaw, p + ".Yaw");
            c.AtMost(m.ViewRange, MaxViewRange, p + ".ViewRange");
            if (m.Patrol is { } patrol) c.Patrol(patrol, p + ".Patrol");
        });
        if (room.Boss is { } boss)
        {
            c.Yaw(boss.Yaw, "$.Boss.Yaw");
            c.AtMost(boss.ViewRange, MaxViewRange, "$.Boss.ViewRange");
            c.AtMost(boss.RotationSpeed, MaxSpeed * 10, "$.Boss.RotationSpeed");
            c.AtMost(boss.DelayStart, MaxDelay, "$.Boss.DelayStart");
            c.AtMost(boss.DelayEnd, MaxDelay, "$.Boss.DelayEnd");
            if (boss.Patrol is { } patrol) c.Patrol(patrol, "$.Boss.Patrol");
        }
        c.Each(room.Doors, "$.Doors", c.Door);
        c.Each(room.KeyButtons, "$.KeyButtons", (b, p) => c.Each(b.Doors, p + ".Doors", c.Door));
        c.Each(room.Hatches, "$.Hatches", (h, p) =>
        {
            c.Yaw(h.Yaw, p + ".Yaw");
            c.AtMost(h.TravelSeconds, MaxDelay, p + ".TravelSeconds");
        });
        c.Each(room.Traps, "$.Traps", c.Trap);
        c.Each(room.TrapButtons, "$.TrapButtons", (b, p) => c.Each(b.Traps, p + ".Traps", c.Trap));
        c.Each(room.LaserGates, "$.LaserGates", c.Gate);
        c.Each(room.LaserButtons, "$.LaserButtons", (b, p) => c.Each(b.Gates, p + ".Gates", c.Gate));
        c.Each(room.Ceilings, "$.Ceilings", (x, p) =>
        {
            c.AtMost(x.Width, MaxSide, p + ".Width");
            c.AtMost(x.Depth, MaxSide, p + ".Depth");
            c.AtMost(x.Speed, MaxSpeed, p + ".Speed");
        });
        c.Each(room.PushWallButtons, "$.PushWallButtons", (b, p) => c.Each(b.Walls, p + ".Walls", (w, q) =>
        {
            c.Yaw(w.Yaw, q + ".Yaw");
            c.AtMost(w.Width, MaxSide, q + ".Width");
            c.AtMost(w.Length, MaxSide, q + ".Length");
            c.AtMost(w.Speed, MaxSpeed, q + ".Speed");
            c.AtMost(w.Delay, MaxDelay, q + ".Delay");
        }));
        c.Each(room.Conveyors, "$.Conveyors", (x, p) =>
        {
            c.Yaw(x.Yaw, p + ".Yaw");
            c.AtMost(x.Length, MaxSide, p + ".Length");
            c.AtMost(x.Width, MaxSide, p + ".Width");
            c.Within(x.Speed, MaxSpeed, p + ".Speed");
        });
        c.Each(room.Boosters, "$.Boosters", (_, _) => { });
        if (room.Bonus is { } bonus) c.Count(bonus.Count, MaxBonusCount, "$.Bonus.Count");
    }

    // Each cap reports at the member's own path; the "is it positive" rules stay with the room's other checks.
    private sealed class Caps(DataValidator v)
    {
        // The lower bounds (positive sizes, delays that are not negative) are the room's other checks.
        public void AtMost(float value, float max, string path) =>
            v.Require(value <= max, path, string.Create(CultureInfo.InvariantCulture, $"{value} is out of range: at most {max}"));

        public void Within(float value, float limit, string path) =>
            v.Require(MathF.Abs(value) <= limit, path,
                string.Create(CultureInfo.InvariantCulture, $"{value} is out of range: at most {limit} either way"));

        public void Yaw(float degrees, string path) => Within(degrees, MaxYaw, path);

        public void Count(int count, int max, string path) =>
            v.Require(count <= max, path, string.Create(CultureInfo.InvariantCulture, $"{count} entries; at most {max}"));

        public void Each<T>(List<T> list, string path, Action<T, string> check)
        {
            // A list far over its cap is reported once, not checked entry by entry.
            if (!v.Require(list.Count <= MaxEntries, path,
                    string.Create(CultureInfo.InvariantCulture, $"{list.Count} entries; at most {MaxEntries}"))) return;
            for (var i = 0; i < list.Count; i++) check(list[i], string.Create(CultureInfo.InvariantCulture, $"{path}[{i}]"));
        }

        public void Patrol(PatrolData patrol, string path)
        {
            AtMost(patrol.Speed, MaxSpeed, path + ".Speed");
            Count(patrol.Points.Count, MaxPatrolPoints, path + ".Points");
            for (var i = 0; i < patrol.Points.Count && i < MaxPatrolPoints; i++)
            {
                var point = patrol.Points[i];
                AtMost(point.Delay, MaxDelay, $"{path}.Points[{i}].Delay");
                if (point.Gate is { } gate) AtMost(gate.Radius, MaxSide, $"{path}.Points[{i}].Gate.Radius");
            }
        }

        public void Door(DoorData door, string path)
        {
            Yaw(door.Yaw, path + ".Yaw");
            AtMost(door.Width, MaxSide, path + ".Width");
        }

        public void Trap(TrapData trap, string path) => AtMost(trap.Size, MaxSide, path + ".Size");

        public void Gate(LaserGateData gate, string path)
        {
            if (gate.Beams.Count > MaxEntries) Count(gate.Beams.Count, MaxEntries, path + ".Beams");
        }
    }
}
