using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// The profile's stamina: the recovering amount, and the day's chances to buy more with gems or earn it
/// by a rewarded ad, refilled on the first frame of each new UTC day by the trusted clock.
/// </summary>
public sealed class ProfileStamina
{
    private readonly ProfileWallet _wallet;
    private readonly Func<bool> _isStaminaOn;

    public ProfileStamina(UserDataRecord stored, ProfileWallet wallet, Func<bool> isStaminaOn)
    {
        _wallet = wallet;
        _isStaminaOn = isStaminaOn;
        staminaData = stored.staminaData ?? UserStaminaData.Create();
        leftChancesOfEarnStaminaByRewarded = stored.leftChancesOfEarnStaminaByRewarded;
        leftChancesOfEarnStaminaByGem = stored.leftChancesOfEarnStaminaByGem;
        staminaRecoverChanceResetAtTicks = stored.staminaRecoverChanceResetAtTicks;
    }

    public UserStaminaData staminaData { get; set; }

    public int leftChancesOfEarnStaminaByRewarded { get; set; }

    public int leftChancesOfEarnStaminaByGem { get; set; }

    public long staminaRecoverChanceResetAtTicks { get; set; }

    /// <summary>Costs nothing while the stamina switch is off.</summary>
    public bool TryConsumeStamina(int consumeStamina) => !_isStaminaOn() || staminaData.TryUseStamina(consumeStamina);

    public bool TryApplyEarnedStaminaByGem()
    {
        if (leftChancesOfEarnStaminaByGem <= 0 || !_wallet.TryConsumeGems(UserData.CONSUMED_GEM_PER_STAMINA, "stamina"))
            return false;
        leftChancesOfEarnStaminaByGem -= 1;
        staminaData.EarnStamina(UserData.EARNED_STAMINA_BY_GEM);
        return true;
    }

    public void ApplyEarnedStaminaBySawRewarded()
    {
        leftChancesOfEarnStaminaByRewarded -= 1;
        staminaData.EarnStamina(UserData.EARNED_STAMINA_BY_REWARDED);
    }

    /// <summary>Refills the day's chances when the trusted clock's UTC date has moved on since the last refill; tells whether it did.</summary>
    public bool TryRefillDailyChances()
    {
        var now = NetworkTime.Now;
        if (now.Date == DateTimeUtility.FromTicks(staminaRecoverChanceResetAtTicks).Date)
            return false;
        leftChancesOfEarnStaminaByRewarded = UserData.CHANCES_TODAY_OF_EARN_STAMINA_BY_REWARDED;
        leftChancesOfEarnStaminaByGem = UserData.CHANCES_TODAY_OF_EARN_STAMINA_BY_GEM;
        staminaRecoverChanceResetAtTicks = now.Ticks;
        return true;
    }
}
