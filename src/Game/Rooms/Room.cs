using System.Collections;
using Zentrik.Core.Runtime.Utils;

/// <summary>
/// The room of ordinary and boss levels: arms the crew's vision a second after set-up and shows the way to
/// the exit once nobody is left alive: only then does the vent take the player, so no room is left with crew
/// (or the boss) alive, whichever camera the room plays with.
/// </summary>
public sealed class Room(RoomShell shell) : BaseRoom(shell)
{
    public List<IRoomEnemy> Enemies = [];

    /// <summary>The exit; none only in a room built without one, which Init reports.</summary>
    public IExitVent? vent;

    public override void Init()
    {
        base.Init();
        // Collected here rather than by hand: the crew is built with the room, inactive members included.
        Enemies = GameObject.GetComponentsInChildren<IRoomEnemy>(includeInactive: true);
        vent = GameObject.GetComponentInChildren<IExitVent>(includeInactive: true);
        // A body for each crew member, in the weapon the player strikes with, built with the room rather than at a kill.
        PoolObject.Of(Engine).ReserveEnemyDie(PlayerWeapons.ActiveRow.equipType, Enemies.Count);
        if (vent is null) Engine.Log.Error($"Room '{Name}' has no exit vent");
        StartRoutine(EnableEnemies(), nameof(EnableEnemies));
        if (Type == TypeLevel.Level) CheckEnemy();
    }

    public override void CheckEnemy()
    {
        if (EnemiesIsAvalible()) return;
        vent?.Open();
    }

    public bool EnemiesIsAvalible()
    {
        foreach (var enemy in Enemies)
            if (!enemy.IsDie) return true;
        return false;
    }

    private IEnumerator EnableEnemies()
    {
        yield return WaitUtils.Wait1Sec;
        foreach (var enemy in Enemies) enemy.EnableVision();
    }
}
