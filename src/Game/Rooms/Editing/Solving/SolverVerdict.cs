using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// What the solver made of a room: the everyday solve (won or lost, why, time, kills), how much the cones
/// could grow and the room still be won, what a careless walk came to, and the way the solver walked.
/// It travels from the solver to the editor as one JSON line (<see cref="ToJsonLine"/>, <see cref="Parse"/>).
/// </summary>
/// <param name="Why">Why the solve was lost; empty when won.</param>
/// <param name="Tolerance">The largest cone margin in metres the room was still won at (0 when lost).</param>
/// <param name="ToleranceAtTop">The tolerance is the largest margin tried: the room forgives at least that much.</param>
/// <param name="Careless">What a careless walk came to: "WINS", why it lost, or "-" when it was not tried.</param>
/// <param name="Route">Where the solver's player stood, sampled as he went.</param>
public sealed record SolverVerdict(
    bool Won, string Why, float Seconds, int Kills, int Crew, float Tolerance, bool ToleranceAtTop, string Careless,
    IReadOnlyList<FloorPoint> Route)
{
    public const string CarelessWins = "WINS";

    /// <summary>A careless walk straight at the crew wins the room: it asks no stealth of the player.</summary>
    public bool CarelessWalkWins => Careless == CarelessWins;

    /// <summary>The verdict in a few words for the editor's panel.</summary>
    public string Summary() => Won
        ? string.Create(CultureInfo.InvariantCulture,
            $"solver: WON in {Seconds:0.0} s, kills {Kills}/{Crew}, tolerance {(ToleranceAtTop ? ">= " : "")}{Tolerance:0.00} m, careless walk {(CarelessWalkWins ? "WINS (no stealth needed)" : "loses: " + Careless)}")
        : string.Create(CultureInfo.InvariantCulture, $"solver: LOST after {Seconds:0.0} s ({Why}), kills {Kills}/{Crew}");

    public string ToJsonLine()
    {
        var route = new JsonArray();
        foreach (var p in Route) route.Add(new JsonArray(Round(p.x), Round(p.z)));
        return new JsonObject
        {
            ["won"] = Won,
            ["why"] = Why,
            ["seconds"] = Round(Seconds),
            ["kills"] = Kills,
            ["crew"] = Crew,
            ["tolerance"] = Round(Tolerance),
            ["toleranceAtTop"] = ToleranceAtTop,
            ["careless"] = Careless,
            ["route"] = route,
        }.ToJsonString();

        static double Round(float v) => Math.Round(v, 2);
    }

    /// <summary>Reads a line <see cref="ToJsonLine"/> wrote.</summary>
    /// <exception cref="FormatException">The line is not such a verdict.</exception>
    public static SolverVerdict Parse(string line)
    {
        try
        {
            var o = JsonNode.Parse(line)?.AsObject() ?? throw new FormatException("an empty verdict");
            var route = o["route"]!.AsArray().Select(p => new FloorPoint(p![0]!.GetValue<float>(), p[1]!.GetValue<float>())).ToList();
            return new SolverVerdict(
                o["won"]!.GetValue<bool>(), o["why"]!.GetValue<string>(), o["seconds"]!.GetValue<float>(),
                o["kills"]!.GetValue<int>(), o["crew"]!.GetValue<int>(), o["tolerance"]!.GetValue<float>(),
                o["toleranceAtTop"]!.GetValue<bool>(), o["careless"]!.GetValue<string>(), route);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NullReferenceException or ArgumentException)
        {
            throw new FormatException("not a solver verdict: " + e.Message, e);
        }
    }
}
