/*
 * Ends a volley in two stages: Start does at once what must come before the merge, then
 * CoMergeBalls carries the turn on as a routine over many frames. Between closes, OnDamage and
 * OnRainbowEnemyDead gather what the next close uses up. The level can become Complete during a
 * wait, so the routine checks the state after its waits and stops without returning to aiming.
 */
using System.Collections;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;

/// <summary>
/// The close of a turn: the wave's damage reported, the balls home in the line, the merge pass, the counters
/// and the save, the boss schedule, bonus time when a rainbow enemy fell, the enemy turn, then aiming again.
/// </summary>
public sealed class TurnClose
{
    private const int BonusWaves = 4;
    private const int BonusCountdownRestart = -20;

    private readonly Level _level;
    /// <summary>
    /// Summed as long, so that many int hits in one wave do not overflow.
    /// </summary>
    private readonly Dictionary<int, long> _waveDamage = new();

    /// <summary>A rainbow enemy fell this turn: bonus time begins at its close.</summary>
    private bool _canEnterBonusTime;

    public TurnClose(Level level) => _level = level;

    /// <summary>Damage of the wave by its source character (0: the castle's own hits).</summary>
    public void OnDamage(int damage, int sourceCharaId) => _waveDamage[sourceCharaId] = _waveDamage.GetValueOrDefault(sourceCharaId) + damage;

    public void OnRainbowEnemyDead() => _canEnterBonusTime = true;

    public void Start()
    {
        _level.SetState(Level.State.Merge);
        var parameters = _waveDamage.Select(entry => KeyValuePair.Create(Level.Invariant(entry.Key), Level.Invariant(entry.Value))).ToList();
        parameters.Add(KeyValuePair.Create("Wave", Level.Invariant(_level.gameData.waveCount)));
        parameters.Add(KeyValuePair.Create("Enemy Count", Level.Invariant(_level.enemyTurn.enemies.Count)));
        _level.services.gameAnalytics.SendCustomEvent("Wave End", parameters);
        _level.services.OnWaveEnd();
        _waveDamage.Clear();
        _level.StopSpeedUp();
        // Balls join the end of the line in the order they came home, which is the order the next
        // volley shoots them unless a merge or reorder changes it.
        while (_level.roster.recycleQueue.Count > 0)
            _level.roster.shootList.Add(_level.roster.recycleQueue.Dequeue());
        _level.StartRoutine(CoMergeBalls());
    }

    /// <summary>Closes the turn: counters, save, drop rounds, boss schedule, bonus time, the enemy turn, then aiming again.</summary>
    public IEnumerator CoMergeBalls()
    {
        for (var i = 0; i < _level.roster.shootList.Count; i++)
            _level.roster.shootList[i].MoveToPipePosition(i);
        yield return _level.CoMergeBallsInternal();
        if (_level.state == Level.State.Complete)
            yield break;
        if (_level.enemyTurn.boss is { } boss && _level.useBounceSkill)
            boss.WaveDamageFinish();
        AdvanceCounters();
        // Saved after the counters advance, so the profile holds the merged line together with the
        // wave to come.
        _level.SaveData();
        _level.outcome.SwitchDropData(_level.gameData.waveCount, "Switch DropData to Wave ");
        // At or past the boss wave, not only on it, so a boss still missing is scheduled at a
        // later close too.
        if (_level.gameData.waveCount >= _level.bossWave && !_level.enemyTurn.hasBoss)
            _level.enemyTurn.bossAppearPending = true;
        _level.hud.EnableReorderButtons();
        // During bonus time the flag stays set, so the rainbow enemy's reward waits for a later
        // close.
        if (_canEnterBonusTime && !_level.isBonusTime)
        {
            _level.enemyTurn.hasRainbowEnemy = false;
            _canEnterBonusTime = false;
            _level.gameData.bonusWaveCount = BonusWaves;
            // The save above ran before the bonus waves were set; this one keeps them if the app
            // ends during the wait.
            _level.SaveData();
            _level.gameManager.bonusTimeUi?.Show();
            yield return new WaitForSeconds(2f);
            _level.Runtime.Tweens().DelayedCall(_level.enemyTurn.enemyMoveDuration * 0.4f, () =>
            {
                foreach (var effect in _level.parts.feverTimeEffects)
                    effect.SetActive(true);
            }, realTime: true).SetLink(_level.Node);
        }
        if (_level.state == Level.State.Complete)
            yield break;
        _level.SetState(Level.State.EnemyMove);
        var t = _level.ExecuteEnemyTurn();
        yield return new WaitForSeconds(t + 0.2f);
        if (_level.state == Level.State.Complete)
            yield break;
        // Iterates over a copy, as burning may kill an enemy and change the list.
        foreach (var enemy in _level.enemyTurn.enemies.ToArray())
        {
            if (enemy.hasFireDamage)
                enemy.TakeFireDamage();
        }
        _level.SetUi();
        yield return new WaitForSeconds(0.2f);
        if (_level.state != Level.State.Complete)
            _level.BecomeReadyToShoot();
    }

    private void AdvanceCounters()
    {
        _level.gameData.bonusTimeCountdown += 1;
        _level.gameData.waveCount += 1;
        _level.gameData.reorderRestTurn -= 1;
        if (_level.gameData.bonusWaveCount < 1)
            return;
        // Set to 4 after this step ran, the count falls to 3, 2, 1 and 0 over the next four
        // closes; the last one ends bonus time.
        _level.gameData.bonusWaveCount -= 1;
        if (_level.gameData.bonusWaveCount > 0)
            return;
        if (_level.parts.bg != null)
            _level.parts.bg.Color = _level.originBgColor;
        // Replaces the increment made above; from -20 it takes twenty more closes to reach 0.
        _level.gameData.bonusTimeCountdown = BonusCountdownRestart;
        foreach (var effect in _level.parts.feverTimeEffects)
            effect.SetActive(false);
    }
}
