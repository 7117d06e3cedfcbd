/*
 * Lists cell texts that each converter must accept or turn down, where turning down means
 * returning the caller's default. Cell wraps one text in a minimal grid, so nearly all cases pass
 * through the CSVArrayData getters; one test calls CellConversions directly in order to choose the
 * time zone. White space around a number is ignored, but it counts in booleans, dates, enum names
 * and plain strings.
 */
using Orvel.HybridCasual.MasterData;

namespace Volkara.Game.Tests.Data.Master;

public class CellConversionTests
{
    private const int IntDefault = 7;
    /// <summary>
    /// No text in the float table reads as -1.25, so that result can only be the fallback.
    /// </summary>
    private const float FloatDefault = -1.25f;

    /// <summary>
    /// The first grid row is the header and the second holds the text, which is why the tests read
    /// row 0 of column "Key".
    /// </summary>
    private static CSVArrayData Cell(string text) => new([["Key"], [text]]);

    /// <summary>
    /// A sign, leading zeros and outer white space are fine. One step past either int limit gives
    /// the default rather than a wrapped value. The "5\0" case matters because .NET's own integer
    /// parsing tolerates trailing null characters.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" 42 ", 42)]
    [InlineData("\t9\r\n", 9)]
    [InlineData("+5", 5)]
    [InlineData("-17", -17)]
    [InlineData("007", 7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("2147483648", IntDefault)]
    [InlineData("-2147483649", IntDefault)]
    [InlineData("99999999999999999999", IntDefault)]
    [InlineData("4.0", IntDefault)]
    [InlineData("1,000", IntDefault)]
    [InlineData("1e3", IntDefault)]
    [InlineData("0x10", IntDefault)]
    [InlineData("5\0", IntDefault)]
    [InlineData("- 5", IntDefault)]
    [InlineData("++5", IntDefault)]
    [InlineData("\u0663", IntDefault)]
    [InlineData("x", IntDefault)]
    [InlineData("", IntDefault)]
    public void GetInt_accepts_only_plain_decimal_integers(string text, int expected) =>
        Assert.Equal(expected, Cell(text).GetInt(0, "Key", IntDefault));

    /// <summary>
    /// Digits may be missing on one side of the point but not on both, and an exponent needs
    /// digits. "1,5" must not be read as 15 with a group separator, and "1e39" lies beyond the
    /// float range (about 3.4e38), so it gives the default instead of infinity.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("-2e3", -2000f)]
    [InlineData(" .5 ", 0.5f)]
    [InlineData("5.", 5f)]
    [InlineData("+3", 3f)]
    [InlineData("1E-2", 0.01f)]
    [InlineData("12", 12f)]
    [InlineData("1,5", FloatDefault)]
    [InlineData("1 000", FloatDefault)]
    [InlineData("1.2.3", FloatDefault)]
    [InlineData(".", FloatDefault)]
    [InlineData("e5", FloatDefault)]
    [InlineData("1e", FloatDefault)]
    [InlineData("1e+", FloatDefault)]
    [InlineData("Infinity", FloatDefault)]
    [InlineData("NaN", FloatDefault)]
    [InlineData("1e39", FloatDefault)]
    [InlineData("0x1p3", FloatDefault)]
    [InlineData("", FloatDefault)]
    public void GetFloat_reads_invariant_decimal_numbers(string text, float expected) =>
        Assert.Equal(expected, Cell(text).GetFloat(0, "Key", FloatDefault));

    /// <summary>
    /// An empty cell takes the default; of the rest, only "0" and "false" in any case are false.
    /// There is no trimming, so " 0" is true, as are "no" and "off".
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("", true, true)]
    [InlineData("0", true, false)]
    [InlineData("false", true, false)]
    [InlineData("FALSE", true, false)]
    [InlineData("fAlSe", true, false)]
    [InlineData("1", false, true)]
    [InlineData("true", false, true)]
    [InlineData("no", false, true)]
    [InlineData("off", false, true)]
    [InlineData(" 0", false, true)]
    public void GetBool_is_false_only_for_zero_and_false(string text, bool defaultValue, bool expected) =>
        Assert.Equal(expected, Cell(text).GetBool(0, "Key", defaultValue));

    /// <summary>
    /// Numbers are trimmed and names are not: " 2 " is Fire while " Fire" falls back to Normal.
    /// "Fire,Ice" is refused too, although Enum.Parse would combine such a list into one value.
    /// </summary>
    [Theory]
    [InlineData("Fire", CharaBall.Type.Fire)]
    [InlineData("2", CharaBall.Type.Fire)]
    [InlineData(" 2 ", CharaBall.Type.Fire)]
    [InlineData("-1", CharaBall.Type.None)]
    [InlineData("Count", CharaBall.Type.Count)]
    [InlineData("fire", CharaBall.Type.Normal)]
    [InlineData(" Fire", CharaBall.Type.Normal)]
    [InlineData("Fire,Ice", CharaBall.Type.Normal)]
    [InlineData("0", CharaBall.Type.Normal)]
    [InlineData("11", CharaBall.Type.Normal)]
    [InlineData("", CharaBall.Type.Normal)]
    public void GetEnum_takes_exact_member_names_or_member_values(string text, CharaBall.Type expected) =>
        Assert.Equal(expected, Cell(text).GetEnum(0, "Key", CharaBall.Type.Normal));

    [Fact]
    public void GetDateTimeTicks_reads_utc_into_the_local_zone()
    {
        // Computed with the machine's own zone, so the test holds wherever it runs.
        var expected = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime().Ticks;

        Assert.Equal(expected, Cell("2024-01-01 00:00").GetDateTimeTicks(0, "Key", default));
    }

    [Fact]
    public void Date_times_are_shifted_by_the_converting_zone()
    {
        // A custom zone with a fixed offset depends neither on the machine's zone data nor on
        // daylight saving: midnight UTC becomes 09:00.
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

        Assert.True(CellConversions.TryParseDateTimeTicks("2024-01-01 00:00", tokyo, out var ticks));
        Assert.Equal(new DateTime(2024, 1, 1, 9, 0, 0).Ticks, ticks);
    }

    /// <summary>
    /// The first five differ from "yyyy-MM-dd HH:mm" in digits, length, separator or spacing. The
    /// next five have the right shape but name no real moment, such as 30 February, hour 24 or year
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("2024-1-1 0:00")]
    [InlineData("2024-01-01")]
    [InlineData("2024-01-01T00:00")]
    [InlineData("2024-01-01 00:00:00")]
    [InlineData(" 2024-01-01 00:00")]
    [InlineData("2024-02-30 10:00")]
    [InlineData("2024-13-01 10:00")]
    [InlineData("2024-01-01 24:00")]
    [InlineData("2024-01-01 12:60")]
    [InlineData("0000-01-01 00:00")]
    [InlineData("")]
    public void GetDateTimeTicks_gives_the_default_for_any_other_form(string text)
    {
        var fallback = new DateTime(2030, 5, 6, 7, 8, 0);

        Assert.Equal(0, Cell(text).GetDateTimeTicks(0, "Key", default));
        // The fallback comes back with its ticks unchanged; unlike a parsed cell it is not shifted
        // from UTC to local time.
        Assert.Equal(fallback.Ticks, Cell(text).GetDateTimeTicks(0, "Key", fallback));
    }

    [Fact]
    public void GetString_returns_the_cell_unconverted()
    {
        var grid = Cell(" 4.0 ");

        Assert.Equal(" 4.0 ", grid.GetString(0, "Key"));
        Assert.Equal(" 4.0 ", grid[0, "Key"]);
    }
}
