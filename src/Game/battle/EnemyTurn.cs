/*
 * Builds a whole enemy turn in advance as one tween sequence and keeps the list of enemies.
 * ExecuteEnemyTurn rolls for a rainbow enemy, lets bullet enemies fire, then calls
 * MoveEnemiesInternal for each step, which adds strikes, moves and, unless told not to, a new row
 * or the boss. Spawning and distance counting happen during the build, while motion and damage
 * follow as the sequence plays. Because nodes have not moved yet when later steps are planned,
 * each enemy carries its planned height and the time its queued motion ends.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

/// <summary>
/// The enemies of a battle and their turn: bullets and strikes, the steps towards the castle, the new rows,
/// the rainbow enemy and the boss's entrance, built as one tween sequence.
/// </summary>
public sealed class EnemyTurn
{
    private readonly Level _level;
    private readonly float _enemyMoveDistance = FieldLayout.EnemyStep;
    private readonly float _enemyHpRatioMultiplyWave = 0.2f;
    /// <summary>
    /// Lower and upper hold for the top of a normal enemy's hit-point ratio, not for the ratio
    /// drawn.
    /// </summary>
    private readonly Vector2 _enemyHpRatioRandomClamp = new(3, 18);
    private readonly float _enemyHpMinRatio = 2;
    private readonly Vector2 _weakEnemyHpRandomRange = new(2, 4);
    private readonly float _bossHpRatio = 30;
    private float _bossAttackRatio = 1;
    private float _bigBossAttackRatio = 1;
    private float _bigBossHpRatio = 100000;
    private readonly int _initDistanceToCastle = 8;
    /// <summary>
    /// Hands new enemies from SpawnRow or BossAppear to MoveEnemiesInternal, which slides them in
    /// and empties the slots again.
    /// </summary>
    private readonly EnemyBase?[] _spawnPosition = new EnemyBase?[4];
    private Sequence _enemyTurnTween;
    private bool _bigBossApprearing;
    private int _bossCount;

    public EnemyTurn(Level level) => _level = level;

    public List<EnemyBase> enemies { get; } = new();

    public EnemyBase? boss { get; private set; }

    /// <summary>The boss enters in the next turn that builds a row.</summary>
    public bool bossAppearPending { get; set; }

    /// <summary>A rainbow enemy is on the field (no second one is drawn).</summary>
    public bool hasRainbowEnemy { get; set; }

    public bool hasBoss => _bossCount > 0;

    /// <summary>How long one step towards the castle takes.</summary>
    public float enemyMoveDuration { get; } = 0.3f;

    /// <summary>The template's boss values (the big boss's are used up to level 8); the field builder sets them per level.</summary>
    public void SetBossTuning(float bossAttackRatio, float bigBossHp, float bigBossAttackRatio) =>
        (_bossAttackRatio, _bigBossHpRatio, _bigBossAttackRatio) = (bossAttackRatio, bigBossHp, bigBossAttackRatio);

    /// <summary>A boss died; true when none is left, which wins the level.</summary>
    public bool OnBossDead()
    {
        boss = null;
        _bossCount -= 1;
        return _bossCount <= 0;
    }

    public void ClearEnemies()
    {
        foreach (var enemy in enemies)
            _level.Runtime.DestroyImmediate(enemy.Node);
        enemies.Clear();
    }

    private const float StepPause = 0.3f;
    private const float SlideInDuration = 0.15f;

    /// <summary>
    /// Time reached so far in the turn being built. Strikes, steps and entrances add to it and new
    /// enemies are inserted at it; the StepPause intervals are not counted.
    /// </summary>
    private float _turnDelay;
    /// <summary>
    /// Fewest enemies the next row may try to spawn. It must not exceed the number of slots.
    /// </summary>
    private int _turnMinCount;
    /// <summary>
    /// Set by the roll at the start of a turn and used up by the first enemy that spawns
    /// successfully.
    /// </summary>
    private bool _bonusTimeEnemy;

    /// <summary>Builds and starts one enemy turn; returns the seconds its animation needs as the level counts them.</summary>
    public float ExecuteEnemyTurn()
    {
        // A turn still playing is brought to its end first, so the heights read below are resting
        // places and not points halfway through a slide.
        if (_enemyTurnTween.IsActive)
            _enemyTurnTween.Complete();
        var random = _level.services.random;
        _enemyTurnTween = _level.Runtime.Tweens().Sequence();
        _enemyTurnTween.SetLink(_level.Node);
        foreach (var enemy in enemies)
            (enemy.plannedLocalY, enemy.moveFreeAt) = (enemy.Node.LocalPosition.Y, 0f);
        _turnDelay = 0;
        // The upper bound of an integer Range is exclusive, so this is 1 or 2 steps unless a case
        // below overrides it.
        var n = random.Range(1, 3);
        _turnMinCount = 1;
        RollRainbowEnemy();
        foreach (var enemy in enemies.ToArray())
        {
            if (enemy.canAttack && enemy.attackType == EnemyBase.AttackType.Bullet)
                EnemyAttack(enemy);
        }
        if (bossAppearPending)
        {
            // With five enemies or fewer, an ordinary row of at least three goes ahead of the big
            // boss. The flag is lowered meanwhile, because MoveEnemiesInternal would otherwise
            // bring the boss in at this step.
            if (_level.useBounceSkill && enemies.Count <= 5)
            {
                bossAppearPending = false;
                _turnMinCount = 3;
                MoveEnemiesInternal(false);
                bossAppearPending = true;
                _enemyTurnTween.AppendInterval(StepPause);
            }
            // This step only moves the enemies up; the next one brings in the boss.
            MoveEnemiesInternal(true);
            _enemyTurnTween.AppendInterval(StepPause);
            MoveEnemiesInternal(false);
            return _turnDelay;
        }
        // The first match wins: bonus time gives one step with a full row of four, a big boss two
        // steps with rows of three or more, and a thin field two steps starting with at least two
        // enemies.
        if (_level.isBonusTime)
            (_turnMinCount, n) = (4, 1);
        else if (_level.useBounceSkill && hasBoss)
            (_turnMinCount, n) = (3, 2);
        else if (enemies.Count < 3)
            (_turnMinCount, n) = (2, 2);
        for (var i = 0; i < n; i++)
        {
            // Once an enemy is close to the castle, the remaining steps of the turn are dropped.
            if (MoveEnemiesInternal(false))
                break;
            _enemyTurnTween.AppendInterval(StepPause);
        }
        return _turnDelay;
    }

    private void RollRainbowEnemy()
    {
        var countdown = _level.gameData.bonusTimeCountdown;
        // The threshold is a percentage: a countdown of 3 gives 30 with the boss at wave 30 or
        // earlier, and 15 with a later boss.
        var threshold = countdown * (_level.bossWave <= 30 ? 10 : 5);
        _bonusTimeEnemy = _level.services.random.Range(0, 100) < threshold;
        // These cases overrule the roll. Without the bounce skill the last waves before the boss
        // are barred: with the boss at wave 30, from wave 21 on.
        if (_level.isBonusTime || hasRainbowEnemy || (!_level.useBounceSkill && _level.gameData.waveCount > _level.bossWave - 10))
            _bonusTimeEnemy = false;
        _level.Runtime.Log.Info(string.Concat(countdown.ToString(CultureInfo.InvariantCulture), " => Bonus Time Enemy: ", _bonusTimeEnemy ? "True" : "False",
            " bonusTimeThreshold: ", threshold.ToString(CultureInfo.InvariantCulture)));
    }

    private void EnemyAttack(EnemyBase enemy)
    {
        // Whatever is appended to the sequence is also added to _turnDelay, so rows inserted later
        // do not start during the strike.
        var attack = enemy.Attack();
        _turnDelay += attack.Duration;
        _enemyTurnTween.Append(attack);
        _enemyTurnTween.AppendCallback(() => OnEnemyAttackLands(enemy));
        _enemyTurnTween.AppendInterval(0.5f);
        _turnDelay += 0.5f;
    }

    private void OnEnemyAttackLands(EnemyBase enemy)
    {
        // Read when the strike lands, not when the turn was built.
        var damage = enemy.attack;
        _level.OnDamage(damage, 0);
        _level.parts.shooter.GetDamage(damage, _level);
        var castle = _level.parts.castle;
        // Turns red at once and fades back to the shooter base's colour, which serves as the
        // castle's normal one.
        castle.Color = Color.Red;
        _level.Runtime.Tweens().To(() => castle.Color, c => castle.Color = c, _level.parts.shooterBase.Color, 0.3f).SetLink(_level.Node);
        _level.services.gameAnalytics.SendCustomEvent("Player Damaged",
        [
            KeyValuePair.Create("Wave", Level.Invariant(_level.gameData.waveCount)),
            KeyValuePair.Create("Enemy Count", Level.Invariant(enemies.Count)),
            KeyValuePair.Create("Enemy Attack", Level.Invariant(damage)),
        ]);
        if (enemy.isRainbow)
            hasRainbowEnemy = false;
        // A melee enemy is spent by its strike and leaves the list; bosses and bullet enemies stay
        // to attack again. This comes after the analytics event, whose count still includes the
        // attacker.
        if (!enemy.isBoss && enemy.attackType != EnemyBase.AttackType.Bullet)
            enemies.Remove(enemy);
    }

    /// <summary>One step of the turn; true when an enemy has come close to the castle.</summary>
    private bool MoveEnemiesInternal(bool noNewEnemy)
    {
        foreach (var enemy in enemies)
        {
            if (!enemy.isStopMove)
                enemy.canMove = true;
        }
        // Strikes are appended before the step start is measured, so the others move up only after
        // them. Bullet enemies are left out because they fired at the start of the turn.
        foreach (var enemy in enemies.ToArray())
        {
            if (enemy.canAttack && enemy.attackType != EnemyBase.AttackType.Bullet)
                EnemyAttack(enemy);
        }
        var near = false;
        var stepStart = ((Tween)_enemyTurnTween).Duration;
        foreach (var enemy in enemies)
        {
            // A spent melee enemy leaves the list only when its strike lands, after this turn is built; it moves no more.
            if (enemy.isDisabled)
                near |= enemy.distanceToCastle < 2;
            else if (enemy.isStopMove || (enemy.isBoss && _level.useBounceSkill))
            {
                // Enemies that hold their place, the big boss among them, take no step but are
                // still checked for an attack.
                enemy.CheckReadyToAttack();
                near |= enemy.distanceToCastle < 2;
            }
            else if (enemy.CheckCanMove(1))
            {
                // Counted down now although the node moves later, so the next step built in this
                // turn sees the new distance. Going from 2 to 1 already reports the enemy as near.
                enemy.distanceToCastle -= 1;
                ScheduleStep(enemy, stepStart);
                near |= enemy.distanceToCastle < 2;
            }
            else
            {
                _level.Runtime.Log.Info("Can't Move: " + enemy.Node.Name);
            }
        }
        // Only 0.12 s of the 0.3 s step is counted, so the new row starts sliding in while the
        // others are still moving.
        _turnDelay += enemyMoveDuration * 0.4f;
        if (noNewEnemy)
            return false;
        var total = _level.charaTotalAttack;
        _level.Runtime.Log.Info("totalAttack: " + total.ToString(CultureInfo.InvariantCulture));
        if (bossAppearPending)
            BossAppear(total);
        else
            SpawnRow(total);
        // Slots without an enemy are skipped, and each entrance starts 0.1 s after the last: at
        // 1.0 s, three enemies start at 1.0, 1.1 and 1.2.
        for (var slot = 0; slot < _spawnPosition.Length; slot++)
        {
            if (_spawnPosition[slot] is not { } spawned)
                continue;
            spawned.plannedLocalY = RowLocalY;
            spawned.moveFreeAt = _turnDelay + SlideInDuration;
            _enemyTurnTween.Insert(_turnDelay, spawned.Node.TweenLocalPositionY(spawned.plannedLocalY, SlideInDuration));
            // Appended rather than inserted, so it runs at the end of the sequence as built so
            // far, once the slide-in is over.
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
        // With a step start of 0.6 and a slide-in ending at 0.75, the step runs from 0.75 to 1.05.
        var at = Math.Max(stepStart, enemy.moveFreeAt);
        // Builds on the planned height, since the node itself still stands where it was before the
        // turn.
        enemy.plannedLocalY += _enemyMoveDistance;
        enemy.moveFreeAt = at + enemyMoveDuration;
        _enemyTurnTween.Insert(at, enemy.Node.TweenLocalPositionY(enemy.plannedLocalY, enemyMoveDuration)
            .SetEase(Ease.OutQuint).OnComplete(enemy.CheckReadyToAttack));
    }


    private void SpawnRow(int totalAttack)
    {
        var random = _level.services.random;
        // The exclusive bound of 5 allows four enemies at most, one for each slot.
        var count = random.Range(_turnMinCount, 5);
        // A second row in the same turn may be one smaller at most: after four enemies, at least
        // three follow.
        _turnMinCount = Math.Max(count - 1, 1);
        var (firstMin, firstMax) = FieldLayout.FirstSlotLocalX;
        // One random offset serves the whole row, so the spacing between slots stays even.
        var x0 = random.Range(firstMin, firstMax);
        Span<bool> taken = stackalloc bool[_spawnPosition.Length];
        for (var i = 0; i < count; i++)
        {
            int b;
            // Draws again until a free slot turns up. This ends because count is never above the
            // number of slots.
            do
                b = random.Range(0, taken.Length);
            while (taken[b]);
            taken[b] = true;
            // Bonus time gives each enemy a ball; otherwise half of them get one. While the
            // rainbow enemy is still due none does, and SpawnEnemy clears that flag once it has
            // appeared.
            var hasBall = _level.isBonusTime || (random.Range(0, 2) == 1 && !_bonusTimeEnemy);
            var weak = random.Range(0, 2) == 0;
            // A blocked spawn returns null and leaves its slot empty, so a row can come out
            // smaller than count.
            _spawnPosition[b] = SpawnEnemy(x0 + b * FieldLayout.SlotSpacing, hasBall, weak, totalAttack);
        }
    }

    private void BossAppear(int totalAttack)
    {
        // Lowered first, so that later steps build ordinary rows again.
        bossAppearPending = false;
        // The effect starts 0.55 s further on, and the boss slides in 2.2 s after that. The
        // delayed call runs beside the sequence but uses the same time.
        _turnDelay += enemyMoveDuration * 0.5f + 0.4f;
        _level.Runtime.Tweens().DelayedCall(_turnDelay, _level.gameManager.RestartBossAppearEffect).SetLink(_level.Node);
        _turnDelay += 2.2f;
        var random = _level.services.random;
        var r = random.Range(0.1f, 0.7f);
        var node = _level.Runtime.Instantiate(_level.useBounceSkill ? _level.parts.bigBossPrefab : _level.parts.bossPrefab, _level.parts.enemyRoot);
        var boss = node?.GetComponent<EnemyBase>();
        if (boss == null)
        {
            _level.Runtime.Log.Warning("Boss template missing");
            return;
        }
        node!.LocalPosition = new Vector3(_level.useBounceSkill ? FieldLayout.CentreLocalX : r, _level.useBounceSkill ? -6.7f : -6.2f, 0);
        var hp = BossHp(totalAttack);
        // Init has to come before SetBoss: it sets the level that SetBoss reads and fills the hit
        // points that a saved value may then replace.
        boss.Init(_level, false, _initDistanceToCastle - 1, hp, false);
        // Above level 8 the big boss's ratio grows by 0.005 a level: 0.215 at level 9 and 0.31 at
        // level 28.
        var ratio = !_level.useBounceSkill ? _bossAttackRatio : _level.levelNumber <= 8 ? _bigBossAttackRatio : (_level.levelNumber - 8) * 0.005f + 0.21f;
        boss.SetBoss(ratio, _level.gameData.bossHp);
        _bossCount += 1;
        enemies.Add(boss);
        this.boss = boss;
        _level.services.SendAnalyticsEvent("Boss Appeared", hp);
        boss.plannedLocalY = _level.useBounceSkill ? FieldLayout.BigBossLocalY : FieldLayout.RowLocalY;
        boss.moveFreeAt = _turnDelay + 0.2f;
        _enemyTurnTween.Insert(_turnDelay, node.TweenLocalPositionY(boss.plannedLocalY, 0.2f));
        _enemyTurnTween.AppendCallback(boss.CheckReadyToAttack);
        _turnDelay += 0.3f;
        // The big boss enters alone, and from here on RowLocalY places new rows at
        // BigBossRowLocalY.
        if (_level.useBounceSkill)
        {
            _bigBossApprearing = true;
            return;
        }
        // An ordinary boss is flanked by two enemies, 1.4 units to either side. They use the
        // slots, so the caller slides them in after the boss.
        _spawnPosition[0] = SpawnEnemy(r - 1.4f, false, random.Range(0, 2) == 0, totalAttack);
        _spawnPosition[1] = SpawnEnemy(r + 1.4f, false, random.Range(0, 2) == 0, totalAttack);
    }

    /// <summary>The boss's hit points (64-bit, held at the largest int).</summary>
    public int BossHp(int totalAttack)
    {
        // Without the bounce skill, hit points are 30 times the total attack.
        if (!_level.useBounceSkill)
            return Saturate(Math.Floor(_bossHpRatio * (double)totalAttack));
        // Total attack plays no part here: level 9 gives 63000 + 154000 = 217000, and levels up to
        // 8 take the value from SetBossTuning.
        double hp = _level.levelNumber > 8 ? 7000.0 * _level.levelNumber + 154000 : (int)_bigBossHpRatio;
        if (!_level.rules.useCharaInherit)
            return Saturate(hp);
        // Average throws on an empty array, so a line-up without characters counts as 1, which
        // leaves the hit points unchanged.
        var m = _level.userData.currentCharas.Length == 0 ? 1.0 : _level.userData.currentCharas.Average(chara => chara.inheritedMergeLevel);
        // An average up to 1.25 changes nothing; 2.25 doubles the hit points and 3.25 makes them
        // four times as many.
        hp *= Math.Pow(2, Math.Max(m - 1.25, 0));
        _level.Runtime.Log.Warning(string.Concat("Boss HP: ", Saturate(hp).ToString(CultureInfo.InvariantCulture), " minMergeLevel: ", m.ToString(CultureInfo.InvariantCulture)));
        return Saturate(hp);
    }

    /// <summary>
    /// Rounds down and turns negative values into 0. int.MaxValue is exact as a double, so the cast
    /// cannot go past it.
    /// </summary>
    private static int Saturate(double value) => (int)Math.Clamp(Math.Floor(value), 0, int.MaxValue);

    /// <summary>Where a new row settles: above the big boss while it is on the field.</summary>
    private float RowLocalY => _bigBossApprearing ? FieldLayout.BigBossRowLocalY : FieldLayout.RowLocalY;

    private EnemyBase? SpawnEnemy(float startPosX, bool hasBall, bool isWeakEnemy, int totalAttack)
    {
        var random = _level.services.random;
        var prefabs = _level.parts.enemyPrefabs;
        // A rainbow enemy is picked from the first two templates only.
        var pick = random.Range(0, _bonusTimeEnemy ? Math.Min(2, prefabs.Count) : prefabs.Count);
        var node = _level.Runtime.Instantiate(prefabs[pick], _level.parts.enemyRoot);
        var enemy = node?.GetComponent<EnemyBase>();
        if (enemy == null)
            return null;
        node!.LocalPosition = new Vector3(startPosX, FieldLayout.SpawnLocalY, 0);
        // Needs the position set above. An enemy without room is destroyed at once and never
        // enters the list.
        if (!enemy.CheckCanMove(2))
        {
            _level.Runtime.Log.Warning("Can't Create new Enemy: " + node.Position.X.ToString(CultureInfo.InvariantCulture));
            _level.Runtime.DestroyImmediate(node);
            return null;
        }
        // Weak enemies draw between 2 and 4. For the rest the top rises with the wave: 3 up to
        // wave 15, 10 at wave 50, and 18 from wave 90 on.
        var ratio = isWeakEnemy
            ? random.Range(_weakEnemyHpRandomRange.X, _weakEnemyHpRandomRange.Y)
            : random.Range(_enemyHpMinRatio, Math.Clamp(_enemyHpRatioMultiplyWave * _level.gameData.waveCount, _enemyHpRatioRandomClamp.X, _enemyHpRatioRandomClamp.Y));
        // The template's own maximum is the floor, because Init only ever raises it.
        enemy.Init(_level, hasBall, FieldLayout.DistanceToCastle(RowLocalY), Saturate(ratio * (double)totalAttack), _level.isBonusTime);
        // Reached only after a successful spawn, so a blocked one passes the rainbow on to the
        // next enemy. SetRainbow reads the level and therefore has to follow Init.
        if (_bonusTimeEnemy)
        {
            enemy.SetRainbow();
            _bonusTimeEnemy = false;
            hasRainbowEnemy = true;
        }
        // Listed while the turn is still being built, so a further step in the same turn moves
        // this enemy as well.
        enemies.Add(enemy);
        return enemy;
    }

    /// <summary>Puts an enemy at a place of the enemy root, outside any turn (a field set up by hand, as the benchmark does).</summary>
    internal EnemyBase? PlaceEnemy(string template, Vector3 localPosition, int hp, int distance)
    {
        var enemy = _level.Runtime.Instantiate(template, _level.parts.enemyRoot)?.GetComponent<EnemyBase>();
        if (enemy == null)
            return null;
        // Unlike SpawnEnemy, this neither checks for room nor derives the distance from the
        // height, so the caller has to make the two agree.
        enemy.Node.LocalPosition = localPosition;
        enemy.Init(_level, false, distance, hp, false);
        enemies.Add(enemy);
        return enemy;
    }
}
