using System.Text;
using Ventshade.Platform;

/// <summary>Reads and writes integer lists and dates in the preference store, in their stored forms.</summary>
public static class PlayerPrefsExtension
{
    // One builder per thread: the game calls this from its main thread only, but parallel test runs each
    // drive an engine of their own.
    [ThreadStatic] private static StringBuilder? strBuilder;

    /// <summary>Stores the list under <paramref name="key"/>; a missing or empty list is stored as the empty text.</summary>
    public static void SetListInt(string key, List<int>? intList)
    {
        var builder = strBuilder ??= new StringBuilder(64);
        builder.Clear();
        IntListEncoding.Format(builder, intList);
        Prefs.Store.SetString(key, builder.ToString());
    }

    /// <summary>The list under <paramref name="key"/>, or null when the key is absent or holds the empty text.</summary>
    public static List<int>? GetListInt(string key) =>
        IntListEncoding.Parse(Prefs.Store.GetString(key, ""), piece => LogBadPiece(key, piece));

    public static void SetDate(string key, DateTime value) => Prefs.Store.SetString(key, DateTextEncoding.Format(value));

    /// <summary>The date under <paramref name="key"/>; false when absent, empty or not a date (logged).</summary>
    public static bool TryGetDate(string key, out DateTime value)
    {
        var text = Prefs.Store.GetString(key, "");
        if (DateTextEncoding.TryParse(text, out value)) return true;
        if (text.Length > 0) Engine.CurrentOrNull?.Log.Warning($"Stored date under \"{key}\" cannot be read, treated as absent: {text}");
        return false;
    }

    // The key is named so that the damaged list can be found in the file.
    private static void LogBadPiece(string key, string piece) =>
        Engine.CurrentOrNull?.Log.Error($"GetListInt error : parse to int failed : {piece} (key \"{key}\")");
}
