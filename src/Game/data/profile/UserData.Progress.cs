using System.Globalization;
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    public void SetCurrentLevel(int levelNumber) => currentLevelNumber = levelNumber;

    public void ApplyLevelCleared(int levelNumber)
    {
        if (clearedMaxLevelNumber >= levelNumber)
            return;
        clearedMaxLevelNumber = levelNumber;
        services.log.Info("this.clearedMaxLevelNumber: " + clearedMaxLevelNumber.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsClearedTutorial() => clearedMaxLevelNumber > 0;

    /// <param name="p">A value of the tutorial's progress enumeration.</param>
    public void SetTutorialCompleted(int p)
    {
        if (!clearedTutorialProgresses.Contains(p))
            clearedTutorialProgresses.Add(p);
    }

    public bool IsTutorialCompleted(int p) => clearedTutorialProgresses.Contains(p);

    public void SawTutorial() => sawTutorial = true;

    /// <summary>
    /// Called every frame once the app is initialized: on the first frame of a new UTC day (by the trusted
    /// clock) the daily stamina chances are refilled and the profile saves itself.
    /// </summary>
    public void UpdateDeltaTime(float deltaTime)
    {
        var now = NetworkTime.Now;
        if (now.Date == DateTimeUtility.FromTicks(staminaRecoverChanceResetAtTicks).Date)
            return;
        leftChancesOfEarnStaminaByRewarded = CHANCES_TODAY_OF_EARN_STAMINA_BY_REWARDED;
        leftChancesOfEarnStaminaByGem = CHANCES_TODAY_OF_EARN_STAMINA_BY_GEM;
        staminaRecoverChanceResetAtTicks = now.Ticks;
        Save();
    }
}
