using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// A bonus room. Killing-free: it scatters harmless wanderers over its floor, away from the player's spawn
/// point and from each other; each kill pays gold or a hammer (told to the screens as <see cref="BonusKillPaid"/>),
/// and once all are dead the result screen follows. Hammer-smash: it only readies its mini-game.
/// </summary>
public sealed class RoomBonus(RoomShell shell) : BaseRoom(shell), IReportsState
{
    public int Id;
    public bool RandomColor = true;
    public TypeCharacter TypeEnemy = TypeCharacter.Cam;
    public int Count;

    public List<EnemyBonus> Enemies = [];

    /// <summary>Layers that make a spawn spot occupied.</summary>
    public int LayerMask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);

    /// <summary>The mini-game of a hammer-smash room.</summary>
    public MashingHammer? MashingHammer;

    private Vector3 center;
    private Vector3 size;
    private bool _fromFile;
    private bool _cleared;

    public override void Init()
    {
        TakeFileSettings();
        Broadcast.Publish(new BonusRoomReady(this));
        base.Init();
        // Wanderers spawn over the room's whole floor.
        center = Transform.Position;
        size = new Vector3(FloorSize.X / 2f, 0f, FloorSize.Y / 2f);
        _cleared = false;
        if (Type == TypeLevel.KillingFree) LoadAllEnemies();
        if (Type == TypeLevel.MashingHammer) MashingHammer ??= MashingHammerStage.Build(this);
    }

    private void TakeFileSettings()
    {
        if (_fromFile || Source.Data.Bonus is not { } bonus) return;
        _fromFile = true;
        Id = bonus.Id;
        Count = bonus.Count;
        RandomColor = bonus.RandomColor;
        TypeEnemy = bonus.TypeEnemy;
    }

    private void LoadAllEnemies()
    {
        Enemies = [];
        var search = new BonusSpawnSearch(center, new Vector2(size.X, size.Z), PlayerSpawn.Position, CheckCollider);
        var placed = new List<Vector3>();
        for (var i = 0; i < Count; i++)
        {
            if (search.Next(Engine.Random, placed) is not { } spot)
            {
                Engine.Log.Warning($"Bonus room '{Name}': no free spot left for wanderer {i + 1} of {Count}; {i} wander the room");
                break;
            }
            placed.Add(spot);
            var wanderer = WandererFactory.Create(Transform, spot, this, $"Wanderer{i}");
            Enemies.Add(wanderer);
            wanderer.InitMapBonus(TypeEnemy, RandomColor);
        }
    }

    /// <summary>The distance rules of the spot search: 3 units from the spawn point, 1.2 from every wanderer.</summary>
    public bool CheckPosition(Vector3 position) =>
        new BonusSpawnSearch(center, Vector2.Zero, PlayerSpawn.Position, _ => false)
            .CheckPosition(position, Enemies.Select(e => e.Transform.Position).ToList());

    /// <summary>True when something solid on <see cref="LayerMask"/> lies within 1 unit (trigger volumes ignored).</summary>
    public bool CheckCollider(Vector3 position) =>
        Physics.OverlapSphere(position, BonusSpawnSearch.ClearRadius, LayerMask, includeTriggers: false).Count > 0;

    /// <summary>A wanderer died: once none is left, the result screen opens two seconds later.</summary>
    public override void CheckEnemy()
    {
        if (Type != TypeLevel.KillingFree || _cleared || Enemies.Count == 0) return;
        if (Enemies.Any(e => !e.IsDie)) return;
        _cleared = true;
        if (GameController.Instance is { IsDestroyed: false } flow) flow.ShowPanelBonusWin();
    }

    /// <summary>A kill's payout, drawn per kill: gold flies to the counter, or one hammer does.</summary>
    public void PayFor(EnemyBonus wanderer)
    {
        var config = GameConfig.Current;
        var gold = config.GetBonus(Engine.Random) == TypeBonus.Gold;
        Broadcast.Publish(new BonusKillPaid(wanderer.Transform.Position, gold ? config.GoldBonus : 0, gold ? 0 : 1));
    }

    public void ReportState(JsonObject state)
    {
        state["bonusRoom"] = new JsonObject
        {
            ["type"] = Type.ToString(),
            ["id"] = Id,
            ["wanderers"] = Enemies.Count,
            ["alive"] = Enemies.Count(e => !e.IsDie),
        };
    }
}
