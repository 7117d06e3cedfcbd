/*
 * Checks the hit-point text of an enemy: FormatHp fills the caller's buffer and returns how many
 * characters it wrote, which bounds the string compared here.
 */
namespace Volkara.Game.Tests.Battle;

public class EnemyDisplayTests
{
    /// <summary>
    /// 12350 is 12.35 thousand and goes up to 12.4K, while 10049 rounds to 10.0 and loses its
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData(9999, false, "9999")]
    [InlineData(10000, false, "10K")]
    [InlineData(12345, false, "12.3K")]
    [InlineData(12399, false, "12.4K")]
    [InlineData(12350, false, "12.4K")]
    [InlineData(12349, false, "12.3K")]
    [InlineData(10049, false, "10K")]
    [InlineData(99960, false, "100K")]
    [InlineData(20000, false, "20K")]
    [InlineData(238000, true, "238000")]
    [InlineData(0, false, "0")]
    public void Hit_points_show_in_thousands_rounded_to_one_decimal_from_10000_except_on_a_boss(int hp, bool boss, string text)
    {
        var buffer = new char[EnemyBase.MaxNumberLength];
        Assert.Equal(text, new string(buffer, 0, EnemyBase.FormatHp(buffer, hp, boss)));
    }
}
