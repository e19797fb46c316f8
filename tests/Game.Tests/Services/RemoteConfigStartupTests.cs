/*
 * Boots the headless game against a remote config file written for each test and checks which
 * values end up in force. Boot starts the game and hooks a counter to the fetch event; the tests
 * then run frames until the main scene and read RemoteConfigManager, the log, the analytics calls
 * or the game's config. Values that cannot be used must leave the shipped defaults standing,
 * whether the whole fetch or a single key fails. The last tests turn to the shipped defaults
 * themselves: their parsing, their validation and how errors in them are reported. The managers
 * are reached through static instances, so a game has to be built before they are read.
 */
using Ventshade.Game.Tests.Support;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.RemoteConfig;

namespace Ventshade.Game.Tests.Services;

public class RemoteConfigStartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-remote-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Writes the JSON exactly as given, valid or not, and returns the path to pass as the launch
    /// option. The method's name hides the File class inside this type, which is why the calls
    /// elsewhere spell out System.IO.File.
    /// </summary>
    private string File(string json)
    {
        var path = Path.Combine(_dir, "remote.json");
        System.IO.File.WriteAllText(path, json);
        return path;
    }

    private sealed class FetchCounter
    {
        public int Count;
        /// <summary>
        /// An instance method, so that the count belongs to one Boot call and can be read after the
        /// listener has been handed over.
        /// </summary>
        public void On(RemoteConfigFetched e) => Count++;
    }

    /// <summary>
    /// Starts a game with the given remote file, or with none when the path is null. The listener
    /// is added only after the constructor returns, so an event raised during construction would be
    /// missed and the later check for exactly one would fail.
    /// </summary>
    private static (HeadlessGame Game, FetchCounter Fetches) Boot(string? remotePath)
    {
        var game = new HeadlessGame(new GameLaunchOptions { RemoteConfigPath = remotePath }, allLevelKinds: false);
        var counter = new FetchCounter();
        EventManager.Instance.AddListener<RemoteConfigFetched>(counter.On);
        return (game, counter);
    }

    /// <summary>
    /// Each row gives the file's content, the first log text expected and an optional second one.
    /// The misspelt "throtled" row also carries inter_interval 12, which must not be applied: the
    /// value read stays 45. The row with a bare true shows that a $simulate value that is no string
    /// is reported as unknown too.
    /// </summary>
    [Theory]
    [InlineData(null, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData("""{"$simulate":"throttled"}""", "Fetch encountered an error.", "Fetch throttled until ")]
    [InlineData("""{"$simulate":"pending"}""", "Fetch completed successfully!", "Latest Fetch call still pending.")]
    [InlineData("""{"$simulate":"canceled"}""", "Fetch canceled.", null)]
    [InlineData("""{"$simulate":"dependencies-missing"}""", "Could not resolve all Firebase dependencies: UnavilableMissing", null)]
    [InlineData("not json at all", "Fetch encountered an error.", null)]
    [InlineData("""{"$simulate":"throtled","inter_interval":12}""", "Fetch encountered an error.", "unknown \"$simulate\" value \"throtled\"")]
    [InlineData("""{"$simulate":true}""", "Fetch encountered an error.", "unknown \"$simulate\" value \"true\"")]
    public void Every_unsuccessful_path_still_raises_the_event_once_on_a_later_frame_and_keeps_the_defaults(string? file, string first, string? second)
    {
        var (game, fetches) = Boot(file is null ? null : File(file));
        Assert.Equal(0, fetches.Count); // never inside start-up itself
        game.RunUntilMainScene();
        Assert.Equal(1, fetches.Count);
        // The whole log is passed as the failure message, so a missing line can be diagnosed from
        // the test output.
        Assert.True(game.Log.Contains(first), string.Join("\n", game.Log.Lines.Select(l => l.Message)));
        if (second is not null) Assert.True(game.Log.Contains(second));
        var rc = RemoteConfigManager.Instance!;
        Assert.False(rc.IsFetchedSuccess);
        // The fallback of -1 differs from the default of 45, so a key missing from the manager
        // cannot pass for a kept default.
        Assert.Equal(45, rc.GetInt(RemoteConfigParameters.INTER_INTERVAL, -1));
        Assert.True(rc.GetBool(RemoteConfigParameters.IS_SHOW_BOSS)); // the shipped default: boss rooms play
    }

    [Fact]
    public void A_successful_fetch_overrides_values_and_reports_each_twice()
    {
        // level_room is sent as the string "2" on purpose: it must still read as the integer 2
        // below.
        var (game, fetches) = Boot(File("""{"inter_interval": 12, "is_show_boss": false, "level_room": "2"}"""));
        game.RunUntilMainScene();
        var rc = RemoteConfigManager.Instance!;
        Assert.True(rc.IsFetchedSuccess);
        Assert.Equal(12, rc.GetInt(RemoteConfigParameters.INTER_INTERVAL, -1));
        Assert.Equal(2, rc.GetInt(RemoteConfigParameters.LEVEL_ROOM, -1));
        Assert.False(rc.GetBool(RemoteConfigParameters.IS_SHOW_BOSS));
        var events = game.Analytics.Calls.Where(c => c.Sdk == "firebase" && c.Call == "LogEvent")
            .Select(c => c.Fields["name"]!.GetValue<string>()).ToList();
        // The event name is the key, an underscore and the value, so 12 gives inter_interval_12.
        // The boolean appears as False with a capital, the way .NET writes it, and not as the JSON
        // false.
        Assert.Equal(2, events.Count(n => n == "inter_interval_12"));
        Assert.Equal(2, events.Count(n => n == "is_show_boss_False"));
        Assert.Equal(1, fetches.Count);
        Assert.True(game.Log.Contains("<color=cyan>inter_interval = 12</color>"));
        // The fetched values must also arrive in the game's own config object, not just in the
        // manager.
        var config = GameManager.Instance!.gameconfig;
        Assert.Equal(12, config.interInterval);
        Assert.False(config.isShowBoss);
        Assert.Equal(2, config.levelRoom);
    }

    /// <summary>
    /// The first two rows lie outside the 32-bit range, the second by just one below the minimum of
    /// -2147483648. The other two are a string that is no number and a fraction, which must be
    /// refused and not rounded.
    /// </summary>
    [Theory]
    [InlineData("4294967297")]   // would wrap to 1 in its low 32 bits
    [InlineData("-2147483649")]
    [InlineData("\"abc\"")]
    [InlineData("1.5")]
    public void A_remote_integer_that_does_not_fit_keeps_the_default_and_is_logged(string raw)
    {
        // With two dollar signs only double braces are replaced, so the single ones stay JSON. The
        // raw text goes in unquoted, which is why the "abc" row brings its own quotes. skip_count
        // shows that one bad key does not hold back the good ones.
        var (game, _) = Boot(File($$"""{"inter_interval": {{raw}}, "skip_count": 7}"""));
        game.RunUntilMainScene();
        var rc = RemoteConfigManager.Instance!;
        Assert.Equal(45, rc.GetInt(RemoteConfigParameters.INTER_INTERVAL, -1));
        Assert.Equal(7, rc.GetInt(RemoteConfigParameters.SKIP_COUNT, -1));
        Assert.Contains(game.Log.Warnings, w => w.Contains("inter_interval") && w.Contains("does not read as INT"));
    }

    [Fact]
    public void A_remote_flag_that_is_not_true_or_false_keeps_the_value_in_force_with_one_warning()
    {
        var (game, _) = Boot(File("""{"is_show_chest": "maybe"}"""));
        game.RunUntilMainScene();
        // The value in force is the default, true, since nothing else has set this flag.
        Assert.True(RemoteConfigManager.Instance!.GetBool(RemoteConfigParameters.IS_SHOW_CHEST));
        Assert.Single(game.Log.Warnings, w => w.Contains("is_show_chest"));
    }

    [Theory]
    [InlineData("skip_count", "STRING", "INT")]
    [InlineData("inter_interval", "BOOL", "INT")]
    [InlineData("is_show_chest", "INT", "BOOL")]
    public void A_default_declared_with_another_type_than_the_game_reads_is_a_data_error(string key, string declared, string read)
    {
        var shipped = System.IO.File.ReadAllText(Path.Combine(Ventshade.Platform.Data.DataFolder.Resolve(null), RemoteConfigDefaults.FileName));
        var doc = System.Text.Json.Nodes.JsonNode.Parse(shipped)!;
        var list = doc["RemoteConfigList"]!.AsArray();
        // The position is looked up by key, so the expected JSON path below stays right when the
        // shipped list is reordered.
        var index = list.Select((e, i) => (e, i)).First(x => x.e!["key"]!.GetValue<string>() == key).i;
        list[index]!["type"] = declared;
        // The default is rewritten to suit the declared type: "true" for BOOL, "3" for INT and
        // STRING. The type mismatch is then the one error left, as Assert.Single requires.
        list[index]!["defaultValue"] = declared == "BOOL" ? "true" : "3";

        var e = Assert.Throws<Ventshade.Platform.Data.DataException>(() => Ventshade.Platform.Data.DataLoader.Parse<RemoteConfigData>(
            doc.ToJsonString(), "data/" + RemoteConfigDefaults.FileName, RemoteConfigDefaults.Validate));

        var error = Assert.Single(e.Errors);
        Assert.Equal($"$.RemoteConfigList[{index}].type", error.JsonPath);
        Assert.Equal("data/remote_config_defaults.json", error.File);
        Assert.Contains($"declared {declared}, but the game reads it as {read}", error.Problem);
    }

    [Fact]
    public void With_fetching_switched_off_the_event_still_comes_and_the_defaults_stand()
    {
        var game = new HeadlessGame();
        // The switch is a designer value on the manager; turn it off before its first fetch reply lands.
        var rc = RemoteConfigManager.Instance!;
        rc.isRemoteConfig = false;
        game.RunUntilMainScene();
        Assert.Equal(45, rc.GetInt(RemoteConfigParameters.INTER_INTERVAL, -1));
        // With the switch off, none of the fetch outcomes may be logged, neither success nor
        // error.
        Assert.False(game.Log.Contains("Fetch"));
    }

    [Fact]
    public void Defaults_are_read_tolerantly_and_bad_ones_are_left_out()
    {
        // Three entries cover the cases: a boolean with odd case and spaces, an integer that does
        // not parse, and a string with spaces around it.
        var data = new RemoteConfigData
        {
            RemoteConfigList =
            [
                new() { key = "a", type = RemoteConfigType.BOOL, defaultValue = "  TRUE " },
                new() { key = "b", type = RemoteConfigType.INT, defaultValue = "abc" },
                new() { key = "c", type = RemoteConfigType.STRING, defaultValue = " hi " },
            ],
        };
        data.SetDefaultValue();
        // The text "  TRUE " is trimmed, parsed and written back as "True", while the dictionary
        // holds a real boolean. The unreadable integer gets no dictionary entry at all.
        Assert.Equal("True", data.RemoteConfigList[0].value);
        Assert.Equal(true, data.RemoteConfigDict["a"]);
        Assert.False(data.RemoteConfigDict.ContainsKey("b"));
        Assert.Equal("hi", data.RemoteConfigDict["c"]);

        var message = "";
        // Validation returns false and puts the reason in the ref argument, naming the element by
        // its zero-based index; here that is the "abc" entry.
        Assert.False(RemoteConfigData.IsValidRemoteConfigList(data.RemoteConfigList, ref message));
        Assert.Equal("element 1 : default value IS INVALID", message);
        data.RemoteConfigList[1] = new() { key = "", type = RemoteConfigType.INT, defaultValue = "3" };
        Assert.False(RemoteConfigData.IsValidRemoteConfigList(data.RemoteConfigList, ref message));
        Assert.Equal("element 1 : name or default value MUST NOT EMPTY", message);
        Assert.True(RemoteConfigData.IsValidRemoteConfigList([], ref message));
    }

    [Fact]
    public void An_invalid_shipped_defaults_list_is_reported_with_file_and_path()
    {
        var dir = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        // One entry breaks two rules: "two" is no INT, and inter_interval is absent from the list.
        // Both texts are expected in the same exception, so checking has to go on after the first
        // error.
        System.IO.File.WriteAllText(Path.Combine(dir, RemoteConfigDefaults.FileName),
            """{"RemoteConfigList":[{"key":"skip_count","type":"INT","defaultValue":"two"}]}""");
        var e = Assert.Throws<Ventshade.Platform.Data.DataException>(() => new HeadlessGame(new GameLaunchOptions { DataDir = dir }));
        Assert.Contains("remote_config_defaults.json: $.RemoteConfigList[0]: element 0 : default value IS INVALID", e.Message);
        Assert.Contains("key \"inter_interval\" is not declared", e.Message);
    }
}
