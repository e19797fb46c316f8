using System.Globalization;
using System.Text.Json;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Storage;

namespace Ventshade.Solver;

/// <summary>
/// The game booted headless at one level exactly as <c>ventshade --headless --seed 7 --level N
/// --remote-config FILE</c> boots it (the same session: clock start, seed and fixed step), so a replay recorded
/// here plays back the same run through the game's <c>--script</c>.
/// </summary>
public sealed class HeadlessGame
{
    public const int Seed = 7;
    public const float FrameDelta = GameSession.FrameDelta;

    /// <summary>The remote tuning every solved run of the first list uses, as a file for the game's --remote-config.</summary>
    public static readonly string RemoteConfigJson = JsonSerializer.Serialize(RemoteValuesFor(0));

    /// <summary>The remote tuning of a run of level list <paramref name="list"/> (0 the first): boss rooms on, that list picked.</summary>
    public static Dictionary<string, string> RemoteValuesFor(int list) => new()
    {
        ["is_show_boss"] = "true",
        ["level_room"] = list.ToString(CultureInfo.InvariantCulture),
    };

    public Engine Engine { get; }
    public HeadlessHost Host { get; }

    public HeadlessGame(int level, string? dataDir, int list = 0)
    {
        var prefs = new InMemoryPreferenceStore();
        foreach (var (key, value) in SkippedBonusPrefs(level)) prefs.SetInt(key, value);
        var session = GameSession.Headless(Seed, new GameLaunchOptions { StartLevel = level, DataDir = dataDir, RemoteConfig = RemoteValuesFor(list) }, prefs);
        Engine = session.Engine;
        Host = session.Host;
    }

    /// <summary>
    /// The bonus room offered at this level counts as played, so the level's own room comes up; bonus rooms
    /// are their own mini-games with nobody to kill unseen, and the solver leaves them out. A playback gives
    /// its save folder the same preferences.
    /// </summary>
    public static IEnumerable<(string Key, int Value)> SkippedBonusPrefs(int level) =>
        [(LevelData.BonusKey(level), 1), (LevelData.MashingHammerKey(level), 1)];
}
