using Ventshade.Platform;

/// <summary>The sounds the machinery plays, by the designers' names, through the level's sound hook.</summary>
public static class HazardSounds
{
    public const string DoorOpen = "Door_Opem";
    public const string VentIn = "Vent_int";

    public static void Play(Engine engine, string name) => PlayerLevel.For(engine).PlaySound(name);
}
