/*
 * Keeps one profile's currency balances in memory, starting from the values of the stored record.
 * Earnings add through SaturatingInt, while each spend compares the balance with the price before
 * it subtracts. A refused spend returns false and changes nothing, so callers must check the
 * result before they hand over what was paid for.
 */
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>The profile's currencies: coins, paid and free gems, hearts. Earnings saturate; a spend larger than the balance is refused.</summary>
public sealed class ProfileWallet
{
    private readonly ISystemAnalytics _systemAnalytics;

    public ProfileWallet(UserDataRecord stored, ISystemAnalytics systemAnalytics)
    {
        _systemAnalytics = systemAnalytics;
        (coin, paidGem, freeGem, heart) = (stored.coin, stored.paidGem, stored.freeGem, stored.heart);
    }

    public int coin { get; set; }

    public int paidGem { get; set; }

    public int freeGem { get; set; }

    public int heart { get; set; }

    public int gem => paidGem + freeGem;

    public void EarnCoins(int earnedCoins) => coin = SaturatingInt.Add(coin, earnedCoins);

    public void EarnPaidGems(int earnedGems) => paidGem = SaturatingInt.Add(paidGem, earnedGems);

    public void EarnFreeGems(int earnedGems) => freeGem = SaturatingInt.Add(freeGem, earnedGems);

    public void EarnHearts(int earnedHearts) => heart = SaturatingInt.Add(heart, earnedHearts);

    public bool TryConsumeCoins(int consumeCoins)
    {
        if (coin < consumeCoins)
            return false;
        coin -= consumeCoins;
        return true;
    }

    /// <summary>Spends paid gems first, then free ones, and reports the spend with the balances after it.</summary>
    public bool TryConsumeGems(int amount, string reason)
    {
        // The sum is taken in 64 bits because two large int balances could wrap to a negative
        // total and refuse a spend the player can afford.
        if ((long)paidGem + freeGem < amount)
            return false;
        // With 30 paid and 50 free gems, a spend of 40 takes 30 paid and 10 free. A paid balance
        // of zero or less contributes nothing, leaving the whole amount to the free gems.
        var consumedPaid = paidGem <= 0 ? 0 : Math.Min(paidGem, amount);
        paidGem -= consumedPaid;
        var consumedFree = amount - consumedPaid;
        if (consumedFree > 0)
            freeGem -= consumedFree;
        _systemAnalytics.AddEvent("qv_consume_gem",
        [
            AnalyticsParameter.Of("reason", reason),
            AnalyticsParameter.Of("consumed_paid_gem", consumedPaid),
            AnalyticsParameter.Of("consumed_free_gem", consumedFree),
            AnalyticsParameter.Of("paid_gem_balance", paidGem),
            AnalyticsParameter.Of("free_gem_balance", freeGem),
        ]);
        return true;
    }
}
