using Ventshade.Platform;

/// <summary>
/// The colours of one character model: the suit, its shaded side (backpack, legs), the visor and its shine.
/// The imposter and every crew colour use the same set.
/// </summary>
public readonly record struct CharacterColors(Color Suit, Color Shade, Color Visor, Color Shine)
{
    // Before the sets built from it: static fields initialise in the order they are written.
    public static readonly Color DefaultVisor = new(0.58f, 0.84f, 0.93f);

    /// <summary>The imposter's own red suit.</summary>
    public static readonly CharacterColors Imposter = FromSuit(new Color(0.84f, 0.13f, 0.16f));

    /// <summary>The gold the booster turns the suit into.</summary>
    public static readonly Color Booster = new(1f, 0.76f, 0.18f);

    /// <summary>A set whose shaded parts are a darker take on the suit.</summary>
    public static CharacterColors FromSuit(Color suit) =>
        new(suit, ShadeOf(suit), DefaultVisor, new Color(0.95f, 0.98f, 1f));

    /// <summary>How much darker the shaded parts are than the suit.</summary>
    public const float ShadeFactor = 0.72f;

    public static Color ShadeOf(Color suit) => new(suit.R * ShadeFactor, suit.G * ShadeFactor, suit.B * ShadeFactor, suit.A);
}
