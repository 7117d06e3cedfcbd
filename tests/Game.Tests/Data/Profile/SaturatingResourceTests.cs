/*
 * Checks that coin sums stop at the int maximum and that counts read from a save file are pulled
 * back into range with a warning. Each test works on a scratch folder from its own fixture,
 * because xUnit builds a new instance per test. The first test changes a loaded profile and reads
 * it back after a save; the second writes scrambled JSON first and then loads it.
 */
using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.App;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Profile;

/// <summary>Resource sums that would pass an int, and stored counts outside their range.</summary>
[Collection(StaticStateCollection.Name)]
public class SaturatingResourceTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_reward_on_a_balance_near_the_top_stops_there_and_is_saved_so()
    {
        var profile = _fixture.LoadProfile();
        // This is 147 below int.MaxValue (2,147,483,647), so adding 460 would overflow by 313. The
        // calls after it start from the maximum itself.
        profile.coin = 2_147_483_500;
        var granted = new List<ResourceData>();

        profile.AddResource(new ResourceData { resourceType = ResourceType.Coin, resourceAmount = 460 }, granted, 1);
        profile.AddResource(new ResourceData { resourceType = ResourceType.Coin, resourceAmount = int.MaxValue }, granted, 3);
        profile.EarnCoins(int.MaxValue);
        profile.Save();

        Assert.Equal(int.MaxValue, profile.coin);
        // Both coin grants end up in one list entry, and its amount stops at the maximum as the
        // balance does.
        Assert.Equal(int.MaxValue, Assert.Single(granted).resourceAmount);
        Assert.Equal(int.MaxValue, _fixture.LoadProfile().coin);
    }

    [Fact]
    public void Stored_counts_out_of_range_are_clamped_and_logged()
    {
        _fixture.WriteProfileJson("{\"dataVersion\":1,\"coin\":-5,\"freeGem\":7,\"clearedMaxLevelNumber\":-1,\"leftChancesOfEarnStaminaByGem\":99}");
        _fixture.WriteScrambled(MainGameData._fileName, _fixture.services.runStateKey, "{\"dataVersion\":1,\"waveCount\":0,\"coinReward\":-3,\"revivedCount\":1}");

        var profile = _fixture.LoadProfile();
        var run = MainGameData.Load(_fixture.services);

        Assert.Equal((0, 7, 0, UserData.CHANCES_TODAY_OF_EARN_STAMINA_BY_GEM), (profile.coin, profile.freeGem, profile.clearedMaxLevelNumber, profile.leftChancesOfEarnStaminaByGem));
        Assert.Equal((1, 0, 1), (run.waveCount, run.coinReward, run.revivedCount));
        // Warnings come in load order, profile before run. The in-range values, freeGem 7 and
        // revivedCount 1, produce none.
        Assert.Equal(
            [
                "vostraud: coin -5 is out of range; 0 is used.",
                "vostraud: clearedMaxLevelNumber -1 is out of range; 0 is used.",
                "vostraud: leftChancesOfEarnStaminaByGem 99 is out of range; 3 is used.",
                "vostramgd: waveCount 0 is out of range; 1 is used.",
                "vostramgd: coinReward -3 is out of range; 0 is used.",
            ],
            _fixture.log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }
}
