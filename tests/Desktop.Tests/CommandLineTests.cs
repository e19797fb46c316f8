/*
 * Runs the desktop program inside the test process through DesktopProgram.Run, passing the command
 * line and a writer that stands for the console. The tests judge a run by its exit code, by the
 * text on that writer and by the files it leaves: the state snapshot, the save folder and the log.
 * Runs that should play are headless and last a set number of frames, so they end by themselves.
 * Their files go into a temporary folder that is removed afterwards.
 */
using System.Text.Json;
using Ventshade.Desktop;

namespace Ventshade.Desktop.Tests;

public class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the saves of another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// The cases cover a number below the minimum, text that is no number, an unknown option and
    /// files that do not exist. Only a non-zero code and some message are required here; the
    /// wording is checked by the next test.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--level", "-3")]
    [InlineData("--no-such-option")]
    [InlineData("--remote-config", "/no/such/file.json")]
    [InlineData("--room", "/no/such/room.json")]
    public void Bad_options_end_with_a_non_zero_exit_code(params string[] args)
    {
        var error = new StringWriter();
        Assert.NotEqual(0, DesktopProgram.Run(args, error));
        Assert.NotEqual("", error.ToString());
    }

    /// <summary>
    /// The values fail in different ways: 99999999999 is whole but too big for an int, 200x300 is
    /// well formed but under the minimum size, and a single space counts as empty for a path.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many", "--frames takes a whole number from 1 to 2147483647, not \"many\"")]
    [InlineData("--seed", "99999999999", "--seed takes a whole number from -2147483648 to 2147483647, not \"99999999999\"")]
    [InlineData("--level", "2.5", "--level takes a whole number from 1 to 2147483647, not \"2.5\"")]
    [InlineData("--window-size", "200x300", "--window-size takes WIDTHxHEIGHT in pixels, at least 360x480, not \"200x300\"")]
    [InlineData("--window-size", "wide", "--window-size takes WIDTHxHEIGHT in pixels, at least 360x480, not \"wide\"")]
    [InlineData("--save-dir", "", "--save-dir needs a path, not an empty text")]
    [InlineData("--log", " ", "--log needs a path, not an empty text")]
    public void A_number_option_that_is_not_a_whole_number_is_refused_in_plain_words(string option, string value, string message)
    {
        var error = new StringWriter();
        Assert.NotEqual(0, DesktopProgram.Run([option, value, "--headless"], error));
        Assert.Contains(message, error.ToString());
        // A .NET exception name such as System.FormatException in the output would mean that a raw
        // error reached the player.
        Assert.DoesNotContain("System.", error.ToString());
    }

    [Fact]
    public void A_headless_run_reaches_the_main_scene_and_writes_its_snapshot_and_save()
    {
        var state = Path.Combine(_dir, "s.json");
        var save = Path.Combine(_dir, "save");
        var console = new StringWriter();
        // The save folder does not exist yet, so the run starts from a fresh profile, which is why
        // level 1 is expected below. The 150 frames must be enough to get from start-up to the
        // Main scene.
        Assert.Equal(0, DesktopProgram.Run(["--headless", "--frames", "150", "--save-dir", save, "--state-out", state, "--seed", "3"], console));
        using var doc = JsonDocument.Parse(File.ReadAllText(state));
        Assert.Equal("Main", doc.RootElement.GetProperty("activeScene").GetString());
        Assert.True(doc.RootElement.GetProperty("managers").GetProperty("GameManager").GetBoolean());
        Assert.Equal(1, doc.RootElement.GetProperty("resources").GetProperty("level").GetInt32());
        Assert.True(File.Exists(Path.Combine(save, "prefs.json")), "the profile is saved on quit");
        Assert.True(File.Exists(Path.Combine(save, "analytics.jsonl")));
        // The console shows problems only: an advert loading is everyday news, kept for the log file.
        Assert.Equal("", console.ToString());
        // No --log option was given, so the log is looked for in the save folder.
        var log = File.ReadAllText(Path.Combine(save, "ventshade.log"));
        Assert.Contains("[warning] OnInterstitial Loaded", log);
        // Each non-empty line needs its own timestamp and level, so a logged message that contains
        // a line break would fail here.
        Assert.All(log.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(info|warning|error)\] ", line));
    }

    [Fact]
    public void A_room_file_no_list_holds_plays_alone_as_level_one_and_a_bad_one_is_refused_with_its_path()
    {
        var room = Path.Combine(_dir, "my_room.json");
        // The copy gets a new name, so the "my_room" read back from the snapshot can only come
        // from the file given, not from the shipped room.
        File.Copy(Path.Combine(Ventshade.Platform.Data.DataFolder.Resolve(null), "rooms", "room_05.json"), room);
        var state = Path.Combine(_dir, "s.json");
        var save = Path.Combine(_dir, "save");
        // --level 7 is passed as well, to show that the room file still decides what is played.
        Assert.Equal(0, DesktopProgram.Run(["--headless", "--frames", "120", "--save-dir", save, "--state-out", state, "--room", room, "--level", "7"], new StringWriter()));
        using (var doc = JsonDocument.Parse(File.ReadAllText(state)))
        {
            var played = doc.RootElement.GetProperty("room");
            Assert.Equal("my_room", played.GetProperty("name").GetString());
            Assert.Equal("Boss", played.GetProperty("type").GetString());
        }

        // This room has two faults: the spawn at x 99 lies far off a floor 8 wide, and Crew is
        // missing. Both paths must appear in the output, so checking may not stop at the first
        // problem.
        File.WriteAllText(room, """{ "Type": "Level", "PlayerSpawn": { "x": 99, "z": 0 }, "ColorBg": "#000000", "Floor": { "Width": 8, "Depth": 8, "Color": "#808080" } }""");
        var error = new StringWriter();
        Assert.Equal(3, DesktopProgram.Run(["--headless", "--frames", "5", "--save-dir", save, "--room", room], error));
        Assert.Contains(room, error.ToString());
        Assert.Contains("$.PlayerSpawn", error.ToString());
        Assert.Contains("$.Crew", error.ToString());
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_run()
    {
        var script = Path.Combine(_dir, "play.json");
        File.WriteAllText(script, """
            [{"t":2.5,"pointer":[270,560],"down":true},{"t":2.6,"up":true},
             {"t":3,"stick":[0.6,0.8]},{"t":5,"stick":[-1,0]},{"t":6.5,"stick":[0,0]}]
            """);
        // Each run gets its own save folder; with a shared one the second run would start from the
        // progress of the first.
        string Run(string name)
        {
            var state = Path.Combine(_dir, name + ".json");
            Assert.Equal(0, DesktopProgram.Run(["--headless", "--frames", "480", "--seed", "11", "--script", script,
                "--save-dir", Path.Combine(_dir, name), "--state-out", state], new StringWriter()));
            return File.ReadAllText(state);
        }

        // The snapshots are compared as whole texts, so a value that differs between runs, such as
        // a path or the real time of day, would break this test if it were added to them.
        Assert.Equal(Run("first"), Run("second"));
    }

    [Fact]
    public void Verbose_puts_the_information_lines_on_the_console_too()
    {
        // The counterpart of the headless run above, which expects an empty console without
        // --verbose.
        var console = new StringWriter();
        Assert.Equal(0, DesktopProgram.Run(["--headless", "--frames", "5", "--verbose", "--save-dir", Path.Combine(_dir, "save")], console));
        Assert.Contains("[info]", console.ToString());
    }

    [Fact]
    public void Invalid_shipped_data_stops_the_program_with_a_message_naming_the_file()
    {
        var data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        // The list is opened with a square bracket and never closed, so the file fails as JSON
        // before its content matters. The exit code is 3, the same as for a bad room file.
        File.WriteAllText(Path.Combine(data, "remote_config_defaults.json"), "{ \"RemoteConfigList\": [ }");
        var error = new StringWriter();
        Assert.Equal(3, DesktopProgram.Run(["--headless", "--frames", "1", "--data-dir", data, "--save-dir", Path.Combine(_dir, "s")], error));
        Assert.Contains("remote_config_defaults.json", error.ToString());
    }
}
