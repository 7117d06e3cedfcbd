using System.Collections;
using Volkara.Platform.Runtime.Routines;

public partial class Level
{
    private const float ClearSlowMotionScale = 0.2f;
    private const float ClearSlowMotionSeconds = 3f;
    private const float ClearScreenDelaySeconds = 0.5f;

    /// <summary>Won or lost: from then on the run file stays deleted and no second ending, revive or offer happens.</summary>
    private bool _isDecided;

    private bool _reviveOfferOpen;

    public bool isDecided => _isDecided;

    public bool reviveOfferOpen => _reviveOfferOpen;

    /// <summary>
    /// The level is won. The win, its clear rewards and the merge levels reach the profile at once and the
    /// run file goes, so an app killed during the slow-motion sweep neither resumes the battle nor pays the
    /// first clear again; the clear screen reads the run state kept in memory. The profile is written
    /// first and names this battle as won, so a kill before the run file is gone loses no win and the
    /// next launch discards that file instead of resuming it; a profile that could not be saved keeps the
    /// run file, so the battle resumes rather than the win being lost.
    /// </summary>
    public void Complete(bool debug)
    {
        if (_isDecided)
            return;
        _isDecided = true;
        SetState(State.Complete);
        StopSpeedUp();
        CloseReviveOffer();
        AddClearRewards();
        userData.ApplyLevelCleared(levelNumber);
        userData.ApplyCharaMergeLevel(HighestMergeLevels(_roster.AllBalls().Select(ball => (ball.charaId, ball.mergeLevel))));
        userData.finishedRunId = _gameData.runId;
        userData.Save();
        // Without the win on disk the run file is all that is left of this battle; the next save of the
        // profile names it as won, and the launch after that discards it.
        if (userData.isSaveBehind)
            Runtime.Log.Warning("The run file is kept: the win could not be saved yet.");
        else
            MainGameData.Delete(services.playerData);
        if (!debug)
            SendLevelComplete();
        foreach (var enemy in _enemyTurn.enemies.ToArray())
            enemy.EnemyDead();
        StartRoutine(CoClearSweep());
    }

    /// <summary>
    /// The castle fell: the revive offer, or the loss when this battle's revive is used up or no ad can
    /// come. The fallen castle is saved first, so an app killed from here on (during the revive ad
    /// included) reopens this moment instead of the last turn close with the castle standing.
    /// </summary>
    public void GameOver()
    {
        if (_state == State.Complete || _isGameOver || _isDecided)
            return;
        _isGameOver = true;
        SaveData();
        if (_gameData.revivedCount > 0 || !services.rewardedAdsAvailable)
        {
            Failed();
            return;
        }
        _reviveOfferOpen = true;
        services.viewController?.AddSubView<UIReviveView>(new UIReviveView.Param { onRevive = Revive, onSkip = Failed }, null);
    }

    /// <summary>The revive ad was watched: the castle is whole again and the used revive is saved with it.</summary>
    public void Revive()
    {
        if (_isDecided || !_isGameOver)
            return;
        _reviveOfferOpen = false;
        _isGameOver = false;
        _gameData.revivedCount += 1;
        var wave = _gameData.waveCount;
        services.gameAnalytics.SendCustomEvent("Revive", [new("Wave", Invariant(wave)), new("Stage", Invariant(levelNumber))]);
        services.SendAnalyticsEvent("reward_revive", wave + 100L * levelNumber);
        parts.shooter.Revive();
        _gameData.shooterHp = parts.shooter.currentHp;
        SaveRunFile();
    }

    /// <summary>The level is lost: the fail screen opens once the manager runs the level, then the run file goes.</summary>
    public void Failed()
    {
        if (_isDecided)
            return;
        _isDecided = true;
        _reviveOfferOpen = false;
        var level = Invariant(levelNumber);
        services.SendProgressionEvent("Fail", "Stage", level);
        services.gameAnalytics.SendCustomEvent("Level Fail", [new("Stage", level), new("Wave", Invariant(_gameData.waveCount)), new("Enemy Count", Invariant(_enemyTurn.enemies.Count))]);
        services.OnLevelFail(levelNumber, true);
        StartRoutine(CoFailed());
    }

    /// <summary>Each character's highest merge level, characters ordered by that level (highest first, earlier balls first on a tie).</summary>
    internal static List<KeyValuePair<int, int>> HighestMergeLevels(IEnumerable<(int charaId, int mergeLevel)> balls)
    {
        var pairs = new List<KeyValuePair<int, int>>();
        foreach (var (charaId, mergeLevel) in balls.OrderByDescending(ball => ball.mergeLevel))
        {
            if (!pairs.Exists(pair => pair.Key == charaId))
                pairs.Add(new(charaId, mergeLevel));
        }
        return pairs;
    }

    private void AddClearRewards()
    {
        var clear = services.masterData.levelClearDrop.Get(levelNumber);
        if (clear == null)
        {
            Runtime.Log.Warning("No clear rewards for level " + Invariant(levelNumber));
            return;
        }
        var firstClear = userData.clearedMaxLevelNumber < levelNumber;
        AddResourcesByDropRounds(firstClear ? clear.firstDropRoundDataList : clear.normalDropRoundDataList);
    }

    private void SendLevelComplete()
    {
        var level = Invariant(levelNumber);
        var parameters = _gameData.charaPieceAmounts.Where(piece => piece.amount > 0)
            .Select(piece => KeyValuePair.Create(Invariant(piece.charaId), Invariant(piece.amount))).ToList();
        parameters.Add(KeyValuePair.Create("Stage", level));
        parameters.Add(KeyValuePair.Create("Coin", Invariant(_gameData.coinReward)));
        services.gameAnalytics.SendCustomEvent("Level Complete", parameters);
        services.SendProgressionEvent("Complete", "Stage", level);
        services.OnLevelEnd(levelNumber, true);
    }

    /// <summary>Slow motion for 3 s of real time, normal speed for 0.5 s more, then the clear screen.</summary>
    private IEnumerator CoClearSweep()
    {
        Clock.TimeScale = ClearSlowMotionScale;
        yield return new WaitForSecondsRealtime(ClearSlowMotionSeconds);
        Clock.TimeScale = 1f;
        yield return new WaitForSecondsRealtime(ClearScreenDelaySeconds);
        yield return WaitForRunningManager();
        _gameManager.Complete();
    }

    private IEnumerator CoFailed()
    {
        yield return WaitForRunningManager();
        _gameManager.Failed();
        MainGameData.Delete(services.playerData);
    }

    /// <summary>A level decided before the manager's opening slide has ended (a resumed fallen castle) waits for it.</summary>
    private WaitUntil WaitForRunningManager() => new(() => _gameManager.state == Quickframe.Manager.State.Game);

    private void CloseReviveOffer()
    {
        if (!_reviveOfferOpen)
            return;
        _reviveOfferOpen = false;
        services.viewController?.RemoveSubView<UIReviveView>(null);
    }
}
