using Orvel.HybridCasual;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime;

/// <summary>
/// The login bonus over the reward table and the profile: the week's day is the number of days collected
/// so far, and a day's reward is granted once per UTC day of the trusted clock, however often the view
/// is opened or its panel closed. With the login bonus switched on, the first home screen of a day that
/// has not been collected yet opens the view.
/// </summary>
public sealed class LoginBonusDataSource(GameRuntime runtime) : ILoginBonusDataSource
{
    public const int WEEKLY_DAY_COUNT = UILoginBonusView.WEEKLY_DAY_COUNT;

    /// <summary>Whether today (UTC) has no reward collected yet.</summary>
    public static bool IsDue(UserData user, DateTime now) =>
        user.loginBonusReceivedAtTicks == 0 || DateTimeUtility.FromTicks(user.loginBonusReceivedAtTicks).Date != now.Date;

    /// <summary>The view's parameter for today, with this data source as its delegate.</summary>
    public UILoginBonusView.Param CreateParam() => new()
    {
        userAccessedDayNumber = (ScreenContext.Of(runtime).userData?.loginBonusReceivedDayCount ?? 0) % WEEKLY_DAY_COUNT,
        @delegate = this,
    };

    /// <summary>A home screen started: opens the view when the switch is on and today is still to collect.</summary>
    public static void TryOpenOnHomeVisit(GameRuntime runtime)
    {
        var context = ScreenContext.Of(runtime);
        if (!context.switches.HasLoginBonus || context.userData is not { } user || !IsDue(user, NetworkTime.Now))
            return;
        if (context.viewController.EnumerateCurrentSubViewTypes().Contains(typeof(UILoginBonusView)))
            return;
        context.viewController.AddSubView<UILoginBonusView>(new LoginBonusDataSource(runtime).CreateParam(), null);
    }

    public void LoginBonusReceived(LoginBonusMasterData.Reward reward)
    {
        if (ScreenContext.Of(runtime).userData is not { } user)
            return;
        var now = NetworkTime.Now;
        if (!IsDue(user, now))
        {
            runtime.Log.Info("Login bonus: today's reward was already received.");
            return;
        }
        Grant(user, reward);
        user.loginBonusReceivedDayCount += 1;
        user.loginBonusReceivedAtTicks = now.Ticks;
        user.Save();
    }

    public void LoginBonusClosed()
    {
    }

    private void Grant(UserData user, LoginBonusMasterData.Reward reward)
    {
        switch (reward.typeForSearch)
        {
            case CurrencyMasterData.Type.Coin:
                user.EarnCoins(reward.quantity);
                break;
            case CurrencyMasterData.Type.Gem:
                user.EarnFreeGems(reward.quantity);
                break;
            case CurrencyMasterData.Type.Stamina:
                user.EarnStamina(reward.quantity);
                break;
            case CurrencyMasterData.Type.DependOnTag when ScreenContext.Of(runtime).masterData?.item.Get(reward.tagForSearch) != null:
                user.EarnItem(reward.tagForSearch, reward.quantity);
                break;
            default:
                runtime.Log.Warning($"Login bonus: nothing known to grant for {reward.typeForSearch} '{reward.tagForSearch}'.");
                break;
        }
    }
}
