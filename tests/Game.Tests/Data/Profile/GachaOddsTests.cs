/*
 * Checks the odds and guarantees of GachaLogic by drawing many times from the small tables in
 * GachaTables and comparing the shares with the table weights. xUnit builds a new instance per
 * test, so the counters start fresh there, but within a test they carry over from draw to draw in
 * _profile. DrawMany collects product row ids, which RarityOf turns into rarities, and SetPity
 * sets a counter before a draw or a query.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Game.Tests.Data.Profile;

[Collection(StaticStateCollection.Name)]
public class GachaOddsTests : IDisposable
{
    private static readonly MasterData Master = GachaTables.Master;

    private readonly PlayerDataFixture _fixture = new(Master);
    private readonly UserData _profile;
    private readonly GachaLogic _gacha;

    public GachaOddsTests()
    {
        ManualClock.Install(new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        _profile = _fixture.LoadProfile();
        _gacha = new GachaLogic(_fixture.services, _profile, new RandomService(77));
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Pools_and_then_characters_are_drawn_by_their_weights()
    {
        var drawn = DrawMany(GachaTables.Batch10NoGuarantee, 800);
        var rare = drawn.Count(id => GachaTables.RarityOf(Master, id) == 3);
        var commons = drawn.Where(id => GachaTables.RarityOf(Master, id) == 1).ToList();

        Assert.Equal(8000, drawn.Count);
        Assert.InRange(rare / 8000.0, 0.09, 0.11);
        // Drawn ids are product rows, so the character has to be looked up. Weights 3 and 1 give
        // character 1 a share of 0.75 within the common pool.
        Assert.InRange(commons.Count(id => Master.gachaPoolProduct.Get(id)!.productId == 1) / (double)commons.Count, 0.735, 0.765);
    }

    [Fact]
    public void Single_draws_never_miss_the_guaranteed_rarity_ten_times_running_and_the_tenth_is_forced()
    {
        var drawn = DrawMany(GachaTables.Single, 1500);
        var misses = 0;
        var forced = 0;
        foreach (var id in drawn)
        {
            if (GachaTables.RarityOf(Master, id) == 3)
            {
                // A hit after nine misses is the tenth draw, which the guarantee forces. A run up
                // to a hit averages about 6.5 draws, so 1500 draws give about 230 hits, some 89 of
                // them forced.
                forced += misses == 9 ? 1 : 0;
                misses = 0;
            }
            else
            {
                Assert.True(++misses < 10);
            }
        }
        // Nine misses in a row happen about 39 % of the time between two hits.
        Assert.InRange(forced, 30, 100);
        var counter = Assert.Single(_profile.GetGachaRecordData(GachaTables.Single)!.guarantees);
        Assert.Equal((2, misses), (counter.gachaPoolId, counter.drawnCount));
    }

    [Fact]
    public void A_batch_that_becomes_due_forces_only_its_last_character_unless_a_hit_came_earlier()
    {
        var lastForced = 0;
        for (var batch = 0; batch < 200; batch++)
        {
            // Overwrites what the previous batch left. With 9 misses counted, the batch's first
            // character is already the tenth draw, yet the force waits for the last one.
            SetPity(GachaTables.Batch10, 9);
            Assert.True(_gacha.TryDraw(GachaTables.Batch10, out _, out var drawn, out _, out _));
            var rarities = drawn.Select(id => GachaTables.RarityOf(Master, id)).ToList();
            var earlierHit = rarities[..9].LastIndexOf(3);
            if (earlierHit < 0)
            {
                Assert.Equal(3, rarities[9]);
                lastForced++;
            }
            // A last hit at index 6 leaves 9 - 6 = 3 misses to carry over; a hit in the last place
            // leaves 0.
            var sinceLastHit = 9 - rarities.LastIndexOf(3);
            Assert.Equal(sinceLastHit, _profile.GetGachaRecordData(GachaTables.Batch10)!.guarantees[0].drawnCount);
        }
        // Nine draws without a hit: 0.9 ^ 9, about 39 %.
        Assert.InRange(lastForced, 55, 100);
    }

    [Fact]
    public void A_forced_draw_moves_the_lower_pools_weight_onto_the_first_eligible_pool()
    {
        var rarities = DrawMany(GachaTables.AlwaysForced, 1500).Select(id => GachaTables.RarityOf(Master, id)).ToList();

        // If the lower pools were merely dropped, rarity 4 would come 2 times in 10, far outside
        // the band tested below.
        Assert.All(rarities, rarity => Assert.InRange(rarity, 3, 4));
        // Running totals 8 + 90 = 98 and 100: rarity 4 comes 2 times in 100.
        Assert.InRange(rarities.Count(rarity => rarity == 4) / 1500.0, 0.01, 0.03);
    }

    /// <summary>
    /// The guarantee is 10. With no 3 in the batch, the stored count and the batch add up: 10 - 6 -
    /// 3 = 1. After a 3 the stored count no longer matters: { 3, 1, 1 } leaves 10 - 2 = 8. A count
    /// of 12 gives 1, not -2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 10)]
    [InlineData(new int[0], 7, 3)]
    [InlineData(new int[0], 12, 1)]
    [InlineData(new[] { 3, 1, 1 }, 0, 8)]
    [InlineData(new[] { 1, 1, 1 }, 6, 1)]
    [InlineData(new[] { 3 }, 9, 10)]
    public void Draws_until_the_guarantee_count_the_batch_since_its_last_hit_or_else_the_counters(int[] drawing, int counted, int remaining)
    {
        SetPity(GachaTables.Batch10, counted);

        Assert.True(_gacha.TryGetRemainingTimesUntilGuaranteed(Master.gachaPool.Get(2)!, drawing, out var times));

        Assert.Equal(remaining, times);
        Assert.Equal(remaining == 1, _gacha.IsGuaranteedDraw(Master.gachaPool.Get(2)!, drawing));
    }

    [Fact]
    public void A_first_guarantee_holds_until_a_guaranteed_hit_and_the_repeating_one_after()
    {
        var pool = Master.gachaPool.Get(8)!;
        Assert.False(_gacha.TryGetRemainingTimesUntilGuaranteed(Master.gachaPool.Get(7)!, null, out _));
        Assert.True(_gacha.TryGetRemainingTimesUntilGuaranteed(pool, null, out var beforeAny));
        Assert.Equal(3, beforeAny);

        var rarities = DrawMany(GachaTables.FirstGuarantee, 3).Select(id => GachaTables.RarityOf(Master, id)).ToList();
        Assert.Contains(2, rarities);
        Assert.True(rarities[..2].Contains(2) || rarities[2] == 2);
        Assert.True(_profile.GetGachaRecordData(GachaTables.FirstGuarantee)!.anyGuaranteed);
        Assert.True(_gacha.TryGetRemainingTimesUntilGuaranteed(pool, null, out var afterHit));
        // The hit has switched the limit from the first guarantee, 3, to the repeating one, 6: a
        // count of 2 leaves 4.
        Assert.Equal(6 - _profile.GetGachaRecordData(GachaTables.FirstGuarantee)!.GetDrawnCountWithoutGuarantee(8), afterHit);
    }

    private List<int> DrawMany(int gachaId, int draws)
    {
        var all = new List<int>();
        for (var i = 0; i < draws; i++)
        {
            // The draw's error is the assertion message, so a refused draw ends the test with its
            // reason.
            Assert.True(_gacha.TryDraw(gachaId, out _, out var drawn, out _, out var error), error);
            all.AddRange(drawn);
        }
        return all;
    }

    /// <summary>Gives group 1's rarity-3 counter a number of draws without a hit, as if drawn before.</summary>
    private void SetPity(int gachaId, int misses)
    {
        // An empty draw creates the missing record. The index below needs a counter, so the
        // gacha's group must have a guaranteed pool.
        if (_profile.GetGachaRecordData(gachaId) == null)
            _profile.ApplyDrawnGacha(gachaId, false, []);
        var record = _profile.GetGachaRecordData(gachaId)!;
        record.guarantees[0].drawnCount = misses;
        record.anyGuaranteed = true;
    }
}
