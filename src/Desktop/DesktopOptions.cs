namespace Ventshade.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? SaveDir { get; init; }
    public string? DataDir { get; init; }
    public string? RemoteConfig { get; init; }
    public string? Script { get; init; }
    public string? Screenshot { get; init; }
    public string? StateOut { get; init; }
    public string? LogFile { get; init; }
    public int? Level { get; init; }
    public bool Uncapped { get; init; }
    public string? FrameLog { get; init; }
    public bool Verbose { get; init; }

    /// <summary>A room file to play alone (--room).</summary>
    public string? Room { get; init; }

    /// <summary>A room to open in the room editor (--edit).</summary>
    public string? Edit { get; init; }

    /// <summary>The solver the room editor asks (--solver); null finds the one built in the repository.</summary>
    public string? Solver { get; init; }

    /// <summary>The window's first size; null opens the portrait default.</summary>
    public (int W, int H)? WindowSize { get; init; }

    /// <summary>The advert settings given on the command line, over those of the data.</summary>
    public Zentrik.Ads.AdNetworkOverrides Ads { get; init; } = new();
}
