using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zentrik.Core.Runtime.Utils;

/// <summary>
/// Big integers for display: in full with thousands separators when they fit, otherwise shortened to two
/// decimals and a unit ("1.23 M"). Units run K, M, B, T, then AA, BB … ZZ, AAA ….
/// </summary>
public static class NumberConverter
{
    public const int baseCount = 26;
    public const int offset = 65;

    [ThreadStatic] private static StringBuilder? _unitBuilder;
    [ThreadStatic] private static StringBuilder? _numberBuilder;

    /// <summary>Negative numbers are shown as the positive form with a leading minus sign.</summary>
    public static string ToStringN0(BigInteger bigInt, NumberLengthType lengthType)
    {
        if (bigInt.Sign < 0)
            return "-" + ToStringN0(BigInteger.Negate(bigInt), lengthType);

        var text = bigInt.ToString(CultureInfo.InvariantCulture);
        var maxLength = GetMaxLength(lengthType);
        return text.Length > maxLength
            ? FormatBigNumberToWord(text.Length, maxLength, bigInt)
            : FormatBigNumberWithComma(text);
    }

    public static int GetMaxLength(NumberLengthType lengthType) => lengthType switch
    {
        NumberLengthType.Medium => 6,
        NumberLengthType.Long => 9,
        NumberLengthType.VeryLong => 12,
        _ => 3,
    };

    /// <summary>"1234567" becomes "1,234,567"; a leading minus sign stays in front of the digits.</summary>
    public static string FormatBigNumberWithComma(string numberStr)
    {
        var negative = numberStr.StartsWith('-');
        var digits = negative ? numberStr[1..] : numberStr;
        if (digits.Length <= 3)
            return numberStr;

        var text = _numberBuilder ??= new StringBuilder(32);
        text.Clear().Append(digits);
        var position = digits.Length % 3;
        if (position == 0)
            position = 3;
        text.Insert(position, ',');
        for (position += 4; position < text.Length; position += 4)
            text.Insert(position, ',');

        if (negative)
            text.Insert(0, '-');
        return text.ToString();
    }

    /// <summary>
    /// The leading digits of <paramref name="number"/> with two decimals and the unit of its magnitude.
    /// A length too short to carry a unit is written in full instead.
    /// </summary>
    public static string FormatBigNumberToWord(int length, int maxLength, BigInteger number)
    {
        var unitIndex = length / 3;
        if (length % 3 == 0 && length > 5)
            unitIndex--;
        if (unitIndex < 1)
            return FormatBigNumberWithComma(number.ToString(CultureInfo.InvariantCulture));

        var leading = BigInteger.Divide(number, BigInteger.Pow(10, 3 * unitIndex - 2));
        // Decimal keeps the two kept decimals exact; the quotient never has more than five digits.
        var shown = (decimal)leading / 100m;
        return string.Format(CultureInfo.InvariantCulture, "{0:#,###,##0.##} ", shown) + GetUnit(unitIndex);
    }

    /// <summary>1 K, 2 M, 3 B, 4 T, then letter units from 5 on; nothing below 1.</summary>
    public static string GetUnit(int a) => a switch
    {
        < 1 => "",
        1 => "K",
        2 => "M",
        3 => "B",
        4 => "T",
        _ => ConvertToString(a - 5),
    };

    /// <summary>0 gives "AA", 25 "ZZ", 26 "AAA": the letter repeated once more per round of the alphabet.</summary>
    public static string ConvertToString(int number)
    {
        if (number < 0)
            return "";

        var letter = (char)(offset + number % baseCount);
        var text = _unitBuilder ??= new StringBuilder(8);
        text.Clear().Append(letter, number / baseCount + 2);
        return text.ToString();
    }
}
