using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

/// <summary>
/// Plays the game's first seconds once more in a headless engine of its own: the loading screen, the main scene,
/// the first room, a few frames of play and a strike that kills, so that the code they run is compiled before the real game
/// needs it (the window runs this on a background thread while its loading screen shows). It shares nothing
/// with the real game: its own engine, preferences and analytics in memory, no save folder.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Frames through the loading screen and its hold (fixed steps of 1/60 s), a tap on "tap to play", then play.</summary>
    public const int Frames = 200;

    /// <summary>Frames the imposter is given to close in on a crew member and strike.</summary>
    public const int StrikeFrames = 120;

    /// <summary>Frames after the kill: the hit-stop, the coins, the body.</summary>
    public const int KillFrames = 60;

    /// <returns>True when the strike landed as a player's does (false: the room gave no way behind a crew member, or had none).</returns>
    /// <exception cref="Ventshade.Platform.Data.DataException">The data does not validate (the real boot says so too).</exception>
    public static bool Run(GameLaunchOptions launch)
    {
        var session = GameSession.Headless(1, new GameLaunchOptions { DataDir = launch.DataDir, StartLevel = launch.StartLevel },
            clock: new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)));
        var (engine, host) = (session.Engine, session.Host);
        var tap = InputScript.Parse("""[{"t":1.5,"pointer":[270,560],"down":true},{"t":1.6,"up":true}]""");
        host.RunFrames(new InputScriptPlayer(tap), Frames);
        if (GameController.Instance?.character is not { KillFeel: { } feel } imposter ||
            engine.FindObjectsOfType<Enemy>().FirstOrDefault(e => !e.IsDie) is not { } crew) return false;
        // A kill as a player makes one: set down behind a crew member, out of every cone, the imposter sees him,
        // closes in and strikes, so the whole strike is compiled, not only its blow.
        foreach (var cone in engine.FindObjectsOfType<FieldOfView>()) cone.IsEnable = false;
        imposter.CharacterController?.Body?.Teleport((crew.Transform.Position - crew.Transform.Forward * 0.7f) with { Y = 0 });
        for (var i = 0; i < StrikeFrames && feel.Kills == 0; i++) host.RunFrames(1);
        var struck = feel.Kills > 0;
        if (!struck)
        {
            // The room had no clear way behind him: the blow alone, as it lands.
            var weapon = PlayerWeapons.ActiveRow;
            crew.OnHit(weapon);
            feel.Play(crew.Transform.Position, weapon);
        }
        host.RunFrames(KillFrames);
        return struck;
    }
}
