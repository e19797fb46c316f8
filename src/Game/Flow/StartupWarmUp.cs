using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

/// <summary>
/// Plays the game's first seconds once more in a headless engine of its own: the loading screen, the main scene,
/// the first room, a few frames of play and a kill, so that the code they run is compiled before the real game
/// needs it (the window runs this on a background thread while its loading screen shows). It shares nothing
/// with the real game: its own engine, preferences and analytics in memory, no save folder.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Frames through the loading screen and its hold (fixed steps of 1/60 s), a tap on "tap to play", then play.</summary>
    public const int Frames = 200;

    /// <summary>Frames after the kill: the hit-stop, the coins, the body.</summary>
    public const int KillFrames = 60;

    /// <exception cref="Ventshade.Platform.Data.DataException">The data does not validate (the real boot says so too).</exception>
    public static void Run(GameLaunchOptions launch)
    {
        var session = GameSession.Headless(1, new GameLaunchOptions { DataDir = launch.DataDir, StartLevel = launch.StartLevel },
            clock: new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)));
        var (engine, host) = (session.Engine, session.Host);
        var tap = InputScript.Parse("""[{"t":1.5,"pointer":[270,560],"down":true},{"t":1.6,"up":true}]""");
        host.RunFrames(new InputScriptPlayer(tap), Frames);
        // A kill as the strike lands one, on whoever stands in the room.
        if (GameController.Instance?.character is { KillFeel: { } feel } && engine.FindObjectsOfType<Enemy>().FirstOrDefault(e => !e.IsDie) is { } crew)
        {
            var weapon = PlayerWeapons.ActiveRow;
            crew.OnHit(weapon);
            feel.Play(crew.Transform.Position, weapon);
            host.RunFrames(KillFrames);
        }
    }
}
