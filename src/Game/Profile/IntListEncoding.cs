using System.Globalization;
using System.Text;

/// <summary>
/// The stored form of an integer list: decimal values joined by single commas ("3,0,12"). Always the
/// invariant culture, so a save made under one locale reads back under any other.
/// </summary>
public static class IntListEncoding
{
    /// <summary>Appends the list's text to <paramref name="builder"/> (nothing for a missing or empty list).</summary>
    public static void Format(StringBuilder builder, IReadOnlyList<int>? values)
    {
        if (values is null) return;
        for (var i = 0; i < values.Count; i++)
        {
            if (i > 0) builder.Append(',');
            builder.Append(values[i].ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The values of a stored text in order, or null for the empty text. A piece that is not a 32-bit
    /// integer is skipped and handed to <paramref name="onBadPiece"/>.
    /// </summary>
    public static List<int>? Parse(string? text, Action<string>? onBadPiece = null)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var pieces = text.Split(',');
        var values = new List<int>(pieces.Length);
        foreach (var piece in pieces)
        {
            if (TryParsePiece(piece, out var value)) values.Add(value);
            else onBadPiece?.Invoke(piece);
        }
        return values;
    }

    private static bool TryParsePiece(string piece, out int value)
    {
        // A hand-edited file or a build that once wrote culture-formatted numbers may hold the typographic
        // minus (U+2212) that some locales use; it means the same number.
        var normalised = piece.Replace('\u2212', '-');
        return int.TryParse(normalised, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
