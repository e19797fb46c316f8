/*
 * Pins how GameConfig takes its values: from remote parameters, from the shipped designer file,
 * from built-in defaults, and from its own small calculations. The remote tests first start an
 * engine through ProfileTestKit, because the Remote helper attaches its manager to Engine.Current;
 * then they call GetRemoteConfig and compare fields. The remaining tests work on a bare GameConfig
 * with a scripted random or hand-set fields. Shipped supplies a config read from the data folder
 * when a test has to tell designer values from remote ones.
 */
using Ventshade.Game.Tests.Profile;
using Ventshade.Platform.Scene;
using Zentrik.RemoteConfig;

namespace Ventshade.Game.Tests.Content;

public sealed class GameConfigTests
{
    [Fact]
    public void Remote_values_overwrite_the_mapped_fields_and_missing_keys_give_the_fallbacks()
    {
        var engine = ProfileTestKit.Engine();
        // Four keys match what the config asks for. The fifth, "is_show_bos", is spelled
        // differently from the IS_SHOW_BOSS parameter, so its "true" must not reach isShowBoss.
        var remote = Remote(
            (RemoteConfigParameters.IS_CUSTOMER, RemoteConfigType.BOOL, "true"),
            (RemoteConfigParameters.LEVEL_OPEN_SKIN, RemoteConfigType.INT, "12"),
            (RemoteConfigParameters.LEVEL_ROOM, RemoteConfigType.INT, "2"),
            (RemoteConfigParameters.IS_JOYSTICK, RemoteConfigType.BOOL, "true"),
            ("is_show_bos", RemoteConfigType.BOOL, "true"));
        var config = Shipped();
        // Drops whatever was logged during setup, so the count below covers GetRemoteConfig alone.
        engine.Log.Clear();

        config.GetRemoteConfig(remote);

        Assert.True(config.isCustomer);
        Assert.Equal(12, config.levelOpenSkin);
        Assert.Equal(2, config.levelRoom);
        Assert.True(config.isjoystick);
        Assert.Equal(3, config.skipCount);
        Assert.Equal(30, config.interInterval);
        Assert.Equal(30, config.interAfterRewardTime);
        Assert.False(config.isShowBoss);
        Assert.False(config.isWeaponVault);
        Assert.Equal(0, config.levelOpenWeapon);
        // Failed lookups are logged and reading goes on. The total depends on how many parameters
        // GetRemoteConfig asks for, so adding or removing a mapped one moves it.
        Assert.Equal(21, engine.Log.Errors.Count(e => e.StartsWith("REMOTE CONFIG : cannot find parameter : ", StringComparison.Ordinal)));
        // Fields without a remote key keep the designer's values.
        Assert.Equal((20, 10, 4f, 45f), (config.GoldBonus, config.RewardGoldEnemy, config.ViewEnemy, config.AngleViewBoss));
    }

    [Fact]
    public void Reading_through_the_running_manager()
    {
        ProfileTestKit.Engine();
        Remote((RemoteConfigParameters.SKIP_COUNT, RemoteConfigType.INT, "6"), (RemoteConfigParameters.IS_SHOW_BOSS, RemoteConfigType.BOOL, "true"));
        // Starts from skipCount 0 and isShowBoss false, so 6 and true can only come from the
        // manager, which the parameterless call finds without being handed it.
        var config = new GameConfig();

        config.GetRemoteConfig();

        Assert.Equal((6, true), (config.skipCount, config.isShowBoss));
    }

    /// <summary>
    /// A missing manager is reported in the log, not thrown, and the config stays usable.
    /// </summary>
    [Fact]
    public void Without_a_manager_the_designer_values_stay()
    {
        var engine = ProfileTestKit.Engine();
        var config = Shipped();
        config.GetRemoteConfig();
        Assert.True(config.isShowChest);
        Assert.NotEmpty(engine.Log.Errors);
    }

    /// <summary>
    /// The comparison is inclusive: a draw of 0.5 against a share of 0.5 pays gold, 0.51 pays a
    /// hammer. Hence a share of 0 still pays gold on a draw of exactly 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.999f, TypeBonus.Gold)]
    [InlineData(1f, 1f, TypeBonus.Gold)]
    [InlineData(0f, 0f, TypeBonus.Gold)]
    [InlineData(0f, 0.001f, TypeBonus.Hammer)]
    [InlineData(0.5f, 0.5f, TypeBonus.Gold)]
    [InlineData(0.5f, 0.51f, TypeBonus.Hammer)]
    public void A_bonus_kill_pays_gold_when_the_draw_is_within_the_gold_share(float percentGold, float draw, TypeBonus expected)
    {
        var random = new ScriptedRandom();
        random.Floats.Enqueue(draw);
        Assert.Equal(expected, new GameConfig { PercentGold = percentGold }.GetBonus(random));
    }

    [Fact]
    public void Vision_overrides_and_the_gold_shares()
    {
        var config = new GameConfig { ViewEnemy = 4, AngleEnemy = 60, RewardGoldEnemy = 10 };
        Assert.Equal((3f, 90f), (config.GetViewEnemy(3), config.GetAngleEnemy(90)));
        config.isChangeViewEnemy = true;
        Assert.Equal((4f, 60f), (config.GetViewEnemy(3), config.GetAngleEnemy(90)));
        Assert.Equal((10, false), config.GetRewardGold());

        // The two shares sum to 1, but setting one field does not move the other until the
        // matching Change method runs: 0.3 gold gives 0.7 hammer, then 0.9 hammer gives 0.1 gold.
        // Five decimals absorb float rounding.
        config.PercentGold = 0.3f;
        config.ChangePercentGold();
        Assert.Equal(0.7f, config.PercentHammer, 5);
        config.PercentHammer = 0.9f;
        config.ChangePercentHammer();
        Assert.Equal(0.1f, config.PercentGold, 5);
    }

    [Fact]
    public void A_fresh_record_holds_the_built_in_defaults()
    {
        var config = new GameConfig();
        Assert.Equal((0.5f, 0.5f, 45f), (config.PercentGold, config.PercentHammer, config.AngleViewBoss));
        Assert.Equal((0, false, 0), (config.skipCount, config.isShowBoss, config.interInterval));
    }

    /// <summary>
    /// Goes through the full GameData.Load, so a broken table elsewhere in the folder also fails
    /// the tests that use this.
    /// </summary>
    private static GameConfig Shipped() =>
        GameData.Load(new Ventshade.Platform.Data.DataLoader(Ventshade.Platform.Data.DataFolder.Resolve(null))).GameConfig;

    private static RemoteConfigManager Remote(params (string Key, RemoteConfigType Type, string Value)[] entries)
    {
        var manager = new GameObject(Ventshade.Platform.Engine.Current, "remote").AddComponent<RemoteConfigManager>();
        manager.remoteConfigData = new RemoteConfigData
        {
            RemoteConfigList = entries.Select(e => new RemoteConfigEntry { key = e.Key, type = e.Type, defaultValue = e.Value }).ToList(),
        };
        // Has to follow the list assignment, since it works on the data just built. The entries
        // carry nothing but defaultValue, so no fetch is involved.
        manager.remoteConfigData.SetDefaultValue();
        return manager;
    }
}
