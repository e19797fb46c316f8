using BenchmarkDotNet.Attributes;
using Ventshade.Bench.Rooms;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Input.Script;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Bench.Play;

/// <summary>
/// One steady frame of play (simulation only, headless), reached as a player reaches it: boot, the loading
/// screen, the start menu and a tap on "tap to play". Rooms: the busiest shipped room, and generated rooms of
/// 40 and 80 crew, and the heaviest room the validator allows (<see cref="RoomAtTheCaps"/>, with the default and
/// the widest cones).
/// Goals: the shipped room under 0.1 ms and 0 bytes a frame; 80 crew under 1 ms; the rooms at the caps inside a
/// 16.7 ms frame; every room 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmarks
{
    private Engine _engine = null!;

    [Params("busiest-shipped", "synthetic-40", "synthetic-80", "at-the-caps", "at-the-caps-360")]
    public string Room { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _engine = PlayedRoom.Start(Room, Console.WriteLine);
    }

    [Benchmark]
    public void Frame()
    {
        _engine.Tick(1f / 60f);
        _engine.EndFrame();
    }
}

/// <summary>Boots the game on a room and plays into it through the start menu, for benchmarks and probes.</summary>
public static class PlayedRoom
{
    /// <summary>Frames of play before measuring, past the runtime's warm-up of hot code.</summary>
    public const int WarmUpFrames = 3000;

    public static Engine Start(string room, Action<string> report)
    {
        var (dataDir, list, level, expected) = Resolve(room);
        // The daily calendar would open over the start menu of later levels; the frames measured are the room's.
        var remote = new Dictionary<string, string> { ["is_show_dailyreward"] = "false", ["level_room"] = list.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var session = GameSession.Headless(1, new GameLaunchOptions { DataDir = dataDir, StartLevel = level, RemoteConfig = remote },
            clock: new ManualClock(new DateTime(2026, 12, 23)));
        var (engine, host) = (session.Engine, session.Host);
        var tap = new InputScriptPlayer(InputScript.Parse("""
            [{"t":2.0,"pointer":[270,560],"down":true},{"t":2.1,"up":true},{"t":2.2,"pointer":[5,5]}]
            """));
        host.RunFrames(tap, 240);
        var flow = GameController.Instance ?? throw new InvalidOperationException("the game never reached its main scene");
        if (flow.State != StateGame.Play) throw new InvalidOperationException($"tap to play did not start play (state {flow.State})");
        var playing = flow.Room?.Source?.Name;
        if (expected is not null && playing != expected)
            throw new InvalidOperationException($"level {level} of list {list} plays {playing}, not {expected}");
        host.RunFrames(WarmUpFrames);
        if (flow.State != StateGame.Play) throw new InvalidOperationException($"play ended during the warm-up (state {flow.State})");
        var crew = engine.FindObjectsOfType<Enemy>().Count();
        report($"// {room}: {playing}, {crew} crew, state {flow.State}");
        return engine;
    }

    private static (string? DataDir, int List, int? Level, string? Expected) Resolve(string room)
    {
        if (room.StartsWith("synthetic-", StringComparison.Ordinal))
            return (SyntheticRooms.MakeDataDir(int.Parse(room["synthetic-".Length..], System.Globalization.CultureInfo.InvariantCulture)), 0, 1, null);
        if (room == "at-the-caps") return (RoomAtTheCaps.MakeDataDir(), 0, 1, null);
        if (room == "at-the-caps-360") return (RoomAtTheCaps.MakeDataDir(360f), 0, 1, null);
        if (room.StartsWith("level-", StringComparison.Ordinal))
            return (null, 0, int.Parse(room["level-".Length..], System.Globalization.CultureInfo.InvariantCulture), null);
        if (room != "busiest-shipped") throw new ArgumentException($"unknown room {room}", nameof(room));
        var (name, list, level) = BusiestShipped();
        return (null, list, level, name);
    }

    /// <summary>
    /// The shipped room with the most crew, then the most machinery and walls, over every level list; with the
    /// first list that plays it and the level number that plays it there (read from the list, so a room late in
    /// a long list is found as surely as an early one).
    /// </summary>
    public static (string Room, int List, int Level) BusiestShipped()
    {
        var session = GameSession.Headless(1, clock: new ManualClock(new DateTime(2026, 12, 23)));
        var engine = session.Engine;
        session.Host.RunFrames(120);
        var collection = engine.TryService<LevelCollection>() ?? throw new InvalidOperationException("the game loaded no level lists");
        var boss = (GameManager.Instance ?? throw new InvalidOperationException("the game never reached its main scene")).gameconfig.isShowBoss;
        var busiest = LevelCatalog.AllRooms(collection)
            .Where(r => r.Type == TypeLevel.Level)
            .OrderByDescending(r => r.Data.Crew.Count).ThenByDescending(r => Pieces(r.Data))
            .First();
        for (var list = 0; list < collection.levelDatas.Count; list++)
        {
            var index = collection.levelDatas[list].Regular(boss).IndexOf(busiest);
            if (index >= 0) return (busiest.Name, list, index + 1);
        }
        throw new InvalidOperationException($"no level list plays {busiest.Name}");
    }

    private static int Pieces(RoomFile r) =>
        r.Walls.Count + r.Doors.Count + r.KeyButtons.Count + r.Hatches.Count + r.Traps.Count + r.TrapButtons.Count + r.LaserGates.Count +
        r.LaserButtons.Count + r.Ceilings.Count + r.PushWallButtons.Count + r.Conveyors.Count + r.Boosters.Count;
}
