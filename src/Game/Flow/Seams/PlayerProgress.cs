using Ventshade.Platform;

/// <summary>Where the level flow finds the player's progress.</summary>
public static class PlayerProgress
{
    /// <summary>
    /// The progress of this engine: the one set as a service, else (first asked) the stored profile, or a run-only
    /// progress from the level the program was told to start at, which leaves the stored level alone.
    /// </summary>
    public static IPlayerProgress Of(Engine engine)
    {
        var progress = engine.TryService<IPlayerProgress>();
        if (progress is not null) return progress;
        progress = engine.TryService<GameLaunchOptions>()?.StartLevel is { } start ? new SessionProgress(start) : new ProfileProgress();
        engine.SetService(progress);
        return progress;
    }
}
