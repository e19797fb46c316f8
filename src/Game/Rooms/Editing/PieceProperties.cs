using System.Globalization;

/// <summary>
/// One number of a piece (or of the floor) the editor steps up and down: a route's speed, a point's pause, a
/// boss's turn, a hatch's link. Yes-or-no members step between 0 and 1; a link steps through the other pieces'
/// numbers, with -1 for none. <see cref="Get"/> and <see cref="Set"/> take the room, so a change can be made on
/// the copy the editor keeps for undo.
/// </summary>
public sealed record PieceProperty(string Name, Func<RoomFile, float> Get, Action<RoomFile, float> Set, float Step, float Min, float Max)
{
    /// <summary>How the value reads in the panel.</summary>
    public Func<float, string> Show { get; init; } = v => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Steps the value by <paramref name="steps"/>, kept in range; false when it stays as it was.</summary>
    public bool StepBy(RoomFile room, int steps)
    {
        var before = Get(room);
        var after = Math.Clamp(MathF.Round((before + steps * Step) / Step) * Step, Min, Max);
        if (after == before) return false;
        Set(room, after);
        return true;
    }
}

/// <summary>The numbers the editor can change on each kind of piece, beyond where it stands, its facing and size.</summary>
public static class PieceProperties
{
    private static string YesNo(float v) => v >= 0.5f ? "yes" : "no";

    private static PieceProperty Flag(string name, Func<RoomFile, bool> get, Action<RoomFile, bool> set) =>
        new(name, r => get(r) ? 1 : 0, (r, v) => set(r, v >= 0.5f), 1, 0, 1) { Show = YesNo };

    /// <summary>The properties of <paramref name="piece"/>; of the floor when nothing is selected.</summary>
    public static IReadOnlyList<PieceProperty> Of(RoomFile room, PieceRef? piece)
    {
        if (piece is not { } p)
            return
            [
                new("floor width", r => r.Floor.Width, (r, v) => r.Floor.Width = v, 0.5f, 2f, RoomLimits.MaxSide),
                new("floor depth", r => r.Floor.Depth, (r, v) => r.Floor.Depth = v, 0.5f, 2f, RoomLimits.MaxSide),
                new("wall height", r => r.Floor.WallHeight, (r, v) => r.Floor.WallHeight = v, 0.1f, 0.2f, RoomLimits.MaxWallHeight),
                Flag("border walls", r => r.Floor.Border, (r, v) => r.Floor.Border = v),
            ];
        var i = p.Index;
        switch (p.Kind)
        {
            case PieceKind.Crew when room.Crew[i].Patrol is { } patrol:
                return Route(r => r.Crew[i].Patrol!, patrol.Points.Count);
            case PieceKind.PatrolPoint:
                var k = p.Point;
                return
                [
                    new("pause here (s)", r => r.Crew[i].Patrol!.Points[k].Delay, (r, v) => r.Crew[i].Patrol!.Points[k].Delay = v, 0.25f, 0, RoomLimits.MaxDelay),
                    .. Route(r => r.Crew[i].Patrol!, room.Crew[i].Patrol!.Points.Count),
                ];
            case PieceKind.RouteGate:
                return [new("gate radius", r => r.Crew[i].Patrol!.Points[p.Point].Gate!.Radius, (r, v) => r.Crew[i].Patrol!.Points[p.Point].Gate!.Radius = v, 0.25f, 0.25f, 10f)];
            case PieceKind.Boss:
                return
                [
                    Flag("turns", r => r.Boss!.IsRotation, (r, v) => r.Boss!.IsRotation = v),
                    // A sweep of 0 is no sweep: stepping through it goes on to the other way round.
                    new("turn (degrees)", r => r.Boss!.RotationAngle, (r, v) => r.Boss!.RotationAngle = v != 0 ? v : -MathF.Sign(r.Boss!.RotationAngle) * 15f, 15f, -360f, 360f),
                    new("turn speed (degrees/s)", r => r.Boss!.RotationSpeed, (r, v) => r.Boss!.RotationSpeed = v, 1f, 1f, RoomLimits.MaxSpeed),
                    new("pause before a turn (s)", r => r.Boss!.DelayStart, (r, v) => r.Boss!.DelayStart = v, 0.25f, 0, RoomLimits.MaxDelay),
                    new("pause after a turn (s)", r => r.Boss!.DelayEnd, (r, v) => r.Boss!.DelayEnd = v, 0.25f, 0, RoomLimits.MaxDelay),
                ];
            case PieceKind.Hatch:
                return
                [
                    new("tunnel to hatch", r => r.Hatches[i].To ?? -1, (r, v) => r.Hatches[i].To = Link(r.Hatches[i].To ?? -1, (int)v, i, r.Hatches.Count), 1, -1, room.Hatches.Count - 1)
                    {
                        Show = v => v < 0 ? "none" : v.ToString("0", CultureInfo.InvariantCulture),
                    },
                    new("seconds in the tunnel", r => r.Hatches[i].TravelSeconds, (r, v) => r.Hatches[i].TravelSeconds = v, 0.25f, 0.25f, RoomLimits.MaxDelay),
                ];
            case PieceKind.Ceiling:
                return [new("opening speed", r => r.Ceilings[i].Speed, (r, v) => r.Ceilings[i].Speed = v, 0.25f, 0.25f, RoomLimits.MaxSpeed)];
            case PieceKind.Conveyor:
                return [new("belt speed", r => r.Conveyors[i].Speed, (r, v) => r.Conveyors[i].Speed = v, 0.25f, -RoomLimits.MaxSpeed, RoomLimits.MaxSpeed)];
            case PieceKind.LaserButton:
                return [Flag("beams on at the start", r => r.LaserButtons[i].IsEnable, (r, v) => r.LaserButtons[i].IsEnable = v)];
            case PieceKind.PushWall:
                var w = p.Point;
                return
                [
                    new("push speed", r => r.PushWallButtons[i].Walls[w].Speed, (r, v) => r.PushWallButtons[i].Walls[w].Speed = v, 0.25f, 0.25f, RoomLimits.MaxSpeed),
                    new("delay (s)", r => r.PushWallButtons[i].Walls[w].Delay, (r, v) => r.PushWallButtons[i].Walls[w].Delay = v, 0.1f, 0, RoomLimits.MaxDelay),
                ];
            default:
                return [];
        }
    }

    /// <summary>A hatch's link stepped from <paramref name="now"/> to <paramref name="to"/>, passing over the
    /// hatch itself (a tunnel to itself leads nowhere); -1 is none.</summary>
    private static int? Link(int now, int to, int self, int count)
    {
        if (to == self) to += to > now ? 1 : -1;
        if (to >= count) to = now;
        return to < 0 ? null : to;
    }

    private static PieceProperty[] Route(Func<RoomFile, PatrolData> patrol, int points) =>
    [
        new("walking speed", r => patrol(r).Speed, (r, v) => patrol(r).Speed = v, 0.25f, 0.25f, RoomLimits.MaxSpeed),
        new("starts at point", r => patrol(r).StartId, (r, v) => patrol(r).StartId = (int)v, 1, 0, points - 1),
        Flag("walks", r => patrol(r).IsMove, (r, v) => patrol(r).IsMove = v),
    ];
}
