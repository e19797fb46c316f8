using System.Numerics;
using Ventshade.Game.Tests.Player;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Enemies;

/// <summary>A room that counts what its crew reported: corpses left and deaths checked.</summary>
public sealed class CountingRoom : ICrewRoom
{
    public List<EnemyDieEffect> Effects { get; } = [];

    public int Checks { get; private set; }

    public void AddEffect(EnemyDieEffect effect) => Effects.Add(effect);

    public void CheckEnemy() => Checks++;
}

/// <summary>
/// The real game at its main scene with a walled 12 x 12 floor, the real player at (-4, 0, 0) facing +x, and
/// crew built by the factory as a room builds them. The level sits in PrePlay until the test plays it.
/// </summary>
public sealed class CrewKit
{
    public CrewKit()
    {
        Game = new HeadlessGame();
        Game.RunUntilMainScene();
        // The level flow's own first room and player would stand in this one's way.
        GameObject.DestroyImmediate(GameController.Instance?.Room?.GameObject);
        GameObject.DestroyImmediate(GameController.Instance?.character?.GetComponentInParent<PlayerRig>()?.GameObject);
        Engine.SetService<IPlayerLevel>(Level);
        Engine.SetService<ICrewRoom>(Room);
        Wall(new Vector3(0, 0, 6), new Vector3(12, 1, 0.5f));
        Wall(new Vector3(0, 0, -6), new Vector3(12, 1, 0.5f));
        Wall(new Vector3(6, 0, 0), new Vector3(0.5f, 1, 12));
        Wall(new Vector3(-6, 0, 0), new Vector3(0.5f, 1, 12));
        Elements = new GameObject("Elements").Transform;
        PlayerTemplates.Register(Engine);
        Rig = Engine.Templates.Load(PlayerTemplates.Player)!.Instantiate().GetComponent<PlayerRig>()!;
        Imposter = Rig.Imposter!;
        Imposter.SetInfo(new Vector3(-4, 0, 0), 270f);
    }

    public HeadlessGame Game { get; }

    public Ventshade.Platform.Engine Engine => Game.Engine;

    public TestLevel Level { get; } = new();

    public CountingRoom Room { get; } = new();

    public Transform Elements { get; }

    public PlayerRig Rig { get; }

    public Imposter Imposter { get; }

    public bool PlayerCaught => Imposter.IsDead;

    public Enemy Crew(Vector3 at, float yaw, CrewRoute? route = null, TypeCharacter color = TypeCharacter.Hong, float angle = 60f, float range = 5f) =>
        CrewFactory.Create(Elements, at, yaw, color, angle, range, route);

    /// <summary>Publishes a level state as the level flow does, keeping the seam's state in step.</summary>
    public void Publish(StateGame state)
    {
        Level.State = state;
        Broadcast.Publish(state);
    }

    /// <summary>What the room does a second after it is set up.</summary>
    public void ArmCones()
    {
        foreach (var crew in Engine.FindObjectsOfType<Enemy>(includeInactive: true))
            crew.FieldOfView.IsEnable = true;
    }

    public void Run(float seconds) => Game.Host.RunSeconds(seconds);

    public void PlacePlayer(Vector3 at) => Imposter.CharacterController!.Body!.Teleport(at);

    public void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall") { Layer = Layers.Wall, Tag = Tags.Wall };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
    }

    public static EquipmentInfor Row(EquipType type) => GameManager.Instance!.equipmentData.GetEquipmentInfor(type)!;
}

public static class CrewKitRuns
{
    /// <summary>Runs until the walker stands at a point, failing when it does not in time.</summary>
    public static void RunUntilStop(this CrewKit kit, Enemy walker, Vector3 point, float seconds) =>
        kit.Game.RunUntil(() => Vector3.Distance(walker.Transform.Position, point) < 0.05f, (int)(seconds * 60), $"the walker at {point}");
}
