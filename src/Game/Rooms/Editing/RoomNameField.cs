using Ventshade.Platform.Input;

/// <summary>
/// The editor's "save as" field: a room name typed in the editor. Only the letters a room name may hold are
/// taken, so what shows is what will be checked.
/// </summary>
public sealed class RoomNameField(string text)
{
    public const int MaxLength = 64;

    public string Text { get; private set; } = text;

    /// <summary>Adds what was typed this frame; Backspace removes the last character.</summary>
    public void Take(InputState input)
    {
        foreach (var c in input.TypedCharacters)
            if ((char.IsAsciiLetterOrDigit(c) || c is '_' or '-') && Text.Length < MaxLength) Text += c;
        if (input.WasPressed(Key.Backspace) && Text.Length > 0) Text = Text[..^1];
    }

    /// <summary>Why <paramref name="name"/> cannot name a room file, or null when it can: a plain file name of
    /// letters, digits, '_' and '-' (so it stays inside its folder), not too long, not a name Windows keeps for
    /// its devices.</summary>
    public static string? ProblemWith(string name)
    {
        if (name.Length == 0) return "type a name";
        if (name.Length > MaxLength) return $"a name has at most {MaxLength} characters";
        if (!RoomFiles.IsValidName(name)) return "a name is letters, digits, '_' and '-' only";
        var stem = name.ToUpperInvariant();
        if (stem is "CON" or "PRN" or "AUX" or "NUL" || stem.Length == 4 && (stem.StartsWith("COM", StringComparison.Ordinal) || stem.StartsWith("LPT", StringComparison.Ordinal)) && stem[3] is >= '1' and <= '9')
            return $"\"{name}\" names a device on Windows";
        return null;
    }
}
