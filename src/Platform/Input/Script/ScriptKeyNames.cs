namespace Ventshade.Platform.Input.Script;

/// <summary>The key names a script may use: the <see cref="Key"/> names in any case, plus the digits and a few
/// everyday spellings.</summary>
public static class ScriptKeyNames
{
    private static readonly Dictionary<string, Key> Names = Build();

    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        return name is not null && Names.TryGetValue(name.Trim(), out key);
    }

    private static Dictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) names[key.ToString()] = key;
        for (var d = 0; d <= 9; d++) names[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + d;
        names["Esc"] = Key.Escape;
        names["Return"] = Key.Enter;
        names["Grave"] = Key.Backquote;
        names["`"] = Key.Backquote;
        names["ArrowUp"] = Key.Up;
        names["ArrowDown"] = Key.Down;
        names["ArrowLeft"] = Key.Left;
        names["ArrowRight"] = Key.Right;
        return names;
    }
}
