/*
 * Loads an image file through raylib and answers questions about its colours: one pixel, the share
 * that passes a test, the number of distinct colours, or closeness to an expected colour. The
 * constructor asserts that the file exists and decodes, so a bad screenshot fails there. The
 * pixels are held in native memory, so nothing may be read after Dispose.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Desktop.Tests.Windowed;

/// <summary>Reads a saved screenshot back from disk for checks on its pixels.</summary>
public sealed class PixelProbe : IDisposable
{
    private readonly Image _image;

    public PixelProbe(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        _image = RL.LoadImage(path);
        // raylib reports a failed load as an empty image, not as an exception, so the size has to
        // be checked.
        Assert.True(_image.Width > 0 && _image.Height > 0, $"{path} is not a readable image");
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Raylib_cs.Color At(int x, int y) => RL.GetImageColor(_image, x, y);

    /// <summary>Share of sampled pixels (every 4th in each direction) inside a box that satisfy the test.</summary>
    public double Share(Func<Raylib_cs.Color, bool> test, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        // Only the far edges are clamped; x0 and y0 are used as given. A box 10 pixels wide is
        // sampled at offsets 0, 4 and 8.
        x1 = Math.Min(x1, Width);
        y1 = Math.Min(y1, Height);
        int hits = 0, all = 0;
        for (var y = y0; y < y1; y += 4)
            for (var x = x0; x < x1; x += 4)
            {
                all++;
                if (test(At(x, y))) hits++;
            }
        // An empty box has no samples and counts as 0, which avoids 0/0 giving NaN.
        return all == 0 ? 0 : (double)hits / all;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += 3)
            for (var x = 0; x < Width; x += 3)
            {
                var c = At(x, y);
                // Packs the channels into one number, leaving out alpha: (1, 2, 3) becomes 66051.
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    /// <summary>
    /// Expected channels run from 0 to 1. With 0.5 the target is 127.5, so 122 to 133 pass at
    /// tolerance 6. Alpha is not compared.
    /// </summary>
    public static bool Near(Raylib_cs.Color c, Ventshade.Platform.Color expected, int tolerance = 6) =>
        Math.Abs(c.R - expected.R * 255) <= tolerance && Math.Abs(c.G - expected.G * 255) <= tolerance && Math.Abs(c.B - expected.B * 255) <= tolerance;

    public void Dispose() => RL.UnloadImage(_image);
}
