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
        if (param is not Param start || gameManager == null)
            return;
        level = start.level;
        gameManager.StartGame(level);
    }

    /// <summary>The win is recorded in the profile; the clear screen comes with the result screens.</summary>
    public void OnLevelCleared()
    {
        var user = Runtime.GetService<IBattleServices>()?.userData;
        user?.ApplyLevelCleared(level);
        user?.Save();
    }

    public void OnLevelFailed() => Runtime.Log.Info("Level Failed: " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
