using Ventshade.Platform;

/// <summary>Brings bonus rooms to life: killing-free and hammer-smash rooms get their own room component.</summary>
public static class BonusRooms
{
    public static void Register(Engine engine) => RoomElements.Of(engine).UseBonusRoom((go, shell) => go.AddComponent(new RoomBonus(shell)));
}
