/// <summary>
/// The battle's controls and labels outside the field: the wave label and the reorder buttons, with the look
/// the A/B switch, the wave and the player's history ask for.
/// </summary>
public sealed class LevelHud
{
    private const int SortShineRosterSize = 20;
    private const int SortButtonAfterWave = 7;

    private readonly Level _level;

    public LevelHud(Level level) => _level = level;

    private long ReorderEventValue => _level.gameData.waveCount + 100L * _level.levelNumber;

    /// <summary>The wave label and the reorder buttons the wave calls for.</summary>
    public void SetUi()
    {
        _level.gameManager.SetWaveLabel(_level.gameData.waveCount);
        ShowReorderButtons();
    }

    /// <summary>The reorder was spent: the buttons show it and take no press until the turn closes.</summary>
    public void ShowReorderSpent()
    {
        var manager = _level.gameManager;
        if (_level.rules.newReorderBtn)
        {
            manager.sortBallRewardButton?.SetUseReward();
            manager.sortBallRewardButton?.SetButtonEnable(false);
            manager.sortBallRewardButton?.SetTsuyaAnimation(false);
        }
        else
        {
            manager.reorderButtonFirstTime?.SetAnimation(false);
            manager.reorderButtonFirstTime?.Node.SetActive(false);
            manager.reorderRewardButton?.Node.SetActive(PaidReorderShown);
            manager.reorderRewardButton?.SetButtonEnable(false);
        }
    }

    /// <summary>Gives the reorder buttons their actions and the look the player's history asks for.</summary>
    public void InitReorderButtons()
    {
        var manager = _level.gameManager;
        void RewardedReorder()
        {
            _level.services.SendAnalyticsEvent("reward_reorder", ReorderEventValue);
            _level.ReorderBalls();
        }
        if (_level.rules.newReorderBtn)
        {
            manager.reorderRewardButton?.Node.SetActive(false);
            manager.reorderButtonFirstTime?.Node.SetActive(false);
            var sort = manager.sortBallRewardButton;
            if (sort == null)
                return;
            sort.Init(RewardedReorder, null);
            if (_level.userData.hasUsedReorder)
                sort.SetUseReward();
            else
                sort.SetFirstUse(() =>
                {
                    _level.services.SendAnalyticsEvent("first_reorder", ReorderEventValue);
                    _level.ReorderBalls();
                });
            sort.SetTsuyaAnimation(false);
            return;
        }
        manager.reorderRewardButton?.Init(RewardedReorder, null);
        manager.sortBallRewardButton?.Node.SetActive(false);
        if (!_level.userData.hasUsedReorder && _level.gameData.waveCount >= Level.FirstShowReorderButtonWave)
            manager.reorderButtonFirstTime?.SetAnimation(_level.rules.useReorderBtn);
    }

    /// <summary>The reorder that an ad pays for, once the free first one is used; not shown where no ad can come.</summary>
    private bool PaidReorderShown => _level.rules.useReorderBtn && _level.userData.hasUsedReorder && _level.services.rewardedAdsAvailable;

    /// <summary>Which reorder button the wave and the player's history call for.</summary>
    private void ShowReorderButtons()
    {
        var used = _level.userData.hasUsedReorder;
        var wave = _level.gameData.waveCount;
        var manager = _level.gameManager;
        if (_level.rules.newReorderBtn)
        {
            manager.sortBallRewardButton?.Node.SetActive(used ? wave > SortButtonAfterWave && _level.services.rewardedAdsAvailable : wave >= Level.FirstShowReorderButtonWave);
            return;
        }
        manager.reorderRewardButton?.Node.SetActive(PaidReorderShown);
        manager.reorderButtonFirstTime?.Node.SetActive(_level.rules.useReorderBtn && !used && wave >= Level.FirstShowReorderButtonWave);
    }

    /// <summary>No reorder while balls are in flight.</summary>
    public void DisableReorderButtons()
    {
        var manager = _level.gameManager;
        manager.reorderRewardButton?.SetButtonEnable(false);
        manager.reorderButtonFirstTime?.SetButtonEnable(false);
        manager.sortBallRewardButton?.SetButtonEnable(false);
        manager.reorderButtonFirstTime?.SetAnimation(false);
        manager.sortBallRewardButton?.SetTsuyaAnimation(false);
    }

    public void EnableReorderButtons()
    {
        var manager = _level.gameManager;
        if (_level.rules.newReorderBtn)
        {
            manager.sortBallRewardButton?.SetButtonEnable(true);
            manager.sortBallRewardButton?.SetTsuyaAnimation(_level.roster.shootList.Count >= SortShineRosterSize);
            return;
        }
        if (!_level.userData.hasUsedReorder && _level.gameData.waveCount >= Level.FirstShowReorderButtonWave && manager.reorderButtonFirstTime != null)
        {
            manager.reorderButtonFirstTime.Node.SetActive(_level.rules.useReorderBtn);
            manager.reorderButtonFirstTime.SetAnimation(true);
        }
        manager.reorderRewardButton?.SetButtonEnable(true);
        manager.reorderButtonFirstTime?.SetButtonEnable(true);
    }
}
