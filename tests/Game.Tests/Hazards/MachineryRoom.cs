using System.Numerics;
using R3;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Data;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Hazards;

/// <summary>
/// The real game in its main scene with a room of the test's own built in place of the level flow's: a 12 x 12
/// floor, the spawn at (0, -5), the vent at (0, 5) unless the test's elements say otherwise. The flow's player
/// stands at the spawn and play has begun. Sounds are written down.
/// </summary>
public sealed class MachineryRoom
{
    public MachineryRoom(string elements, bool play = true)
    {
        Game = new HeadlessGame();
        Game.RunUntilMainScene();
        Game.RunFrames(2);
        GameObject.DestroyImmediate(Flow.Room?.GameObject);
        Level = new RecordingLevel(PlayerLevel.For(Engine));
        Engine.SetService<IPlayerLevel>(Level);

        var vent = elements.Contains("\"Vent\"", StringComparison.Ordinal) ? "" : "\"Vent\": { \"Position\": { \"x\": 0, \"z\": 5 } },";
        var json = $$"""
            {
              "Type": "Level",
              "PlayerSpawn": { "x": 0, "z": -5, "yaw": 180 },
              "ColorBg": "#102030",
              "Floor": { "Width": 12, "Depth": 12, "Color": "#808890" },
              {{vent}}
              {{elements}}
            }
            """;
        // Its crew are placed by each test.
        var template = new RoomTemplate("machinery", DataLoader.Parse<RoomFile>(json, "data/rooms/machinery.json", RoomValidation.ValidateLayout));
        Room = RoomBuilder.Build(Engine, template, null).GetComponent<BaseRoom>()!;
        Room.Init();
        Engine.SetService<ICrewRoom>(new RoomOfTest(Room));
        Player = Flow.character!;
        Controller = Player.CharacterController!;
        Player.SetInfo(Room.PlayerSpawn!);
        Broadcast.Receive<StateRetry>().Subscribe(s => Retry.Add(s));
        Broadcast.Publish(StateGame.PrePlay);
        if (play) Broadcast.Publish(StateGame.Play);
        Game.RunFrames(2);
    }

    public HeadlessGame Game { get; }

    public Ventshade.Platform.Engine Engine => Game.Engine;

    public GameController Flow => GameController.Instance!;

    public BaseRoom Room { get; }

    public Imposter Player { get; }

    public CharacterController Controller { get; }

    public RecordingLevel Level { get; }

    /// <summary>Levels won: the vent writes "complete" as it hands the win to the level flow.</summary>
    public int Wins => Game.Log.Lines.Count(l => l.Message.StartsWith("complete:", StringComparison.Ordinal));

    public List<StateRetry> Retry { get; } = [];

    public float Seconds => (float)Engine.Time.Time;

    public void Run(float seconds) => Game.Host.RunSeconds(seconds);

    public void RunUntil(Func<bool> condition, float seconds, string what) =>
        Game.RunUntil(condition, (int)MathF.Ceiling(seconds * 60f) + 1, what);

    /// <summary>Puts the player's body somewhere on the floor at once (and stops it there).</summary>
    public void PutPlayer(float x, float z)
    {
        Controller.Body!.Teleport(new Vector3(x, 0, z));
        Controller.Body.Stop();
    }

    public T Find<T>(string objectName) where T : class =>
        Room.GameObject.GetComponentsInChildren<Component>(includeInactive: true)
            .OfType<T>().First(c => ((Component)(object)c).Name == objectName);

    public List<T> All<T>() where T : class => Room.GameObject.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>A crew member built as rooms build them, standing at a point and, as once play began, choosable.</summary>
    public Enemy Crew(float x, float z, float yaw = 0f)
    {
        var crew = CrewFactory.Create(Elements, new Vector3(x, 0, z), yaw, TypeCharacter.Vang);
        crew.Collider!.Enabled = true;
        return crew;
    }

    /// <summary>A boss as hazards see one: an enemy that is no crew member, with its hazard sensor.</summary>
    public TestBoss Boss(float x, float z)
    {
        var go = new GameObject("Boss", Elements) { Tag = Tags.Enemy, Layer = Layers.Enemy };
        go.Transform.Position = new Vector3(x, 0, z);
        var body = go.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var sensor = new GameObject("TriggerEnemy", go.Transform) { Tag = Tags.TriggerEnemy, Layer = Layers.IgnoreRaycast };
        sensor.AddComponent(new SphereCollider { Radius = 0.45f, IsTrigger = true });
        return go.AddComponent(new TestBoss { Collider = body });
    }

    public Transform Elements => Room.Transform.Find("Elements")!;

    public void Publish(StateGame state) => global::Broadcast.Publish(state);

    public static void Move(Component crew, float x, float z) => crew.Transform.Position = new Vector3(x, 0, z);
}

/// <summary>Forwards to the level flow's seam, writing down the sounds asked for.</summary>
public sealed class RecordingLevel(IPlayerLevel inner) : IPlayerLevel
{
    public List<string> Sounds { get; } = [];
    public StateGame State => inner.State;
    public TypeLevel RoomType => inner.RoomType;
    public float CameraYaw => inner.CameraYaw;
    public GameObject? Volume => inner.Volume;
    public void OfferRevive() => inner.OfferRevive();
    public void PlaySound(string name) => Sounds.Add(name);
    public void PlayShotEquip(EquipType type) => inner.PlayShotEquip(type);
    public void ShowHammerSmashPanel(bool setUp) => inner.ShowHammerSmashPanel(setUp);
}

/// <summary>A boss: an enemy that is no crew member. It writes down the hits it takes.</summary>
public sealed class TestBoss : BaseEnemy
{
    public List<EquipmentInfor> Hits { get; } = [];

    public override void OnHit(EquipmentInfor equip)
    {
        Hits.Add(equip);
        base.OnHit(equip);
    }
}

/// <summary>Crew deaths go to the test's room, as they go to the level flow's.</summary>
public sealed class RoomOfTest(BaseRoom room) : ICrewRoom
{
    public void AddEffect(EnemyDieEffect effect) => room.AddEffect(effect);

    public void CheckEnemy() => room.CheckEnemy();
}
