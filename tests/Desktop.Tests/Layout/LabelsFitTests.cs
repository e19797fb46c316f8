using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Raylib.Ui;
using Ventshade.Platform.Ui;

namespace Ventshade.Desktop.Tests.Layout;

/// <summary>
/// Every label of every screen, in every language and interface size, measured with the shipped font's own advances against the
/// box it is drawn in, in each shape of window: no word may be wider than its box and the wrapped lines must
/// fit its height.
/// </summary>
public sealed class LabelsFitTests
{
    /// <summary>Canvas units a text may spill over its box's height (the glyphs' own padding).</summary>
    private const float Slack = 1f;

    private static readonly TrueTypeMetrics Metrics = LayoutGame.Metrics;

    [Fact]
    public void Every_label_fits_its_box_in_every_language()
    {
        var (engine, host) = LayoutGame.Boot();
        var strings = engine.TryService<StringTable>()!;
        var table = engine.Service<TextTable>();
        var problems = new List<string>();
        var settings = PlayerSettings.Of(engine);
        foreach (var scale in new[] { GameSettings.MinUiScale, 1f, GameSettings.MaxUiScale })
            foreach (var (width, height) in new[] { (540, 960), (1280, 720), (360, 480) })
                foreach (var language in strings.Languages)
                {
                    // Each window shape and interface size lays some screens out anew (columns beside the room in
                    // a wide window, rows under each other in a narrow one).
                    (engine.Screen.Width, engine.Screen.Height) = (width, height);
                    settings.Change(s => s with { UiScale = scale });
                    strings.Apply(table, language);
                    host.RunFrames(2);
                    var labels = engine.FindObjectsOfType<UiText>(includeInactive: true).ToList();
                    // Every screen is built at start-up, hidden: the settings screen's labels are among them.
                    Assert.Contains(labels, l => l.Text == strings.Texts(language)["settings.reduced_motion"]);
                    foreach (var label in labels)
                        if (Overflow(label) is { } why) problems.Add($"[{language} {width}x{height} {scale:0.##}] {PathOf(label)} \"{label.Text}\": {why}");
                }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string? Overflow(UiText label)
    {
        if (label.Text.Length == 0 || label.GetComponent<UiElement>() is not { } box) return null;
        var size = box.Size;
        if (size.X <= 0) return null; // a label that sizes itself
        foreach (var word in label.Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var width = 0f;
            foreach (var c in word) width += Metrics.Advance(c, label.FontSize);
            if (width > size.X + Slack) return $"'{word}' is {width:0} wide in a box {size.X:0} wide";
        }
        var layout = new TextLayout();
        layout.Layout(label.Text, label.FontSize, size.X, Metrics);
        var height = layout.Height(label.FontSize);
        return height > size.Y + Slack ? $"{layout.Lines.Count} lines, {height:0} high in a box {size.Y:0} high" : null;
    }

    private static string PathOf(UiText label)
    {
        var names = new List<string>();
        for (var t = label.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
