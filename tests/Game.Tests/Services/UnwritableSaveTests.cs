using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Storage;
using Zentrik.Tracking;

namespace Ventshade.Game.Tests.Services;

/// <summary>Saves and analytics that cannot reach the disk: the game plays on, says it once, shows it.</summary>
public sealed class UnwritableSaveTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vs-unwritable-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_failed_save_logs_one_error_shows_a_notice_for_a_while_and_the_game_plays_on()
    {
        var storeErrors = new List<string>();
        // A folder that does not exist: every save fails as on a full disk or a read-only folder.
        var prefs = new PreferenceStore(Path.Combine(_dir, "gone", "prefs.json"), storeErrors.Add);
        var game = new HeadlessGame(prefs: prefs);
        game.RunUntilMainScene();
        var before = storeErrors.Count;

        Assert.False(GameManager.Instance!.PlayerProfile.Commit());

        Assert.Equal(before + 1, storeErrors.Count);
        Assert.Contains("Could not save preferences", storeErrors[^1]);
        var notice = game.Engine.FindObjectOfType<SaveFailureNotice>(includeInactive: true)!;
        Assert.True(notice.IsShown);
        // It lies over the top of the screen without taking a single tap meant for what is under it.
        var ui = game.Engine.GetSystem<Ventshade.Platform.Ui.UiSystem>()!;
        var banner = notice.GameObject.GetComponentsInChildren<Ventshade.Platform.Ui.UiElement>().First(e => e.Name == "SaveFailure");
        var area = Ventshade.Game.Tests.Ui.ScreenRects.Window(game, banner);
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.05f, 0.1f), (0.95f, 0.9f) })
        {
            var hit = ui.HitTest(new System.Numerics.Vector2(area.X0 + (area.X1 - area.X0) * fx, area.Y0 + (area.Y1 - area.Y0) * fy), out _);
            Assert.False(hit is not null && hit.Transform.IsChildOf(notice.Transform), $"the notice took a tap ({hit?.Name})");
        }
        game.RunFrames((int)(SaveFailureNotice.ShowSeconds / HeadlessGame.FrameDelta) + 5);
        Assert.False(notice.IsShown);

        game.Engine.Quit(); // the quit save fails the same way, without a second line of its own
        Assert.Equal(before + 2, storeErrors.Count);
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("could not be saved", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_opened_is_reported_once_and_calls_are_dropped()
    {
        var errors = new List<string>();
        // A folder with the file's name stands in the way, so opening the path as a file fails.
        var folderInTheWay = Directory.CreateDirectory(Path.Combine(_dir, "analytics.jsonl")).FullName;
        using var recorder = new JsonLinesAnalyticsRecorder(folderInTheWay, () => new DateTime(2026, 1, 1), errors.Add);

        recorder.Record("firebase", "LogEvent", new System.Text.Json.Nodes.JsonObject { ["name"] = "a" });
        recorder.Record("firebase", "LogEvent", new System.Text.Json.Nodes.JsonObject { ["name"] = "b" });

        // Two calls were recorded but just one error is expected, so the second is dropped
        // silently.
        Assert.Single(errors);
        Assert.Contains("analytics calls are dropped", errors[0]);
    }

    [Fact]
    public void The_analytics_file_rotates_at_its_size_and_keeps_two_old_files()
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        using (var recorder = new JsonLinesAnalyticsRecorder(path, () => new DateTime(2026, 1, 1), maxBytes: 1000))
        {
            // The timestamp alone takes 27 characters, so 200 lines exceed 5400 bytes. Three files
            // of 1000 bytes cannot hold that, and the oldest lines must be discarded.
            for (var i = 0; i < 200; i++)
                recorder.Record("firebase", "LogEvent", new System.Text.Json.Nodes.JsonObject { ["n"] = i });
        }

        // Ordinal order puts the current file first and then .1 and .2. The recorder has been
        // disposed by now, so the files are complete.
        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1", "analytics.jsonl.2"],
            Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // No file may be empty or exceed the limit, so rotation has to happen before a line that
        // would not fit.
        Assert.All(Directory.GetFiles(_dir), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        Assert.Contains("\"n\":199", File.ReadAllText(path)); // the newest line is in the current file
    }
}
