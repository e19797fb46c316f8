using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Hosting;

/// <summary>
/// Saves what has been drawn so far this frame. Call between drawing and EndDrawing, while the back buffer
/// still holds the frame. (raylib's TakeScreenshot drops the directory of its path, hence this.)
/// </summary>
public static class Screenshot
{
    /// <summary>Writes a PNG (or any format raylib exports by extension); null on success, else what went wrong.</summary>
    public static string? Save(string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot create the folder for '{path}': {e.Message}";
        }
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            return RL.ExportImage(image, path) ? null : $"raylib could not write '{path}'";
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
