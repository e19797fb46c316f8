using System.Diagnostics.CodeAnalysis;
using Ventshade.Platform.Randomness;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>List operations shared by the library and the games built on it.</summary>
public static class IListExtensions
{
    /// <summary>Fisher–Yates: every order is equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list, IRandom random)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Draws up to <paramref name="randomCountMax"/> random elements (at least one) and returns the first
    /// that satisfies <paramref name="condition"/>, else the last drawn; the default for an empty list.
    /// </summary>
    public static T? GetRandomItemInList<T>(this IList<T>? list, int randomCountMax, Func<T, bool> condition,
        IRandom random)
    {
        if (list.IsNullOrEmpty())
            return default;

        var item = default(T);
        var draws = Math.Max(1, randomCountMax);
        for (var i = 0; i < draws; i++)
        {
            item = list[random.Range(0, list.Count)];
            if (condition(item))
                return item;
        }

        return item;
    }

    /// <summary>Appends every element of <paramref name="added"/>, duplicates included, despite the name.</summary>
    public static void AddRangeNoDuplicate<T>(this IList<T> list, IEnumerable<T> added)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(added);
        foreach (var item in added)
            list.Add(item);
    }

    /// <summary>Appends each element of <paramref name="added"/> that the list does not hold yet.</summary>
    public static void AddRangeNoDuplicate2<T>(this IList<T> list, IEnumerable<T> added)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(added);
        foreach (var item in added)
        {
            if (!list.Contains(item))
                list.Add(item);
        }
    }

    /// <summary>
    /// Appends <paramref name="value"/> to a list kept to <paramref name="maximumCount"/> elements by
    /// dropping the oldest first. A list that already holds more, or a maximum below one, still ends with
    /// the new value last and never has to remove from an empty list.
    /// </summary>
    public static void AddValueToList<T>(this IList<T> list, int maximumCount, bool isAddList, T value)
    {
        if (!isAddList)
            return;

        while (list.Count > 0 && list.Count >= maximumCount)
            list.RemoveAt(0);
        list.Add(value);
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? list) =>
        list == null || list.Count == 0;
}
