/*
 * Pins the draws of RandomService: the sequence for a seed, the bounds of integer and real ranges,
 * and freedom from allocation. Integer ranges leave out their maximum while real ranges include
 * both ends. Seeds are fixed, so even the tests that look statistical give the same result on each
 * run; the one unseeded service is compared with a replay from its own Seed.
 */
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Tests.Storage;

namespace Volkara.Platform.Tests.Runtime.Random;

/// <summary>
/// Allocation tests share a collection because xUnit does not run tests of one collection in
/// parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RandomServiceTests
{
    [Fact]
    public void A_seed_replays_the_same_draws_on_every_machine()
    {
        // Pinned values of xoshiro128** seeded through SplitMix64: a change here changes every seeded run.
        var random = new RandomService(12345);
        var draws = Enumerable.Range(0, 6).Select(_ => random.Range(0, 1000)).ToArray();

        Assert.Equal([538, 581, 478, 941, 295, 117], draws);
        Assert.Equal(0.3360498249530792f, random.Value);
        var negative = new RandomService(-7);
        Assert.Equal([-11, -15, -39, -12], Enumerable.Range(0, 4).Select(_ => negative.Range(-50, 50)));
    }

    [Fact]
    public void An_unseeded_service_exposes_the_seed_that_repeats_it()
    {
        var unseeded = RandomService.Create(null, new FixedClock(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero)));
        // Passing the exposed Seed back must rebuild the same starting state; twenty equal draws
        // over a wide range would not come about by chance.
        var replay = RandomService.Create(unseeded.Seed);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => unseeded.Range(0, 1 << 30)), Enumerable.Range(0, 20).Select(_ => replay.Range(0, 1 << 30)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Integer_draws_include_the_minimum_and_exclude_the_maximum(int min, int maxExclusive)
    {
        var random = new RandomService(1);

        // With at most four possible values, 1000 draws reach them all, so comparing sets checks
        // both that none is missing and that the maximum never appears.
        var seen = Enumerable.Range(0, 1000).Select(_ => random.Range(min, maxExclusive)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_the_minimum(int min, int maxExclusive)
    {
        // A reversed range such as 5 to 2 counts as empty and gives 5, rather than throwing or
        // swapping its ends.
        Assert.Equal(min, new RandomService(1).Range(min, maxExclusive));
    }

    [Fact]
    public void The_widest_integer_range_does_not_overflow()
    {
        var random = new RandomService(3);

        // The width here is 2^32 - 1, which as an int would wrap to -1 and look like an empty
        // range.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)), value => Assert.NotEqual(int.MaxValue, value));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e7f)]
    [InlineData(2f, -2f)]
    public void Real_draws_include_both_ends_exactly_and_stay_between_them(float min, float max)
    {
        var random = new RandomService(5);

        // The lowest and highest bit patterns must give the ends exactly, even for -3.3 to 1e7,
        // where rounding could miss them. The pair 2 to -2 shows that a real range may run
        // downwards, hence Min and Max below.
        Assert.Equal(min, RandomService.Between(min, max, RandomService.UnitFromBits(0)));
        Assert.Equal(max, RandomService.Between(min, max, RandomService.UnitFromBits(uint.MaxValue)));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Range(min, max)), value => Assert.InRange(value, Math.Min(min, max), Math.Max(min, max)));
    }

    [Fact]
    public void Unit_values_span_zero_to_one_inclusive()
    {
        // The low eight bits alone do not lift the result above 0, and 0xFFFFFF00 already gives
        // exactly 1; one step lower, 0xFFFFFE00, must stay below 1.
        Assert.Equal(0f, RandomService.UnitFromBits(0xFF));
        Assert.Equal(1f, RandomService.UnitFromBits(0xFFFFFF00));
        Assert.True(RandomService.UnitFromBits(0xFFFFFE00) < 1f);
    }

    [Fact]
    public void Draws_do_not_allocate()
    {
        var random = new RandomService(9);
        // This first call warms up the code, so JIT work stays out of the measurement. The sum is
        // kept and checked so that the draws are used.
        var sink = Draw(random, 100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        sink += Draw(random, 10_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(float.IsFinite(sink));
    }

    private static float Draw(RandomService random, int count)
    {
        var sum = 0f;
        for (var i = 0; i < count; i++)
            sum += random.Range(0, 10) + random.Range(-1f, 1f) + random.Value;
        return sum;
    }
}
