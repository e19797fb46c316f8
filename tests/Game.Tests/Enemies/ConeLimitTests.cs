/*
 * Checks the limits that GameDataRules sets on the crew cone's angle and radius, trying values on
 * and just past each limit.
 */
using Ventshade.Platform.Data;

namespace Ventshade.Game.Tests.Enemies;

public class ConeLimitTests
{
    [Theory]
    [InlineData(60f, 4f, null)]
    [InlineData(360f, 0.5f, null)]
    [InlineData(0f, 4f, "$.AngleEnemy")]
    [InlineData(-5f, 4f, "$.AngleEnemy")]
    [InlineData(361f, 4f, "$.AngleEnemy")]
    [InlineData(60f, 0.49f, "$.ViewEnemy")]
    [InlineData(60f, float.NaN, "$.ViewEnemy")]
    public void The_configured_crew_cone_must_have_an_angle_in_0_to_360_and_a_radius_of_half_a_unit(float angle, float radius, string? wrong)
    {
        var validator = new DataValidator("game_config.json");
        // NaN fails every ordered comparison, so a plain "less than" test would let it through.
        var config = new GameConfig { AngleEnemy = angle, ViewEnemy = radius, AngleViewBoss = 45f, PercentGold = 0.5f, PercentHammer = 0.5f };

        GameDataRules.Check(config, validator);

        // Other rules may report on this sparse config; only the two cone paths count here.
        var paths = validator.Errors.Select(e => e.JsonPath).Where(p => p is "$.AngleEnemy" or "$.ViewEnemy").ToList();
        if (wrong is null) Assert.Empty(paths);
        else Assert.Equal([wrong], paths);
    }
}
