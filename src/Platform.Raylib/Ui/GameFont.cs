using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Data;
using Ventshade.Platform.Logging;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// The UI's typeface: DejaVu Sans shipped in the data folder (fonts/, licence beside it), the system's copy when
/// that is missing, raylib's own font when neither reads. Glyph metrics are copied
/// into managed arrays once, so laying out and drawing text never searches the native glyph list or marshals a
/// string.
/// </summary>
public sealed class GameFont : IGlyphMetrics, IDisposable
{
    public const string FileName = "DejaVuSans.ttf";

    /// <summary>Where Debian's fonts-dejavu-core puts the same face; only a fallback.</summary>
    public const string SystemPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>The shipped font (in the data folder <paramref name="dataDir"/> names or finds), then the system's copy.</summary>
    public static IReadOnlyList<string> SearchPaths(string? dataDir = null)
    {
        var paths = new List<string>(2);
        try
        {
            paths.Add(Path.Combine(DataFolder.Resolve(dataDir), "fonts", FileName));
        }
        catch (DataException)
        {
            // No data folder: the boot reports that itself; the window can still show its message in the system font.
        }
        paths.Add(SystemPath);
        return paths;
    }

    /// <summary>Pixel height the atlas is rendered at; mipmaps keep it clean when drawn smaller.</summary>
    public const int AtlasSize = 72;

    private readonly Dictionary<int, int> _glyphIndex = [];
    private readonly Rectangle[] _recs;
    private readonly Vector2[] _offsets;
    private readonly float[] _advances;
    private readonly int _fallbackGlyph;
    private readonly bool _owned;

    private GameFont(Font font, bool owned, float spacingPerSize)
    {
        Font = font;
        _owned = owned;
        SpacingPerSize = spacingPerSize;
        var count = font.GlyphCount;
        _recs = new Rectangle[count];
        _offsets = new Vector2[count];
        _advances = new float[count];
        unsafe
        {
            for (var i = 0; i < count; i++)
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                _recs[i] = r;
                _offsets[i] = new Vector2(g.OffsetX, g.OffsetY);
                _advances[i] = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
                _glyphIndex.TryAdd(g.Value, i);
            }
        }
        // raylib keeps no advance for a glyph with an empty picture other than the space: a no-break space would
        // take no room at all.
        if (_glyphIndex.TryGetValue(0xA0, out var nbsp) && _advances[nbsp] == 0 && _glyphIndex.TryGetValue(' ', out var space))
            _advances[nbsp] = _advances[space];
        _fallbackGlyph = _glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    /// <summary>True when the TrueType face loaded; false on raylib's built-in bitmap font.</summary>
    public bool IsTrueType => _owned;

    /// <summary>Extra gap between glyphs as a share of the font size (raylib's bitmap font needs some).</summary>
    public float SpacingPerSize { get; }

    /// <summary>Characters the game's texts use beyond ASCII: Latin, Greek and Cyrillic letters, punctuation, arrows, a few signs.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        for (var c = 0x384; c <= 0x3CE; c++)
            if (c is not (0x38B or 0x38D or 0x3A2)) list.Add(c); // Greek capitals, small letters and tonos (three are unassigned)
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c); // Cyrillic of Russian, Ukrainian, Belarusian, Serbian, Bulgarian
        list.AddRange([0x490, 0x491]);
        for (var c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange([0x2030, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2260, 0x2264, 0x2265,
            0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2605, 0x2606, 0x2665, 0x266A, 0x266B, 0x2713, 0x2714, 0x2715, 0x2716]);
        return list.ToArray();
    }

    /// <summary>
    /// Loads the first of <paramref name="paths"/> that reads as a TrueType face (the shipped font, then the
    /// system's), with a warning when it was not the first; raylib's font with a warning when none reads.
    /// </summary>
    public static GameFont Load(Logger log, IReadOnlyList<string> paths)
    {
        var problems = new List<string>();
        foreach (var path in paths)
        {
            var problem = TryLoad(path, out var loaded);
            if (loaded is not null)
            {
                if (problems.Count > 0) log.Warning($"{string.Join("; ", problems)}; texts use '{path}'");
                return loaded;
            }
            problems.Add(problem!);
        }
        log.Warning($"{string.Join("; ", problems)}; texts use raylib's built-in font");
        return new GameFont(RL.GetFontDefault(), owned: false, spacingPerSize: 0.1f);
    }

    /// <returns>Null with the font loaded, else why it could not be.</returns>
    private static string? TryLoad(string path, out GameFont? loaded)
    {
        loaded = null;
        try
        {
            if (!File.Exists(path)) return $"Font '{path}' not found";
            var bytes = File.ReadAllBytes(path);
            var codepoints = Codepoints();
            var font = RL.LoadFontFromMemory(Path.GetExtension(path).ToLowerInvariant(), bytes, AtlasSize, codepoints, codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                RL.GenTextureMipmaps(ref texture);
                RL.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                loaded = new GameFont(font, owned: true, spacingPerSize: 0f);
                return null;
            }
            RL.UnloadFont(font);
            return $"Font '{path}' could not be read";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Font '{path}' could not be read ({e.Message})";
        }
    }

    public bool HasGlyph(int codepoint) => _glyphIndex.ContainsKey(codepoint);

    /// <summary>Advance of one character at a font size, spacing included.</summary>
    public float Advance(int codepoint, float size) =>
        _advances[Index(codepoint)] * size / Font.BaseSize + SpacingPerSize * size;

    /// <summary>Draws one glyph with its top-left line corner at <paramref name="position"/>, as DrawTextCodepoint would.</summary>
    public void DrawGlyph(int codepoint, Vector2 position, float size, Raylib_cs.Color tint)
    {
        if (codepoint is ' ' or '\t' or '\n' or '\r') return;
        var i = Index(codepoint);
        var scale = size / Font.BaseSize;
        var pad = Font.GlyphPadding;
        var r = _recs[i];
        var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        var dst = new Rectangle(position.X + (_offsets[i].X - pad) * scale, position.Y + (_offsets[i].Y - pad) * scale,
            src.Width * scale, src.Height * scale);
        RL.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0f, tint);
    }

    private int Index(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var i) ? i : _fallbackGlyph;

    public void Dispose()
    {
        if (_owned) RL.UnloadFont(Font);
    }
}
