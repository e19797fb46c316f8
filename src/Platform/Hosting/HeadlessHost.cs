namespace Ventshade.Platform.Hosting;

/// <summary>
/// Runs the frame loop with a fixed step and no drawing: for tests, tools and <c>--headless</c> runs.
/// </summary>
public sealed class HeadlessHost(Engine engine, float frameDelta = 1f / 60f)
{
    public Engine Engine { get; } = engine;

    public float FrameDelta { get; set; } = frameDelta;

    public int FramesRun { get; private set; }

    public void RunFrame()
    {
        Engine.Step(FrameDelta);
        FramesRun++;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !Engine.Application.IsQuitting && !Engine.Application.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames of game play for about that many seconds of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameDelta));

    /// <summary>Runs frames until the condition holds; false when it still does not after maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }
}
