/*
 * Checks how the log file sink handles its file: keeping the previous run's log, refusing a
 * folder, giving up on a full disk and leaving a device alone. A fixed clock makes the written
 * lines exact, and files live in a temporary folder released after each test. The last two cases
 * pass in their own file output, so a failing disk or a device can be tried without a real one.
 */
using Ventshade.Platform.Files;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Tests.Storage;
using Ventshade.Platform.Time;

namespace Ventshade.Platform.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_run_keeps_the_log_of_the_run_before_it()
    {
        var path = _folder.File("ventshade.log");
        // The second run moves the first log to ventshade.log.1, and the third replaces that with
        // the second, so only one earlier run is kept.
        foreach (var run in new[] { "first", "second", "third" })
        {
            // The using closes the sink at the end of each pass, before the next run has to move
            // the file.
            using var sink = new FileLogSink(path, Clock, keepPrevious: true);
            sink.Write(LogLevel.Info, run + " run");
        }

        Assert.Equal("2026-03-04 05:06:07.089 [info] third run", File.ReadAllText(path).Trim());
        Assert.Equal("2026-03-04 05:06:07.089 [info] second run", File.ReadAllText(path + ".1").Trim());
        Assert.Equal(["ventshade.log", "ventshade.log.1"], _folder.FileNames());
    }

    [Fact]
    public void A_folder_named_as_the_log_is_refused_with_an_io_error_naming_it()
    {
        var path = Directory.CreateDirectory(_folder.File("ventshade.log")).FullName;
        var e = Assert.Throws<IOException>(() => new FileLogSink(path, Clock, keepPrevious: true));
        Assert.Contains("is a folder", e.Message);
    }

    [Theory]
    [InlineData(FullDiskFailure.OnWrite)]
    [InlineData(FullDiskFailure.OnFlush)]
    public void A_disk_that_fills_up_stops_the_file_with_one_line_on_the_console_and_keeps_what_it_had(FullDiskFailure failure)
    {
        var path = _folder.File("ventshade.log");
        var console = new StringWriter();
        using (var sink = new FileLogSink(path, Clock, console: console, output: new FullDisk(failure, fullAfterBytes: 100)))
        {
            for (var i = 0; i < 20; i++) sink.Write(LogLevel.Info, $"line {i}");
        }

        // Later writes fail quietly: the console gets one line, not one for each lost entry.
        Assert.Single(console.ToString().Trim().Split('\n'));
        Assert.Contains("The log file can no longer be written (No space left on device)", console.ToString());
        Assert.StartsWith("2026-03-04 05:06:07.089 [info] line 0", File.ReadAllText(path));
    }

    [SkippableFact]
    public void A_log_sent_to_a_device_is_written_to_and_never_moved_aside()
    {
        // The path exists on Unix-like systems only, so the test is skipped on Windows.
        Skip.If(OperatingSystem.IsWindows(), "no /dev/null");
        var disk = new RecordingDisk();

        using (new FileLogSink("/dev/null", Clock, keepPrevious: true, output: disk))
        {
        }

        // Nothing is moved even though keepPrevious is on, and the device is opened as it stands,
        // not created or truncated.
        Assert.Empty(disk.Moves);
        Assert.Equal([FileMode.Open], disk.Opens);
    }

    /// <summary>
    /// The 89 milliseconds show that the fraction is padded to three digits, .089.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTime(2026, 3, 4, 5, 6, 7, 89));

    private sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now => now;

        public DateTime UtcNow => now;
    }

    // Writes nowhere: the device itself is never touched, whatever the code under test asks.
    private sealed class RecordingDisk : IFileOutput
    {
        public List<FileMode> Opens { get; } = [];

        public List<string> Moves { get; } = [];

        public Stream OpenWrite(string path, FileMode mode)
        {
            Opens.Add(mode);
            return new MemoryStream();
        }

        /// <summary>
        /// Notes the source path only; nothing is moved.
        /// </summary>
        public void Move(string from, string to, bool overwrite) => Moves.Add(from);
    }
}
