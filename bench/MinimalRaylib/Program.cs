using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// A room drawn with raylib's own calls and nothing else: a floor, border walls and pillars as cubes, each crew
// member as a cylinder and a sphere with a translucent fan of the game's ray count (ten rays a degree), one line
// of text. Uncapped; prints the median frame time after a warm-up, the resident memory at the end and when the
// first frame was shown.
// The room is the generated one of N crew (the bench's make-room), or a room file's floor, walls and crew.
//   minimal-raylib [--crew N | --room FILE] [--frames N] [--seconds S]
var crew = 10;
var frames = 1200;
string? roomFile = null;
double? seconds = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    switch (args[i])
    {
        case "--crew": crew = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--room": roomFile = value; break;
        case "--frames": frames = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

// The game casts ten rays a degree of a fan.
const float raysPerDegree = 10f;
var room = roomFile is null ? Room.Generated(crew) : Room.Read(roomFile);
var (width, depth) = (room.Width, room.Depth);
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow);
RL.InitWindow(540, 960, "minimal raylib");
RL.SetTargetFPS(0);
var camera = new Camera3D(new Vector3(0, depth * 1.1f, depth * 0.55f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
var times = new List<double>(frames);
var clock = Stopwatch.StartNew();
var frame = 0;
double? firstFrame = null;
var fans = room.Crew.Select(c => new Vector3[(int)MathF.Round(c.Angle * raysPerDegree) + 2]).ToArray();
while (!RL.WindowShouldClose())
{
    var start = clock.Elapsed.TotalMilliseconds;
    var t = (float)clock.Elapsed.TotalSeconds;
    RL.BeginDrawing();
    RL.ClearBackground(new Color(15, 30, 24, 255));
    RL.BeginMode3D(camera);
    // Fans are seen from above whichever way round they were wound, as the game's are.
    Rlgl.DisableBackfaceCulling();
    RL.DrawCube(new Vector3(0, -0.05f, 0), width, 0.1f, depth, new Color(130, 146, 135, 255));
    var wall = new Color(65, 94, 75, 255);
    RL.DrawCube(new Vector3(0, 0.7f, -depth / 2), width, 1.4f, 0.4f, wall);
    RL.DrawCube(new Vector3(0, 0.7f, depth / 2), width, 1.4f, 0.4f, wall);
    RL.DrawCube(new Vector3(-width / 2, 0.7f, 0), 0.4f, 1.4f, depth, wall);
    RL.DrawCube(new Vector3(width / 2, 0.7f, 0), 0.4f, 1.4f, depth, wall);
    foreach (var w in room.Walls) RL.DrawCube(new Vector3(w.X, 0.7f, w.Z), w.Width, 1.4f, w.Depth, wall);
    for (var i = 0; i < room.Crew.Length; i++)
    {
        var c = room.Crew[i];
        var x = c.X + (c.Sways ? MathF.Sin(t) * 0.9f : 0f);
        RL.DrawCylinder(new Vector3(x, 0, c.Z), 0.3f, 0.3f, 0.7f, 24, new Color(200, 40, 40, 255));
        RL.DrawSphere(new Vector3(x, 0.85f, c.Z), 0.3f, new Color(200, 40, 40, 255));
        FanPoints(fans[i], new Vector3(x, 0.02f, c.Z), c.Yaw, c.Angle, c.Range);
        DrawFan(fans[i], new Color(255, 240, 180, 110));
    }
    RL.EndMode3D();
    RL.DrawText("ROOM 1", 200, 40, 40, Color.White);
    RL.EndDrawing();
    firstFrame ??= (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
    if (frame++ >= 60) times.Add(clock.Elapsed.TotalMilliseconds - start);
    if (seconds is { } limit ? clock.Elapsed.TotalSeconds >= limit : times.Count >= frames) break;
}
var rss = ResidentMegabytes();
RL.CloseWindow();
times.Sort();
var median = times.Count > 0 ? times[times.Count / 2] : 0;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"minimal raylib, {room.Name}: median frame {median:F2} ms over {times.Count} frames, resident {rss:F0} MB, first frame {firstFrame:F0} ms after the process started"));
return 0;

// A fan on the floor, centre first, turned by yaw degrees clockwise from +z; raylib wants the rim counter-clockwise seen from above.
static void FanPoints(Vector3[] points, Vector3 centre, float yaw, float angle, float radius)
{
    points[0] = centre;
    var n = points.Length - 1;
    for (var k = 0; k < n; k++)
    {
        var a = (yaw + angle / 2 - angle * k / (n - 1)) * MathF.PI / 180f;
        points[k + 1] = centre + new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)) * radius;
    }
}

// raylib has no 3D fan; its own shapes are made the same way, through the batch.
static void DrawFan(Vector3[] points, Color color)
{
    Rlgl.Begin(DrawMode.Triangles);
    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    for (var k = 1; k + 1 < points.Length; k++)
    {
        Rlgl.Vertex3f(points[0].X, points[0].Y, points[0].Z);
        Rlgl.Vertex3f(points[k].X, points[k].Y, points[k].Z);
        Rlgl.Vertex3f(points[k + 1].X, points[k + 1].Y, points[k + 1].Z);
    }
    Rlgl.End();
}

static double ResidentMegabytes()
{
    foreach (var line in File.ReadLines("/proc/self/status"))
        if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    return 0;
}

/// <summary>What the program draws: a floor of width by depth (raylib's x and z), pillars and crew on it.</summary>
sealed record Room(string Name, float Width, float Depth, Wall[] Walls, Crew[] Crew)
{
    /// <summary>The bench's generated room of <paramref name="crew"/> in rows of eight, every other one swaying, pillars between.</summary>
    public static Room Generated(int crew)
    {
        const int columns = 8;
        var rows = (crew + columns - 1) / columns;
        const float width = 24f;
        var depth = MathF.Max(16f, rows * 3f + 12f);
        var walls = new List<Wall>();
        var members = new List<Crew>();
        for (var i = 0; i < crew; i++)
        {
            var (r, c) = (i / columns, i % columns);
            var x = (c - (columns - 1) / 2f) * 2.8f;
            var z = -depth / 2 + 6f + r * 3f;
            if (c < columns - 1) walls.Add(new Wall(x + 1.4f, z + 0.8f, 0.4f, 0.4f));
            members.Add(new Crew(x, z, r % 2 == 0 ? 90f : 270f, 45f, 2.2f, i % 2 == 1));
        }
        return new Room($"{crew} crew", width, depth, [.. walls], [.. members]);
    }

    /// <summary>A room file's floor, walls and crew (its frame has z up the screen: raylib's is the other way).</summary>
    public static Room Read(string path)
    {
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        static float F(JsonNode? n, float fallback) => n is null ? fallback : n.GetValue<float>();
        var floor = json["Floor"]!;
        var walls = (json["Walls"]?.AsArray() ?? []).Select(w => new Wall(F(w!["Position"]!["x"], 0), -F(w["Position"]!["z"], 0),
            F(w["Width"], 1), F(w["Depth"], 1))).ToArray();
        var crew = (json["Crew"]?.AsArray() ?? []).Select(c => new Crew(F(c!["Position"]!["x"], 0), -F(c["Position"]!["z"], 0),
            // A yaw clockwise from +z is, in raylib's frame, the same turn from -z: the fan code below works in that one.
            F(c["Yaw"], 0), F(c["ViewAngle"], 45f), F(c["ViewRange"], 5f), c["Patrol"] is not null)).ToArray();
        return new Room(Path.GetFileNameWithoutExtension(path), F(floor["Width"], 10), F(floor["Depth"], 10), walls, crew);
    }
}

sealed record Wall(float X, float Z, float Width, float Depth);

/// <summary>A crew member at (x, z) in raylib's frame, facing yaw degrees clockwise from -z, with his fan.</summary>
sealed record Crew(float X, float Z, float Yaw, float Angle, float Range, bool Sways);
