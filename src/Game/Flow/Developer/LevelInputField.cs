using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>A one-line text field for a level number: takes typed characters while its panel shows.</summary>
public sealed class LevelInputField : Component
{
    public const int MaxLength = 12;

    public required UiText label;

    public string text = "";

    /// <summary>
    /// Adds what was typed this frame; Backspace removes the last character. The backquote key that opens and
    /// closes the panel types a character too (with or without Shift): that one is never the player's text.
    /// </summary>
    public void Take(InputState input)
    {
        foreach (var c in input.TypedCharacters)
            if (!char.IsControl(c) && !IsToggleCharacter(c) && text.Length < MaxLength) text += c;
        if (input.WasPressed(Key.Backspace) && text.Length > 0) text = text[..^1];
        label.Text = text.Length == 0 ? "level…" : text;
    }

    private static bool IsToggleCharacter(char c) => c is '`' or '~';
}
