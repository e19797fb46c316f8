using Ventshade.Platform;

/// <summary>Where the level flow finds the player's progress.</summary>
public static class PlayerProgress
{
    /// <summary>
    /// The progress of this engine: the one set as a service, else (first asked) a run-only progress that starts at
    /// the level the program was told to start at, or 1.
    /// </summary>
    public static IPlayerProgress Of(Engine engine)
    {
        var progress = engine.TryService<IPlayerProgress>();
        if (progress is not null) return progress;
        var start = engine.TryService<GameLaunchOptions>()?.StartLevel ?? 1;
        progress = new SessionProgress(start);
        engine.SetService(progress);
        return progress;
    }
}
