using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Raylib.Ui;

namespace Ventshade.Desktop.Tests.Layout;

/// <summary>The real game booted headless to its main scene, and the shipped font's metrics, for measuring the screens.</summary>
public static class LayoutGame
{
    public static readonly TrueTypeMetrics Metrics = TrueTypeMetrics.Load(GameFont.SearchPaths()[0]);

    public static (Engine Engine, HeadlessHost Host) Boot()
    {
        var session = GameSession.Headless(7, clock: new Ventshade.Platform.Time.ManualClock(new DateTime(2026, 12, 23, 12, 0, 0)));
        var (engine, host) = (session.Engine, session.Host);
        Assert.True(host.RunUntil(() => engine.Scenes.GetSceneByName(GameBoot.MainScene) is not null && GameManager.Instance is not null, 600));
        host.RunFrames(5);
        return (engine, host);
    }
}
