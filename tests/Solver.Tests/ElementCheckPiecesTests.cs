using System.Numerics;

namespace Ventshade.Solver.Tests;

/// <summary>The pieces the element checks judge by: telling two runs apart, and what a ceiling covers.</summary>
public class ElementCheckPiecesTests
{
    private static readonly Vector3[] Straight = [new(0, 0, 0), new(0, 0, 2), new(0, 0, 4)];

    /// <summary>
    /// The first row is off by 0.3 s and 0.2 m and still counts as the same; each later row changes
    /// one field, so the message must name that field.
    /// </summary>
    public static TheoryData<RunPrint, string?> Others => new()
    {
        { new RunPrint(true, 10.3f, ["a", "b"], [new(0.2f, 0, 0), new(0.2f, 0, 3), new(0, 0, 4)]), null },
        { new RunPrint(false, 10f, ["a", "b"], Straight), "lost where the other won" },
        { new RunPrint(true, 10f, ["b", "a"], Straight), "killed in another order" },
        { new RunPrint(true, 11f, ["a", "b"], Straight), "took 11.0 s rather than 10.0 s" },
        { new RunPrint(true, 10f, ["a", "b"], [new(0, 0, 0), new(2, 0, 2), new(0, 0, 4)]), "walked another way (2.0 m apart)" },
    };

    [Theory]
    [MemberData(nameof(Others))]
    public void Two_runs_differ_only_beyond_the_noise_of_time_and_route(RunPrint other, string? difference)
    {
        var run = new RunPrint(true, 10f, ["a", "b"], Straight);
        // The receiver is the run described: 11.0 s is the other's time, 10.0 s this one's.
        Assert.Equal(difference, other.DifferenceFrom(run));
    }

    [Fact]
    public void Routes_sampled_at_other_moments_along_one_line_are_the_same_route()
    {
        // Leaves out the middle point, which lies 2 m from either end, so comparing points alone
        // would report a gap.
        Vector3[] sparse = [new(0, 0, 0), new(0, 0, 4)];
        Assert.True(RunPrint.RouteDistance(Straight, sparse) < 1e-4f);
    }

    public static TheoryData<float?, float[], bool, bool> BoosterRuns => new()
    {
        // Taken after two of three kills: the last one was free, as a booster may make it.
        { 6f, [2f, 5f, 9f], true, true },
        // Taken after one kill of three: the careless walk won the other two.
        { 4f, [2f, 5f, 9f], true, false },
        // Taken first: everything after it was free.
        { 1f, [2f, 5f, 9f], true, false },
        // The careless walk was caught, but only after two free kills.
        { 1f, [2f, 5f], false, false },
        // Caught after one careless kill: the rest still needed care.
        { 4f, [2f, 5f], false, true },
        // Never reached unseen before the end.
        { null, [2f, 5f, 9f], true, true },
    };

    [Theory]
    [MemberData(nameof(BoosterRuns))]
    public void A_booster_may_spare_at_most_one_kill_of_those_left(float? boostedAt, float[] killTimes, bool won, bool needsCare)
    {
        var result = new LevelResult(9, "room_x", TypeLevel.Level, won, false, 12f, killTimes.Length, 3, 0f, 40, won ? "" : "seen by crew 2");
        var verdict = ElementChecks.BoosterVerdict(9, "room_x", boostedAt, killTimes, result);
        Assert.True(verdict.Matters == needsCare, verdict.Line());
    }

    /// <summary>
    /// The vent is kept far from the roof at (-4, 0), or it would count as covered in every case.
    /// </summary>
    private static RoomFile Room(params CrewData[] crew) => new()
    {
        Type = TypeLevel.Level,
        PlayerSpawn = new SpawnPoint { x = 0, z = -7 },
        ColorBg = "#000000",
        Floor = new FloorData { Width = 12, Depth = 16, Color = "#808080" },
        Crew = [.. crew],
        Vent = new VentData { Position = new FloorPoint(5, 7) },
    };

    public static TheoryData<CrewData, string?> Watchers => new()
    {
        // Stands far off and looks away: nothing under the roof at (-4, 0).
        { new CrewData { Position = new FloorPoint(4, 0), Yaw = 90, ViewRange = 3 }, null },
        { new CrewData { Position = new FloorPoint(4, 0), Yaw = 270, ViewRange = 8 }, "crew 0's cone reaches under it" },
        {
            new CrewData
            {
                // He ends on the leg along x = -4. At z = -1 he is within the roof's half depth of
                // 1 plus 0.3 for his body, which is tested before his cone.
                Position = new FloorPoint(4, -5), Yaw = 0, ViewRange = 0.5f,
                Patrol = new PatrolData { Points = [new() { x = 4, z = -5 }, new() { x = -4, z = -5 }, new() { x = -4, z = 0.5f }] },
            },
            "crew 0 walks under it"
        },
    };

    [Theory]
    [MemberData(nameof(Watchers))]
    public void A_ceiling_matters_when_a_crew_member_or_his_cone_is_under_it_at_some_moment(CrewData crew, string? covers)
    {
        var room = Room(crew);
        // Spans x from -5 to -3 and z from -1 to 1, so the cone from x = 4 must reach more than 7
        // m.
        var ceiling = new CeilingData { Position = new FloorPoint(-4, 0), Width = 2, Depth = 2 };
        Assert.Equal(covers, CeilingCover.What(room, ceiling));
    }

    [Fact]
    public void A_ceiling_over_machinery_matters()
    {
        var room = Room(new CrewData { Position = new FloorPoint(4, 0), Yaw = 90, ViewRange = 3 });
        // The button is 0.5 m off the roof's centre on both axes, inside its half size of 1; its
        // door is well outside.
        room.KeyButtons.Add(new KeyButtonData { Position = new FloorPoint(-4.5f, 0.5f), Doors = [new DoorData { Position = new FloorPoint(0, 5) }] });
        Assert.Equal("it covers a key button", CeilingCover.What(room, new CeilingData { Position = new FloorPoint(-4, 0), Width = 2, Depth = 2 }));
    }
}
