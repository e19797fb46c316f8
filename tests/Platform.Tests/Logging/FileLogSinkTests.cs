/*
 * Checks what FileLogSink does with whatever already stands at its path when keepPrevious is set:
 * an earlier log moves to a ".1" file, and a folder is refused.
 */
using Ventshade.Platform.Logging;
using Ventshade.Platform.Tests.Storage;

namespace Ventshade.Platform.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_run_keeps_the_log_of_the_run_before_it()
    {
        var path = _folder.File("ventshade.log");
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so the file is closed before the next sink opens
            // the same path.
            using var sink = new FileLogSink(path, keepPrevious: true);
            sink.Write(LogLevel.Info, run + " run");
        }

        Assert.Equal("[info] third run", File.ReadAllText(path).Trim());
        Assert.Equal("[info] second run", File.ReadAllText(path + ".1").Trim());
        // Only one earlier log is kept: the third run pushes out the first.
        Assert.Equal(["ventshade.log", "ventshade.log.1"], _folder.FileNames());
    }

    [Fact]
    public void A_folder_named_as_the_log_is_refused_with_an_io_error_naming_it()
    {
        var path = Directory.CreateDirectory(_folder.File("ventshade.log")).FullName;
        var e = Assert.Throws<IOException>(() => new FileLogSink(path, keepPrevious: true));
        Assert.Contains("is a folder", e.Message);
    }
}
