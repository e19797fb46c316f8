/*
 * Checks how tracking calls spread to the analytics back ends, using the calls recorded by the
 * headless game. TrackingManager is static, so each test builds a game first and then issues
 * events through it. Covered are the order and content of the calls, the wait for a back end that
 * is not ready, the collection switch, the first-run attribution setting and the recorder's file
 * format.
 */
using Ventshade.Game.Tests.Support;
using Zentrik.Tracking;

namespace Ventshade.Game.Tests.Services;

public class TrackingTests
{
    /// <summary>
    /// Picks calls by their name field; calls without one are skipped by the null-conditional
    /// access. The result is a snapshot, so it must be asked for again after more frames have run.
    /// </summary>
    private static List<(string Sdk, string Call, System.Text.Json.Nodes.JsonObject Fields)> EventsNamed(HeadlessGame g, string name) =>
        g.Analytics.Calls.Where(c => c.Fields["name"]?.GetValue<string>() == name).ToList();

    [Fact]
    public void An_event_reaches_each_back_end_in_list_order_and_only_the_parameterless_one_sums_one()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        game.RunFrames(200); // past the deferral of events issued during start-up

        TrackingManager.TrackEvent("plain");
        TrackingManager.TrackEvent(TrackingEvent.Play_Level, TrackingParamater.Level, "3");
        var plain = EventsNamed(game, "plain");
        Assert.Equal(["firebase", "facebook"], plain.Select(c => c.Sdk));
        // Index 1 is the facebook call, as the order check just above has established.
        Assert.Equal(1f, plain[1].Fields["valueToSum"]!.GetValue<float>());
        // The last two entries are the firebase and facebook calls of the event issued here, in
        // that order, so index 1 is again the second back end.
        var level = EventsNamed(game, "play_level").TakeLast(2).ToList(); // the room load tracks its own first
        Assert.Null(level[1].Fields["valueToSum"]);
        Assert.Equal("3", level[1].Fields["parameters"]!["level"]!.GetValue<string>());
    }

    [Fact]
    public void Events_before_the_second_back_end_is_ready_wait_three_seconds_each_with_its_own_values()
    {
        var game = new HeadlessGame();
        // Start-up has not yet run a frame, so the second back end is still initialising.
        TrackingManager.TrackEvent("early", "n", 1);
        TrackingManager.TrackEvent("early", "n", 2);
        Assert.Equal(2, EventsNamed(game, "early").Count); // the first back end has them at once
        game.RunFrames(170);                               // 2.83 s
        Assert.DoesNotContain(EventsNamed(game, "early"), c => c.Sdk == "facebook");
        // Together that makes 190 frames, about 3.17 s, just past the wait of three seconds.
        game.RunFrames(20);
        var deferred = EventsNamed(game, "early").Where(c => c.Sdk == "facebook").ToList();
        // Both events share a name, so only the parameter tells them apart. The order 1, 2 shows
        // that each kept its own value and that neither overtook the other.
        Assert.Equal([1, 2], deferred.Select(c => c.Fields["parameters"]!["n"]!.GetValue<int>()));
    }

    [Fact]
    public void Switching_collection_off_silences_events_and_properties_but_not_screens()
    {
        var game = new HeadlessGame();
        game.RunUntilMainScene();
        TrackingManager.SetEnableUserDataCollected(false);
        // Counted after the switch is thrown, so a call recorded by the switch itself would not
        // upset the comparison.
        var before = game.Analytics.Calls.Count;
        TrackingManager.TrackEvent("quiet");
        TrackingManager.TrackUserProperty("p", "v");
        Assert.Equal(before, game.Analytics.Calls.Count);
        TrackingManager.TrackScreen("menu");
        Assert.Contains(game.Analytics.Calls, c => c.Call == "SetCurrentScreen" && c.Fields["screen"]!.GetValue<string>() == "menu");
    }

    [Fact]
    public void Attribution_limits_ad_tracking_on_the_first_run_only()
    {
        var first = new HeadlessGame();
        // No frame has run yet, so the call must come from building the game.
        Assert.Single(first.Analytics.Calls, c => c.Call == "SetAppLimitAdTracking");
        Assert.Equal(1, first.Prefs.GetInt("kou__latset"));

        // Reusing the first game's preferences makes this a second run: the stored flag of 1
        // suppresses the limit call, but the attribution service still starts.
        var second = new HeadlessGame(prefs: first.Prefs);
        Assert.DoesNotContain(second.Analytics.Calls, c => c.Call == "SetAppLimitAdTracking");
        Assert.Contains(second.Analytics.Calls, c => c.Call == "Start" && c.Sdk == "kochava");
    }

    [Fact]
    public void Recorded_lines_are_whole_json_records_whatever_the_names_hold()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("vs-analytics-").FullName, "analytics.jsonl");
        // The recorder is disposed at the end of the block, before the file is read. The fixed
        // clock makes the timestamp predictable.
        using (var rec = new JsonLinesAnalyticsRecorder(path, () => new DateTime(2026, 1, 2, 3, 4, 5)))
        {
            // The name holds a quote and a line break. Written without escaping, the break would
            // split the record into two lines and Assert.Single would fail.
            rec.Record("firebase", "LogEvent", new System.Text.Json.Nodes.JsonObject { ["name"] = "a\"b\nc" });
        }
        var line = Assert.Single(File.ReadAllLines(path));
        var doc = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal("a\"b\nc", doc.RootElement.GetProperty("name").GetString());
        // The time is written with seven decimals and no zone suffix, as .NET's round-trip format
        // does for a time of unspecified kind.
        Assert.Equal("2026-01-02T03:04:05.0000000", doc.RootElement.GetProperty("t").GetString());
    }
}
