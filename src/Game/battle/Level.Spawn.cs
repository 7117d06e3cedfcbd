/*
 * Brings enemies onto the field, as a random row or as a boss, and sets their hit points. SpawnRow
 * and BossAppear both go through SpawnEnemy, which places, checks, initialises and adds one enemy
 * to _enemies, or returns null when it can't. BossAppear also advances _turnDelay, the running
 * offset at which it inserts into _enemyTurnTween, so that tween must exist first. _bonusTimeEnemy
 * and _bigBossApprearing outlive a call and change the kind of the next enemy and the height its
 * row settles at.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

public partial class Level
{
    private void SpawnRow(int totalAttack)
    {
        var random = services.random;
        var count = random.Range(_turnMinCount, 5);
        // The next draw's minimum is one below this count, but at least 1: after 4 enemies it
        // gives 3 or 4, after 1 it gives 1 to 4.
        _turnMinCount = Math.Max(count - 1, 1);
        var (firstMin, firstMax) = FieldLayout.FirstSlotLocalX;
        var x0 = random.Range(firstMin, firstMax);
        Span<bool> taken = stackalloc bool[_spawnPosition.Length];
        for (var i = 0; i < count; i++)
        {
            int b;
            // Redraws until a free slot turns up, so no two enemies share one; this ends only if
            // count does not exceed the number of slots.
            do
                b = random.Range(0, taken.Length);
            while (taken[b]);
            taken[b] = true;
            // While a rainbow enemy is pending outside bonus time, no ball is given; SpawnEnemy
            // clears that flag, so later slots of the same row can carry balls again.
            var hasBall = _isBonusTime || (random.Range(0, 2) == 1 && !_bonusTimeEnemy);
            var weak = random.Range(0, 2) == 0;
            _spawnPosition[b] = SpawnEnemy(x0 + b * FieldLayout.SlotSpacing, hasBall, weak, totalAttack);
        }
    }

    private void BossAppear(int totalAttack)
    {
        _isBossAppear = false;
        _turnDelay += _enemyMoveDuration * 0.5f + 0.4f;
        Runtime.Tweens().DelayedCall(_turnDelay, _gameManager.RestartBossAppearEffect).SetLink(Node);
        // The effect was scheduled with the earlier delay, so the boss enters 2.2 seconds after
        // it.
        _turnDelay += 2.2f;
        var random = services.random;
        var r = random.Range(0.1f, 0.7f);
        var node = Runtime.Instantiate(_useBounceSkill ? parts.bigBossPrefab : parts.bossPrefab, parts.enemyRoot);
        var boss = node?.GetComponent<EnemyBase>();
        if (boss == null)
        {
            Runtime.Log.Warning("Boss template missing");
            return;
        }
        node!.LocalPosition = new Vector3(_useBounceSkill ? FieldLayout.CentreLocalX : r, _useBounceSkill ? -6.7f : -6.2f, 0);
        var hp = BossHp(totalAttack);
        boss.Init(this, false, _initDistanceToCastle - 1, hp, false);
        // The big boss uses its tuned ratio up to level 8, then a rising one: 0.215 at level 9,
        // 0.27 at level 20.
        var ratio = !_useBounceSkill ? _bossAttackRatio : levelNumber <= 8 ? _bigBossAttackRatio : (levelNumber - 8) * 0.005f + 0.21f;
        boss.SetBoss(ratio, _gameData.bossHp);
        _bossCount += 1;
        _enemies.Add(boss);
        _boss = boss;
        services.SendAnalyticsEvent("Boss Appeared", hp);
        boss.plannedLocalY = _useBounceSkill ? FieldLayout.BigBossLocalY : FieldLayout.RowLocalY;
        boss.moveFreeAt = _turnDelay + 0.2f;
        _enemyTurnTween.Insert(_turnDelay, node.TweenLocalPositionY(boss.plannedLocalY, 0.2f));
        _enemyTurnTween.AppendCallback(boss.CheckReadyToAttack);
        _turnDelay += 0.3f;
        if (_useBounceSkill)
        {
            _bigBossApprearing = true;
            return;
        }
        _spawnPosition[0] = SpawnEnemy(r - 1.4f, false, random.Range(0, 2) == 0, totalAttack);
        _spawnPosition[1] = SpawnEnemy(r + 1.4f, false, random.Range(0, 2) == 0, totalAttack);
    }

    /// <summary>The boss's hit points (64-bit, held at the largest int).</summary>
    public int BossHp(int totalAttack)
    {
        if (!_useBounceSkill)
            return Saturate(Math.Floor(_bossHpRatio * (double)totalAttack));
        // Level 9 gives 217000; totalAttack plays no part for the big boss.
        double hp = levelNumber > 8 ? 7000.0 * levelNumber + 154000 : (int)_bigBossHpRatio;
        if (!AbTests.UseCharaInherit)
            return Saturate(hp);
        // Average throws on an empty array, so an empty line-up counts as 1, which leaves hp
        // unscaled.
        var m = userData.currentCharas.Length == 0 ? 1.0 : userData.currentCharas.Average(chara => chara.inheritedMergeLevel);
        // An average up to 1.25 changes nothing; each full level above doubles hp, so 2.25 gives
        // twice and 3.25 four times.
        hp *= Math.Pow(2, Math.Max(m - 1.25, 0));
        Runtime.Log.Warning(string.Concat("Boss HP: ", Saturate(hp).ToString(CultureInfo.InvariantCulture), " minMergeLevel: ", m.ToString(CultureInfo.InvariantCulture)));
        return Saturate(hp);
    }

    private static int Saturate(double value) => (int)Math.Clamp(Math.Floor(value), 0, int.MaxValue);

    /// <summary>Where a new row settles: above the big boss while it is on the field.</summary>
    private float RowLocalY => _bigBossApprearing ? FieldLayout.BigBossRowLocalY : FieldLayout.RowLocalY;

    private EnemyBase? SpawnEnemy(float startPosX, bool hasBall, bool isWeakEnemy, int totalAttack)
    {
        var random = services.random;
        var prefabs = parts.enemyPrefabs;
        var pick = random.Range(0, _bonusTimeEnemy ? Math.Min(2, prefabs.Count) : prefabs.Count);
        var node = Runtime.Instantiate(prefabs[pick], parts.enemyRoot);
        var enemy = node?.GetComponent<EnemyBase>();
        if (enemy == null)
            return null;
        node!.LocalPosition = new Vector3(startPosX, FieldLayout.SpawnLocalY, 0);
        // An enemy that fails here never reaches _enemies, and a pending _bonusTimeEnemy stays set
        // for the next spawn.
        if (!enemy.CheckCanMove(2))
        {
            Runtime.Log.Warning("Can't Create new Enemy: " + node.Position.X.ToString(CultureInfo.InvariantCulture));
            Runtime.DestroyImmediate(node);
            return null;
        }
        // Only the normal enemy's upper bound grows with the wave, held within the clamp; the weak
        // range is the same in every wave.
        var ratio = isWeakEnemy
            ? random.Range(_weakEnemyHpRandomRange.X, _weakEnemyHpRandomRange.Y)
            : random.Range(_enemyHpMinRatio, Math.Clamp(_enemyHpRatioMultiplyWave * _gameData.waveCount, _enemyHpRatioRandomClamp.X, _enemyHpRatioRandomClamp.Y));
        enemy.Init(this, hasBall, FieldLayout.DistanceToCastle(RowLocalY), Saturate(ratio * (double)totalAttack), _isBonusTime);
        if (_bonusTimeEnemy)
        {
            enemy.SetRainbow();
            _bonusTimeEnemy = false;
            _hasRainbowEnemy = true;
        }
        _enemies.Add(enemy);
        return enemy;
    }

    /// <summary>Puts an enemy at a place of the enemy root, outside any turn (a field set up by hand, as the benchmark does).</summary>
    internal EnemyBase? PlaceEnemy(string template, Vector3 localPosition, int hp, int distance)
    {
        var enemy = Runtime.Instantiate(template, parts.enemyRoot)?.GetComponent<EnemyBase>();
        if (enemy == null)
            return null;
        enemy.Node.LocalPosition = localPosition;
        enemy.Init(this, false, distance, hp, false);
        _enemies.Add(enemy);
        return enemy;
    }
}
