using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Game.Tests.Support;

/// <summary>The real game, booted headless on the test's thread, stepped frame by frame.</summary>
public sealed class HeadlessGame
{
    public const float FrameDelta = GameSession.FrameDelta;

    /// <summary>
    /// Remote values that switch on every level kind the shipped defaults keep off until their rooms play
    /// (bonus rooms, hammer smash, bosses), so the flow's tests see the whole catalogue.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> AllLevelKinds = new Dictionary<string, string>
    {
        ["is_kill_free"] = "true",
        ["is_smash_hammer"] = "true",
        ["is_show_boss"] = "true",
    };

    /// <param name="allLevelKinds">Serve <see cref="AllLevelKinds"/> as the remote values when the options name none.</param>
    public HeadlessGame(GameLaunchOptions? options = null, IPreferenceStore? prefs = null, DateTime? now = null, bool allLevelKinds = true)
    {
        options ??= new GameLaunchOptions();
        if (allLevelKinds && options.RemoteConfigPath is null && options.RemoteConfig is null) options = options with { RemoteConfig = AllLevelKinds };
        Log = new BufferLogSink();
        var logger = new Logger();
        logger.AddSink(Log);
        Clock = new ManualClock(now ?? new DateTime(2026, 12, 23, 12, 0, 0));
        var session = GameSession.Headless(7, options, prefs, Clock, logger);
        Engine = session.Engine;
        Host = session.Host;
        Prefs = session.Prefs;
        Analytics = session.Analytics;
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public BufferLogSink Log { get; }

    public ManualClock Clock { get; }

    public IPreferenceStore Prefs { get; }

    public MemoryAnalyticsRecorder Analytics { get; }

    public void RunFrames(int n) => Host.RunFrames(n);

    /// <summary>Runs until the condition holds, failing the test with a description when it does not in time.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        if (!Host.RunUntil(condition, maxFrames))
            Assert.Fail($"Timed out after {maxFrames} frames waiting for {what}. Errors: {string.Join(" | ", Log.Errors)}");
    }

    public bool MainSceneLoaded => Engine.Scenes.GetSceneByName(GameBoot.MainScene) is not null;

    public void RunUntilMainScene() => RunUntil(() => MainSceneLoaded && GameManager.Instance is not null, 600, "the main scene");
}
