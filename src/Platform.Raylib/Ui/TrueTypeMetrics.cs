/*
 * Measures text from the font file's bytes alone. Load reads the file, and the constructor locates
 * the tables, looks up a glyph for each code point GameFont loads, and stores its advance in whole
 * pixels at the atlas size. Advance then only scales those stored numbers, so the file's bytes are
 * not kept and nothing changes after construction.
 */
using System.Buffers.Binary;

namespace Ventshade.Platform.Raylib.Ui;

/// <summary>
/// Character advances read straight from a TrueType file (its cmap, hhea and hmtx tables), scaled and rounded
/// as raylib does when it builds <see cref="GameFont"/>'s atlas, so text can be measured exactly as it will be
/// drawn without opening a window.
/// </summary>
public sealed class TrueTypeMetrics : IGlyphMetrics
{
    /// <summary>
    /// Holds only code points the font has a glyph for; HasGlyph and the fallback in Advance both
    /// rely on a missing key meaning no glyph.
    /// </summary>
    private readonly Dictionary<int, int> _advanceAtAtlas = [];
    private readonly int _fallback;

    private TrueTypeMetrics(byte[] font)
    {
        var tables = Tables(font);
        var hhea = tables["hhea"];
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        // Normally negative, so subtracting it below adds the depth under the baseline to the
        // ascent.
        var descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        var metricsCount = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hhea + 34));
        // raylib asks stb_truetype for a font GameFont.AtlasSize pixels from ascent to descent and truncates each advance.
        var scale = (float)GameFont.AtlasSize / (ascent - descent);
        var hmtx = tables["hmtx"];
        foreach (var codepoint in GameFont.Codepoints())
        {
            var glyph = GlyphOf(font, tables["cmap"], codepoint);
            // hmtx may list fewer advances than there are glyphs, and later glyphs share the last
            // one: with 3 entries, glyph 7 reads entry 2.
            var entry = Math.Min(glyph, metricsCount - 1);
            var advance = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hmtx + entry * 4));
            // The cast drops the fraction: ascent 1900 and descent -500 give scale 0.03, so an
            // advance of 1250 is 37.5 and is stored as 37.
            if (glyph != 0 || codepoint == 0) _advanceAtAtlas[codepoint] = (int)(advance * scale);
        }
        _fallback = _advanceAtAtlas.GetValueOrDefault('?');
    }

    public static TrueTypeMetrics Load(string path) => new(File.ReadAllBytes(path));

    public bool HasGlyph(int codepoint) => _advanceAtAtlas.ContainsKey(codepoint);

    public float Advance(int codepoint, float size) =>
        (_advanceAtAtlas.TryGetValue(codepoint, out var a) ? a : _fallback) * size / GameFont.AtlasSize;

    private static Dictionary<string, int> Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            // Table records of 16 bytes follow a 12-byte header: the tag comes first, the offset
            // from the start of the file at byte 8.
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(font, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        foreach (var needed in new[] { "cmap", "hhea", "hmtx" })
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"the font has no '{needed}' table");
        return tables;
    }

    /// <summary>The glyph of a code point through the cmap's Unicode BMP subtable (format 4); 0 when there is none.</summary>
    private static int GlyphOf(byte[] font, int cmap, int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (!((platform == 3 && encoding == 1) || platform == 0) || BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table)) != 4) continue;
            var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
            var ends = table + 14;
            // The extra 2 bytes skip a padding word between the end codes and the start codes.
            var starts = ends + segments * 2 + 2;
            var deltas = starts + segments * 2;
            var ranges = deltas + segments * 2;
            for (var s = 0; s < segments; s++)
            {
                // Segments are sorted by end code, so the first one ending at or after the code
                // point is the only one that can hold it.
                if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + s * 2)) < codepoint) continue;
                var start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + s * 2));
                if (start > codepoint) return 0;
                var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + s * 2));
                var rangeAt = ranges + s * 2;
                var range = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeAt));
                // Glyph numbers wrap at 65536: code point 65 with delta -29 gives glyph 36.
                if (range == 0) return (codepoint + delta) & 0xFFFF;
                // The range offset counts bytes from its own position in the file, not from the
                // table's start.
                var glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeAt + range + (codepoint - start) * 2));
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }
        return 0;
    }
}
