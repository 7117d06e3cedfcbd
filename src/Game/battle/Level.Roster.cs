using System.Collections;
using Microsoft.Xna.Framework;

public partial class Level
{
    public const string BallTemplatePrefix = BallRoster.BallTemplatePrefix;

    /// <summary>A new ball of a character at a merge level; a character the tables or the profile do not know gives none.</summary>
    public CharaBall? CreateBall(Vector3 position, int charaId, int mergeLevel) => _roster.CreateBall(position, charaId, mergeLevel);

    public void RecycleBall(CharaBall ball) => _roster.RecycleBall(ball);

    public Vector3 GetPipePosition(int curCount) => _roster.GetPipePosition(curCount);

    /// <summary>The roster's attack sum that enemy hit points scale with (64-bit, held at the largest int).</summary>
    public int charaTotalAttack => _roster.charaTotalAttack;

    internal void AddToRoster(CharaBall? ball) => _roster.AddToRoster(ball);

    /// <summary>The merge pass over the line; see <see cref="BallRoster.CoMergeBallsInternal"/>.</summary>
    public IEnumerator CoMergeBallsInternal() => _roster.CoMergeBallsInternal();

    /// <summary>Forecasts the merge pass and picks the offer of a character's ball; -1 and -1 when there is none.</summary>
    public bool TryFindRewardedCharaBall(out int rewardedCharaId, out int rewardedCharaLevel) =>
        _roster.TryFindRewardedCharaBall(out rewardedCharaId, out rewardedCharaLevel);

    /// <summary>Opens the offer of a character's ball and waits until it is taken or skipped.</summary>
    public IEnumerator PlayGetRewardedCharaBallSequence(int charaId, int level) => _roster.PlayGetRewardedCharaBallSequence(charaId, level);

    public void AddRewardedCharaBall(int charaId, int level) => _roster.AddRewardedCharaBall(charaId, level);

    public void OnEnemyTakeDamage(int damage, int fromCharaId, bool isBoss)
    {
        _gameData.OnEnemyTakeDamage(damage, fromCharaId, isBoss);
        OnDamage(damage, fromCharaId);
    }

    public void OnDamage(int damage, int sourceCharaId) => _turnClose.OnDamage(damage, sourceCharaId);

    public void OnHomeTakeDamage(int damage) => OnDamage(damage, 0);

    /// <summary>The start of the next turn: the roster and the hit points go into the run state and its file. A decided level keeps its file deleted.</summary>
    public void SaveData()
    {
        if (isDecided)
            return;
        Runtime.Log.Info("Save Data");
        _gameData.charaBallIds.Clear();
        _gameData.charaBallLevels.Clear();
        foreach (var ball in _roster.shootList)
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
    internal void SaveRunFile()
    {
        if (userData.isSaveBehind)
            userData.Save();
        if (userData.isSaveBehind)
            Runtime.Log.Warning("The run is not saved: the profile could not be saved, and the two files must match.");
        else
            _gameData.Save();
    }
}
