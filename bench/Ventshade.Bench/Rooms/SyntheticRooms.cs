using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Ventshade.Bench.Rooms;

/// <summary>
/// Rooms made for measuring, never shipped: a copy of the game's data whose level lists play one generated
/// room of N crew in rows (every other one patrolling, short pillars between them to cut their fans), with
/// the player's spawn and the vent in corners no cone reaches, so the room plays on untouched.
/// </summary>
public static class SyntheticRooms
{
    private const int Columns = 8;
    private static readonly string[] Colors = ["Cam", "Den", "Hong", "Nau", "Tim", "Trang", "Vang", "XanhDuong", "XanhLa"];

    public static string RoomName(int crew) => $"synthetic_{crew}";

    /// <summary>A fresh data folder (under the temporary folder) whose every level is the room of <paramref name="crew"/>.</summary>
    public static string MakeDataDir(int crew)
    {
        var source = RepositoryData();
        var target = Path.Combine(Path.GetTempPath(), "ventshade-bench", $"data-{crew}");
        if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
        CopyTree(source, target);
        File.WriteAllText(Path.Combine(target, "rooms", RoomName(crew) + ".json"), RoomJson(crew));

        var levelsPath = Path.Combine(target, "levels.json");
        var levels = JsonNode.Parse(File.ReadAllText(levelsPath))!;
        foreach (var list in levels["levelDatas"]!.AsArray()) list!["Levels"] = new JsonArray(RoomName(crew));
        File.WriteAllText(levelsPath, levels.ToJsonString());
        return target;
    }

    /// <summary>The repository's data/ folder, found upward from the program.</summary>
    public static string RepositoryData()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var data = Path.Combine(dir.FullName, "data");
            if (File.Exists(Path.Combine(data, "levels.json"))) return data;
        }
        throw new DirectoryNotFoundException("No data/levels.json above " + AppContext.BaseDirectory);
    }

    public static string RoomJson(int crew)
    {
        var rows = (crew + Columns - 1) / Columns;
        const float spacingX = 2.8f, spacingZ = 3f, width = 24f;
        var depth = MathF.Max(16f, rows * spacingZ + 12f);
        var firstZ = -depth / 2 + 6f;
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $$$"""
            {"Type":"Level","PlayerSpawn":{"x":{{{-width / 2 + 1}}},"z":{{{-depth / 2 + 1}}},"yaw":0},"ColorBg":"#0F1E18","RotateFollow":false,
             "Floor":{"Width":{{{width}}},"Depth":{{{depth}}},"Color":"#829287","Look":"Tiles","WallColor":"#415E4B"},
             "Vent":{"Position":{"x":{{{width / 2 - 1}}},"z":{{{-depth / 2 + 1}}}}},
            """);
        sb.Append("\"Walls\":[");
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < Columns - 1; c++)
            {
                if (r + c > 0) sb.Append(',');
                sb.Append(CultureInfo.InvariantCulture, $$$"""{"Position":{"x":{{{X(c) + spacingX / 2}}},"z":{{{firstZ + r * spacingZ + 0.8f}}}},"Width":0.4,"Depth":0.4}""");
            }
        sb.Append("],\"Crew\":[");
        for (var i = 0; i < crew; i++)
        {
            var (r, c) = (i / Columns, i % Columns);
            var x = X(c);
            var z = firstZ + r * spacingZ;
            var yaw = r % 2 == 0 ? 90 : 270;
            if (i > 0) sb.Append(',');
            sb.Append(CultureInfo.InvariantCulture, $$$"""{"Position":{"x":{{{x}}},"z":{{{z}}}},"Yaw":{{{yaw}}},"Color":"{{{Colors[i % Colors.Length]}}}","ViewRange":2.2""");
            if (i % 2 == 1)
                sb.Append(CultureInfo.InvariantCulture, $$$""","Patrol":{"TypeLoop":"Yoyo","Speed":1.5,"Points":[{"x":{{{x - 0.9f}}},"z":{{{z}}},"Delay":0.5},{"x":{{{x + 0.9f}}},"z":{{{z}}},"Delay":0.5}]}""");
            sb.Append('}');
        }
        sb.Append("]}");
        return sb.ToString();

        static float X(int column) => (column - (Columns - 1) / 2f) * spacingX;
    }

    internal static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
