/// <summary>
/// One room as designers write it (data/rooms/*.json). The room lies on the floor centred on the origin,
/// x to the right and z up the screen; yaws are degrees, clockwise seen from above, 0 facing +z.
/// </summary>
public sealed class RoomFile
{
    public required TypeLevel Type;

    /// <summary>Where the player starts. The imposter faces this yaw minus 180 degrees.</summary>
    public required SpawnPoint PlayerSpawn;

    /// <summary>"#RRGGBB" or "#RRGGBBAA": the background the cameras clear to.</summary>
    public required string ColorBg;

    /// <summary>With a following camera, follow and turn with the player.</summary>
    public bool RotateFollow;

    public required FloorData Floor;

    /// <summary>Inner walls; the floor's border walls come with <see cref="FloorData.Border"/>.</summary>
    public List<WallData> Walls = [];

    /// <summary>The exit; every ordinary and boss room has one.</summary>
    public VentData? Vent;

    public List<CrewData> Crew = [];

    /// <summary>The boss of a boss room.</summary>
    public BossData? Boss;

    public List<DoorData> Doors = [];

    /// <summary>Floor buttons, each opening its own locked doors.</summary>
    public List<KeyButtonData> KeyButtons = [];

    public List<HatchData> Hatches = [];

    /// <summary>Traps raised and lowered by their animation alone.</summary>
    public List<TrapData> Traps = [];

    /// <summary>Floor buttons, each raising its own traps while held down.</summary>
    public List<TrapButtonData> TrapButtons = [];

    /// <summary>Laser gates that are always on.</summary>
    public List<LaserGateData> LaserGates = [];

    /// <summary>Floor buttons, each switching its own laser gates.</summary>
    public List<LaserButtonData> LaserButtons = [];

    public List<CeilingData> Ceilings = [];

    /// <summary>Floor buttons, each pushing out its own wall blocks.</summary>
    public List<PushWallButtonData> PushWallButtons = [];

    public List<ConveyorData> Conveyors = [];

    public List<BoosterData> Boosters = [];

    /// <summary>The settings of a bonus room (killing-free or hammer-smash).</summary>
    public BonusData? Bonus;
}

/// <summary>A point on the floor.</summary>
public struct FloorPoint
{
    public float x;
    public float z;

    public FloorPoint(float x, float z)
    {
        this.x = x;
        this.z = z;
    }

    public readonly System.Numerics.Vector3 ToWorld(float y = 0f) => new(x, y, z);

    public override readonly string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({x}, {z})");
}

public sealed class SpawnPoint
{
    public required float x;
    public required float z;
    public float yaw;
}

public enum FloorLook
{
    Plain,
    Tiles,
    Planks,
    Grate,
}

public sealed class FloorData
{
    public required float Width;
    public required float Depth;
    public required string Color;
    public FloorLook Look = FloorLook.Tiles;

    /// <summary>The colour of every wall of the room.</summary>
    public string WallColor = "#5B6784";

    public float WallHeight = 1.4f;

    /// <summary>Walls all round the floor.</summary>
    public bool Border = true;
}

public sealed class WallData
{
    public required FloorPoint Position;
    public required float Width;
    public required float Depth;
    public float Yaw;
}

public sealed class VentData
{
    public required FloorPoint Position;
    public float Yaw;

    /// <summary>The point inside the vent the player slides to; the vent itself when left out.</summary>
    public FloorPoint? Target;

    /// <summary>Where the arrow to the exit hovers; above the vent when left out.</summary>
    public FloorPoint? Arrow;
}

public sealed class CrewData
{
    public required FloorPoint Position;
    public float Yaw;
    public TypeCharacter Color = TypeCharacter.Cam;
    public float ViewAngle = 45f;
    public float ViewRange = 5f;
    public PatrolData? Patrol;
}

public sealed class BossData
{
    /// <summary>Shown on his entrance and his fall; one after his colour when left out.</summary>
    public string? Name;
    public required FloorPoint Position;
    public float Yaw;
    public TypeCharacter Color = TypeCharacter.Den;
    public float ViewRange = 6f;
    public bool IsRotation = true;
    public float RotationAngle = 90f;
    public float DelayStart;
    public float DelayEnd;
    public float RotationSpeed = 5f;
    public PatrolData? Patrol;
}

/// <summary>A patrol route; its points are floor positions.</summary>
public sealed class PatrolData
{
    public bool IsMove = true;
    public TypeLoop TypeLoop = TypeLoop.Yoyo;
    public float Speed = 2f;
    public int StartId;
    public required List<PatrolPointData> Points;
}

public sealed class PatrolPointData
{
    public required float x;
    public required float z;

    /// <summary>Seconds of pause before setting off to the point after this one.</summary>
    public float Delay;

    /// <summary>The walker waits before heading here until the player has stepped into this zone.</summary>
    public GateData? Gate;

    [System.Text.Json.Serialization.JsonIgnore]
    public FloorPoint Position => new(x, z);
}

public sealed class GateData
{
    public required FloorPoint Position;
    public float Radius = 0.5f;
}

public sealed class DoorData
{
    public required FloorPoint Position;
    public float Yaw;
    public float Width = 1.6f;
}

public sealed class KeyButtonData
{
    public required FloorPoint Position;
    public required List<DoorData> Doors;
}

/// <summary>
/// A floor hatch. Linked to another hatch (<see cref="To"/>), it is one end of a tunnel: the player who steps
/// on it drops in, travels unseen and climbs out of the other end. A hatch another one names leads back to it
/// unless it names a hatch of its own. Unlinked, it only opens when stepped on.
/// </summary>
public sealed class HatchData
{
    public required FloorPoint Position;
    public float Yaw;

    /// <summary>The index in the room's Hatches of the hatch this one's tunnel comes out of.</summary>
    public int? To;

    /// <summary>Seconds the player spends in the tunnel, between the drop and the climb out.</summary>
    public float TravelSeconds = 1f;

    /// <summary>
    /// Where the tunnel from hatch <paramref name="index"/> comes out: the hatch it names, else the first hatch
    /// that names it; null for a hatch with no tunnel (or a link that names no hatch of the list).
    /// </summary>
    public static int? ExitOf(IReadOnlyList<HatchData> hatches, int index)
    {
        if (hatches[index].To is { } to) return to >= 0 && to < hatches.Count && to != index ? to : null;
        for (var k = 0; k < hatches.Count; k++)
            if (k != index && hatches[k].To == index) return k;
        return null;
    }
}

public sealed class TrapData
{
    public required FloorPoint Position;
    public float Size = 1f;
}

public sealed class TrapButtonData
{
    public required FloorPoint Position;
    public required List<TrapData> Traps;
}

public sealed class LaserGateData
{
    public required List<LaserBeamData> Beams;
}

public sealed class LaserBeamData
{
    public required FloorPoint Start;
    public required FloorPoint End;
}

public sealed class LaserButtonData
{
    public required FloorPoint Position;
    public bool IsEnable = true;
    public string ColorEnable = "#FF4040";
    public string ColorDisable = "#50D070";
    public required List<LaserGateData> Gates;
}

public sealed class CeilingData
{
    public required FloorPoint Position;
    public required float Width;
    public required float Depth;
    public float Speed = 1f;
}

public sealed class PushWallButtonData
{
    public required FloorPoint Position;
    public required List<PushWallData> Walls;
}

public sealed class PushWallData
{
    public required FloorPoint Position;
    public float Yaw;
    public float Width = 1f;
    public float Length = 3f;
    public float Speed = 2f;
    public float Delay = 0.2f;
}

public sealed class ConveyorData
{
    public required FloorPoint Position;
    public float Yaw;
    public required float Length;
    public float Width = 1.2f;
    public float Speed = 2f;
}

public sealed class BoosterData
{
    public required FloorPoint Position;
}

/// <summary>What a bonus room adds: its place in the level sequence and its wanderers.</summary>
public sealed class BonusData
{
    /// <summary>The bonus room is offered at level Id + 2.</summary>
    public required int Id;
    public int Count;
    public bool RandomColor = true;
    public TypeCharacter TypeEnemy = TypeCharacter.Cam;
}
