namespace Ventshade.Platform.Timers;

public static class EngineTimerExtensions
{
    /// <summary>The engine's timer clocks, joined to its frame on first use.</summary>
    public static FrameTimers Timers(this Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem<FrameTimers>() ?? EngineTimeSystems.Install(engine).Timers;
    }
}
