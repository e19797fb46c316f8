using System.Numerics;

namespace Ventshade.Game.Tests.Rooms.Shipped;

/// <summary>
/// The giant form lasts the rest of the level and no cone sees it, so a booster within reach from the start
/// would make the whole room free. Every shipped booster lies in a standing guard's stare instead: it is taken
/// only once that guard is dead, and then it shortens what is left.
/// </summary>
public class BoosterPlacementTests
{
    [Fact]
    public void Every_booster_lies_in_the_stare_of_a_standing_guard_with_no_wall_between()
    {
        var free = new List<string>();
        foreach (var room in ShippedLevels.PlayedRooms)
            foreach (var booster in room.Data.Boosters)
                if (!room.Data.Crew.Any(c => RoomKinds.KindOf(c.Patrol) == "standing" && Stares(room.Data, c, booster.Position)))
                    free.Add($"{room.Name}: the booster at {booster.Position} is in no standing guard's stare");
        Assert.True(free.Count == 0, string.Join("\n", free));
    }

    [Fact]
    public void A_guard_stares_at_what_lies_ahead_within_his_cone_and_not_through_a_wall()
    {
        var room = new RoomFile
        {
            Type = TypeLevel.Level,
            PlayerSpawn = new SpawnPoint { x = 0, z = -4 },
            ColorBg = "#000000",
            Floor = new FloorData { Width = 10, Depth = 10, Color = "#808080" },
            Walls = [new WallData { Position = new(2, 0), Width = 0.4f, Depth = 2 }],
        };
        var guard = new CrewData { Position = new(0, 0), Yaw = 90, ViewRange = 4 };
        Assert.True(Stares(room, guard, new(1.5f, 0.3f)));
        Assert.False(Stares(room, guard, new(3f, 0)), "behind the wall");
        Assert.False(Stares(room, guard, new(0, 2)), "beside him");
        Assert.False(Stares(room, guard, new(-2, 0)), "behind him");
        Assert.False(Stares(room, guard, new(1.5f, 5f)), "out of reach");
    }

    /// <summary>A spot a little inside the guard's cone, so the booster's pad cannot be brushed from its edge.</summary>
    private static bool Stares(RoomFile room, CrewData guard, FloorPoint spot)
    {
        var from = new Vector2(guard.Position.x, guard.Position.z);
        var to = new Vector2(spot.x, spot.z);
        var offset = to - from;
        if (offset.Length() > guard.ViewRange - 0.5f) return false;
        var facing = new Vector2(MathF.Sin(guard.Yaw * MathF.PI / 180f), MathF.Cos(guard.Yaw * MathF.PI / 180f));
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(offset), facing), -1f, 1f)) * 180f / MathF.PI;
        if (angle > guard.ViewAngle / 2f - 5f) return false;
        return !room.Walls.Any(w => Crosses(w, from, to));
    }

    // The sight line against the wall's rectangle, in the wall's own frame.
    private static bool Crosses(WallData wall, Vector2 a, Vector2 b)
    {
        var (sin, cos) = MathF.SinCos(wall.Yaw * MathF.PI / 180f);
        Vector2 Local(Vector2 p)
        {
            var d = p - new Vector2(wall.Position.x, wall.Position.z);
            return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var (p, q) = (Local(a), Local(b));
        for (var k = 0; k <= 40; k++)
        {
            var s = Vector2.Lerp(p, q, k / 40f);
            if (MathF.Abs(s.X) <= wall.Width / 2 && MathF.Abs(s.Y) <= wall.Depth / 2) return true;
        }
        return false;
    }
}
