/*
 * Checks the short form of large damage numbers, where the second argument, 4, is the number of
 * digits still shown before a letter takes over.
 */
namespace Volkara.Game.Tests.Battle;

public class NotationUtilityTests
{
    /// <summary>
    /// 12345 is cut down to 12K, while 25600000000 becomes 26B.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12K")]
    [InlineData(999999, "999K")]
    [InlineData(9999999, "9999K")]
    [InlineData(10000000, "10M")]
    [InlineData(25000000, "25M")]
    [InlineData(25600000000, "26B")]
    [InlineData(90000000000000, "90T")]
    [InlineData(20000000000000000, "20Q")]
    public void Large_numbers_shorten_with_a_letter_from_the_fifth_digit(long number, string text) =>
        Assert.Equal(text, NotationUtility.ToDamageNotation(number, 4));
}
