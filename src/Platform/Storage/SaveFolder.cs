namespace Ventshade.Platform.Storage;

/// <summary>Where the preference file lives.</summary>
public static class SaveFolder
{
    public const string AppFolderName = "ventshade";

    /// <summary>
    /// The save folder, created when missing: <paramref name="saveDirOverride"/> when given (--save-dir),
    /// else the platform's per-user data folder: $XDG_DATA_HOME/ventshade or ~/.local/share/ventshade on
    /// Linux, %APPDATA%\ventshade on Windows, ~/Library/Application Support/ventshade on macOS.
    /// </summary>
    /// <exception cref="SaveFolderException">No folder could be worked out, or it could not be created.</exception>
    public static string Resolve(string? saveDirOverride, SaveFolderEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var folder = string.IsNullOrWhiteSpace(saveDirOverride)
            ? PlatformFolder(environment)
            : Path.GetFullPath(saveDirOverride);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            throw new SaveFolderException($"Cannot create the save folder {folder}: {e.Message}", e);
        }
        return folder;
    }

    public static string Resolve(string? saveDirOverride) => Resolve(saveDirOverride, SaveFolderEnvironment.Current);

    private static string PlatformFolder(SaveFolderEnvironment environment) => environment.Platform switch
    {
        HostPlatform.Windows => Path.Combine(WindowsAppData(environment), AppFolderName),
        HostPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", AppFolderName),
        _ => Path.Combine(XdgDataHome(environment), AppFolderName),
    };

    private static string WindowsAppData(SaveFolderEnvironment environment)
    {
        var folder = environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(folder)) folder = environment.GetVariable("APPDATA") ?? "";
        return folder.Length > 0
            ? folder
            : throw new SaveFolderException("Cannot find the application data folder (APPDATA); pass --save-dir.");
    }

    // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
    private static string XdgDataHome(SaveFolderEnvironment environment)
    {
        var xdg = environment.GetVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Home(environment), ".local", "share");
    }

    private static string Home(SaveFolderEnvironment environment)
    {
        var home = environment.GetVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !string.IsNullOrEmpty(home)
            ? home
            : throw new SaveFolderException("Cannot find the home folder (HOME); pass --save-dir.");
    }
}
