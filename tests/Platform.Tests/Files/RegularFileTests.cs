/*
 * Checks that RegularFile.ReadAllBytes takes ordinary files up to a byte cap and refuses other
 * kinds with an IOException that names the kind, and that FolderSync.TrySync answers with a bool.
 * The tests use real file system entries, so the two that depend on Unix behaviour skip on
 * Windows.
 */
using System.Diagnostics;
using Ventshade.Platform.Files;
using Ventshade.Platform.Tests.Storage;

namespace Ventshade.Platform.Tests.Files;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Pipes_devices_and_folders_are_refused_before_a_read_that_would_never_end()
    {
        Skip.If(OperatingSystem.IsWindows(), "no pipes or device files to name");
        var pipe = _folder.File("pipe");
        // Opening a pipe for reading blocks until a writer appears, and none ever does here.
        // Waiting for mkfifo makes sure the pipe exists before it is read.
        using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();

        Assert.Contains("named pipe", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(pipe, 1024)).Message);
        Assert.Contains("device", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes("/dev/zero", 1024)).Message);
        Assert.Contains("folder", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(_folder.Path, 1024)).Message);
        // Assert.Throws wants the exact type, so a missing file is kept apart from the plain
        // IOException of the refusals above.
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(_folder.File("missing"), 1024));
    }

    [Fact]
    public void A_file_over_the_cap_is_refused_and_one_at_the_cap_is_read()
    {
        var path = _folder.File("f");
        File.WriteAllBytes(path, new byte[1024]);
        Assert.Equal(1024, RegularFile.ReadAllBytes(path, 1024).Length);
        Assert.Contains("larger than", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(path, 1023)).Message);
    }

    [SkippableFact]
    public void The_folder_sync_reaches_the_system()
    {
        Skip.If(OperatingSystem.IsWindows(), "the rename is journalled there");
        Assert.True(FolderSync.TrySync(_folder.Path));
        // A folder that cannot be synced yields false, not an exception.
        Assert.False(FolderSync.TrySync(_folder.File("missing")));
    }
}
