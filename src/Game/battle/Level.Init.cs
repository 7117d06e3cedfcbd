/*
 * Sets up a battle from the level rules and the loaded run state, then opens aiming once the
 * opening animation has had its time. Init gathers the enemies and balls already under the node,
 * places the background and calls InitBallAndEnemy, which starts afresh when the run holds no ball
 * ids and otherwise rebuilds the saved roster. The seconds it returns delay BecomeReadyToShoot.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Tweening;

public partial class Level
{
    private static readonly Color BonusBgColor = new(0.4f, 0.4f, 0.4f, 1f);

    public int levelNumber => userData.currentLevelNumber;

    public void Init(GameManager gameManager)
    {
        _gameManager = gameManager;
        _gameData = MainGameData.Load(services.playerData, userData.finishedRunId);
        _bossWave = rules.levelWaveCount;
        _useBounceSkill = rules.useBounceSkill;
        if (_useBounceSkill)
            _bossWave = 20;
        gameManager.physicsSimulator?.Init(parts.shooter.initPos);
        foreach (var enemy in Node.GetComponentsInChildren<EnemyBase>())
            _enemyTurn.enemies.Add(enemy);
        foreach (var ball in Node.GetComponentsInChildren<CharaBall>())
            _roster.shootList.Add(ball);
        _outcome.InitDropData();
        PlaceBackground();
        var resumed = _gameData.charaBallIds.Count > 0;
        var d = InitBallAndEnemy();
        gameManager.HideCollectButton(0f);
        gameManager.teamStrip?.Show(userData, services.masterData, levelNumber, rules);
        _hud.InitReorderButtons();
        SetUi();
        if (isBonusTime && parts.bg != null)
            parts.bg.Color = BonusBgColor;
        foreach (var effect in parts.feverTimeEffects)
            effect.SetActive(isBonusTime);
        Runtime.Tweens().DelayedCall(d + 0.5f, BecomeReadyToShoot, realTime: true).SetLink(Node);
        // A run saved with no hit points left goes straight back to the fallen-castle handling.
        if (resumed && parts.shooter.currentHp <= 0)
            GameOver();
    }

    private void PlaceBackground()
    {
        parts.bg?.Node.SetActive(false);
        var count = parts.bgPrefabs.Count;
        if (count == 0)
            return;
        // Backgrounds repeat by level: with three, levels 1 and 4 use index 0. The clamp keeps a
        // level below 1 from giving a negative index.
        var index = Math.Clamp((levelNumber - 1) % count, 0, count - 1);
        var placed = Runtime.Instantiate(parts.bgPrefabs[index], parts.bgRoot);
        parts.bg = placed?.GetComponent<SpriteRenderer>();
        // Taken before Init applies the bonus tint, so the untinted colour is what is kept.
        _originBgColor = parts.bg?.Color ?? Color.White;
    }

    /// <summary>Builds the roster and the opening enemies; returns the seconds the opening enemy animation needs.</summary>
    public float InitBallAndEnemy()
    {
        var level = levelNumber;
        var levelText = level.ToString(CultureInfo.InvariantCulture);
        if (_gameData.charaBallIds.Count == 0)
        {
            Runtime.Log.Info("No Chara Balls");
            services.SendProgressionEvent("Start", "Stage", levelText);
            services.gameAnalytics.SendCustomEvent("Level Start", levelText);
            services.OnLevelStart(level, true);
            // Must be set before the first enemy turn, whose rainbow roll reads it; the bounce
            // skill takes precedence over the boss wave.
            _gameData.bonusTimeCountdown = _useBounceSkill ? -4 : _bossWave == 50 ? -14 : -9;
            _roster.ClearRoster();
            foreach (var chara in userData.currentCharas)
            {
                var mergeLevel = rules.useCharaInherit ? chara.inheritedMergeLevel : 1;
                AddToRoster(CreateBall(parts.shooter.initPos.Position, chara.charaId, mergeLevel));
            }
            var hp = userData.GetTotalHp();
            parts.shooter.Init(hp, hp);
            if (parts.randomEnemy)
            {
                ClearEnemies();
                return ExecuteEnemyTurn();
            }
            // Enemies placed by hand get their distance from their height, rounded up: a Y of 1.5
            // gives 3.
            foreach (var enemy in _enemyTurn.enemies)
                enemy.Init(this, false, (int)MathF.Ceiling(4 - enemy.Node.Position.Y), -1, false);
            return 0;
        }
        Runtime.Log.Info("Chara Balls: " + _gameData.charaBallIds.Count.ToString(CultureInfo.InvariantCulture));
        services.gameAnalytics.SendCustomEvent("Level Resume", levelText);
        services.OnLevelStart(level, false);
        services.SendAnalyticsEvent("level_resume");
        _roster.ClearRoster();
        // Ids and levels are parallel lists; stopping at the shorter one ignores an unpaired
        // entry.
        for (var i = 0; i < _gameData.charaBallIds.Count && i < _gameData.charaBallLevels.Count; i++)
            AddToRoster(CreateBall(parts.shooter.initPos.Position, _gameData.charaBallIds[i], _gameData.charaBallLevels[i]));
        parts.shooter.Init(_gameData.shooterHp, userData.GetTotalHp());
        // The run state keeps no ordinary enemies, only the boss's hit points, so the field is
        // refilled by playing new turns.
        ClearEnemies();
        if (_gameData.bossHp <= 0)
        {
            Runtime.Tweens().DelayedCall(0.2f, () => ExecuteEnemyTurn()).SetLink(Node);
            return 0;
        }
        var t = ExecuteEnemyTurn();
        // Raised after the first turn is built, so that only the delayed second turn meets it.
        _enemyTurn.bossAppearPending = true;
        Runtime.Tweens().DelayedCall(t + 0.2f, () => ExecuteEnemyTurn()).SetLink(Node);
        // The second turn is not built yet, so its length is taken to equal the first: 0.8 seconds
        // gives 1.6.
        return 2 * t;
    }

}
