using System.Runtime.InteropServices;

namespace Ventshade.Platform.Storage;

/// <summary>The operating-system families whose save-folder conventions differ.</summary>
public enum HostPlatform
{
    /// <summary>Linux and other Unix-like systems that follow the XDG base-directory rules.</summary>
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// What <see cref="SaveFolder"/> asks of the machine, gathered so that tests can hand in another one.
/// </summary>
/// <param name="GetVariable">An environment variable, or null when unset.</param>
/// <param name="GetFolderPath">A special folder, whether or not it exists yet (empty when unknown).</param>
public sealed record SaveFolderEnvironment(
    HostPlatform Platform,
    Func<string, string?> GetVariable,
    Func<Environment.SpecialFolder, string> GetFolderPath)
{
    public static SaveFolderEnvironment Current { get; } = new(
        DetectPlatform(),
        Environment.GetEnvironmentVariable,
        // Without DoNotVerify a folder that does not exist yet comes back as "".
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    private static HostPlatform DetectPlatform() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? HostPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? HostPlatform.MacOS
        : HostPlatform.Linux;
}
