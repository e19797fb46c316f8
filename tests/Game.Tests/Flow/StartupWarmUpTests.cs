namespace Ventshade.Game.Tests.Flow;

public class StartupWarmUpTests
{
    [Fact]
    public void The_warm_up_kills_with_a_strike_of_its_own_so_the_first_real_one_runs_compiled_code()
    {
        // The shipped first room: the imposter set down behind a crew member closes in and strikes by himself.
        Assert.True(StartupWarmUp.Run(new GameLaunchOptions()));
    }
}
