using Volkara.Platform.Runtime.Routines;
using System.Collections;
using System.Globalization;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class Level
{
    private const int BonusWaves = 4;
    private const int BonusCountdownRestart = -20;

    /// <summary>Closes the turn: counters, save, drop rounds, boss schedule, bonus time, the enemy turn, then aiming again.</summary>
    internal IEnumerator CoMergeBalls()
    {
        for (var i = 0; i < _roster.shootList.Count; i++)
            _roster.shootList[i].MoveToPipePosition(i);
        yield return CoMergeBallsInternal();
        if (_state == State.Complete)
            yield break;
        if (_enemyTurn.boss is { } boss && _useBounceSkill)
            boss.WaveDamageFinish();
        AdvanceCounters();
        SaveData();
        _outcome.SwitchDropData(_gameData.waveCount, "Switch DropData to Wave ");
        if (_gameData.waveCount >= _bossWave && !_enemyTurn.hasBoss)
            _enemyTurn.bossAppearPending = true;
        _hud.EnableReorderButtons();
        if (_canEnterBonusTime && !isBonusTime)
        {
            _enemyTurn.hasRainbowEnemy = false;
            _canEnterBonusTime = false;
            _gameData.bonusWaveCount = BonusWaves;
            SaveData();
            _gameManager.bonusTimeUi?.Show();
            yield return new WaitForSeconds(2f);
            Runtime.Tweens().DelayedCall(_enemyTurn.enemyMoveDuration * 0.4f, () =>
            {
                foreach (var effect in parts.feverTimeEffects)
                    effect.SetActive(true);
            }, realTime: true).SetLink(Node);
        }
        if (_state == State.Complete)
            yield break;
        SetState(State.EnemyMove);
        var t = ExecuteEnemyTurn();
        yield return new WaitForSeconds(t + 0.2f);
        if (_state == State.Complete)
            yield break;
        foreach (var enemy in _enemyTurn.enemies.ToArray())
        {
            if (enemy.hasFireDamage)
                enemy.TakeFireDamage();
        }
        SetUi();
        yield return new WaitForSeconds(0.2f);
        if (_state != State.Complete)
            BecomeReadyToShoot();
    }

    private void AdvanceCounters()
    {
        _gameData.bonusTimeCountdown += 1;
        _gameData.waveCount += 1;
        _gameData.reorderRestTurn -= 1;
        if (_gameData.bonusWaveCount < 1)
            return;
        _gameData.bonusWaveCount -= 1;
        if (_gameData.bonusWaveCount > 0)
            return;
        if (parts.bg != null)
            parts.bg.Color = _originBgColor;
        _gameData.bonusTimeCountdown = BonusCountdownRestart;
        foreach (var effect in parts.feverTimeEffects)
            effect.SetActive(false);
    }

    public void SetUi() => _hud.SetUi();
}
