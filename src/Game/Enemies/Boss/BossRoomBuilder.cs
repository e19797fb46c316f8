using Ventshade.Platform;

/// <summary>Brings the boss of a room file to life, in place of its stand-in.</summary>
public static class BossRoomBuilder
{
    public static void Register(Engine engine) => RoomElements.Of(engine).Use<BossData>(Boss);

    public static void Boss(RoomBuild build, BossData boss, int index)
    {
        var sweep = new BossSweep(boss.IsRotation, boss.RotationAngle, boss.RotationSpeed, boss.DelayStart, boss.DelayEnd);
        BossFactory.Create(build.Elements, boss.Position.ToWorld(), boss.Yaw, boss.Color, boss.ViewRange, sweep,
            CrewRoomBuilder.RouteOf(boss.Patrol), displayName: boss.Name);
        if (boss.Patrol is not null) CrewRoomBuilder.Gates(build, boss.Patrol);
    }
}
