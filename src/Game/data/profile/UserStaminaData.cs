using System.Text.Json.Serialization;
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// Stamina: a stored amount, plus one point per 1200 s of the trusted clock up to 30. The running recovery
/// period started at the reference time (<see cref="staminaUpdatedAt"/> − <see cref="staminaElapsedTimeSpan"/>).
/// Earned stamina may go beyond 30; recovery idles there.
/// </summary>
public sealed class UserStaminaData
{
    public const int STAMINA_RECOVERY_SECONDS = 1200;
    public const int MAX_STAMINA_AUTO_RECOVER_AMOUNT = 30;

    public long staminaUpdatedAtTicks;
    public long staminaElapsedSecond;
    public long stamina;

    [JsonIgnore]
    public DateTime staminaUpdatedAt
    {
        get => DateTimeUtility.FromTicks(staminaUpdatedAtTicks);
        set => staminaUpdatedAtTicks = value.Ticks;
    }

    [JsonIgnore]
    public TimeSpan staminaElapsedTimeSpan => TimeSpan.FromSeconds(staminaElapsedSecond);

    /// <summary>Whole periods since the reference time; none while the reference lies ahead of the clock.</summary>
    [JsonIgnore]
    public long recoveredStamina =>
        Math.Max(0, (NetworkTime.Now.Ticks - ReferenceTicks) / (STAMINA_RECOVERY_SECONDS * TimeSpan.TicksPerSecond));

    [JsonIgnore]
    public long currentStamina =>
        stamina >= MAX_STAMINA_AUTO_RECOVER_AMOUNT ? stamina : Math.Min(stamina + recoveredStamina, MAX_STAMINA_AUTO_RECOVER_AMOUNT);

    [JsonIgnore]
    public DateTime staminaNextRecoveryAt => CalcStaminaRecoveryAt(currentStamina + 1) ?? NetworkTime.Now;

    [JsonIgnore]
    public TimeSpan staminaNextRecoveryTimeSpan => staminaNextRecoveryAt - NetworkTime.Now;

    [JsonIgnore]
    public DateTime staminaFullRecoveryAt => CalcStaminaRecoveryAt(MAX_STAMINA_AUTO_RECOVER_AMOUNT) ?? NetworkTime.Now;

    [JsonIgnore]
    public TimeSpan TimeToRecoveryFullStamina => staminaFullRecoveryAt - NetworkTime.Now;

    private long ReferenceTicks => staminaUpdatedAtTicks - staminaElapsedSecond * TimeSpan.TicksPerSecond;

    public static UserStaminaData Create() => new() { stamina = MAX_STAMINA_AUTO_RECOVER_AMOUNT };

    /// <summary>When the stored amount reaches <paramref name="targetStamina"/> (at most 30) by recovery; none when it already has.</summary>
    public DateTime? CalcStaminaRecoveryAt(long targetStamina)
    {
        var target = Math.Min(targetStamina, MAX_STAMINA_AUTO_RECOVER_AMOUNT);
        if (stamina >= target)
            return null;
        return DateTimeUtility.FromTicks(ReferenceTicks + (target - stamina) * STAMINA_RECOVERY_SECONDS * TimeSpan.TicksPerSecond);
    }

    public void EarnStamina(long earnedStamina)
    {
        var current = currentStamina;
        if (current + earnedStamina >= MAX_STAMINA_AUTO_RECOVER_AMOUNT)
            SetIdle(current + earnedStamina);
        else
            stamina += earnedStamina;
    }

    /// <summary>
    /// Spends stamina. While recovery runs, the points regained so far are spent first: they are counted
    /// into the stored amount, and the running period keeps the progress it made since its last point.
    /// </summary>
    public bool TryUseStamina(long usedStamina)
    {
        var current = currentStamina;
        if (current < usedStamina)
            return false;
        if (stamina < MAX_STAMINA_AUTO_RECOVER_AMOUNT && stamina + recoveredStamina < MAX_STAMINA_AUTO_RECOVER_AMOUNT)
        {
            var periodTicks = STAMINA_RECOVERY_SECONDS * TimeSpan.TicksPerSecond;
            var sinceReference = NetworkTime.Now.Ticks - ReferenceTicks;
            stamina = current - usedStamina;
            staminaUpdatedAt = NetworkTime.Now;
            staminaElapsedSecond = Math.Max(0, sinceReference) % periodTicks / TimeSpan.TicksPerSecond;
        }
        else
        {
            SetIdle(current - usedStamina);
        }
        return true;
    }

    /// <summary>Replaces values a damaged or edited file may hold with ones the arithmetic can use.</summary>
    internal void Sanitize()
    {
        staminaUpdatedAtTicks = DateTimeUtility.SanitizeTicks(staminaUpdatedAtTicks);
        if (staminaElapsedSecond is < 0 or >= STAMINA_RECOVERY_SECONDS)
            staminaElapsedSecond = 0;
        stamina = Math.Max(stamina, 0);
    }

    private void SetIdle(long amount)
    {
        stamina = amount;
        staminaUpdatedAt = NetworkTime.Now;
        staminaElapsedSecond = 0;
    }
}
