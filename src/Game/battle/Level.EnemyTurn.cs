/*
 * Plans a whole enemy turn up front as one tween sequence; damage and the removal of spent enemies
 * follow later, as the sequence plays. ExecuteEnemyTurn resets each enemy's planned motion, queues
 * the bullet attacks, then calls MoveEnemiesInternal for each step. A step queues the melee
 * strikes, moves enemies through ScheduleStep and slides in new ones. These methods share
 * _turnDelay, the running count of seconds that is returned, which can differ from the sequence's
 * own length.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

public partial class Level
{
    private const float StepPause = 0.3f;
    private const float SlideInDuration = 0.15f;

    private float _turnDelay;
    private int _turnMinCount;
    private bool _bonusTimeEnemy;

    /// <summary>Builds and starts one enemy turn; returns the seconds its animation needs as the level counts them.</summary>
    public float ExecuteEnemyTurn()
    {
        // The old turn is brought to its end first, because the loop below takes each enemy's
        // present height as the start of its new plan.
        if (_enemyTurnTween.IsActive)
            _enemyTurnTween.Complete();
        var random = services.random;
        _enemyTurnTween = Runtime.Tweens().Sequence();
        _enemyTurnTween.SetLink(Node);
        foreach (var enemy in _enemies)
            (enemy.plannedLocalY, enemy.moveFreeAt) = (enemy.Node.LocalPosition.Y, 0f);
        _turnDelay = 0;
        // Range leaves out its upper bound, so an ordinary turn has one or two steps.
        var n = random.Range(1, 3);
        _turnMinCount = 1;
        RollRainbowEnemy();
        foreach (var enemy in _enemies.ToArray())
        {
            if (enemy.canAttack && enemy.attackType == EnemyBase.AttackType.Bullet)
                EnemyAttack(enemy);
        }
        if (_isBossAppear)
        {
            // With the bounce skill and at most five enemies left, an ordinary row comes before
            // the boss. The flag is lowered for that one step because MoveEnemiesInternal reads it
            // to choose between SpawnRow and BossAppear.
            if (_useBounceSkill && _enemies.Count <= 5)
            {
                _isBossAppear = false;
                _turnMinCount = 3;
                MoveEnemiesInternal(false);
                _isBossAppear = true;
                _enemyTurnTween.AppendInterval(StepPause);
            }
            // The field first moves one step with nothing new, then a second step brings the boss.
            MoveEnemiesInternal(true);
            _enemyTurnTween.AppendInterval(StepPause);
            MoveEnemiesInternal(false);
            return _turnDelay;
        }
        if (_isBonusTime)
            (_turnMinCount, n) = (4, 1);
        else if (_useBounceSkill && _hasBoss)
            (_turnMinCount, n) = (3, 2);
        else if (_enemies.Count < 3)
            (_turnMinCount, n) = (2, 2);
        for (var i = 0; i < n; i++)
        {
            // An enemy closer than 2 to the castle ends the turn early, so a second step is
            // dropped.
            if (MoveEnemiesInternal(false))
                break;
            // The pause lengthens the sequence only; _turnDelay leaves it out.
            _enemyTurnTween.AppendInterval(StepPause);
        }
        return _turnDelay;
    }

    /// <summary>
    /// The chance grows with the countdown: at 3 it is 30 in 100 when the boss wave is 30 or lower,
    /// else 15 in 100. At zero or below no draw can pass, so a negative start keeps the first turns
    /// free of it.
    /// </summary>
    private void RollRainbowEnemy()
    {
        var countdown = _gameData.bonusTimeCountdown;
        var threshold = countdown * (_bossWave <= 30 ? 10 : 5);
        _bonusTimeEnemy = services.random.Range(0, 100) < threshold;
        // Bonus time, a rainbow enemy already present or, without the bounce skill, the last waves
        // before the boss cancel the roll: with boss wave 30, from wave 21 on.
        if (_isBonusTime || _hasRainbowEnemy || (!_useBounceSkill && _gameData.waveCount > _bossWave - 10))
            _bonusTimeEnemy = false;
        Runtime.Log.Info(string.Concat(countdown.ToString(CultureInfo.InvariantCulture), " => Bonus Time Enemy: ", _bonusTimeEnemy ? "True" : "False",
            " bonusTimeThreshold: ", threshold.ToString(CultureInfo.InvariantCulture)));
    }

    private void EnemyAttack(EnemyBase enemy)
    {
        var attack = enemy.Attack();
        _turnDelay += attack.Duration;
        _enemyTurnTween.Append(attack);
        _enemyTurnTween.AppendCallback(() => OnEnemyAttackLands(enemy));
        _enemyTurnTween.AppendInterval(0.5f);
        _turnDelay += 0.5f;
    }

    /// <summary>
    /// Runs when the strike lands in the playing sequence, so the attack value is read then and not
    /// when the turn was planned.
    /// </summary>
    private void OnEnemyAttackLands(EnemyBase enemy)
    {
        var damage = enemy.attack;
        OnDamage(damage, 0);
        parts.shooter.GetDamage(damage, this);
        var castle = parts.castle;
        castle.Color = Color.Red;
        Runtime.Tweens().To(() => castle.Color, c => castle.Color = c, parts.shooterBase.Color, 0.3f).SetLink(Node);
        services.gameAnalytics.SendCustomEvent("Player Damaged",
        [
            KeyValuePair.Create("Wave", Invariant(_gameData.waveCount)),
            KeyValuePair.Create("Enemy Count", Invariant(_enemies.Count)),
            KeyValuePair.Create("Enemy Attack", Invariant(damage)),
        ]);
        if (enemy.isRainbow)
            _hasRainbowEnemy = false;
        // A melee enemy is spent by its strike, while bosses and bullet attackers stay listed.
        if (!enemy.isBoss && enemy.attackType != EnemyBase.AttackType.Bullet)
            _enemies.Remove(enemy);
    }

    /// <summary>One step of the turn; true when an enemy has come close to the castle.</summary>
    private bool MoveEnemiesInternal(bool noNewEnemy)
    {
        foreach (var enemy in _enemies)
        {
            if (!enemy.isStopMove)
                enemy.canMove = true;
        }
        foreach (var enemy in _enemies.ToArray())
        {
            if (enemy.canAttack && enemy.attackType != EnemyBase.AttackType.Bullet)
                EnemyAttack(enemy);
        }
        var near = false;
        // Read after the melee strikes are appended, so the step starts once they are over.
        var stepStart = ((Tween)_enemyTurnTween).Duration;
        foreach (var enemy in _enemies)
        {
            // A spent melee enemy leaves the list only when its strike lands, after this turn is built; it moves no more.
            if (enemy.isDisabled)
                near |= enemy.distanceToCastle < 2;
            else if (enemy.isStopMove || (enemy.isBoss && _useBounceSkill))
            {
                enemy.CheckReadyToAttack();
                near |= enemy.distanceToCastle < 2;
            }
            else if (enemy.CheckCanMove(1))
            {
                // The distance changes while the turn is planned, ahead of the visible motion, so
                // the next step and the near check already count this one: 2 becomes 1 and reports
                // near.
                enemy.distanceToCastle -= 1;
                ScheduleStep(enemy, stepStart);
                near |= enemy.distanceToCastle < 2;
            }
            else
            {
                Runtime.Log.Info("Can't Move: " + enemy.Node.Name);
            }
        }
        // Only 0.4 of the move is counted, so the new row can start sliding in while the others
        // still move.
        _turnDelay += _enemyMoveDuration * 0.4f;
        if (noNewEnemy)
            return false;
        var total = charaTotalAttack;
        Runtime.Log.Info("totalAttack: " + total.ToString(CultureInfo.InvariantCulture));
        if (_isBossAppear)
            BossAppear(total);
        else
            SpawnRow(total);
        for (var slot = 0; slot < _spawnPosition.Length; slot++)
        {
            if (_spawnPosition[slot] is not { } spawned)
                continue;
            spawned.plannedLocalY = RowLocalY;
            // A later step of this turn may not move the newcomer before its slide ends; slots
            // follow each other by 0.1 seconds.
            spawned.moveFreeAt = _turnDelay + SlideInDuration;
            _enemyTurnTween.Insert(_turnDelay, spawned.Node.TweenLocalPositionY(spawned.plannedLocalY, SlideInDuration));
            _enemyTurnTween.AppendCallback(spawned.CheckReadyToAttack);
            _turnDelay += 0.1f;
            _spawnPosition[slot] = null;
        }
        return near;
    }

    /// <summary>
    /// One step up, after this step's start and after the enemy's own earlier motion in this turn (its
    /// slide-in), towards the height the turn has planned for it, so overlapping motions cannot undo each other.
    /// </summary>
    private void ScheduleStep(EnemyBase enemy, float stepStart)
    {
        // If the step starts at 1.2 but the slide-in ends at 1.35, the move waits until 1.35.
        var at = Math.Max(stepStart, enemy.moveFreeAt);
        enemy.plannedLocalY += _enemyMoveDistance;
        enemy.moveFreeAt = at + _enemyMoveDuration;
        _enemyTurnTween.Insert(at, enemy.Node.TweenLocalPositionY(enemy.plannedLocalY, _enemyMoveDuration)
            .SetEase(Ease.OutQuint).OnComplete(enemy.CheckReadyToAttack));
    }
}
