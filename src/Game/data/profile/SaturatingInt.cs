/// <summary>
/// Counts of resources (coins, gems, pieces, items, rewards) add and multiply in 64 bits and stop at the
/// ends of an int, so a large reward on a large balance stays at int.MaxValue instead of wrapping negative
/// and being saved that way.
/// </summary>
public static class SaturatingInt
{
    public static int Add(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);

    public static int Multiply(int value, int factor) => (int)Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);
}
