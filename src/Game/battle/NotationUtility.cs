using System.Globalization;

/// <summary>Short forms of large numbers for the field: thousands, millions and beyond with a letter.</summary>
public static class NotationUtility
{
    private static readonly (float Scale, string Format)[] Units =
    [
        (1e6f, "{0:0}M"),
        (1e9f, "{0:0}B"),
        (1e12f, "{0:0}T"),
    ];

    /// <summary>
    /// The number in full below 10^<paramref name="digitsWithoutNotation"/>; then whole thousands (cut, not
    /// rounded) with "K", and rounded millions, billions, trillions and quadrillions with "M", "B", "T", "Q".
    /// Comparisons are in single precision, as the thresholds are.
    /// </summary>
    public static string ToDamageNotation(long number, int digitsWithoutNotation)
    {
        var a = MathF.Pow(10, digitsWithoutNotation);
        float value = number;
        if (value < a)
            return number.ToString(CultureInfo.InvariantCulture);
        if (value < a * 1000f)
            return string.Format(CultureInfo.InvariantCulture, "{0:0}K", number / 1000);
        foreach (var (scale, format) in Units)
        {
            if (value < a * scale)
                return string.Format(CultureInfo.InvariantCulture, format, value / scale);
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:0}Q", value / 1e15f);
    }
}
