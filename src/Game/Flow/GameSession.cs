using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Randomness;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

/// <summary>
/// The game booted headless in an engine of its own, stepped frame by frame at a fixed step: what tests, the
/// solver, the benchmarks and the warm-up play, and what <c>--headless</c> plays. Its preferences and analytics
/// stay in memory unless the launch names a save folder.
/// </summary>
public sealed class GameSession
{
    /// <summary>The fixed step of a headless run.</summary>
    public const float FrameDelta = 1f / 60f;

    /// <summary>Where a seeded headless run's clock starts, so the same seed and input give the same run.</summary>
    public static readonly DateTime SeededStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private GameSession(Engine engine, IPreferenceStore prefs, MemoryAnalyticsRecorder analytics)
    {
        Engine = engine;
        Host = new HeadlessHost(engine, FrameDelta);
        Prefs = prefs;
        Analytics = analytics;
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public IPreferenceStore Prefs { get; }

    public MemoryAnalyticsRecorder Analytics { get; }

    /// <summary>
    /// Boots the game headless with every draw seeded by <paramref name="seed"/>.
    /// </summary>
    /// <param name="launch">Level, remote tuning, data folder and the rest; none gives the shipped defaults.</param>
    /// <param name="prefs">The profile; a fresh one in memory when null.</param>
    /// <param name="clock">The clock; null gives one that moves with the fixed steps from <see cref="SeededStart"/>.</param>
    /// <param name="logger">Where the log goes; null keeps it nowhere.</param>
    /// <exception cref="Ventshade.Platform.Data.DataException">A shipped data file does not validate.</exception>
    public static GameSession Headless(int seed, GameLaunchOptions? launch = null, IPreferenceStore? prefs = null, IClock? clock = null, Logger? logger = null)
    {
        var stepped = clock is null ? HeadlessClock(seeded: true) : null;
        var engine = new Engine(clock ?? stepped!, new SeededRandom(seed), logger ?? new Logger());
        if (stepped is not null) stepped.ElapsedSeconds = () => engine.Time.UnscaledTime;
        var session = new GameSession(engine, prefs ?? new InMemoryPreferenceStore(), new MemoryAnalyticsRecorder());
        GameBoot.Install(engine, launch ?? new GameLaunchOptions(), session.Prefs, session.Analytics);
        return session;
    }

    /// <summary>
    /// The clock of a headless run: it moves with the run's fixed steps, not the machine's speed, from
    /// <see cref="SeededStart"/> when the run is seeded (else from now). Wire its elapsed time to the engine.
    /// </summary>
    public static FrameDrivenClock HeadlessClock(bool seeded) => new(seeded ? SeededStart : SystemClock.Instance.Now);
}
