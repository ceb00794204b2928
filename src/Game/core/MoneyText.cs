using System.Globalization;

namespace Vortrak.Game.Core;

/// <summary>
/// The one way the game writes an amount of money: "$" and the digits grouped in threes with ",". A
/// debt keeps its minus sign in front of the first group, never followed by a ",": $-100, $-1,000.
/// </summary>
public static class MoneyText
{
    /// <summary>The longest text: "$-2,147,483,648".</summary>
    const int Longest = 15;

    public static string Of(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        // the sign is not a digit, so the groups are counted from the first digit
        int first = value < 0 ? 1 : 0;
        Span<char> text = stackalloc char[Longest];
        int at = Longest;
        for (int k = length - 1, taken = 0; k >= first; k--, taken++)
        {
            if (taken > 0 && taken % 3 == 0) text[--at] = ',';
            text[--at] = digits[k];
        }
        if (first == 1) text[--at] = '-';
        text[--at] = '$';
        return new string(text[at..]);
    }
}
