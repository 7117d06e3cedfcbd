using System.Collections;
using System.Globalization;
using Volkara.Platform.Runtime.Routines;

/// <summary>
/// How a battle ends and what it pays: the drops of every kill by wave, the win with its clear rewards and
/// sweep, the fallen castle with its revive offer, and the loss.
/// </summary>
public sealed class LevelOutcome
{
    private const float ClearSlowMotionScale = 0.2f;
    private const float ClearSlowMotionSeconds = 3f;
    private const float ClearScreenDelaySeconds = 0.5f;
    private const int DropRateScale = 1000;

    private readonly Level _level;
    private readonly Dictionary<int, List<DropRoundData>> _waveDropData = new();

    public LevelOutcome(Level level) => _level = level;

    /// <summary>Won or lost: from then on the run file stays deleted and no second ending, revive or offer happens.</summary>
    public bool isDecided { get; private set; }

    public bool reviveOfferOpen { get; private set; }

    /// <summary>The castle has fallen and the level is not yet revived or lost.</summary>
    public bool isGameOver { get; private set; }

    /// <summary>The drop rounds each kill draws: those of the latest wave that has any.</summary>
    public List<DropRoundData> currentDropData { get; private set; } = new();

    /// <summary>Reads the level's drop rounds by wave and picks those of the wave the run has reached.</summary>
    public void InitDropData()
    {
        foreach (var wave in _level.services.masterData.levelDrop.Get(_level.levelNumber) ?? [])
            _waveDropData[wave.wave] = wave.dropRoundDataList;
        for (var w = _level.gameData.waveCount; w >= 1; w--)
        {
            if (!_waveDropData.TryGetValue(w, out var rounds))
                continue;
            _level.Runtime.Log.Warning("Get Wave Drop Data On: " + w.ToString(CultureInfo.InvariantCulture));
            currentDropData = rounds;
            break;
        }
    }

    /// <summary>Kills from this wave on draw its own rounds, when it has any; the log line starts with <paramref name="logPrefix"/>.</summary>
    public void SwitchDropData(int wave, string logPrefix)
    {
        if (!_waveDropData.TryGetValue(wave, out var rounds))
            return;
        _level.Runtime.Log.Warning(logPrefix + wave.ToString(CultureInfo.InvariantCulture));
        currentDropData = rounds;
    }

    /// <summary>An enemy died: its drops, into the run as well unless the level is won (the sweep pays into the profile only).</summary>
    public void PayKill()
    {
        if (_level.state == Level.State.Complete)
            GrantDropRounds(currentDropData);
        else
            AddResourcesByDropRounds(currentDropData);
    }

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
        if (isDecided)
            return;
        isDecided = true;
        _level.SetState(Level.State.Complete);
        _level.StopSpeedUp();
        CloseReviveOffer();
        AddClearRewards();
        _level.userData.ApplyLevelCleared(_level.levelNumber);
        _level.userData.ApplyCharaMergeLevel(HighestMergeLevels(_level.roster.AllBalls().Select(ball => (ball.charaId, ball.mergeLevel))));
        _level.userData.finishedRunId = _level.gameData.runId;
        _level.userData.Save();
        // Without the win on disk the run file is all that is left of this battle; the next save of the
        // profile names it as won, and the launch after that discards it.
        if (_level.userData.isSaveBehind)
            _level.Runtime.Log.Warning("The run file is kept: the win could not be saved yet.");
        else
            MainGameData.Delete(_level.services.playerData);
        if (!debug)
            SendLevelComplete();
        foreach (var enemy in _level.enemies.ToArray())
            enemy.EnemyDead();
        _level.StartRoutine(CoClearSweep());
    }

    /// <summary>
    /// The castle fell: the revive offer, or the loss when this battle's revive is used up or no ad can
    /// come. The fallen castle is saved first, so an app killed from here on (during the revive ad
    /// included) reopens this moment instead of the last turn close with the castle standing.
    /// </summary>
    public void GameOver()
    {
        if (_level.state == Level.State.Complete || isGameOver || isDecided)
            return;
        isGameOver = true;
        _level.SaveData();
        if (_level.gameData.revivedCount > 0 || !_level.services.rewardedAdsAvailable)
        {
            Failed();
            return;
        }
        reviveOfferOpen = true;
        _level.services.viewController?.AddSubView<UIReviveView>(new UIReviveView.Param { onRevive = Revive, onSkip = Failed }, null);
    }

    /// <summary>The revive ad was watched: the castle is whole again and the used revive is saved with it.</summary>
    public void Revive()
    {
        if (isDecided || !isGameOver)
            return;
        reviveOfferOpen = false;
        isGameOver = false;
        _level.gameData.revivedCount += 1;
        var wave = _level.gameData.waveCount;
        _level.services.gameAnalytics.SendCustomEvent("Revive", [new("Wave", Level.Invariant(wave)), new("Stage", Level.Invariant(_level.levelNumber))]);
        _level.services.SendAnalyticsEvent("reward_revive", wave + 100L * _level.levelNumber);
        _level.parts.shooter.Revive();
        _level.gameData.shooterHp = _level.parts.shooter.currentHp;
        _level.SaveRunFile();
    }

    /// <summary>The level is lost: the fail screen opens once the manager runs the level, then the run file goes.</summary>
    public void Failed()
    {
        if (isDecided)
            return;
        isDecided = true;
        reviveOfferOpen = false;
        var level = Level.Invariant(_level.levelNumber);
        _level.services.SendProgressionEvent("Fail", "Stage", level);
        _level.services.gameAnalytics.SendCustomEvent("Level Fail", [new("Stage", level), new("Wave", Level.Invariant(_level.gameData.waveCount)), new("Enemy Count", Level.Invariant(_level.enemies.Count))]);
        _level.services.OnLevelFail(_level.levelNumber, true);
        _level.StartRoutine(CoFailed());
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
        var clear = _level.services.masterData.levelClearDrop.Get(_level.levelNumber);
        if (clear == null)
        {
            _level.Runtime.Log.Warning("No clear rewards for level " + Level.Invariant(_level.levelNumber));
            return;
        }
        var firstClear = _level.userData.clearedMaxLevelNumber < _level.levelNumber;
        AddResourcesByDropRounds(firstClear ? clear.firstDropRoundDataList : clear.normalDropRoundDataList);
    }

    private void SendLevelComplete()
    {
        var level = Level.Invariant(_level.levelNumber);
        var parameters = _level.gameData.charaPieceAmounts.Where(piece => piece.amount > 0)
            .Select(piece => KeyValuePair.Create(Level.Invariant(piece.charaId), Level.Invariant(piece.amount))).ToList();
        parameters.Add(KeyValuePair.Create("Stage", level));
        parameters.Add(KeyValuePair.Create("Coin", Level.Invariant(_level.gameData.coinReward)));
        _level.services.gameAnalytics.SendCustomEvent("Level Complete", parameters);
        _level.services.SendProgressionEvent("Complete", "Stage", level);
        _level.services.OnLevelEnd(_level.levelNumber, true);
    }

    /// <summary>Slow motion for 3 s of real time, normal speed for 0.5 s more, then the clear screen.</summary>
    private IEnumerator CoClearSweep()
    {
        _level.Clock.TimeScale = ClearSlowMotionScale;
        yield return new WaitForSecondsRealtime(ClearSlowMotionSeconds);
        _level.Clock.TimeScale = 1f;
        yield return new WaitForSecondsRealtime(ClearScreenDelaySeconds);
        yield return WaitForRunningManager();
        _level.gameManager.Complete();
    }

    private IEnumerator CoFailed()
    {
        yield return WaitForRunningManager();
        _level.gameManager.Failed();
        MainGameData.Delete(_level.services.playerData);
    }

    /// <summary>A level decided before the manager's opening slide has ended (a resumed fallen castle) waits for it.</summary>
    private WaitUntil WaitForRunningManager() => new(() => _level.gameManager.state == Quickframe.Manager.State.Game);

    private void CloseReviveOffer()
    {
        if (!reviveOfferOpen)
            return;
        reviveOfferOpen = false;
        _level.services.viewController?.RemoveSubView<UIReviveView>(null);
    }

    /// <summary>One draw of a round: a draw from 0 to 999 against the running sum of the rates.</summary>
    public DropData? DropLottery(IReadOnlyList<DropData> dropDataList) => DropLottery(dropDataList, _level.services.random.Range(0, DropRateScale));

    /// <summary>The first drop whose running sum of rates passes <paramref name="draw"/>; none when the rates run out first.</summary>
    internal static DropData? DropLottery(IReadOnlyList<DropData> dropDataList, int draw)
    {
        var sum = 0;
        foreach (var drop in dropDataList)
        {
            sum += drop.dropRate;
            if (draw < sum)
                return drop;
        }
        return null;
    }

    /// <summary>
    /// Draws each round into the profile and records in the run what the profile reports as granted
    /// (groups expanded, an owned character as a piece), so the result screens show what arrived.
    /// </summary>
    public void AddResourcesByDropRounds(IReadOnlyList<DropRoundData> dropRounds)
    {
        foreach (var resource in GrantDropRounds(dropRounds))
            _level.gameData.AddResource(resource, 1);
    }

    /// <summary>Draws each round and grants its drop to the profile only; returns what was granted.</summary>
    private List<ResourceData> GrantDropRounds(IReadOnlyList<DropRoundData> dropRounds)
    {
        var granted = new List<ResourceData>();
        foreach (var round in dropRounds)
        {
            var drop = DropLottery(round.dropDataList);
            if (drop == null)
                continue;
            _level.Runtime.Log.Warning("Reward: " + drop.resourceType + " Count: " + drop.resourceAmount.ToString(CultureInfo.InvariantCulture));
            var added = new List<ResourceData>();
            _level.userData.AddResource(drop, added, 1);
            granted.AddRange(added);
        }
        return granted;
    }
}
