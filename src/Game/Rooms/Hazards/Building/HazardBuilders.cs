/*
 * Pairs each data type of room machinery with the method that builds it, in the RoomElements
 * belonging to the given engine. The builders share one signature of room build, data item and
 * index, which a new kind registered here must follow.
 */
using Ventshade.Platform;

/// <summary>Brings every kind of the room's machinery to life in place of its scenery.</summary>
public static class HazardBuilders
{
    public static void Register(Engine engine)
    {
        var e = RoomElements.Of(engine);
        e.Use<VentData>(DoorBuilders.Vent);
        e.Use<DoorData>(DoorBuilders.Door);
        e.Use<KeyButtonData>(DoorBuilders.KeyButton);
        e.Use<HatchData>(DoorBuilders.Hatch);
        e.Use<TrapData>(TrapBuilders.Trap);
        e.Use<TrapButtonData>(TrapBuilders.TrapButton);
        e.Use<LaserGateData>(LaserBuilders.LaserGate);
        e.Use<LaserButtonData>(LaserBuilders.LaserButton);
        e.Use<CeilingData>(RoofBuilders.Ceiling);
        e.Use<PushWallButtonData>(MoverBuilders.PushWallButton);
        e.Use<ConveyorData>(MoverBuilders.Conveyor);
        e.Use<BoosterData>(MoverBuilders.Booster);
    }
}
