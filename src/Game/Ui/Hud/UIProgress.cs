/*
 * Hands slot data to the strip's items by index and collects their descriptions as JSON.
 */
using System.Text.Json.Nodes;
using Ventshade.Platform.Scene;

/// <summary>The five-slot progress strip above the room.</summary>
public sealed class UIProgress : Component
{
    public List<ItemProgress> Levels = [];

    public void Show(IReadOnlyList<StripSlot> list)
    {
        // Stops at the shorter list, so items beyond the given slots are left untouched.
        for (var i = 0; i < Levels.Count && i < list.Count; i++) Levels[i].Init(list[i]);
    }

    public JsonArray Describe() => new(Levels.Select(l => (JsonNode?)l.Describe()).ToArray());
}
