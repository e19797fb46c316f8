using Ventshade.Platform;
using Ventshade.Platform.Rendering;

/// <summary>Brings the crew of a room file to life: each member built by the factory, routes and gates included.</summary>
public static class CrewRoomBuilder
{
    /// <summary>A faint ring that shows where a gate zone lies.</summary>
    private static readonly Color GateColor = new(0.55f, 0.9f, 1f, 0.22f);

    public static void Register(Engine engine) => RoomElements.Of(engine).Use<CrewData>(Crew);

    public static void Crew(RoomBuild build, CrewData crew, int index)
    {
        CrewFactory.Create(build.Elements, crew.Position.ToWorld(), crew.Yaw, crew.Color, crew.ViewAngle, crew.ViewRange,
            RouteOf(crew.Patrol), name: $"Crew{index}");
        if (crew.Patrol is not null) Gates(build, crew.Patrol);
    }

    /// <summary>The rings that show where a route's gate zones lie.</summary>
    public static void Gates(RoomBuild build, PatrolData patrol)
    {
        foreach (var point in patrol.Points)
            if (point.Gate is { } gate)
                SceneryKit.Disc("Gate", build.Elements, gate.Position.ToWorld(), gate.Radius * 2, GateColor, 0.015f);
    }

    public static CrewRoute? RouteOf(PatrolData? patrol)
    {
        if (patrol is null) return null;
        var stops = patrol.Points
            .Select(p => new CrewStop(p.Position.ToWorld(), p.Delay, p.Gate?.Position.ToWorld(), p.Gate?.Radius ?? 0.5f))
            .ToList();
        return new CrewRoute(stops, patrol.TypeLoop, patrol.Speed, patrol.StartId, patrol.IsMove);
    }
}
