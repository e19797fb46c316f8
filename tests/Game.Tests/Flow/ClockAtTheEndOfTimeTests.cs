/*
 * Starts a game with its screens thirty seconds before DateTime.MaxValue, moves the clock onto
 * that last instant, then claims a daily reward and spins the wheel, so date arithmetic that
 * overflows shows up as a logged error.
 */
using Ventshade.Game.Tests.Ui;

namespace Ventshade.Game.Tests.Flow;

public sealed class ClockAtTheEndOfTimeTests
{
    [Fact]
    public void A_game_whose_clock_reaches_the_year_9999_plays_and_opens_its_timed_screens_without_an_error()
    {
        var g = new UiGame(now: DateTime.MaxValue.AddSeconds(-30));
        g.Seconds(1f);
        g.Game.Clock.Set(DateTime.MaxValue);
        g.Daily().ShowDailyReward();
        g.Daily().OnClaim();
        var wheel = g.Engine.FindObjectsOfType<LuckySpinCanvas>().Single();
        wheel.SetInfor();
        wheel.OpenFree();
        g.Seconds(12f);
        GameManager.Instance!.PlayerProfile.Commit();
        Assert.Empty(g.Game.Log.Errors);
        Assert.False(wheel.isRunSpin);
    }
}
