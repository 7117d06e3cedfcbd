namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    public void EarnCoins(int earnedCoins) => coin = SaturatingInt.Add(coin, earnedCoins);

    public void EarnPaidGems(int earnedGems) => paidGem = SaturatingInt.Add(paidGem, earnedGems);

    public void EarnFreeGems(int earnedGems) => freeGem = SaturatingInt.Add(freeGem, earnedGems);

    public void EarnHearts(int earnedHearts) => heart = SaturatingInt.Add(heart, earnedHearts);

    public void EarnStamina(int earnedStamina) => staminaData.EarnStamina(earnedStamina);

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
        if ((long)paidGem + freeGem < amount)
            return false;
        var consumedPaid = paidGem <= 0 ? 0 : Math.Min(paidGem, amount);
        paidGem -= consumedPaid;
        var consumedFree = amount - consumedPaid;
        if (consumedFree > 0)
            freeGem -= consumedFree;
        services.systemAnalytics.AddEvent("qv_consume_gem",
        [
            AnalyticsParameter.Of("reason", reason),
            AnalyticsParameter.Of("consumed_paid_gem", consumedPaid),
            AnalyticsParameter.Of("consumed_free_gem", consumedFree),
            AnalyticsParameter.Of("paid_gem_balance", paidGem),
            AnalyticsParameter.Of("free_gem_balance", freeGem),
        ]);
        return true;
    }

    /// <summary>Costs nothing while the stamina switch is off.</summary>
    public bool TryConsumeStamina(int consumeStamina) => !AbTests.IsStaminaOn() || staminaData.TryUseStamina(consumeStamina);

    public bool TryApplyEarnedStaminaByGem()
    {
        if (leftChancesOfEarnStaminaByGem <= 0 || !TryConsumeGems(CONSUMED_GEM_PER_STAMINA, "stamina"))
            return false;
        leftChancesOfEarnStaminaByGem -= 1;
        staminaData.EarnStamina(EARNED_STAMINA_BY_GEM);
        return true;
    }

    /// <summary>
    /// Grants the stamina of a watched rewarded ad and saves at once: the ad cannot be watched again,
    /// so its reward must not depend on a later save.
    /// </summary>
    public void ApplyEarnedStaminaBySawRewarded()
    {
        leftChancesOfEarnStaminaByRewarded -= 1;
        staminaData.EarnStamina(EARNED_STAMINA_BY_REWARDED);
        Save();
    }
}
