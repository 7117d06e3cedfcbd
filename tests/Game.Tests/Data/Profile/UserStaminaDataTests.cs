/*
 * Checks how stamina follows from a stored amount and a reference time, with the clock fixed at
 * Now. Reading currentStamina adds one point for each whole 20 minutes since the reference and
 * stops at 30; the time spans come from the same two values. EarnStamina and TryUseStamina change
 * the stored values, and the tests check that the period already running is kept where it should
 * be.
 */
using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;

namespace Volkara.Game.Tests.Data.Profile;

/// <summary>
/// The clock is static, and xUnit does not run the tests of one collection in parallel, so tests
/// that replace it share this collection.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class UserStaminaDataTests
{
    private static readonly DateTime Now = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    public UserStaminaDataTests()
    {
        ManualClock.Install(Now);
    }

    [Fact]
    public void A_new_record_is_full_with_no_timer()
    {
        var stamina = UserStaminaData.Create();

        Assert.Equal(30, stamina.currentStamina);
        Assert.Equal(Now, stamina.staminaNextRecoveryAt);
        Assert.Equal(TimeSpan.Zero, stamina.staminaNextRecoveryTimeSpan);
        Assert.Equal(TimeSpan.Zero, stamina.TimeToRecoveryFullStamina);
    }

    /// <summary>
    /// In the first case 50 minutes give 2 points and leave 10 minutes to the next; full takes 20 *
    /// 20 - 50 = 350. In the second, 30 was reached after 40 of the 90 minutes, hence -50. An
    /// amount above 30 stays and has no timer. A reference 45 minutes ahead adds nothing and delays
    /// the next point to 45 + 20 = 65.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 12, 10, 350)]
    [InlineData(28, 90, 30, -50, -50)]
    [InlineData(35, 90, 35, 0, 0)]
    [InlineData(10, -45, 10, 65, 445)]
    public void Stamina_recovers_a_point_per_20_minutes_up_to_30(long stored, int referenceMinutesAgo, long current, int nextInMinutes, int fullInMinutes)
    {
        var stamina = Stored(stored, referenceMinutesAgo);

        Assert.Equal(current, stamina.currentStamina);
        Assert.Equal(TimeSpan.FromMinutes(nextInMinutes), stamina.staminaNextRecoveryTimeSpan);
        Assert.Equal(TimeSpan.FromMinutes(fullInMinutes), stamina.TimeToRecoveryFullStamina);
    }

    [Fact]
    public void The_reference_time_is_the_update_time_less_the_elapsed_seconds()
    {
        // 10 minutes plus 900 seconds put the reference 25 minutes back: one point is gained and 5
        // minutes of the next period have passed, leaving 15.
        var stamina = new UserStaminaData { stamina = 10, staminaUpdatedAtTicks = Now.AddMinutes(-10).Ticks, staminaElapsedSecond = 900 };

        Assert.Equal(11, stamina.currentStamina);
        Assert.Equal(TimeSpan.FromMinutes(15), stamina.staminaNextRecoveryTimeSpan);
    }

    [Theory]
    [InlineData(25, 10, 35, 35, true)]
    [InlineData(12, 3, 13, 15, false)]
    public void Earning_past_the_cap_idles_recovery_and_below_it_keeps_the_running_period(long current, long earned, long stored, long currentAfter, bool idle)
    {
        // 45 minutes regain 2 points, so the profile holds the current amount before earning. 25 +
        // 10 = 35 passes the cap, so 35 is stored with the time set to Now; 10 + 3 = 13 is stored
        // with the old time, and the 2 regained points still count on top.
        var stamina = Stored(current - 2, 45);

        stamina.EarnStamina(earned);

        Assert.Equal((stored, currentAfter), (stamina.stamina, stamina.currentStamina));
        Assert.Equal(idle ? Now.Ticks : Now.AddMinutes(-45).Ticks, stamina.staminaUpdatedAtTicks);
        if (!idle)
            Assert.Equal(TimeSpan.FromMinutes(15), stamina.staminaNextRecoveryTimeSpan);
    }

    /// <summary>
    /// With 50 minutes gone, 10 stored points count as 12; using 5 leaves 7 and the same 10 minutes
    /// to the next point. Using 6 of 5 is refused and changes nothing. The last case is full at 30,
    /// so no period is running and using 4 starts a new one of 20 minutes.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 6, false, 5, 10)]
    [InlineData(10, 50, 1, true, 11, 10)]
    [InlineData(10, 50, 5, true, 7, 10)]
    [InlineData(28, 90, 4, true, 26, 20)]
    public void Using_stamina_spends_regained_points_first_and_keeps_the_running_period(long stored, int referenceMinutesAgo, long used, bool spent, long currentAfter, int nextInMinutes)
    {
        var stamina = Stored(stored, referenceMinutesAgo);

        Assert.Equal(spent, stamina.TryUseStamina(used));

        Assert.Equal(currentAfter, stamina.currentStamina);
        Assert.Equal(TimeSpan.FromMinutes(nextInMinutes), stamina.staminaNextRecoveryTimeSpan);
    }

    /// <summary>
    /// The elapsed seconds stay 0, so the update time itself is the reference; negative minutes put
    /// it in the future.
    /// </summary>
    private static UserStaminaData Stored(long amount, int referenceMinutesAgo) =>
        new() { stamina = amount, staminaUpdatedAtTicks = Now.AddMinutes(-referenceMinutesAgo).Ticks };
}
