using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;

/// <summary>
/// Who a hazard has caught, told apart by tag: the player's body ("Player") or a crew member's hazard sensor
/// ("TriggerEnemy"), and how each dies. A crew member dies as if struck by the first row of the weapon table,
/// so its death effect is that row's.
/// </summary>
public static class HazardVictims
{
    public static bool IsPlayer(ColliderComponent body) => body.CompareTag(Tags.Player);

    public static bool IsCrewSensor(ColliderComponent body) => body.CompareTag(Tags.TriggerEnemy);

    /// <summary>What stands on floor buttons: the player or a crew member.</summary>
    public static bool CanPress(ColliderComponent body) => IsPlayer(body) || IsCrewSensor(body);

    /// <summary>The weapon row a hazard kills crew members with.</summary>
    public static EquipmentInfor KillingRow =>
        GameManager.Instance?.equipmentData.equipmentInfors is { Count: > 0 } rows ? rows[0] : PlayerWeapons.Row(EquipType.None);

    /// <summary>True while a level flow waits for the tap to play.</summary>
    public static bool BeforePlay => GameController.Instance is { State: StateGame.PrePlay };

    /// <summary>The hazard death of the player whose body this is.</summary>
    public static void KillPlayer(ColliderComponent body, DeathCause cause) => body.GetComponent<Imposter>()?.OnHit(cause);

    /// <summary>Kills the crew member or boss a sensor belongs to (found on the sensor or above it).</summary>
    public static void KillOwner(ColliderComponent sensor) => sensor.GetComponentInParent<BaseEnemy>()?.OnHit(KillingRow);

    /// <summary>Kills the crew member on the sensor's parent object; anything else (a boss) is spared.</summary>
    public static void KillCrewMember(ColliderComponent sensor)
    {
        if (CrewKinds.CrewMemberOn(sensor.Transform.Parent?.GameObject) is { } crew) crew.OnHit(KillingRow);
    }
}
