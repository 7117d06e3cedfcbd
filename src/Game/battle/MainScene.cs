using UIKit;

/// <summary>The battle view: started with the level number to play.</summary>
public sealed class MainScene : UIView
{
    public sealed class Param
    {
        public int level;
    }

    public int level;

    public GameManager? gameManager { get; set; }

    public override void StartWith(object? param)
    {
        GameMusic.Battle();
        if (param is not Param start || gameManager == null)
            return;
        level = start.level;
        gameManager.StartGame(level);
    }

    /// <summary>The win is recorded in the profile (again, if the level did so already: that changes nothing), then the clear screen opens.</summary>
    public void OnLevelCleared()
    {
        var user = Runtime.GetService<IBattleServices>()?.userData;
        user?.ApplyLevelCleared(level);
        user?.Save();
        OpenResult<UILevelClearView>();
    }

    public void OnLevelFailed() => OpenResult<UILevelFailView>();

    /// <summary>
    /// Opens a result screen over the battle with the rewards of the run state the battle holds, the
    /// record it last wrote, so a save that failed cannot show older rewards.
    /// </summary>
    private void OpenResult<T>() where T : LevelResultViewBase
    {
        var run = gameManager?.level?.gameData;
        // The result screens are the application's, so they open only where its screens run.
        var screens = ScreenContext.Find(Runtime);
        if (run == null || screens == null)
        {
            var reason = run == null ? "the battle has no run state" : "no application is running";
            Runtime.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} cannot open for level {1}: {2}.", typeof(T).Name, level, reason));
            return;
        }
        screens.viewController.AddSubView<T>(LevelResultViewBase.Param.From(level, run), null);
    }
}
