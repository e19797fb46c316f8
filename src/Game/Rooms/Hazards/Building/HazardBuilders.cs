using Ventshade.Platform;

/// <summary>Brings every kind of the room's machinery to life in place of its scenery.</summary>
public static class HazardBuilders
{
    public static void Register(Engine engine)
    {
        var e = RoomElements.Of(engine);
        e.Use<VentData>("Vent", DoorBuilders.Vent);
        e.Use<DoorData>("Doors", DoorBuilders.Door);
        e.Use<KeyButtonData>("KeyButtons", DoorBuilders.KeyButton);
        e.Use<HatchData>("Hatches", DoorBuilders.Hatch);
        e.Use<TrapData>("Traps", TrapBuilders.Trap);
        e.Use<TrapButtonData>("TrapButtons", TrapBuilders.TrapButton);
        e.Use<LaserGateData>("LaserGates", LaserBuilders.LaserGate);
        e.Use<LaserButtonData>("LaserButtons", LaserBuilders.LaserButton);
        e.Use<CeilingData>("Ceilings", RoofBuilders.Ceiling);
        e.Use<PushWallButtonData>("PushWallButtons", MoverBuilders.PushWallButton);
        e.Use<ConveyorData>("Conveyors", MoverBuilders.Conveyor);
        e.Use<BoosterData>("Boosters", MoverBuilders.Booster);
    }
}
