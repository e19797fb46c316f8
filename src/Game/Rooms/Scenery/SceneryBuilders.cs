/// <summary>The scenery every element kind is built as until its behaviour exists.</summary>
internal static class SceneryBuilders
{
    /// <summary>
    /// Pairs a name and a data type with the method that builds one entry. The type must match the
    /// builder's second parameter or the line won't compile, but the compiler does not check the
    /// name.
    /// </summary>
    public static void RegisterAll(RoomElements e)
    {
        e.UseScenery<VentData>("Vent", FurnitureScenery.Vent);
        e.UseScenery<CrewData>("Crew", CrewScenery.Crew);
        e.UseScenery<BossData>("Boss", CrewScenery.Boss);
        e.UseScenery<DoorData>("Doors", FurnitureScenery.Door);
        e.UseScenery<KeyButtonData>("KeyButtons", FurnitureScenery.KeyButton);
        e.UseScenery<HatchData>("Hatches", FurnitureScenery.Hatch);
        e.UseScenery<TrapData>("Traps", HazardScenery.Trap);
        // This builder also places the traps listed in the button's own data, as the laser, key
        // and push wall buttons do with their gates, doors and walls.
        e.UseScenery<TrapButtonData>("TrapButtons", HazardScenery.TrapButton);
        e.UseScenery<LaserGateData>("LaserGates", HazardScenery.LaserGate);
        e.UseScenery<LaserButtonData>("LaserButtons", HazardScenery.LaserButton);
        e.UseScenery<CeilingData>("Ceilings", HazardScenery.Ceiling);
        e.UseScenery<PushWallButtonData>("PushWallButtons", MoverScenery.PushWallButton);
        e.UseScenery<ConveyorData>("Conveyors", MoverScenery.Conveyor);
        e.UseScenery<BoosterData>("Boosters", MoverScenery.Booster);
    }
}
