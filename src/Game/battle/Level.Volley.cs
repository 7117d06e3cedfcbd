using System.Globalization;
using Microsoft.Xna.Framework;

public partial class Level
{
    public void ShootBall(Vector3 direction) => _volley.ShootBall(direction);

    public void StopSpeedUp() => _volley.StopSpeedUp();

    public void CollectBalls() => _volley.CollectBalls();

    public void MergeBalls()
    {
        SetState(State.Merge);
        var parameters = _waveDamageDict.Select(entry => KeyValuePair.Create(Invariant(entry.Key), Invariant(entry.Value))).ToList();
        parameters.Add(KeyValuePair.Create("Wave", Invariant(_gameData.waveCount)));
        parameters.Add(KeyValuePair.Create("Enemy Count", Invariant(_enemyTurn.enemies.Count)));
        services.gameAnalytics.SendCustomEvent("Wave End", parameters);
        services.OnWaveEnd();
        _waveDamageDict.Clear();
        StopSpeedUp();
        while (_roster.recycleQueue.Count > 0)
            _roster.shootList.Add(_roster.recycleQueue.Dequeue());
        StartRoutine(CoMergeBalls());
    }

    internal static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
