using System.Globalization;
using System.Text.Json;
using Ventshade.Desktop;

namespace Ventshade.Solver.Tests;

/// <summary>
/// A solved run written as an input script and played back by the game itself (<c>--headless --seed 7
/// --level N --script FILE</c>) wins the level too. Rooms 07 and 13 end at a vent between a laser and a cone,
/// where a stick change a frame late once walked the player into them.
/// </summary>
public sealed class ReplaysPlayBackTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ventshade-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The levels of rooms 07 and 13 (whose vents drifted), and level 5, which offers a bonus room first.</summary>
    public static TheoryData<int> Levels()
    {
        var order = ShippedLevels.Load(null).Lists[0];
        return new TheoryData<int>(order.IndexOf("room_07") + 1, order.IndexOf("room_13") + 1, 5);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_replay_played_back_by_the_game_wins_the_level(int level)
    {
        Assert.True(level >= 1, "room_07 and room_13 are in the first list");
        var solver = new LevelSolver(level);
        var solved = solver.Solve();
        Assert.True(solved.Won, solved.Line());
        var script = Path.Combine(_dir, "replay.json");
        File.WriteAllText(script, solver.ReplayJson());
        var remote = Path.Combine(_dir, "remote.json");
        File.WriteAllText(remote, HeadlessGame.RemoteConfigJson);
        var save = Directory.CreateDirectory(Path.Combine(_dir, "save")).FullName;
        var ints = HeadlessGame.SkippedBonusPrefs(level).ToDictionary(p => p.Key, p => p.Value);
        File.WriteAllText(Path.Combine(save, "prefs.json"), JsonSerializer.Serialize(new { version = 1, ints }));
        var state = Path.Combine(_dir, "state.json");
        var frames = (int)((solved.Seconds + 10) * 60);

        var status = DesktopProgram.Run(["--headless", "--seed", HeadlessGame.Seed.ToString(CultureInfo.InvariantCulture),
            "--level", level.ToString(CultureInfo.InvariantCulture), "--remote-config", remote, "--script", script,
            "--save-dir", save, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--state-out", state], new StringWriter());

        Assert.Equal(0, status);
        using var doc = JsonDocument.Parse(File.ReadAllText(state));
        var player = doc.RootElement.GetProperty("player");
        Assert.False(player.GetProperty("isDead").GetBoolean(), $"died in playback: {player}");
        Assert.Equal(level + 1, doc.RootElement.GetProperty("level").GetInt32());
    }
}
