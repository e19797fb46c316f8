using System.Globalization;
using System.Numerics;
using System.Text;
using Ventshade.Platform;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Logging;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Storage;
using Ventshade.Platform.Time;
using Zentrik.Tracking;

namespace Ventshade.Solver;

/// <summary>What one solved (or failed) level came to.</summary>
public sealed record LevelResult(int Level, string Room, TypeLevel Type, bool Won, bool Skipped, float Seconds, int Kills, int Crew, float MinClearance, int Plans, string Why)
{
    public string Line() => Skipped
        ? $"level {Level,3} {Room,-12} skipped ({Why})"
        : string.Create(CultureInfo.InvariantCulture,
            $"level {Level,3} {Room,-12} {(Won ? "won " : "LOST")} time {Seconds,5:0.0}s kills {Kills}/{Crew} cone-distance {MinClearance,4:0.00} plans {Plans,4}{(Won ? "" : " (" + Why + ")")}");
}

/// <summary>
/// Plays one level of the real game headless, the way a player does: a tap on the start menu, then only the
/// stick. Each frame it reads the room (player, crew and their routes, cones, walls, machinery), plans over
/// space and time, and steers toward the plan's next point. Every input it gives is kept as a replay script.
/// </summary>
public sealed class LevelSolver
{
    private const float FrameDelta = 1f / 60f;
    private const float GiveUpSeconds = 60f;
    private const float ReplanSeconds = 0.25f;

    private static readonly int WalkMask = Layers.Mask(Layers.Wall, Layers.Door2);
    private static readonly int SightMask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);

    private readonly Engine _engine;
    private readonly HeadlessHost _host;
    private readonly int _level;
    private readonly List<string> _replay = [];
    private readonly Dictionary<BaseEnemy, (Vector3 Last, float StillFor)> _watch = [];
    private List<Vector3>? _plan;
    private float _planAge;
    private int _plans;
    private Vector2 _stick;
    private float _minClearance = float.MaxValue;
    private readonly HashSet<Component> _pressed = [];

    public LevelSolver(int level, string? dataDir = null)
    {
        _level = level;
        var remote = Path.Combine(Path.GetTempPath(), $"ventshade-solver-{Environment.ProcessId}.json");
        File.WriteAllText(remote, "{\"is_show_boss\": true}");
        var clock = new FrameDrivenClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        _engine = new Engine(clock, new Ventshade.Platform.Randomness.SeededRandom(7), new Logger());
        clock.ElapsedSeconds = () => _engine.Time.UnscaledTime;
        _host = new HeadlessHost(_engine, FrameDelta);
        // The bonus room offered at this level counts as played, so the level's own room comes up; bonus rooms
        // are their own mini-games with nobody to kill unseen, and the solver leaves them out.
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt(LevelData.BonusKey(level), 1);
        prefs.SetInt(LevelData.MashingHammerKey(level), 1);
        GameBoot.Install(_engine, new GameLaunchOptions { StartLevel = level, DataDir = dataDir, RemoteConfigPath = remote },
            prefs, new MemoryAnalyticsRecorder());
    }

    public IReadOnlyList<string> Replay => _replay;

    /// <summary>Writes every plan to standard error (VENTSHADE_SOLVER_TRACE=1).</summary>
    public static bool Trace { get; set; } = Environment.GetEnvironmentVariable("VENTSHADE_SOLVER_TRACE") == "1";

    public LevelResult Solve()
    {
        if (!_host.RunUntil(() => GameController.Instance?.Room is not null, 60 * 20))
            return new LevelResult(_level, "?", TypeLevel.Level, false, false, 0, 0, 0, 0, 0, "no room loaded");
        var flow = GameController.Instance!;
        var room = flow.Room!;
        var name = room.Source?.Name ?? room.Name;
        if (room is not Room crewRoom)
            return new LevelResult(_level, name, room.Type, false, true, 0, 0, 0, 0, 0, $"{room.Type} bonus room: no crew to kill");
        var crew = room.GameObject.GetComponentsInChildren<BaseEnemy>(includeInactive: true);
        _host.RunFrames(90); // the start menu settles and the room arms its cones
        StartPlay(flow);
        if (flow.State != StateGame.Play)
            return Result(false, "the taps did not start the level");
        var started = _engine.Time.Time;
        var level = flow.Level;
        var player = flow.character!;
        string why = "time ran out";
        while (_engine.Time.Time - started < GiveUpSeconds)
        {
            if (flow.Level != level || crewRoom.vent is Vent { Used: true } && !player.GameObject.ActiveSelf) { why = ""; break; }
            if (player.IsDead) { why = player.LastDeath == DeathCause.Seen ? "seen" : $"killed: {player.LastDeath}"; break; }
            Think(crewRoom, crew, player);
            _engine.Input.GamepadLeftStick = _stick;
            _host.RunFrame();
            _planAge += FrameDelta;
        }
        var won = why == "" && crew.All(c => c.IsDie);
        if (why == "" && !won) why = "left with crew alive";
        return Result(won, why, (float)(_engine.Time.Time - started));

        LevelResult Result(bool w, string reason, float seconds = 0) =>
            new(_level, name, room.Type, w, false, seconds, crew.Count(c => c.IsDie), crew.Count,
                _minClearance == float.MaxValue ? 0 : _minClearance, _plans, reason);
    }

    /// <summary>
    /// Starts the level and stands still at the spawn point (where a revive puts the player) for
    /// <paramref name="seconds"/>: null when nobody saw him, else what happened. Also checks the camera the
    /// room asked for is the one it plays with.
    /// </summary>
    public string? StandAtSpawn(float seconds)
    {
        if (!_host.RunUntil(() => GameController.Instance?.Room is not null, 60 * 20)) return "no room loaded";
        var flow = GameController.Instance!;
        if (flow.Room is not Room room) return null;
        _host.RunFrames(90);
        StartPlay(flow);
        if (flow.State != StateGame.Play) return "the taps did not start the level";
        var turning = ReferenceEquals(flow.CurrentCam, flow.PlayerCamRotation);
        if (room.RotateFollow != turning) return $"asks for {(room.RotateFollow ? "the turning follow camera" : "the overview")} but plays with {flow.CurrentCam?.Name}";
        var player = flow.character!;
        var frames = (int)(seconds / FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame();
            if (player.IsDead) return string.Create(CultureInfo.InvariantCulture, $"seen at the spawn point after {i * FrameDelta:0.0} s");
        }
        return null;
    }

    /// <summary>The input script that plays this run again (<c>--script</c>).</summary>
    public string ReplayJson() => "[\n  " + string.Join(",\n  ", _replay) + "\n]\n";

    /// <summary>Names of the buttons that close a screen without buying or watching anything.</summary>
    private static readonly string[] CloseButtons = ["btClose", "btBack", "btContinue"];

    /// <summary>
    /// As a player would: close whatever opened over the start menu (the daily reward, the wheel, an offer)
    /// by its cross, then tap the menu until the level plays.
    /// </summary>
    private void StartPlay(GameController flow)
    {
        for (var tries = 0; tries < 8 && flow.State != StateGame.Play; tries++)
        {
            _host.RunFrames(40);
            var close = _engine.FindObjectsOfType<Ventshade.Platform.Ui.UiButton>()
                .FirstOrDefault(b => CloseButtons.Contains(b.Name) && b.IsInteractableNow);
            if (close?.GetComponent<Ventshade.Platform.Ui.UiElement>() is { Canvas: not null } element)
            {
                Tap(WindowPoint(element));
                continue;
            }
            Tap();
            _host.RunUntil(() => flow.State == StateGame.Play, 60);
        }
    }

    private Vector2 WindowPoint(Ventshade.Platform.Ui.UiElement element)
    {
        var fit = element.Canvas!.FitTo(_engine.Screen.Width, _engine.Screen.Height);
        var (min, size) = element.LocalRect;
        var centre = Vector2.Transform(min + size * 0.5f, element.CanvasMatrix);
        return fit.ToWindow(centre);
    }

    private void Tap(Vector2? where = null)
    {
        var at = where ?? new Vector2(_engine.Screen.Width / 2f, _engine.Screen.Height * 0.66f);
        var t = _engine.Time.UnscaledTime;
        _engine.Input.SetPointer(at, true);
        _replay.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"t\": {t:0.000}, \"pointer\": [{at.X:0}, {at.Y:0}], \"down\": true }}"));
        _host.RunFrame();
        _engine.Input.SetPointer(at, false);
        _replay.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"t\": {_engine.Time.UnscaledTime:0.000}, \"pointer\": [{at.X:0}, {at.Y:0}], \"up\": true }}"));
        _host.RunFrame();
    }

    private void Steer(Vector2 stick)
    {
        stick = new Vector2(MathF.Round(stick.X, 2), MathF.Round(stick.Y, 2));
        if (stick == _stick) return;
        _stick = stick;
        _replay.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"t\": {_engine.Time.UnscaledTime:0.000}, \"stick\": [{stick.X:0.00}, {stick.Y:0.00}] }}"));
    }

    private void Think(Room room, List<BaseEnemy> crew, Imposter player)
    {
        var controller = player.CharacterController!;
        var here = player.Transform.Position with { Y = 0 };
        var forecasts = Forecasts(crew);
        // A laser switch is pressed once; walking off and on again would switch it back.
        foreach (var button in room.GameObject.GetComponentsInChildren<LaserTrigger>())
            if (Vector3.Distance(button.Transform.Position with { Y = 0 }, here) < 0.6f) _pressed.Add(button);
        // The distance kept from every cone that could see this spot (a wall between keeps any distance).
        foreach (var f in forecasts)
            if (!SightBlocked(f.At(0).Position + new Vector3(0, 0.5f, 0), here + new Vector3(0, 0.5f, 0)))
                _minClearance = MathF.Min(_minClearance, f.Clearance(here, 0));
        if (controller.State != StatePlayer.Normal || controller.IsBusy)
        {
            Steer(Vector2.Zero);
            _plan = null;
            return;
        }
        if (_plan is null || _planAge >= ReplanSeconds || _plan.Count < 2) Replan(room, crew, forecasts, here, controller.Speed);
        if (_plan is null || _plan.Count < 2)
        {
            Steer(Vector2.Zero);
            return;
        }
        // The plan's point about one step ahead of where this frame is in it.
        var index = Math.Min(_plan.Count - 1, 1 + (int)(_planAge / SpaceTimePlanner.Step));
        var next = _plan[index];
        var to = (next - here) with { Y = 0 };
        if (to.Length() < 0.05f)
        {
            Steer(Vector2.Zero);
            return;
        }
        var dir = Vector3.Normalize(to);
        var yaw = PlayerLevel.For(_engine).CameraYaw;
        var forward = Ventshade.Platform.Scene.Angles.DirectionOfYaw(yaw);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var scale = Math.Clamp(to.Length() / (controller.Speed * SpaceTimePlanner.Step), 0.35f, 1f);
        Steer(new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, forward)) * scale);
    }

    private List<CrewForecast> Forecasts(List<BaseEnemy> crew)
    {
        var list = new List<CrewForecast>();
        foreach (var c in crew)
        {
            if (c.IsDie) continue;
            var p = c.Transform.Position;
            var still = _watch.TryGetValue(c, out var w) && Vector3.Distance(w.Last, p) < 1e-4f ? w.StillFor + FrameDelta : 0f;
            _watch[c] = (p, still);
            if (CrewForecast.Read(c, still) is { } f) list.Add(f);
        }
        return list;
    }

    private void Replan(Room room, List<BaseEnemy> crew, List<CrewForecast> forecasts, Vector3 here, float speed)
    {
        _planAge = 0;
        _plans++;
        var cycling = CyclingTraps(room);
        var planner = new SpaceTimePlanner(p => Walkable(room, p), forecasts, SightBlocked, speed, margin: 0.35f,
            (p, t) => cycling.Any(c => c.Covers(p) && c.UpAt(t)))
        {
            Belt = p => BeltAxis(room, p),
            Tunnel = HatchTunnels.Read(room, speed).Edge,
        };
        var alive = forecasts.Where(f => !f.Enemy.IsDie && f.Enemy.Collider is { Enabled: true }).ToList();
        List<Vector3>? plan = null;
        // Nearest first; the first that can be reached unseen is the one.
        foreach (var target in alive.OrderBy(f => Vector3.Distance(f.At(0).Position, here)))
        {
            plan = planner.Plan(here, (p, t) => BeltAxis(room, p) is null && StrikesFromBehind(planner, target, p, t),
                p => Vector3.Distance(p, target.At(0).Position) / speed);
            if (plan is not null) break;
        }
        if (plan is null && alive.Count == 0 && room.vent is Vent vent)
        {
            var exit = vent.Transform.Position with { Y = 0 };
            plan = planner.Plan(here, (p, _) => MathF.Abs(p.X - exit.X) < 0.42f && MathF.Abs(p.Z - exit.Z) < 0.42f, p => Vector3.Distance(p, exit) / speed);
        }
        if (plan is null)
        {
            // Nothing in reach: press a button that changes the room (a key, a laser switch, a push wall).
            foreach (var button in Buttons(room).OrderBy(b => Vector3.Distance(b.Transform.Position, here)))
            {
                var at = button.Transform.Position with { Y = 0 };
                plan = planner.Plan(here, (p, _) => Vector3.Distance(p, at) < 0.4f, p => Vector3.Distance(p, at) / speed);
                if (plan is not null) break;
            }
        }
        // Still nothing: stay out of sight where we are, or step to the nearest safe place.
        var what = plan is null ? "hold" : "plan";
        plan ??= planner.Plan(here, (p, t) => t >= 1.0f, _ => 0f);
        _plan = plan;
        if (Trace) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  t={_engine.Time.Time:0.0} at ({here.X:0.0},{here.Z:0.0}) {what} len={plan?.Count ?? 0} expanded={planner.Expanded} alive={alive.Count} end={(plan is { Count: > 0 } ? plan[^1].ToString("0.0", CultureInfo.InvariantCulture) : "-")}"));
    }

    private IEnumerable<Component> Buttons(Room room)
    {
        foreach (var k in room.GameObject.GetComponentsInChildren<KeyTrigger>())
            if (!k.IsOpen && !_pressed.Contains(k)) yield return k;
        foreach (var l in room.GameObject.GetComponentsInChildren<LaserTrigger>())
            if (l.IsEnable && !_pressed.Contains(l)) yield return l;
        // A push wall shoves again on every press, so its button is worth a walk whenever its walls stand still.
        foreach (var w in room.GameObject.GetComponentsInChildren<WallPushTrigger>())
            if (w.ListWallPush.All(wall => !wall.IsAction)) yield return w;
    }

    /// <summary>Inside the player's reach of the target, out of its cone, and out of every other cone for the strike.</summary>
    private static bool StrikesFromBehind(SpaceTimePlanner planner, CrewForecast target, Vector3 p, float t)
    {
        var (pos, _) = target.At(t);
        if (Vector3.Distance(p, pos) > PlayerTemplates.SensorRadius + 0.2f) return false;
        if (target.Sees(p, t, 0.6f, (_, _) => false)) return false;
        for (var k = 0f; k <= 0.8f; k += 0.2f)
            if (!planner.Safe(Vector3.Lerp(p, pos, 0.5f), t + k, target)) return false;
        return true;
    }

    private readonly List<ColliderComponent> _scratch = [];

    private bool Walkable(Room room, Vector3 p)
    {
        var half = room.FloorSize / 2f - new Vector2(0.3f, 0.3f);
        if (MathF.Abs(p.X) > half.X || MathF.Abs(p.Z) > half.Y) return false;
        _scratch.Clear();
        Physics.OverlapSphere(p + new Vector3(0, 0.5f, 0), PlayerTemplates.BodyRadius + 0.08f, WalkMask, _scratch, includeTriggers: false);
        if (_scratch.Count > 0) return false;
        foreach (var laser in room.GameObject.GetComponentsInChildren<DoorLaser>())
        {
            if (!laser.IsShown) continue;
            for (var i = 0; i < laser.trnStart.Length && i < laser.trnEnd.Length; i++)
                if (SegmentDistance(p, laser.trnStart[i].Position, laser.trnEnd[i].Position) < 0.55f) return false;
        }
        foreach (var trap in room.GameObject.GetComponentsInChildren<TrapObject>())
        {
            if (!OnButton(room, trap) || !TrapMayRise(room, trap)) continue;
            var d = (p - trap.Transform.Position) with { Y = 0 };
            var reach = TrapCycle.HalfReach(trap);
            if (MathF.Abs(d.X) < reach && MathF.Abs(d.Z) < reach) return false;
        }
        return true;
    }

    // Belts lie along their local x (their length), pushing one way along it.
    private static Vector3? BeltAxis(Room room, Vector3 p)
    {
        if (room.Source?.Data.Conveyors is not { Count: > 0 } belts) return null;
        foreach (var belt in belts)
        {
            var axis = Ventshade.Platform.Scene.Angles.DirectionOfYaw(belt.Yaw + 90f);
            var across = Ventshade.Platform.Scene.Angles.DirectionOfYaw(belt.Yaw);
            var d = p - belt.Position.ToWorld();
            if (MathF.Abs(Vector3.Dot(d, axis)) < belt.Length / 2f + 0.3f && MathF.Abs(Vector3.Dot(d, across)) < belt.Width / 2f + 0.3f)
                return axis;
        }
        return null;
    }

    private static bool OnButton(Room room, TrapObject trap) =>
        room.GameObject.GetComponentsInChildren<TrapTrigger>().Any(b => b.ListTrapObject.Contains(trap));

    private static List<TrapCycle> CyclingTraps(Room room) =>
        [.. room.GameObject.GetComponentsInChildren<TrapObject>().Where(t => !OnButton(room, t)).Select(t => new TrapCycle(t))];

    // A trap on a button is down unless someone stands on the button; one that moves by itself may rise any time.
    private static bool TrapMayRise(Room room, TrapObject trap)
    {
        if (trap.IsRaised) return true;
        foreach (var button in room.GameObject.GetComponentsInChildren<TrapTrigger>())
            if (button.ListTrapObject.Contains(trap)) return button.IsHeld;
        return true;
    }

    private static bool SightBlocked(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length > 1e-4f && Physics.Raycast(from, d / length, length, SightMask);
    }

    private static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        p.Y = a.Y = b.Y = 0;
        var ab = b - a;
        var k = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * k);
    }
}
