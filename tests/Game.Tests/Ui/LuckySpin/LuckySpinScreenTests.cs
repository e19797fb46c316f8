using Ventshade.Game.Tests.Support;

namespace Ventshade.Game.Tests.Ui.LuckySpin;

public sealed class LuckySpinScreenTests
{
    [Fact]
    public void Probe()
    {
        var g = new HeadlessGame(new GameLaunchOptions { StartLevel = 4 });
        g.RunUntilMainScene();
        g.RunFrames(30);
        var c = Ventshade.Platform.Engine.Current.FindObjectsOfType<LuckySpinCanvas>().Single();
        Assert.True(c.IsVisible());
    }
}
