/*
 * Follows the gold, level and key record from stored text to live object: tolerant loading,
 * recovery from a backup, and changes that stay in range and raise events. The loading tests put
 * raw text under the record's key before calling Loaded, then compare the values and the engine's
 * log. The change test skips storage, builds a ResourceProfile directly and listens through
 * ProfileEvents. ProfileTestKit.Engine comes first wherever Prefs or the event bus is used.
 */
using Ventshade.Platform.Storage;

namespace Ventshade.Game.Tests.Profile;

public sealed class ResourceProfileTests
{
    /// <summary>
    /// Warning stands for a readable record whose value had to be pulled into range, Error for one
    /// that is damaged or incomplete.
    /// </summary>
    public enum Logged { Nothing, Warning, Error }

    /// <summary>
    /// Gold is at least 0, Level at least 1 and Key 0 to 3, so -50, -3 and 9 load as 0, 1 and 3.
    /// Member names match in any case, quoted numbers count, and 4.9 is cut to 4. A missing Key
    /// passes silently, a missing Level is an error. Text that breaks off keeps the members
    /// completed before the break. 1e12 is capped without a log entry, while 1e999, too large even
    /// for a double, gives 0 and an error.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1, 0, Logged.Nothing)]
    [InlineData("{\"Gold\":120,\"Level\":7,\"Key\":2}", 120, 7, 2, Logged.Nothing)]
    [InlineData("{}", 0, 1, 0, Logged.Error)]
    [InlineData("{\"Gold\":120}", 120, 1, 0, Logged.Error)]
    [InlineData("{\"Gold\":120,\"Levle\":12}", 120, 1, 0, Logged.Error)]
    [InlineData("{\"Gold\":5,\"Level\":0}", 5, 1, 0, Logged.Warning)]
    [InlineData("{\"Gold\":-50,\"Level\":-3,\"Key\":9}", 0, 1, 3, Logged.Warning)]
    [InlineData("{\"Gold\":0,\"Key\":-1,\"Level\":4}", 0, 4, 0, Logged.Warning)]
    [InlineData("{\"gold\":\"35\",\"LEVEL\":4.9,\"Extra\":[1,{\"a\":2}]}", 35, 4, 0, Logged.Nothing)]
    [InlineData("{\"Gold\":1e12,\"Level\":3}", int.MaxValue, 3, 0, Logged.Nothing)]
    [InlineData("{\"Gold\":1e999,\"Level\":3}", 0, 3, 0, Logged.Error)]
    [InlineData("{\"Gold\":120,\"Level\":7,\"Ke", 120, 7, 0, Logged.Error)]
    [InlineData("{\"Gold\":120,\"Level\":", 120, 1, 0, Logged.Error)]
    [InlineData("not json", 0, 1, 0, Logged.Error)]
    [InlineData("[1,2,3]", 0, 1, 0, Logged.Error)]
    [InlineData("null", 0, 1, 0, Logged.Error)]
    public void A_stored_record_loads_tolerantly_and_in_range(string stored, int gold, int level, int key, Logged logged)
    {
        var engine = ProfileTestKit.Engine();
        // The empty row leaves the key unset, so it covers a player with no record; a stored empty
        // text has its own test below.
        if (stored.Length > 0) Prefs.Store.SetString(PlayerPrefsParamater.ResourceProfile, stored);

        var profile = ProfileTestKit.Loaded();

        Assert.Equal((gold, level, key), (profile.ResourceProfile.Gold, profile.ResourceProfile.Level, profile.ResourceProfile.Key));
        // Both severities are compared in each row, so a row expecting a warning also fails if an
        // error is logged.
        Assert.Equal(logged == Logged.Error, engine.Log.Errors.Any());
        Assert.Equal(logged == Logged.Warning, engine.Log.Warnings.Any());
    }

    /// <summary>
    /// The backup's record replaces the damaged one as a whole, with no merging: the readable Gold
    /// of 900 still ends as 850.
    /// </summary>
    [Theory]
    [InlineData("{\"Gold\":900,\"Levle\":12,\"Key\":1}")]
    [InlineData("{\"Gold\":900,\"Key\":1}")]
    [InlineData("{\"Level\":12}")]
    [InlineData("as an integer")]
    [InlineData("garbage")]
    public void A_damaged_record_is_replaced_by_the_backups_and_kept_aside(string stored)
    {
        var backup = new PreferenceValues();
        backup.SetString(PlayerPrefsParamater.ResourceProfile, "{\"Gold\":850,\"Level\":11,\"Key\":1}");
        var engine = ProfileTestKit.Engine(new InMemoryPreferenceStore { Backup = backup });
        // This row's text is a marker and is not stored; it selects a value of the wrong type
        // under the key.
        if (stored == "as an integer") Prefs.Store.SetInt(PlayerPrefsParamater.ResourceProfile, 12);
        else Prefs.Store.SetString(PlayerPrefsParamater.ResourceProfile, stored);

        var profile = ProfileTestKit.Loaded();

        Assert.Equal((850, 11, 1), (profile.ResourceProfile.Gold, profile.ResourceProfile.Level, profile.ResourceProfile.Key));
        Assert.Contains(engine.Log.Errors, e => e.Contains("took the backup's record", StringComparison.Ordinal));
        // The damaged text is kept under the suffixed key. An integer has no text to keep, so the
        // empty string is expected there.
        Assert.Equal(stored == "as an integer" ? "" : stored, Prefs.Store.GetString(PlayerPrefsParamater.ResourceProfile + PlayerProfile.DamagedSuffix));
        // Commit must write the recovered record over the damaged one under the main key.
        Assert.True(profile.Commit());
        Assert.Contains("\"Level\":11", Prefs.Store.GetString(PlayerPrefsParamater.ResourceProfile));
    }

    [Fact]
    public void An_empty_record_loads_the_defaults_like_no_record_even_with_a_backup()
    {
        var backup = new PreferenceValues();
        backup.SetString(PlayerPrefsParamater.ResourceProfile, "{\"Gold\":850,\"Level\":11,\"Key\":1}");
        var engine = ProfileTestKit.Engine(new InMemoryPreferenceStore { Backup = backup });
        // The key exists but holds no text. That counts as no record rather than damage, so the
        // backup's 850 is not taken, no error is logged and nothing is kept aside.
        Prefs.Store.SetString(PlayerPrefsParamater.ResourceProfile, "");

        var profile = ProfileTestKit.Loaded();

        Assert.Equal((0, 1, 0), (profile.ResourceProfile.Gold, profile.ResourceProfile.Level, profile.ResourceProfile.Key));
        Assert.Empty(engine.Log.Errors);
        Assert.False(Prefs.Store.HasKey(PlayerPrefsParamater.ResourceProfile + PlayerProfile.DamagedSuffix));
    }

    [Fact]
    public void Unreadable_text_is_logged_with_the_text()
    {
        var engine = ProfileTestKit.Engine();
        Prefs.Store.SetString(PlayerPrefsParamater.ResourceProfile, "garbage!");
        ProfileTestKit.Loaded();
        Assert.Contains(engine.Log.Errors, e => e.Contains("garbage!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gold stops at both ends: 120 - 500 gives 0, and 10 + int.MaxValue stays at int.MaxValue
    /// instead of wrapping to a negative number. The event carries the value after limiting and is
    /// raised even when nothing changed, as with "Key 3".
    /// </summary>
    [Theory]
    [InlineData(120, 1, 0, "gold", -500, 0, 1, 0, "Gold 0")]
    [InlineData(120, 1, 0, "gold", 80, 200, 1, 0, "Gold 200")]
    [InlineData(10, 1, 0, "gold", int.MaxValue, int.MaxValue, 1, 0, "Gold 2147483647")]
    [InlineData(0, 1, 0, "level", -1, 0, 1, 0, "Level 1")]
    [InlineData(0, 4, 0, "level", 1, 0, 5, 0, "Level 5")]
    [InlineData(0, 1, 3, "key", 1, 0, 1, 3, "Key 3")]
    [InlineData(0, 1, 1, "key", -5, 0, 1, 0, "Key 0")]
    [InlineData(0, 1, 2, "reset", 0, 0, 1, 0, "Key 0")]
    public void Changes_stay_in_range_and_are_always_announced(
        int gold, int level, int key, string change, int by, int newGold, int newLevel, int newKey, string raised)
    {
        ProfileTestKit.Engine();
        // Listening starts before the profile is built, so the single expected event also shows
        // that construction raises none.
        var events = new ProfileEvents();
        var r = new ResourceProfile(gold, level) { Key = key };

        switch (change)
        {
            case "gold": r.ChangeGold(by); break;
            case "level": r.ChangeLevel(by); break;
            case "key": r.ChangedKey(by); break;
            default: r.ResetChest(); break;
        }

        Assert.Equal((newGold, newLevel, newKey), (r.Gold, r.Level, r.Key));
        Assert.Equal([raised], events.Raised);
    }

    [Fact]
    public void The_two_constructors_start_as_written()
    {
        var empty = new ResourceProfile();
        // Level 0 lies below the minimum that loading enforces, so the level 1 of a newly loaded
        // profile does not come from this constructor.
        Assert.Equal((0, 0, 0), (empty.Gold, empty.Level, empty.Key));
        var given = new ResourceProfile(40, 6);
        Assert.Equal((40, 6, 0), (given.Gold, given.Level, given.Key));
    }
}
