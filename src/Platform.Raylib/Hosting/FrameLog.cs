using System.Globalization;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>What one frame of play cost, measured by the window host.</summary>
public readonly record struct FrameSample(int Frame, double UpdateMs, double DrawMs, double PresentMs, long AllocatedBytes);

/// <summary>
/// Writes one CSV row per frame (frame, update, draw and present in milliseconds, bytes allocated, scene,
/// state, and milliseconds since the process started, at the end of the frame) for looking at speed after a
/// run. Rows are formatted into a reused buffer, so logging adds no
/// garbage of its own to the figures it reports.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "frame,update_ms,draw_ms,present_ms,allocated_bytes,scene,state,since_start_ms";

    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private readonly char[] _row = new char[256];
    private readonly DateTime _processStart = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public FrameLog(TextWriter writer, bool ownsWriter = false)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        _writer.WriteLine(Header);
    }

    /// <summary>Opens (or replaces) the file, making its folder.</summary>
    public static FrameLog Create(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new FrameLog(new StreamWriter(path, append: false) { AutoFlush = false }, ownsWriter: true);
    }

    public void Write(in FrameSample sample, string scene, string state)
    {
        Span<char> row = _row;
        var n = 0;
        Append(row, ref n, sample.Frame);
        Append(row, ref n, sample.UpdateMs);
        Append(row, ref n, sample.DrawMs);
        Append(row, ref n, sample.PresentMs);
        Append(row, ref n, sample.AllocatedBytes);
        _writer.Write(row[..n]);
        WriteText(scene);
        _writer.Write(',');
        WriteText(state);
        row[0] = ',';
        n = 1;
        Append(row, ref n, (DateTime.UtcNow - _processStart).TotalMilliseconds);
        // Append ends with a separator; the line ends here instead.
        _writer.Write(row[..(n - 1)]);
        _writer.WriteLine();
    }

    private void WriteText(string text)
    {
        // Names never hold commas today; one that did would still leave the columns in place.
        if (text.AsSpan().IndexOfAny(',', '"', '\n') < 0)
        {
            _writer.Write(text);
            return;
        }
        _writer.Write('"');
        _writer.Write(text.Replace("\"", "\"\""));
        _writer.Write('"');
    }

    private static void Append<T>(Span<char> row, ref int n, T value) where T : ISpanFormattable
    {
        var format = typeof(T) == typeof(double) ? "0.###" : default;
        if (!value.TryFormat(row[n..], out var written, format, CultureInfo.InvariantCulture)) written = 0;
        n += written;
        row[n++] = ',';
    }

    public void Dispose()
    {
        _writer.Flush();
        if (_ownsWriter) _writer.Dispose();
    }
}
