using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime;

/// <summary>
/// The shared data source of the level map and the stage pager: the levels from the level table (which
/// repeats past its end), the player's progress, and the start of a battle. A start charges stamina (or
/// opens the stamina recovery view when there is too little), forgets the saved run of another level,
/// and changes to the battle; while it is under way further taps are ignored.
/// </summary>
public sealed class UILevelSelectViewCallbacks(ScreenContext context, Node iconParent) : ILevelSelectDataSource
{
    public const string BattleViewName = "MainScene";
    public const string StaminaRecoveryViewName = "StaminaRecoveryView";
    public const string LevelDataDeletedEvent = "Level Data Deleted";

    // Pictures of neighbouring stages are on screen together, so each asset has a few copies and
    // adjacent levels never share one (a shared one would jump between them).
    private const int IconCopiesPerAsset = 4;

    private bool _clickedLevel;
    private readonly Dictionary<(string assetId, int copy), Node> _stageSelectIconPool = new();

    public string LevelSelectLevelName(int levelNumber) => Level(levelNumber)?.name ?? "";

    public Node? LevelSelectIconTransform(int levelNumber)
    {
        if (Level(levelNumber) is not { } level)
            return null;
        var key = (level.assetId, Modulo(levelNumber, IconCopiesPerAsset));
        if (!_stageSelectIconPool.TryGetValue(key, out var icon) || icon.IsDestroyed)
        {
            var made = iconParent.Runtime?.Instantiate(level.levelSelectIconName, iconParent);
            if (made == null)
                return null;
            icon = made;
            _stageSelectIconPool[key] = icon;
        }
        return icon;
    }

    public int LevelSelectClearedMaxLevelNumber() => context.userData?.clearedMaxLevelNumber ?? 0;

    public int LevelSelectLevelNumberMoreThanClearedMaxLevel() => 99;

    public int LevelSelectStarNumberOfClearedLevel(int levelNumber) => 0;

    public int LevelSelectRewardNumber(int levelNumber) => 0;

    public void LevelSelectClickedLevel(int levelNumber)
    {
        var runtime = iconParent.Runtime!;
        runtime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "levelIndex:{0} is clicked.", levelNumber));
        if (_clickedLevel || context.userData is not { } user)
            return;
        // Checked first, so a build without the battle charges no stamina for nothing.
        if (NamedViews.Find(runtime, BattleViewName, nameof(UILevelSelectViewCallbacks)) is not { } battle)
            return;
        if (!user.TryConsumeStamina(UserData.CONSUMED_STAMINA_PER_STAGE))
        {
            if (NamedViews.Find(runtime, StaminaRecoveryViewName, nameof(UILevelSelectViewCallbacks)) is { } recovery)
                context.viewController.AddSubView(recovery, null, null);
            return;
        }
        _clickedLevel = true;
        if (levelNumber != user.currentLevelNumber)
        {
            MainGameData.Delete(context.playerDataServices);
            context.systemService?.SendAnalyticsEvent(LevelDataDeletedEvent);
        }
        user.SetCurrentLevel(levelNumber);
        user.Save();
        // No tab or button below may start anything while the battle loads.
        var token = context.inputBlocker.Block(false);
        context.viewController.ChangeView(battle, new MainScene.Param { level = levelNumber }, token.Release);
    }

    /// <summary>Level n uses record (n - 1) mod count, so the list repeats past its end.</summary>
    private LevelMasterData.LevelData? Level(int levelNumber)
    {
        var levels = context.masterData?.level.GetAll();
        if (levels == null || levels.Count == 0)
            return null;
        return levels[Modulo(levelNumber - 1, levels.Count)];
    }

    private static int Modulo(int value, int count) => ((value % count) + count) % count;
}
