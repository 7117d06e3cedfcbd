namespace Volkara.Platform.Runtime.Random;

/// <summary>
/// The game's one uniform random generator. Integer draws include the minimum and exclude the maximum;
/// real draws include both ends. The algorithm (xoshiro128**, seeded through SplitMix64) is written out
/// here rather than taken from <see cref="System.Random"/> so a seed replays the same run on every
/// machine and runtime version. An unseeded service picks its seed from the clock and exposes it, so
/// any run can be repeated with <c>--seed</c>. Not thread-safe: draw on the main thread. No draw allocates.
/// </summary>
public sealed class RandomService
{
    private const float MaxUnitBits = 0xFFFFFF;

    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public RandomService(int seed)
    {
        Seed = seed;
        var state = (ulong)(uint)seed;
        (_s0, _s1) = Split(SplitMix64(ref state));
        (_s2, _s3) = Split(SplitMix64(ref state));
    }

    /// <summary>The seed this service started from; pass it to <c>--seed</c> to repeat a run.</summary>
    public int Seed { get; }

    /// <summary>A service seeded from <paramref name="seed"/>, or from the clock when it is null.</summary>
    public static RandomService Create(int? seed, TimeProvider? clock = null)
    {
        if (seed is { } fixedSeed)
            return new RandomService(fixedSeed);
        var ticks = (clock ?? TimeProvider.System).GetUtcNow().UtcTicks;
        return new RandomService(unchecked((int)(ticks ^ (ticks >> 32))));
    }

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty (min &gt;= maxExclusive).</summary>
    public int Range(int min, int maxExclusive)
    {
        if (min >= maxExclusive)
            return min;
        var span = (uint)((long)maxExclusive - min);
        return unchecked((int)((uint)min + Below(span)));
    }

    /// <summary>A real number between min and max, both ends included (in either order).</summary>
    public float Range(float min, float max) => Between(min, max, Value);

    /// <summary>24 random bits over 2^24 - 1, so both 0 and 1 are reachable and every step is exact in a float.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / MaxUnitBits;

    internal static float Between(float min, float max, float t)
    {
        if (t >= 1f)
            return max;
        var value = min + (max - min) * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>Unbiased draw in [0, bound) by multiply-and-reject (Lemire), bound &gt; 0.</summary>
    private uint Below(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        if ((uint)product < bound)
        {
            var threshold = unchecked(0u - bound) % bound;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * bound;
        }
        return (uint)(product >> 32);
    }

    private uint NextUInt()
    {
        var result = uint.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = uint.RotateLeft(_s3, 11);
        return result;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static (uint Low, uint High) Split(ulong value) => ((uint)value, (uint)(value >> 32));
}
