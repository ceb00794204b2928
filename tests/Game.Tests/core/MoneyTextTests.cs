/*
 * Pins down the text MoneyText.Of makes of an amount, from zero to both ends of the int range.
 */
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

public class MoneyTextTests
{
    /// <summary>
    /// The cases -100 and -100000 guard against counting the minus as a digit, which would give
    /// "$-,100"; int.MinValue has no positive int counterpart, so plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(7, "$7")]
    [InlineData(100, "$100")]
    [InlineData(999, "$999")]
    [InlineData(1000, "$1,000")]
    [InlineData(25000, "$25,000")]
    [InlineData(999999, "$999,999")]
    [InlineData(1000000, "$1,000,000")]
    [InlineData(1234567, "$1,234,567")]
    [InlineData(-1, "$-1")]
    [InlineData(-100, "$-100")]
    [InlineData(-1000, "$-1,000")]
    [InlineData(-100000, "$-100,000")]
    [InlineData(-1234567, "$-1,234,567")]
    [InlineData(int.MaxValue, "$2,147,483,647")]
    [InlineData(int.MinValue, "$-2,147,483,648")]
    public void Money_is_a_dollar_and_digits_in_threes_with_the_minus_before_the_first_group(int value, string text)
        => Assert.Equal(text, MoneyText.Of(value));
}
