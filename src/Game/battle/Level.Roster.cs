using System.Globalization;
using Microsoft.Xna.Framework;

public partial class Level
{
    public const string BallTemplatePrefix = "CharaBall_";

    /// <summary>A new ball of a character at a merge level; a character the tables or the profile do not know gives none.</summary>
    public CharaBall? CreateBall(Vector3 position, int charaId, int mergeLevel)
    {
        var chara = services.masterData.chara.Get(charaId);
        if (chara == null || userData.GetUserChara(charaId) == null)
        {
            Runtime.Log.Warning("Unknown Chara: " + charaId.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var node = Runtime.Instantiate(BallTemplatePrefix + chara.type, parts.ballRoot);
        var ball = node?.GetComponent<CharaBall>();
        if (ball == null)
        {
            Runtime.Log.Warning(BallTemplatePrefix + chara.type + "が存在しません");
            return null;
        }
        node!.Position = position;
        ball.Init(this, charaId, mergeLevel, parts.pipePath);
        _attackDict[charaId] = Math.Min(_attackDict.GetValueOrDefault(charaId) + ball.finalAttack, int.MaxValue);
        return ball;
    }

    public void RecycleBall(CharaBall ball)
    {
        if (!_ballAttackingList.Remove(ball))
            Runtime.Log.Warning("Remove Ball Failed: " + ball.Node.Name);
        _ballRecycleQueue.Enqueue(ball);
    }

    public Vector3 GetPipePosition(int curCount) => parts.pipePath.GetPosition(Math.Max(parts.pipePath.pathLength - curCount, 0));

    /// <summary>The roster's attack sum that enemy hit points scale with (64-bit, held at the largest int).</summary>
    public int charaTotalAttack
    {
        get
        {
            long sum = 0;
            foreach (var ball in _ballShootList)
                sum += _useLv1TotalAttack ? (long)ball.finalAttackOnLevel1 * _ballLv1AttackPercent / 100 : ball.finalAttack;
            return (int)Math.Min(sum, int.MaxValue);
        }
    }

    public void OnEnemyTakeDamage(int damage, int fromCharaId, bool isBoss)
    {
        _gameData.OnEnemyTakeDamage(damage, fromCharaId, isBoss);
        OnDamage(damage, fromCharaId);
    }

    public void OnDamage(int damage, int sourceCharaId) => _waveDamageDict[sourceCharaId] = _waveDamageDict.GetValueOrDefault(sourceCharaId) + damage;

    public void OnHomeTakeDamage(int damage) => OnDamage(damage, 0);

    /// <summary>The start of the next turn: the roster and the hit points go into the run state and its file. A decided level keeps its file deleted.</summary>
    public void SaveData()
    {
        if (_isDecided)
            return;
        Runtime.Log.Info("Save Data");
        _gameData.charaBallIds.Clear();
        _gameData.charaBallLevels.Clear();
        foreach (var ball in _ballShootList)
        {
            _gameData.charaBallIds.Add(ball.charaId);
            _gameData.charaBallLevels.Add(ball.mergeLevel);
        }
        _gameData.shooterHp = parts.shooter.currentHp;
        _gameData.bossHp = _enemyTurn.boss is { } boss ? boss.currentHp : 0;
        SaveRunFile();
    }

    /// <summary>
    /// Writes the run file, but only beside a profile file that is up to date: next to a profile that missed
    /// a save (the one that started this level, say) it would resume this battle under another level's number.
    /// </summary>
    private void SaveRunFile()
    {
        if (userData.isSaveBehind)
            userData.Save();
        if (userData.isSaveBehind)
            Runtime.Log.Warning("The run is not saved: the profile could not be saved, and the two files must match.");
        else
            _gameData.Save();
    }

    public void PlayAttackSound()
    {
        var settings = gameSettings;
        if (_hitSoundTimer < settings.hitSoundInterval || settings.hitSounds.Length == 0)
            return;
        _hitSoundTimer = 0f;
        var random = services.random;
        services.PlaySound(settings.hitSounds[random.Range(0, settings.hitSounds.Length)], random.Range(settings.hitSoundPitchRange.X, settings.hitSoundPitchRange.Y), false);
    }
}
