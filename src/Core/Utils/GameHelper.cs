using System.Text.Json;
using Ventshade.Platform.Randomness;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>Small helpers: remapping, list mixing, text trimming and JSON lists.</summary>
public static class GameHelper
{
    private static readonly JsonSerializerOptions CompactJson = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions PrettyJson = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Maps <paramref name="value"/> from one range onto another, without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) * (to2 - from2) / (to1 - from1) + from2;

    /// <summary>Swaps each element with one drawn from the whole list (not an even shuffle); returns the list.</summary>
    public static List<T> MixElementList<T>(List<T> list, IRandom random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    public static List<string> MixStringList(List<string> list, IRandom random) => MixElementList(list, random);

    /// <summary>
    /// Mixes both lists, then joins them position by position with a blank ("prefix suffix"). Pairs stop
    /// where the shorter list ends.
    /// </summary>
    public static List<string> MixTwoListString(List<string> prefix, List<string> suffixes, IRandom random)
    {
        MixStringList(prefix, random);
        MixStringList(suffixes, random);
        var count = Math.Min(prefix.Count, suffixes.Count);
        var joined = new List<string>(count);
        for (var i = 0; i < count; i++)
            joined.Add(prefix[i] + " " + suffixes[i]);
        return joined;
    }

    /// <summary>Cuts <paramref name="value"/> off the end of <paramref name="source"/> when it ends with it.</summary>
    public static string TrimEnd(string source, string value)
    {
        if (value.Length == 0 || !source.EndsWith(value, StringComparison.Ordinal))
            return source;
        return source[..source.LastIndexOf(value, StringComparison.Ordinal)];
    }

    /// <summary>Writes the list as <c>{"Items":[…]}</c>.</summary>
    public static string ToJson<T>(List<T> list, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new ItemsWrapper<T> { Items = list }, prettyPrint ? PrettyJson : CompactJson);

    /// <summary>
    /// Reads a list written by <see cref="ToJson{T}"/>. Empty text gives an empty list; so does damaged
    /// text, which is logged rather than allowed to throw into the caller.
    /// </summary>
    public static List<T> FromJson<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return new List<T>();

        try
        {
            return JsonSerializer.Deserialize<ItemsWrapper<T>>(text, CompactJson)?.Items ?? new List<T>();
        }
        catch (JsonException e)
        {
            CoreLog.Error("Cannot read list from JSON: " + e.Message);
            return new List<T>();
        }
    }

    private sealed class ItemsWrapper<T>
    {
        public List<T>? Items { get; set; }
    }
}
