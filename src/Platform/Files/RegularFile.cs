using System.Runtime.InteropServices;

namespace Ventshade.Platform.Files;

/// <summary>
/// Reads files the player or a designer may have replaced with something else. A FIFO blocks the reader until
/// someone writes to it and a device such as /dev/zero never ends, so only regular files are read, and never
/// more than a stated number of bytes.
/// </summary>
public static class RegularFile
{
    /// <summary>Why <paramref name="path"/> cannot be read as a regular file, or null when it can. Follows
    /// symbolic links to what they name; a missing file gives null (the caller's read reports it).</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        if (!File.Exists(path)) return null;
        return UnixFileType.Of(path) switch
        {
            UnixFileType.Kind.Regular or UnixFileType.Kind.Unknown => null,
            UnixFileType.Kind.Fifo => "it is a named pipe, not a regular file",
            UnixFileType.Kind.Device => "it is a device, not a regular file",
            UnixFileType.Kind.Socket => "it is a socket, not a regular file",
            _ => "it is not a regular file",
        };
    }

    /// <summary>The whole file, refused with an <see cref="IOException"/> whose message says why when it is
    /// not a regular file or holds more than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileNotFoundException">The file does not exist.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (Problem(path) is { } problem) throw new IOException($"{path}: {problem}");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(path, maxBytes);
        // The length of a file that is still being written may change: read no more than the cap either way.
        var buffer = new MemoryStream(stream.CanSeek ? (int)stream.Length : 4096);
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(path, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>As <see cref="ReadAllBytes"/>, as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }

    private static IOException TooLarge(string path, long maxBytes) =>
        new($"{path}: larger than {maxBytes / 1024} KiB; refused");
}

/// <summary>The type of a file system entry as the Unix stat call reports it. .NET's own file API tells a
/// folder from a file but not a regular file from a pipe or a device.</summary>
internal static partial class UnixFileType
{
    public enum Kind { Unknown, Regular, Directory, Fifo, Device, Socket, Link }

    public static Kind Of(string path)
    {
        if (OperatingSystem.IsWindows()) return Kind.Unknown;
        try
        {
            if (Stat(path, out var status) != 0) return Kind.Unknown;
            return (status.Mode & 0xF000) switch
            {
                0x8000 => Kind.Regular,
                0x4000 => Kind.Directory,
                0x1000 => Kind.Fifo,
                0x2000 or 0x6000 => Kind.Device,
                0xC000 => Kind.Socket,
                0xA000 => Kind.Link,
                _ => Kind.Unknown,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Kind.Unknown;
        }
    }

    // The runtime's own native shim (shipped with every .NET on Unix) wraps stat in a layout of its own that is
    // the same on every processor, unlike libc's struct stat. Only the mode is read; the rest is room to spare.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, SetLastError = true)]
    private static extern int Stat(string path, out FileStatus status);
}
