using System.Globalization;

/// <summary>
/// The stored form of a point in time: round-trip text ("o"), independent of the player's locale. Reading
/// is tolerant: a text in any invariant date form is accepted, and a text that is not a date counts as absent.
/// </summary>
public static class DateTextEncoding
{
    public static string Format(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var trimmed = text.Trim();
        return DateTime.TryParseExact(trimmed, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
            || DateTime.TryParse(trimmed, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
    }
}
