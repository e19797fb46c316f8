/*
 * Checks how settings are written to disk, read back and repaired, together with the rules for
 * movement keys and the interface size. The file tests work in a temporary folder of their own,
 * which Dispose deletes, and collect warnings in a list, so they can check both the loaded values
 * and how often the player would be told. Damage to the whole file and a bad single value are
 * handled differently: the first gives the defaults and moves the file aside, the second replaces
 * just that value.
 */
using Ventshade.Platform.Input;

namespace Ventshade.Game.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ventshade-settings-").FullName;
    private readonly List<string> _warnings = [];

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Builds a new SettingsFile per call, so a load after a save does not lean on fields of the
    /// instance that saved. It also hides System.IO.File in this class, hence the full names below.
    /// </summary>
    private SettingsFile File() => SettingsFile.InFolder(_dir, _warnings.Add);

    [Fact]
    public void Settings_and_the_window_place_come_back_as_saved_and_a_missing_file_gives_the_defaults_quietly()
    {
        Assert.Equal(GameSettings.Defaults, File().Load());
        var saved = GameSettings.Defaults with
        {
            MusicVolume = 0.3f,
            EffectsVolume = 0f,
            Fullscreen = true,
            VSync = false,
            UiScale = 0.75f,
            ReducedMotion = true,
            HighContrastCones = true,
            Keys = new MoveKeys(Key.I, Key.K, Key.J, Key.L),
            Language = "ru",
            Window = new WindowPlacement(-1200, 40, 1280, 720),
        };
        Assert.True(File().Save(saved));
        Assert.Equal(saved, File().Load());
        Assert.Empty(_warnings);
        // No temporary file may stay behind after a successful save.
        Assert.False(System.IO.File.Exists(Path.Combine(_dir, SettingsFile.FileName + ".tmp")));
    }

    /// <summary>
    /// The third case is valid JSON with a wrong type, and it still counts as damage to the whole
    /// file. A bare null parses as well but holds no settings, so its warning has other words.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "damaged")]
    [InlineData("[1, 2]", "damaged")]
    [InlineData("{\"MusicVolume\": \"loud\"}", "damaged")]
    [InlineData("null", "no settings")]
    public void An_unreadable_file_gives_the_defaults_with_one_warning_and_is_kept_aside(string content, string said)
    {
        var path = Path.Combine(_dir, SettingsFile.FileName);
        System.IO.File.WriteAllText(path, content);
        Assert.Equal(GameSettings.Defaults, File().Load());
        var warning = Assert.Single(_warnings);
        Assert.Contains(said, warning);
        Assert.Contains(path, warning);
        // The content must survive unchanged under the damaged suffix while the first path is free
        // again.
        Assert.Equal(content, System.IO.File.ReadAllText(path + SettingsFile.DamagedSuffix));
        Assert.False(System.IO.File.Exists(path));
    }

    [Fact]
    public void Values_out_of_range_fall_back_one_by_one_with_one_warning_naming_them()
    {
        // Five values are bad: volume 7, size 3, W bound to two directions, a blank language and a
        // negative window width. The two good ones must still come through.
        System.IO.File.WriteAllText(Path.Combine(_dir, SettingsFile.FileName), """
            {"MusicVolume": 7, "EffectsVolume": 0.5, "UiScale": 3, "Keys": {"Up": "W", "Down": "W", "Left": "A", "Right": "D"},
             "Language": " ", "Window": {"X": 0, "Y": 0, "Width": -5, "Height": 700}, "ReducedMotion": true}
            """);
        var loaded = File().Load();
        Assert.Equal(GameSettings.Defaults with { EffectsVolume = 0.5f, ReducedMotion = true }, loaded);
        var warning = Assert.Single(_warnings);
        foreach (var name in new[] { "MusicVolume", "UiScale", "Keys", "Language", "Window" }) Assert.Contains(name, warning);
        Assert.DoesNotContain("EffectsVolume", warning);
    }

    [Fact]
    public void Rebinding_a_key_another_direction_holds_swaps_them_so_no_key_steers_twice()
    {
        // Right held D, so it receives the W that Up gives up: W, S, A, D becomes D, S, A, W.
        var keys = MoveKeys.Defaults.With(MoveDirection.Up, Key.D);
        Assert.Equal(new MoveKeys(Key.D, Key.S, Key.A, Key.W), keys);
        Assert.True(keys.IsValid(out _));
        Assert.False(MoveKeys.IsBindable(Key.Escape));
        Assert.False(MoveKeys.IsBindable(Key.F11));
    }

    /// <summary>
    /// A step is 0.05, and the range ends at 0.75 and 1.5, where a further step outwards changes
    /// nothing. The comparison rounds to four decimals because of float error.
    /// </summary>
    [Theory]
    [InlineData(0.75f, -1, 0.75f)]
    [InlineData(0.75f, 1, 0.8f)]
    [InlineData(1f, 1, 1.05f)]
    [InlineData(1.5f, 1, 1.5f)]
    [InlineData(1f, -1, 0.95f)]
    public void The_interface_size_steps_within_its_range(float from, int direction, float to) =>
        Assert.Equal(to, GameSettings.StepUiScale(from, direction), 4);
}
