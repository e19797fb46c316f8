using Ventshade.Platform;

/// <summary>What the reduced-motion setting switches off: camera shake, flashes and the hit-stop ask here.</summary>
public static class Comfort
{
    public static bool ReducedMotion(Engine engine) => PlayerSettings.Of(engine).Current.ReducedMotion;
}
