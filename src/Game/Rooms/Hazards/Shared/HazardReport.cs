using System.Text.Json.Nodes;

/// <summary>Where the machinery's pieces write themselves in the game's state snapshot: one list per family.</summary>
internal static class HazardReport
{
    public static void Add(JsonObject state, string family, JsonObject entry)
    {
        if (state[family] is not JsonArray list) state[family] = list = [];
        list.Add(entry);
    }

    public static double Round(float v) => Math.Round(v, 3, MidpointRounding.AwayFromZero);
}
