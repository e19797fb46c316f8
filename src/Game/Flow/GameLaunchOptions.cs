using Ventshade.Platform.Files;

/// <summary>What the program was started with: folders, files and designer switches for this run.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>Where the preference store and analytics go; null keeps everything in memory (tests).</summary>
    public string? SaveDir { get; init; }

    /// <summary>The designer data folder; null finds the repository's data/ folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The local stand-in for the remote-configuration server; null or missing means a failed fetch.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>
    /// Remote tuning values held in memory (headless sessions), standing in for the server when no
    /// <see cref="RemoteConfigPath"/> is given; "$simulate" rehearses the same outcomes as in a file.
    /// </summary>
    public IReadOnlyDictionary<string, string>? RemoteConfig { get; init; }

    /// <summary>Plays this level instead of the stored one, without changing what is stored.</summary>
    public int? StartLevel { get; init; }

    /// <summary>A room file played alone as level 1, in place of the level lists (the stored level is left as it is).</summary>
    public string? RoomFile { get; init; }

    /// <summary>A room (a name in the data folder or a file) opened in the room editor instead of the game.</summary>
    public string? EditRoom { get; init; }

    /// <summary>The disk the profile is saved to: the real one unless a test stands in one that fills up.</summary>
    public IFileOutput Files { get; init; } = DiskFileOutput.Instance;

    /// <summary>What the room editor asks for a verdict on the room; the desktop program gives the built solver.</summary>
    public IRoomSolver RoomSolver { get; init; } = NoRoomSolver.Instance;
}
