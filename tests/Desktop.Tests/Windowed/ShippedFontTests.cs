/*
 * Checks where GameFont looks for its font, which characters the shipped file covers and what
 * happens when a file is missing. The first test reads only paths and files; the second needs a
 * display and does its work on the window thread. Its font loads share one logger and sink, so the
 * assertions on logged lines depend on the order of the loads.
 */
using Ventshade.Platform.Logging;
using Ventshade.Platform.Raylib.Hosting;
using Ventshade.Platform.Raylib.Ui;

namespace Ventshade.Desktop.Tests.Windowed;

/// <summary>
/// Keeps this class from running in parallel with other tests, since raylib has a single window per
/// process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShippedFontTests
{
    [Fact]
    public void The_shipped_font_comes_first_with_its_licence_beside_it()
    {
        var paths = GameFont.SearchPaths();
        Assert.Equal(2, paths.Count);
        Assert.EndsWith(Path.Combine("data", "fonts", GameFont.FileName), paths[0]);
        Assert.True(File.Exists(paths[0]), paths[0]);
        var licence = File.ReadAllText(Path.Combine(Path.GetDirectoryName(paths[0])!, "LICENSE.txt"));
        Assert.Contains("Permission is hereby granted", licence);
        Assert.Equal(GameFont.SystemPath, paths[1]);
    }

    [SkippableFact]
    public void It_covers_latin_greek_and_cyrillic_and_a_missing_font_falls_back_with_a_warning()
    {
        Skip.If(!RaylibHost.CanOpenWindow(), "no display server (DISPLAY is unset)");
        WindowThread.Run(() =>
        {
            var f = new EngineFixture();
            // Declared before the fonts, so it is disposed after them, while their native
            // resources still have a host.
            using var host = new RaylibHost(f.Engine, new RaylibHostOptions { Audio = false, MaxFrames = 1 });
            var log = new Logger();
            var sink = new BufferLogSink();
            log.AddSink(sink);

            using (var shipped = GameFont.Load(log, GameFont.SearchPaths()))
            {
                Assert.True(shipped.IsTrueType);
                Assert.All("AzéßŁΩλЖжЁёЇї€", c => Assert.True(shipped.HasGlyph(c), $"'{c}' has a glyph"));
                // A clean load logs nothing; the single-warning check further down relies on the
                // sink being empty here.
                Assert.Empty(sink.Lines);
                // The measure the layout tests use without a window is the one the atlas draws with.
                var measured = TrueTypeMetrics.Load(GameFont.SearchPaths()[0]);
                // Compares glyph widths at size 54 for the code points the shipped font has,
                // within 0.01.
                Assert.All(GameFont.Codepoints().Where(shipped.HasGlyph),
                    c => Assert.True(Math.Abs(shipped.Advance(c, 54) - measured.Advance(c, 54)) < 0.01f, $"U+{c:X4}: {shipped.Advance(c, 54)} drawn, {measured.Advance(c, 54)} measured"));
            }

            var missing = Path.Combine(Path.GetTempPath(), "no-such-font.ttf");
            using (var fallback = GameFont.Load(log, [missing, GameFont.SearchPaths()[0]]))
                Assert.True(fallback.IsTrueType);
            // Falling through to the second path still logs one warning, which names the path that
            // was skipped.
            var warning = Assert.Single(sink.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains(missing, warning.Message);

            using (var none = GameFont.Load(log, [missing]))
                Assert.False(none.IsTrueType);
            // Looks at the last line because the sink still holds the warning of the load before.
            Assert.Contains("built-in font", sink.Lines[^1].Message);
        });
    }
}
