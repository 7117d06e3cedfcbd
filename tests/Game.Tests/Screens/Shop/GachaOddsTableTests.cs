using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Game.Tests.Screens.Shop;

[Collection(StaticStateCollection.Name)]
public class GachaOddsTableTests : IDisposable
{
    private static readonly MasterData Master = TestTables.Shipped;

    private readonly PlayerDataFixture _fixture = new(Master);

    public void Dispose() => _fixture.Dispose();

    // Every shipped group's odds add up to 100 %, by pool and by character.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_odds_of_a_group_list_every_pool_and_character_and_add_up_to_one(int groupId)
    {
        var rows = GachaOddsDetailView.Odds(Master, groupId).ToList();

        Assert.Equal("Odds", rows[0].title);
        var pools = rows.Where(row => row.cellType == GachaOddsDetailView.CellType.Rarity).ToList();
        var products = rows.Where(row => row.cellType == GachaOddsDetailView.CellType.Product).ToList();
        Assert.Equal(Master.gachaPool.EnumerateByGachaGroupId(groupId).Count(), pools.Count);
        Assert.Equal(pools.Sum(pool => Master.gachaPoolProduct.EnumerateByGachaPoolId(pool.pool!.id).Count()), products.Count);
        Assert.Equal(1f, pools.Sum(pool => pool.odds), 4);
        Assert.Equal(1f, products.Sum(product => product.odds), 4);
        // Lightest pool first, each pool's characters heaviest first.
        Assert.Equal(pools.Select(pool => pool.pool!.weight).Order(), pools.Select(pool => pool.pool!.weight));
    }

    [Fact]
    public void Pools_of_weights_1_9_and_90_read_as_the_design_gives_them()
    {
        Assert.Equal(["1.00%", "9.00%", "90.00%", "6.75%", "2.25%"],
            new[] { 0.01f, 0.09f, 0.9f, 0.09f * 3 / 4, 0.09f * 1 / 4 }.Select(GachaOddsDetailView.OddsText));
    }

    /// <summary>
    /// The rewarded banner has no guarantee, so over many seeded draws each character comes as often as its
    /// listed odds say. Its three draws per four hours come back by moving the clock on.
    /// </summary>
    [Fact]
    public void Many_seeded_draws_of_a_banner_come_out_as_its_odds_list_says()
    {
        const int Draws = 6000;
        const int RewardedGacha = 5;
        var clock = ManualClock.Install(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        var profile = _fixture.LoadProfile();
        var gacha = new GachaLogic(_fixture.services, profile, new RandomService(2027));
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < Draws; i++)
        {
            Assert.True(gacha.TryDraw(RewardedGacha, out _, out var drawn, out _, out var error), error);
            counts[drawn[0]] = counts.GetValueOrDefault(drawn[0]) + 1;
            if (i % 3 == 2)
                clock.Advance(TimeSpan.FromMinutes(241));
        }

        var listed = GachaOddsDetailView.Odds(Master, 3).Where(row => row.cellType == GachaOddsDetailView.CellType.Product).ToList();
        foreach (var row in listed)
        {
            var expected = row.odds * Draws;
            // Four standard deviations of a binomial count.
            var tolerance = 4 * Math.Sqrt(Draws * row.odds * (1 - row.odds)) + 1;
            Assert.InRange(counts.GetValueOrDefault(row.product!.id), expected - tolerance, expected + tolerance);
        }
        Assert.Equal(Draws, counts.Values.Sum());
    }
}
