/*
 * Checks which folder SaveFolder.Resolve picks on each platform and that it creates it. Variables
 * and special folders come from dictionaries through the Environment helper, so one host can play
 * Linux, macOS and Windows without touching the real process environment. The folders are really
 * created, so the tests build their paths under a temporary root that Dispose removes.
 */
using Ventshade.Platform.Storage;

namespace Ventshade.Platform.Tests.Storage;

public sealed class SaveFolderTests : IDisposable
{
    private readonly TempFolder _root = new();

    /// <summary>
    /// An unset variable gives null and an unset special folder gives "", as the system calls do.
    /// Since this method takes the name Environment inside the class, the framework type has to be
    /// written as System.Environment.
    /// </summary>
    private SaveFolderEnvironment Environment(HostPlatform platform, Dictionary<string, string> variables,
        Dictionary<System.Environment.SpecialFolder, string>? folders = null) =>
        new(platform,
            name => variables.TryGetValue(name, out var value) ? value : null,
            folder => folders is not null && folders.TryGetValue(folder, out var path) ? path : "");

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to .local/share under HOME, and macOS
    /// ignores the variable even when it is set.
    /// </summary>
    public static TheoryData<HostPlatform, string?, string, string> Cases => new()
    {
        // platform, XDG_DATA_HOME (relative to the test root, or "relative" for a relative one), HOME, expected
        { HostPlatform.Linux, "xdg", "home", "xdg/ventshade" },
        { HostPlatform.Linux, null, "home", "home/.local/share/ventshade" },
        { HostPlatform.Linux, "", "home", "home/.local/share/ventshade" },
        { HostPlatform.Linux, "relative", "home", "home/.local/share/ventshade" },
        { HostPlatform.MacOS, "xdg", "home", "home/Library/Application Support/ventshade" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_platform_folder_is_found_and_created(HostPlatform platform, string? xdg, string home, string expected)
    {
        var variables = new Dictionary<string, string> { ["HOME"] = Path.Combine(_root.Path, home) };
        // The empty and relative values go in untouched, because joining them to the root would
        // make them absolute and lose the case. Null leaves the variable unset.
        if (xdg is not null)
            variables["XDG_DATA_HOME"] = xdg is "" or "relative" ? xdg : Path.Combine(_root.Path, xdg);

        var folder = SaveFolder.Resolve(null, Environment(platform, variables));

        Assert.Equal(Path.Combine([_root.Path, .. expected.Split('/')]), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Windows_uses_the_roaming_application_data_folder()
    {
        var appData = Path.Combine(_root.Path, "AppData", "Roaming");
        var environment = Environment(HostPlatform.Windows, [],
            new() { [System.Environment.SpecialFolder.ApplicationData] = appData });

        Assert.Equal(Path.Combine(appData, "ventshade"), SaveFolder.Resolve(null, environment));
    }

    [Fact]
    public void The_override_wins_and_is_made_absolute()
    {
        var environment = Environment(HostPlatform.Linux, new() { ["HOME"] = Path.Combine(_root.Path, "home") });
        var given = Path.Combine(_root.Path, "given", "deeper");

        Assert.Equal(given, SaveFolder.Resolve(given, environment));
        Assert.True(Directory.Exists(given));
        // The default location must not be created as a side effect when an override is given.
        Assert.False(Directory.Exists(Path.Combine(_root.Path, "home")));
    }

    [Fact]
    public void No_home_and_an_uncreatable_folder_are_reported_with_the_way_out()
    {
        var homeless = Environment(HostPlatform.Linux, []);
        var error = Assert.Throws<SaveFolderException>(() => SaveFolder.Resolve(null, homeless));
        Assert.Contains("--save-dir", error.Message);

        // A regular file as the parent makes creating the folder fail on each system, without
        // depending on permissions.
        var blocker = _root.File("a-file");
        File.WriteAllText(blocker, "");
        var blocked = Assert.Throws<SaveFolderException>(() => SaveFolder.Resolve(Path.Combine(blocker, "saves"), homeless));
        Assert.Contains(Path.Combine(blocker, "saves"), blocked.Message);
    }

    public void Dispose() => _root.Dispose();
}
