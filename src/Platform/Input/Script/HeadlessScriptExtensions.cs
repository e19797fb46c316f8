using Ventshade.Platform.Hosting;

namespace Ventshade.Platform.Input.Script;

public static class HeadlessScriptExtensions
{
    /// <summary>
    /// One headless frame with the script's due entries fed in first. The frame starts at the real time the
    /// engine has counted so far, as a windowed frame starts at the clock's reading.
    /// </summary>
    public static void RunFrame(this HeadlessHost host, InputScriptPlayer script)
    {
        script.ApplyDue(host.Engine.Input, host.Engine.Time.UnscaledTime);
        host.RunFrame();
    }

    public static void RunFrames(this HeadlessHost host, InputScriptPlayer script, int count)
    {
        for (var i = 0; i < count && !host.Engine.Application.IsQuitting && !host.Engine.Application.QuitRequested; i++) host.RunFrame(script);
    }
}
