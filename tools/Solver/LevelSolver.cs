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
    private const float FrameDelta = HeadlessGame.FrameDelta;
    private const float GiveUpSeconds = 60f;
    private const float ReplanSeconds = 0.25f;

    /// <summary>How far beyond his reach the player counts as closing in for a strike.</summary>
    private const float StrikeApproach = 1f;

    private static readonly int WalkMask = Layers.Mask(Layers.Wall, Layers.Door2);
    private static readonly int SightMask = Layers.Mask(Layers.Wall, Layers.Door, Layers.Door2);

    private readonly Engine _engine;
    private readonly HeadlessHost _host;
    private readonly int _level;
    private readonly ReplayScript _replay = new();
    private readonly Dictionary<BaseEnemy, (Vector3 Last, float StillFor)> _watch = [];
    private List<Vector3>? _plan;
    private float _planAge;
    private int _plans;
    private Vector2 _stick;
    private float _minClearance = float.MaxValue;
    private readonly HashSet<Component> _pressed = [];
    private readonly SolveOptions _options;
    private bool _careless;
    private float _holding;

    public LevelSolver(int level, string? dataDir = null, SolveOptions? options = null)
    {
        _level = level;
        _options = options ?? SolveOptions.Default;
        var game = new HeadlessGame(level, dataDir, _options.List);
        _engine = game.Engine;
        _host = game.Host;
    }

    public IReadOnlyList<string> Replay => _replay.Entries;

    /// <summary>The run's route, kills and booster moment.</summary>
    public RunLog Log { get; } = new();

    /// <summary>The share of floor and time the cones watch as play starts (<see cref="FloorWatch"/>).</summary>
    public float Watched { get; private set; }

    /// <summary>The room as its file describes it, once loaded.</summary>
    public RoomFile? RoomFile { get; private set; }

    /// <summary>Writes every plan to standard error (VENTSHADE_SOLVER_TRACE=1).</summary>
    public static bool Trace { get; set; } = Environment.GetEnvironmentVariable("VENTSHADE_SOLVER_TRACE") == "1";

    public LevelResult Solve()
    {
        if (!_host.RunUntil(() => GameController.Instance?.Room is not null, 60 * 20))
            return new LevelResult(_level, "?", TypeLevel.Level, false, false, 0, 0, 0, 0, 0, "no room loaded");
        var flow = GameController.Instance!;
        var room = flow.Room!;
        var name = room.Source?.Name ?? room.Name;
        RoomFile = room.Source?.Data;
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
        Watched = FloorWatch.Fraction(crewRoom.FloorSize, Forecasts(crew), p => Walkable(crewRoom, p), SightBlocked);
        _watch.Clear();
        string why = "time ran out";
        var progressed = started;
        for (var frame = 0; _engine.Time.Time - started < GiveUpSeconds; frame++)
        {
            if (flow.Level != level || crewRoom.vent is Vent { Used: true } && !player.GameObject.ActiveSelf) { why = ""; break; }
            if (player.IsDead) { why = player.LastDeath == DeathCause.Seen ? "seen" : $"killed: {player.LastDeath}"; break; }
            if (Log.Note(crew, player, frame, (float)(_engine.Time.Time - started)) | Pressed(crewRoom)) progressed = _engine.Time.Time;
            if (_engine.Time.Time - progressed > _options.StuckSeconds) { why = $"stuck: nothing killed or pressed for {_options.StuckSeconds:0} s"; break; }
            if (_holding > _options.HoldSeconds) { why = $"stuck: no way on for {_options.HoldSeconds:0} s"; break; }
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

    private int _buttonsDone;

    /// <summary>True when a button was pressed or a key door opened since last frame.</summary>
    private bool Pressed(Room room)
    {
        var done = _pressed.Count + room.GameObject.GetComponentsInChildren<KeyTrigger>().Count(k => k.IsOpen);
        if (done == _buttonsDone) return false;
        _buttonsDone = done;
        return true;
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
    public string ReplayJson() => _replay.Json();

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
        _replay.Pointer(t, at, down: true);
        _host.RunFrame();
        _engine.Input.SetPointer(at, false);
        _replay.Pointer(_engine.Time.UnscaledTime, at, down: false);
        _host.RunFrame();
    }

    private void Steer(Vector2 stick)
    {
        stick = new Vector2(MathF.Round(stick.X, 2), MathF.Round(stick.Y, 2));
        if (stick == _stick) return;
        _stick = stick;
        _replay.Stick(_engine.Time.UnscaledTime, stick);
    }

    private void Think(Room room, List<BaseEnemy> crew, Imposter player)
    {
        var controller = player.CharacterController!;
        var here = player.Transform.Position with { Y = 0 };
        var forecasts = Forecasts(crew);
        _careless = _options.Careless || _options.BoosterFirst && controller.IsBooster;
        // A laser switch is pressed once; walking off and on again would switch it back.
        foreach (var button in room.GameObject.GetComponentsInChildren<LaserTrigger>())
            if (Vector3.Distance(button.Transform.Position with { Y = 0 }, here) < 0.6f) _pressed.Add(button);
        // The distance kept from every cone that could see this spot (a wall between keeps any distance). A crew
        // member within a step of the strike is left out: behind his back the player is always near his cone's edge.
        foreach (var f in forecasts)
            if (Vector3.Distance(f.At(0).Position, here) > PlayerTemplates.SensorRadius + StrikeApproach
                && !SightBlocked(f.At(0).Position + new Vector3(0, 0.5f, 0), here + new Vector3(0, 0.5f, 0)))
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
        var planner = new SpaceTimePlanner(p => Walkable(room, p), _careless ? [] : forecasts, SightBlocked, speed, _options.Margin,
            (p, t) => cycling.Any(c => c.Covers(p) && c.UpAt(t)))
        {
            Belt = p => BeltAxis(room, p),
            Window = _options.Window,
            Tunnel = HatchTunnels.Read(room, speed).Edge,
        };
        var alive = forecasts.Where(f => !f.Enemy.IsDie && f.Enemy.Collider is { Enabled: true }).ToList();
        List<Vector3>? plan = null;
        if (_options.BoosterFirst && !_careless) plan = PlanToBooster(room, planner, here, speed);
        // Nearest first; the first that can be reached unseen is the one.
        foreach (var target in plan is null ? alive.OrderBy(f => Vector3.Distance(f.At(0).Position, here)).ToList() : [])
        {
            planner.Hunted = target;
            plan = planner.Plan(here, (p, t) => BeltAxis(room, p) is null && (_careless ? InReach(target, p, t) : StrikesFromBehind(planner, target, p, t)),
                p => Vector3.Distance(p, target.At(0).Position) / speed);
            if (plan is not null) break;
        }
        planner.Hunted = null;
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
        _holding = plan is null ? _holding + ReplanSeconds : 0f;
        plan ??= planner.Plan(here, (p, t) => t >= 1.0f, _ => 0f);
        _plan = plan;
        if (Trace) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  t={_engine.Time.Time:0.0} at ({here.X:0.0},{here.Z:0.0}) {what} len={plan?.Count ?? 0} expanded={planner.Expanded} alive={alive.Count} end={(plan is { Count: > 0 } ? plan[^1].ToString("0.0", CultureInfo.InvariantCulture) : "-")}"));
    }

    private static List<Vector3>? PlanToBooster(Room room, SpaceTimePlanner planner, Vector3 here, float speed)
    {
        foreach (var booster in room.GameObject.GetComponentsInChildren<Booster>().OrderBy(b => Vector3.Distance(b.Transform.Position, here)))
        {
            var at = booster.Transform.Position with { Y = 0 };
            if (planner.Plan(here, (p, _) => Vector3.Distance(p, at) < 0.4f, p => Vector3.Distance(p, at) / speed) is { } plan) return plan;
        }
        return null;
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

    private static bool InReach(CrewForecast target, Vector3 p, float t) =>
        Vector3.Distance(p, target.At(t).Position) <= PlayerTemplates.SensorRadius + 0.2f;

    /// <summary>Inside the player's reach of the target, out of its cone, and out of every other cone for the strike.</summary>
    private static bool StrikesFromBehind(SpaceTimePlanner planner, CrewForecast target, Vector3 p, float t)
    {
        var (pos, _) = target.At(t);
        if (!InReach(target, p, t)) return false;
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
        foreach (var (start, end) in Probe(room).LaserBeams())
            if (SegmentDistance(p, start, end) < 0.55f) return false;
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

    /// <summary>The game's own look ahead at the room, as it runs under the solver's fixed step.</summary>
    private static RoomProbe Probe(Room room) => new(room, FrameDelta);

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
