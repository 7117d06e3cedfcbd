using System.Globalization;

/// <summary>
/// The texts of the numbers a battle shows many times a frame (damage, bounce counts). Hits repeat the
/// same few values, so each text is made once and handed out again instead of formatted per hit. Main
/// thread only.
/// </summary>
internal static class NumberTexts
{
    private const int SmallCount = 1024;
    private const int MaxOthers = 512;

    private static readonly string?[] Small = new string?[SmallCount];
    private static readonly Dictionary<int, string> Others = new();

    public static string Of(int value)
    {
        if ((uint)value < SmallCount)
            return Small[value] ??= value.ToString(CultureInfo.InvariantCulture);
        if (Others.TryGetValue(value, out var text))
            return text;
        // A long battle passes many distinct values; dropping them all now and then keeps this bounded.
        if (Others.Count >= MaxOthers)
            Others.Clear();
        return Others[value] = value.ToString(CultureInfo.InvariantCulture);
    }
}
