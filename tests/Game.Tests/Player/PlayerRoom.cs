using System.Numerics;
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

namespace Ventshade.Game.Tests.Player;

/// <summary>
/// The real game booted to its main scene, with a small walled room built in code (12 x 12, one inner wall
/// across x = 3 from z = -2 to 2), the player placed at its spawn point and a level seam the test steers.
/// </summary>
public sealed class PlayerRoom
{
    public const float Half = 6f;

    public PlayerRoom(EquipType weapon = EquipType.None)
    {
        Game = new HeadlessGame();
        Game.RunUntilMainScene();
        // The level flow's own first room and player would stand in this one's way.
        GameObject.DestroyImmediate(GameController.Instance?.Room?.GameObject);
        GameObject.DestroyImmediate(GameController.Instance?.character?.GetComponentInParent<PlayerRig>()?.GameObject);
        Engine.SetService<IPlayerLevel>(Level);
        Wall("North", new Vector3(0, 0, Half), new Vector3(2 * Half, 1, 0.5f));
        Wall("South", new Vector3(0, 0, -Half), new Vector3(2 * Half, 1, 0.5f));
        Wall("East", new Vector3(Half, 0, 0), new Vector3(0.5f, 1, 2 * Half));
        Wall("West", new Vector3(-Half, 0, 0), new Vector3(0.5f, 1, 2 * Half));
        InnerWall = Wall("Inner", new Vector3(3, 0, 0), new Vector3(0.4f, 1, 4));

        Spawn = new GameObject("PlayerSpawn") { Tag = Tags.PlayerSpawnAnchor }.Transform;
        Spawn.Position = new Vector3(-2, 0, 0);
        Spawn.EulerAngles = new Vector3(0, 270, 0); // the player faces +x

        // Equipped before the character exists, as a stored profile is at start-up.
        GameManager.Instance!.PlayerProfile.EquipmentProfile.ChangedEquip(weapon, true);
        PlayerTemplates.Register(Engine);
        Rig = Engine.Templates.Load(PlayerTemplates.Player)!.Instantiate().GetComponent<PlayerRig>()!;
        Imposter = Rig.Imposter!;
        Controller = Rig.CharacterController!;
        Imposter.SetInfo(Spawn);
        Publish(StateGame.PrePlay);
        Publish(StateGame.Play);
        Game.RunFrames(2);
    }

    public HeadlessGame Game { get; }

    public Ventshade.Platform.Engine Engine => Game.Engine;

    public TestLevel Level { get; } = new();

    public Transform Spawn { get; }

    public GameObject InnerWall { get; }

    public PlayerRig Rig { get; }

    public Imposter Imposter { get; }

    public CharacterController Controller { get; }

    public Transform Model => Controller.MainAnimator!.Transform;

    public float Seconds => (float)Engine.Time.Time;

    /// <summary>Equips a weapon the way the weapon vault does: in the profile, then told on the bus.</summary>
    public void Equip(EquipType type)
    {
        GameManager.Instance!.PlayerProfile.EquipmentProfile.ChangedEquip(type, true);
        Zentrik.Core.Runtime.EventManager.EventManager.Instance.Raise(new ChangeEquipEvent { type = (float)type });
    }

    public static EquipmentInfor Row(EquipType type) => GameManager.Instance!.equipmentData.GetEquipmentInfor(type)!;

    /// <summary>Publishes a level state the way the level flow does, keeping the seam's state in step.</summary>
    public void Publish(StateGame state)
    {
        Level.State = state;
        Broadcast.Publish(state);
    }

    public void Run(float seconds) => Game.Host.RunSeconds(seconds);

    public void RunUntil(Func<bool> condition, float seconds, string what) =>
        Game.RunUntil(condition, (int)MathF.Ceiling(seconds * 60f) + 1, what);

    public GameObject Wall(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Layer = Layers.Wall, Tag = Tags.Wall };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
        return go;
    }

    /// <summary>A crew member standing at a point, ready to be chosen (as once the game plays).</summary>
    public TestCrew Crew(Vector3 at, bool withEnemy = true)
    {
        var go = new GameObject("Crew") { Tag = Tags.Enemy, Layer = Layers.Enemy };
        go.Transform.Position = at;
        var collider = go.AddComponent(new SphereCollider { Radius = 0.35f, IsTrigger = true });
        if (!withEnemy) return new TestCrew { Standalone = go };
        var crew = go.AddComponent(new TestCrew { Collider = collider });
        collider.Enabled = true;
        return crew;
    }

    public void HoldKey(Ventshade.Platform.Input.Key key, bool held) => Engine.Input.SetKey(key, held);
}

/// <summary>The level seam under the test's control, counting what the player asked of it.</summary>
public sealed class TestLevel : IPlayerLevel
{
    public StateGame State { get; set; } = StateGame.PrePlay;
    public TypeLevel RoomType { get; set; } = TypeLevel.Level;
    public float CameraYaw { get; set; } = StickMapping.OverviewYaw;
    public GameObject? Volume { get; set; }
    public int ReviveOffers { get; private set; }
    public List<string> Sounds { get; } = [];
    public List<EquipType> Swings { get; } = [];

    public void OfferRevive() => ReviveOffers++;
    public void PlaySound(string name) => Sounds.Add(name);
    public void PlayShotEquip(EquipType type) => Swings.Add(type);
    public void ShowHammerSmashPanel(bool setUp) { }
}

/// <summary>A crew member that records what the player did to it.</summary>
public sealed class TestCrew : BaseEnemy
{
    public List<(EquipmentInfor Row, float At)> Hits { get; } = [];
    public int Stops { get; private set; }
    public Transform? TurnedOn { get; private set; }

    /// <summary>Set instead of the component when the target carries no crew member at all.</summary>
    public GameObject? Standalone { get; init; }

    public GameObject Object => Standalone ?? GameObject;

    public override void OnHit(EquipmentInfor equip)
    {
        Hits.Add((equip, (float)Engine.Time.Time));
        base.OnHit(equip);
    }

    public override void StopMove()
    {
        Stops++;
        base.StopMove();
    }

    public override void MoveToTarget(Transform target) => TurnedOn = target;
}
