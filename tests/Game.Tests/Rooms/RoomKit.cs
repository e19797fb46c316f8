using Ventshade.Platform;
using Ventshade.Platform.Data;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Rooms;

/// <summary>Builds rooms from JSON in a bare engine, the way the level flow does.</summary>
internal static class RoomKit
{
    public static RoomTemplate Template(string json, string name = "test") =>
        new(name, DataLoader.Parse<RoomFile>(json, $"data/rooms/{name}.json", RoomValidation.Validate));

    /// <summary>A room the load-time checks would refuse, for the room's own defences.</summary>
    public static RoomTemplate Unchecked(string json, string name = "test") =>
        new(name, DataLoader.Parse<RoomFile>(json, $"data/rooms/{name}.json"));

    public static BaseRoom Build(Engine engine, RoomTemplate template, bool init = true)
    {
        var go = engine.Templates.Register(template.TemplateName, p => RoomBuilder.Build(engine, template, p)).Instantiate();
        var room = go.GetComponent<BaseRoom>()!;
        if (init) room.Init();
        return room;
    }

    public static BaseRoom Build(Engine engine, string json, bool init = true) => Build(engine, Template(json), init);

    /// <summary>
    /// Registers stand-ins for what the test rooms hold, without the game's own life: crew members and the
    /// boss that are alive and blind, and an exit vent with a hidden arrow. Returns the registry, so a test can
    /// put its own builders over them.
    /// </summary>
    public static RoomElements StandIns(Engine engine)
    {
        var elements = RoomElements.Of(engine);
        elements.Use<CrewData>((build, crew, i) => SceneryKit.Group($"Crew{i}", build.Elements, crew.Position).AddComponent<FakeEnemy>());
        elements.Use<BossData>((build, boss, i) => SceneryKit.Group("Boss", build.Elements, boss.Position).AddComponent<FakeEnemy>());
        elements.Use<VentData>((build, vent, i) =>
        {
            var go = SceneryKit.Group("Vent", build.Elements, vent.Position);
            var arrow = new GameObject("Direction", go.Transform);
            arrow.SetActive(false);
            go.AddComponent(new FakeVent { Direction = arrow, trnTarget = go.Transform });
        });
        return elements;
    }
}

/// <summary>An exit vent that only holds its arrow and target.</summary>
internal sealed class FakeVent : Component, IExitVent
{
    public required GameObject Direction { get; set; }

    public required Transform trnTarget { get; set; }

    /// <summary>Nobody is left alive: the arrow shows the way out.</summary>
    public void Open() => Direction.SetActive(true);
}

/// <summary>A crew member the test kills by hand.</summary>
internal sealed class FakeEnemy : Component, IRoomEnemy
{
    public bool IsDie { get; set; }

    public bool VisionOn { get; private set; }

    public void EnableVision() => VisionOn = true;
}

internal sealed class FakeEffect(List<string> log, string name) : IDieEffect
{
    public void Destroy() => log.Add(name);
}
