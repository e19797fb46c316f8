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
