using System.Runtime.InteropServices;

namespace Ventshade.Platform.Files;

/// <summary>
/// Makes a rename in a folder durable. A rename lives in the folder's own entry list, which the file's fsync
/// does not write: until the folder is synced too, a power cut can bring back the old name.
/// </summary>
public static partial class FolderSync
{
    /// <summary>Syncs the folder; false when the system cannot (Windows, or the call failed). Never throws.</summary>
    public static bool TrySync(string folder)
    {
        if (OperatingSystem.IsWindows()) return false; // NTFS journals the rename itself
        try
        {
            var fd = Open(folder, ReadOnlyDirectory);
            if (fd < 0) return false;
            try
            {
                return FSync(fd) == 0;
            }
            finally
            {
                Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // O_RDONLY; the runtime's shim translates its own flag values, so these are the same on every processor.
    private const int ReadOnlyDirectory = 0x0000;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Open", CharSet = CharSet.Ansi, SetLastError = true)]
    private static extern nint Open(string path, int flags, int mode = 0);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static extern int FSync(nint fd);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Close", SetLastError = true)]
    private static extern int Close(nint fd);
}
