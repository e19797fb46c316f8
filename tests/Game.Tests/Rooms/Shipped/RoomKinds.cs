namespace Ventshade.Game.Tests.Rooms.Shipped;

/// <summary>What a player meets in a room: its kinds of machinery and of watchers.</summary>
internal static class RoomKinds
{
    public static readonly string[] Machinery =
        ["doors", "key buttons", "hatches", "traps", "trap buttons", "laser gates", "laser buttons", "ceilings", "push walls", "conveyors", "boosters"];

    public static readonly string[] Watchers = ["standing", "yoyo", "loop", "woken", "turning", "boss"];

    public static SortedSet<string> MachineryOf(RoomFile r)
    {
        var kinds = new SortedSet<string>(StringComparer.Ordinal);
        void Add(bool present, string kind) { if (present) kinds.Add(kind); }
        Add(r.Doors.Count > 0, "doors");
        Add(r.KeyButtons.Count > 0, "key buttons");
        Add(r.Hatches.Count > 0, "hatches");
        Add(r.Traps.Count > 0, "traps");
        Add(r.TrapButtons.Count > 0, "trap buttons");
        Add(r.LaserGates.Count > 0, "laser gates");
        Add(r.LaserButtons.Count > 0, "laser buttons");
        Add(r.Ceilings.Count > 0, "ceilings");
        Add(r.PushWallButtons.Count > 0, "push walls");
        Add(r.Conveyors.Count > 0, "conveyors");
        Add(r.Boosters.Count > 0, "boosters");
        return kinds;
    }

    public static SortedSet<string> WatchersOf(RoomFile r)
    {
        var kinds = new SortedSet<string>(r.Crew.Select(c => KindOf(c.Patrol)), StringComparer.Ordinal);
        if (r.Boss is not null) kinds.Add("boss");
        return kinds;
    }

    /// <summary>
    /// A route that never leaves a step of the spot turns its walker on the spot (he looks round in turn);
    /// a route with a gate waits for the player's step; the rest walk back and forth or round.
    /// </summary>
    public static string KindOf(PatrolData? patrol)
    {
        if (patrol is not { IsMove: true } || patrol.Points.Count < 2) return "standing";
        var span = patrol.Points.SelectMany(a => patrol.Points, (a, b) => MathF.Sqrt(Sq(a.x - b.x) + Sq(a.z - b.z))).Max();
        if (span < 1f) return "turning";
        if (patrol.Points.Any(p => p.Gate is not null)) return "woken";
        return patrol.TypeLoop == TypeLoop.Yoyo ? "yoyo" : "loop";
    }

    private static float Sq(float v) => v * v;
}
