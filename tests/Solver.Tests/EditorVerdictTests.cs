using Ventshade.Desktop;

namespace Ventshade.Solver.Tests;

/// <summary>The room editor's solver: the built solver run in its own process on a room's text.</summary>
public sealed class EditorVerdictTests
{
    [Fact]
    public async Task The_built_solver_gives_the_editor_its_verdict_and_route()
    {
        var data = ShippedLevels.FindData();
        var text = await File.ReadAllTextAsync(Path.Combine(data, "rooms", "room_01.json"));
        var solver = new SolverProcess(Path.Combine(AppContext.BaseDirectory, SolverProcess.AssemblyName + ".dll"), data);

        var verdict = await solver.SolveAsync(text, CancellationToken.None);

        Assert.True(verdict.Won, verdict.Summary());
        Assert.Equal((1, 1), (verdict.Kills, verdict.Crew));
        Assert.NotEqual("-", verdict.Careless);
        // The route starts at the spawn and ends in the vent.
        var room = Ventshade.Platform.Data.DataLoader.Parse<RoomFile>(text, "room_01");
        Assert.InRange(Distance(verdict.Route[0], new FloorPoint(room.PlayerSpawn.x, room.PlayerSpawn.z)), 0, 0.5f);
        Assert.InRange(Distance(verdict.Route[^1], room.Vent!.Position), 0, 1f);
    }

    private static float Distance(FloorPoint a, FloorPoint b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.z - b.z) * (a.z - b.z));
}
