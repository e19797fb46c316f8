using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Solver;

/// <summary>
/// The game booted headless at one level exactly as <c>ventshade --headless --seed 7 --level N
/// --remote-config FILE</c> boots it (the same clock start, seed and fixed step), so a replay recorded here
/// plays back the same run through the game's <c>--script</c>.
/// </summary>
public sealed class HeadlessGame
{
    public const int Seed = 7;
    public const float FrameDelta = 1f / 60f;

    /// <summary>Where a seeded headless run's clock starts (the game's own choice).</summary>
    public static readonly DateTime ClockStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The remote tuning every solved run of the first list uses: boss rooms on.</summary>
    public static readonly string RemoteConfigJson = RemoteConfigFor(0);

    /// <summary>The remote tuning of a run of level list <paramref name="list"/> (0 the first): boss rooms on, that list picked.</summary>
    public static string RemoteConfigFor(int list) =>
        "{\"is_show_boss\": true, \"level_room\": " + list.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";

    public Engine Engine { get; }
    public HeadlessHost Host { get; }

    public HeadlessGame(int level, string? dataDir, int list = 0)
    {
        var remote = Path.Combine(Path.GetTempPath(), $"ventshade-solver-{Environment.ProcessId}-list{list}.json");
        File.WriteAllText(remote, RemoteConfigFor(list));
        var clock = new FrameDrivenClock(ClockStart);
        Engine = new Engine(clock, new SeededRandom(Seed), new Logger());
        clock.ElapsedSeconds = () => Engine.Time.UnscaledTime;
        Host = new HeadlessHost(Engine, FrameDelta);
        var prefs = new InMemoryPreferenceStore();
        foreach (var (key, value) in SkippedBonusPrefs(level)) prefs.SetInt(key, value);
        GameBoot.Install(Engine, new GameLaunchOptions { StartLevel = level, DataDir = dataDir, RemoteConfigPath = remote },
            prefs, new MemoryAnalyticsRecorder());
    }

    /// <summary>
    /// The bonus room offered at this level counts as played, so the level's own room comes up; bonus rooms
    /// are their own mini-games with nobody to kill unseen, and the solver leaves them out. A playback gives
    /// its save folder the same preferences.
    /// </summary>
    public static IEnumerable<(string Key, int Value)> SkippedBonusPrefs(int level) =>
        [(LevelData.BonusKey(level), 1), (LevelData.MashingHammerKey(level), 1)];
}
