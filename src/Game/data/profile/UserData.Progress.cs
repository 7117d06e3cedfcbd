/*
 * Records the current level, the highest level cleared and the tutorial steps completed, all in
 * memory until the profile is saved.
 */
using System.Globalization;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    public void SetCurrentLevel(int levelNumber) => currentLevelNumber = levelNumber;

    public void ApplyLevelCleared(int levelNumber)
    {
        // The record only moves up here: replaying level 3 after clearing 7 leaves it at 7.
        if (clearedMaxLevelNumber >= levelNumber)
            return;
        clearedMaxLevelNumber = levelNumber;
        _services.log.Info("this.clearedMaxLevelNumber: " + clearedMaxLevelNumber.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsClearedTutorial() => clearedMaxLevelNumber > 0;

    /// <param name="p">A value of the tutorial's progress enumeration.</param>
    public void SetTutorialCompleted(int p)
    {
        // The check keeps a step from being listed twice when it is reported again.
        if (!clearedTutorialProgresses.Contains(p))
            clearedTutorialProgresses.Add(p);
    }

    public bool IsTutorialCompleted(int p) => clearedTutorialProgresses.Contains(p);

    public void SawTutorial() => sawTutorial = true;
}
