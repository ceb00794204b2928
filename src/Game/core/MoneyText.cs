using System.Globalization;

namespace Vortrak.Game.Core;

/// <summary>The one way the game writes an amount of money: "$" and the digits in groups of three, "$25,000".</summary>
public static class MoneyText
{
    /// <summary>
    /// The money text of <paramref name="value"/>. A minus sign is no digit: it stands between the "$" and
    /// the first group and is never followed by a ",", so a debt reads "$-1,000".
    /// </summary>
    public static string Of(int value) =>
        value < 0
            ? "$-" + (-(long)value).ToString("#,0", CultureInfo.InvariantCulture)
            : "$" + value.ToString("#,0", CultureInfo.InvariantCulture);
}
