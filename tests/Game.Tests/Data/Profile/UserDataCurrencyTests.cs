/*
 * Covers spending and earning gems, stamina and coins, and the daily refill of the chances to gain
 * stamina. A manual clock is installed as the trusted time source before the profile is loaded, so
 * time passes only when a test advances it. That clock is class-level state, which is why the
 * class belongs to the collection that does not run in parallel.
 */
using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;

namespace Volkara.Game.Tests.Data.Profile;

[Collection(StaticStateCollection.Name)]
public class UserDataCurrencyTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();
    /// <summary>
    /// One minute before midnight UTC, so that two steps of 30 seconds land exactly on the next
    /// day.
    /// </summary>
    private readonly ManualClock _clock = ManualClock.Install(new DateTime(2024, 3, 1, 23, 59, 0, DateTimeKind.Utc));
    private readonly UserData _profile;

    public UserDataCurrencyTests()
    {
        _profile = _fixture.LoadProfile();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// With 40 paid and 100 free gems, a price of 100 takes all 40 paid and then 60 free, leaving
    /// 40 free. In the last row 50 + 20 = 70 cannot cover 100, so neither balance moves and no
    /// event is sent.
    /// </summary>
    [Theory]
    [InlineData(150, 30, 100, true, 50, 30, "consumed_paid_gem=100, consumed_free_gem=0")]
    [InlineData(40, 100, 100, true, 0, 40, "consumed_paid_gem=40, consumed_free_gem=60")]
    [InlineData(0, 100, 100, true, 0, 0, "consumed_paid_gem=0, consumed_free_gem=100")]
    [InlineData(50, 20, 100, false, 50, 20, null)]
    public void Gems_are_spent_paid_first_and_reported_with_the_balances_after(int paid, int free, int amount, bool spent, int paidAfter, int freeAfter, string? consumed)
    {
        (_profile.paidGem, _profile.freeGem) = (paid, free);

        Assert.Equal(spent, _profile.TryConsumeGems(amount, "shop"));

        Assert.Equal((paidAfter, freeAfter), (_profile.paidGem, _profile.freeGem));
        Assert.Equal(
            consumed == null ? [] : [$"system:qv_consume_gem reason=shop, {consumed}, paid_gem_balance={paidAfter}, free_gem_balance={freeAfter}"],
            _fixture.analytics.events);
    }

    /// <summary>
    /// A fresh profile has 30 stamina, so a purchase brings it to 40. The second row fails for want
    /// of a chance despite 500 gems, the third for want of one gem.
    /// </summary>
    [Theory]
    [InlineData(3, 100, true, 2, 0, 40L)]
    [InlineData(0, 500, false, 0, 500, 30L)]
    [InlineData(3, 99, false, 3, 99, 30L)]
    public void Stamina_bought_with_gems_takes_a_chance_and_100_gems_for_10_stamina(int chances, int gems, bool bought, int chancesAfter, int gemsAfter, long staminaAfter)
    {
        (_profile.leftChancesOfEarnStaminaByGem, _profile.freeGem) = (chances, gems);

        Assert.Equal(bought, _profile.TryApplyEarnedStaminaByGem());

        Assert.Equal((chancesAfter, gemsAfter, staminaAfter), (_profile.leftChancesOfEarnStaminaByGem, _profile.gem, _profile.staminaData.currentStamina));
    }

    [Fact]
    public void A_rewarded_ad_gives_10_stamina_for_a_chance_and_saves_it()
    {
        _profile.leftChancesOfEarnStaminaByRewarded = 5;

        _profile.ApplyEarnedStaminaBySawRewarded();

        Assert.Equal((4, 40L), (_profile.leftChancesOfEarnStaminaByRewarded, _profile.staminaData.stamina));
        // The test never calls Save, so a second load finding 40 shows that applying the reward
        // wrote the file.
        Assert.Equal(40, _fixture.LoadProfile().staminaData.stamina);
    }

    [Fact]
    public void Stamina_costs_nothing_while_its_switch_is_off_and_is_spent_when_pinned_on()
    {
        Assert.True(_profile.TryConsumeStamina(UserData.CONSUMED_STAMINA_PER_STAGE));
        Assert.Equal(30, _profile.staminaData.currentStamina);

        // With the switch on, a stage costs 5 of the 30 stamina, and asking for 26 of the
        // remaining 25 is refused.
        _fixture.staminaOn = true;
        Assert.True(_profile.TryConsumeStamina(UserData.CONSUMED_STAMINA_PER_STAGE));
        Assert.Equal(25, _profile.staminaData.currentStamina);
        Assert.False(_profile.TryConsumeStamina(26));
    }

    [Fact]
    public void The_daily_chances_refill_once_per_utc_day_and_the_refill_is_saved()
    {
        // A fresh profile has a reset time of 0, so the first update already counts as a new day
        // and fills both chances.
        _profile.UpdateDeltaTime(0.016f);
        Assert.Equal((5, 3), (_profile.leftChancesOfEarnStaminaByRewarded, _profile.leftChancesOfEarnStaminaByGem));
        Assert.Equal(NetworkTime.Now.Ticks, _fixture.LoadProfile().staminaRecoverChanceResetAtTicks);

        (_profile.leftChancesOfEarnStaminaByRewarded, _profile.leftChancesOfEarnStaminaByGem) = (1, 0);
        // It is now 23:59:30 on the same day, so the spent chances stay spent.
        _clock.Advance(TimeSpan.FromSeconds(30));
        _profile.UpdateDeltaTime(0.016f);
        Assert.Equal((1, 0), (_profile.leftChancesOfEarnStaminaByRewarded, _profile.leftChancesOfEarnStaminaByGem));

        _clock.Advance(TimeSpan.FromSeconds(30));
        _profile.UpdateDeltaTime(0.016f);
        Assert.Equal((5, 3), (_profile.leftChancesOfEarnStaminaByRewarded, _profile.leftChancesOfEarnStaminaByGem));
        Assert.Equal(new DateTime(2024, 3, 2, 0, 0, 0, DateTimeKind.Utc), DateTimeUtility.FromTicks(_profile.staminaRecoverChanceResetAtTicks));
    }

    [Fact]
    public void Coins_are_spent_only_when_there_are_enough()
    {
        _profile.EarnCoins(100);

        // The refused spend must leave all 100 coins, or the exact spend after it would fail.
        Assert.False(_profile.TryConsumeCoins(101));
        Assert.True(_profile.TryConsumeCoins(100));
        Assert.Equal(0, _profile.coin);
    }
}
