/// <summary>What a boss is called on screen: the room's name for him, or one after the colour he wears.</summary>
public static class BossNames
{
    public const int MaxLength = 18;

    public const string Rule = "must be 1 to 18 letters, digits, spaces, apostrophes, dots or hyphens, not only spaces";

    /// <summary>A name that fits the entrance card on one line in every window shape.</summary>
    public static bool IsValid(string name) =>
        name.Length is > 0 and <= MaxLength && !string.IsNullOrWhiteSpace(name)
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '\'' or '.' or '-');

    /// <summary>The name shown, upper-cased as the card prints it.</summary>
    public static string Of(string? name, TypeCharacter color) =>
        (name is { } given && IsValid(given) ? given : "The " + ColorWord(color) + " Hammer").ToUpperInvariant();

    private static string ColorWord(TypeCharacter color) => color switch
    {
        TypeCharacter.Cam => "Orange",
        TypeCharacter.Den => "Black",
        TypeCharacter.Hong => "Pink",
        TypeCharacter.Nau => "Brown",
        TypeCharacter.Tim => "Purple",
        TypeCharacter.Trang => "White",
        TypeCharacter.Vang => "Yellow",
        TypeCharacter.XanhDuong => "Blue",
        TypeCharacter.XanhLa => "Green",
        _ => "Iron",
    };
}
