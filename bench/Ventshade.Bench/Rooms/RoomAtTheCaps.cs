using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Ventshade.Bench.Rooms;

/// <summary>
/// The heaviest room the room validator lets through: the floor at its largest, as many crew as it allows,
/// every one walking a route of the most points it allows and looking as far and as wide as it allows. The
/// crew fill the far half in rows behind a wall with one gap, all looking along their rows, so the player at
/// the spawn is out of every cone and the room plays on. The cones share the room's cone budget. The validator's caps promise that this room plays
/// inside a frame; <see cref="Play.PlayFrameBenchmarks"/> measures it as "at-the-caps".
/// </summary>
public static class RoomAtTheCaps
{
    public const string Name = "at_the_caps";

    /// <summary>The cone width that shares the cone budget out over the most crew allowed.</summary>
    public const float CrowdAngle = RoomLimits.MaxConeDegrees / RoomLimits.MaxCrew;

    /// <param name="viewAngle">The cones' width: <see cref="CrowdAngle"/> for the most crew, or the widest allowed
    /// (360) for the fewest crew who see all round.</param>
    public static string MakeDataDir(float viewAngle = CrowdAngle)
    {
        var target = Path.Combine(Path.GetTempPath(), "ventshade-bench", $"data-caps-{viewAngle.ToString(CultureInfo.InvariantCulture)}");
        if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
        SyntheticRooms.CopyTree(SyntheticRooms.RepositoryData(), target);
        File.WriteAllText(Path.Combine(target, "rooms", Name + ".json"), RoomJson(viewAngle));
        var levelsPath = Path.Combine(target, "levels.json");
        var levels = JsonNode.Parse(File.ReadAllText(levelsPath))!;
        foreach (var list in levels["levelDatas"]!.AsArray()) list!["Levels"] = new JsonArray(Name);
        File.WriteAllText(levelsPath, levels.ToJsonString());
        return target;
    }

    public static string RoomJson(float viewAngle = CrowdAngle)
    {
        var side = RoomLimits.MaxSide;
        var half = side / 2f;
        // As many as the cone budget allows at this width, up to the crew cap.
        var crew = Math.Min(RoomLimits.MaxCrew, (int)(RoomLimits.MaxConeDegrees / viewAngle));
        var points = RoomLimits.MaxPatrolPoints;
        const int columns = 10;
        var rows = (crew + columns - 1) / columns;
        var spacingX = side / columns;
        var spacingZ = (half - 2f) / rows;
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $$$"""
            {"Type":"Level","PlayerSpawn":{"x":{{{-half + 1}}},"z":{{{-half + 1}}},"yaw":0},"ColorBg":"#0F1E18",
             "Floor":{"Width":{{{side}}},"Depth":{{{side}}},"Color":"#829287","Look":"Tiles","WallColor":"#415E4B"},
             "Vent":{"Position":{"x":{{{half - 1}}},"z":{{{-half + 1}}}}},
             "Walls":[{"Position":{"x":{{{-2.5f}}},"z":-1},"Width":{{{side - 5f}}},"Depth":0.4}],
            """);
        sb.Append("\"Crew\":[");
        for (var i = 0; i < crew; i++)
        {
            var (r, c) = (i / columns, i % columns);
            var x0 = -half + spacingX * c + 0.6f;
            var z = 1f + spacingZ * (r + 0.5f);
            if (i > 0) sb.Append(',');
            sb.Append(CultureInfo.InvariantCulture, $$$"""{"Position":{"x":{{{x0}}},"z":{{{z}}}},"Yaw":90,"ViewAngle":{{{viewAngle}}},"ViewRange":{{{RoomLimits.MaxViewRange}}},""");
            // Back and forth along the row over every point the cap allows.
            sb.Append("\"Patrol\":{\"TypeLoop\":\"Yoyo\",\"Speed\":2,\"Points\":[");
            for (var p = 0; p < points; p++)
            {
                if (p > 0) sb.Append(',');
                sb.Append(CultureInfo.InvariantCulture, $$$"""{"x":{{{x0 + (spacingX - 1.2f) * p / (points - 1)}}},"z":{{{z}}}}""");
            }
            sb.Append("]}}");
        }
        sb.Append("]}");
        return sb.ToString();
    }
}
