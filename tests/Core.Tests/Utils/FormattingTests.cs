/*
 * Checks the duration and big number texts produced by TimeUtils and NumberConverter. The culture
 * tests walk a shared table of inputs and exact texts inside a CultureScope, so a table row is
 * checked under every listed culture. The remaining theories pin the pieces such texts are built
 * from: comma grouping, unit names and the digit limit per length type.
 */
using System.Numerics;
using Zentrik.Core.Runtime.Utils;

namespace Ventshade.Core.Tests.Utils;

/// <summary>Display texts must not change with the player's culture: each case runs under several.</summary>
public class FormattingTests
{
    /// <summary>
    /// German swaps the roles of comma and point, and Swedish groups digits with a space, so a
    /// formatter that falls back on the current culture gives a different text.
    /// </summary>
    public static readonly TheoryData<string> Cultures = new() { "de-DE", "sv-SE", "en-US" };

    /// <summary>
    /// Zero parts are skipped, not written: 3601 seconds is 1h, 0m, 1s and gives "1h:1s". The
    /// separator after the first part stays even when nothing follows, hence "1m " and "1h:".
    /// Negative durations read as zero.
    /// </summary>
    private static readonly (long Seconds, string Text)[] Durations =
    [
        (0, "0s"),
        (-5, "0s"),
        (59, "59s"),
        (60, "1m "),
        (61, "1m 1s"),
        (3600, "1h:"),
        (3601, "1h:1s"),
        (3661, "1h:1m"),
        (86400, "1d:"),
        (90061, "1d:1h"),
        (2 * 86400 + 5 * 60, "2d:5m"),
    ];

    /// <summary>
    /// Decimals are cut, not rounded: 123456 is 123.456 K and gives "123.45 K". Trailing zeros go
    /// too, so 1000 is "1 K".
    /// </summary>
    private static readonly (string Number, NumberLengthType Length, string Text)[] Numbers =
    [
        ("999", NumberLengthType.Short, "999"),
        ("1000", NumberLengthType.Short, "1 K"),
        ("12345", NumberLengthType.Short, "12.34 K"),
        ("123456", NumberLengthType.Short, "123.45 K"),
        ("1234567", NumberLengthType.Short, "1.23 M"),
        ("999999", NumberLengthType.Medium, "999,999"),
        ("1000000", NumberLengthType.Medium, "1 M"),
        ("1234567", NumberLengthType.Long, "1,234,567"),
        ("123456789012", NumberLengthType.VeryLong, "123,456,789,012"),
        ("1234567890123", NumberLengthType.VeryLong, "1.23 T"),
        ("1000000000000000", NumberLengthType.Short, "1 AA"),
        ("-1234", NumberLengthType.Medium, "-1,234"),
        ("-1234567", NumberLengthType.Medium, "-1.23 M"),
    ];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void FormatTime_writes_at_most_two_parts_largest_first(string culture)
    {
        using var _ = new CultureScope(culture);
        foreach (var (seconds, text) in Durations)
            Assert.True(text == TimeUtils.FormatTime(seconds), $"{seconds} s gave \"{TimeUtils.FormatTime(seconds)}\"");
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void ToStringN0_writes_in_full_when_it_fits_else_shortens_with_a_unit(string culture)
    {
        using var _ = new CultureScope(culture);
        foreach (var (number, length, text) in Numbers)
        {
            // The input is parsed with the invariant culture so that only the formatting under
            // test depends on the scope.
            var actual = NumberConverter.ToStringN0(BigInteger.Parse(number, System.Globalization.CultureInfo.InvariantCulture), length);
            Assert.True(text == actual, $"{number} ({length}) gave \"{actual}\"");
        }
    }

    [Theory]
    [InlineData("1", "1")]
    [InlineData("123", "123")]
    [InlineData("1234", "1,234")]
    [InlineData("123456", "123,456")]
    [InlineData("1234567", "1,234,567")]
    [InlineData("-123", "-123")]
    public void FormatBigNumberWithComma_groups_by_thousands(string digits, string expected) =>
        Assert.Equal(expected, NumberConverter.FormatBigNumberWithComma(digits));

    /// <summary>
    /// Index 4 ends the single letters, 5 to 30 are the 26 doubled letters, and 31 starts the
    /// tripled ones.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(2, "M")]
    [InlineData(3, "B")]
    [InlineData(4, "T")]
    [InlineData(5, "AA")]
    [InlineData(6, "BB")]
    [InlineData(30, "ZZ")]
    [InlineData(31, "AAA")]
    public void GetUnit_runs_through_letters_then_doubled_letters(int index, string unit) =>
        Assert.Equal(unit, NumberConverter.GetUnit(index));

    [Theory]
    [InlineData(NumberLengthType.Short, 3)]
    [InlineData(NumberLengthType.Medium, 6)]
    [InlineData(NumberLengthType.Long, 9)]
    [InlineData(NumberLengthType.VeryLong, 12)]
    [InlineData((NumberLengthType)0, 3)]
    public void GetMaxLength_per_length_type(NumberLengthType type, int max) =>
        Assert.Equal(max, NumberConverter.GetMaxLength(type));
}
