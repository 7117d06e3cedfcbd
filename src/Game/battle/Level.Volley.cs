using Volkara.Platform.Runtime.Routines;
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class Level
{
    private const float SpeedUpAfter = 12f;
    private const float CollectAfter = 5f;
    private const float SpeedUpTimeScale = 3f;

    /// <summary>A speed-up timer was started for this volley (it may have run out already: the collect button is then out).</summary>
    private bool _speedUpSet;

    public void ShootBall(Vector3 direction)
    {
        if (_state != State.ReadyToShoot)
            return;
        var parameters = _roster.attackByChara.Select(entry => KeyValuePair.Create(Invariant(entry.Key), Invariant(entry.Value))).ToList();
        parameters.Add(KeyValuePair.Create("Wave", Invariant(_gameData.waveCount)));
        services.gameAnalytics.SendCustomEvent("Shoot Ball", parameters);
        services.OnWaveStart();
        DisableReorderButtons();
        ballRecycleFinishCount = 0;
        _waitBallCount = _roster.shootList.Count;
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "Shoot {0} balls on Wave {1}", _roster.shootList.Count, _gameData.waveCount));
        StartRoutine(CoShoot(direction));
        SetState(State.Battle);
        var tweens = Runtime.Tweens();
        _speedUpSet = true;
        _speedUpTweener = tweens.DelayedCall(SpeedUpAfter, () =>
        {
            _gameManager.ShowSpeedUp(true);
            Clock.TimeScale = SpeedUpTimeScale;
            _speedUpTweener = tweens.DelayedCall(CollectAfter, () => _gameManager.ShowCollectButton(), realTime: true).SetLink(Node);
        }, realTime: true).SetLink(Node);
    }

    private IEnumerator CoShoot(Vector3 direction)
    {
        var n = _roster.shootList.Count;
        var shooterBase = parts.shooterBase.Node;
        var baseScale = shooterBase.LocalScale;
        var settings = gameSettings;
        Tween punch = default;
        for (var i = 0; i < n; i++)
        {
            var ball = _roster.shootList[i];
            if (punch.IsActive)
                punch.Complete();
            punch = shooterBase.PunchScale(new Vector3(-0.1f, 0.1f, 0), 2 * settings.shotInterval).SetLink(Node)
                .OnComplete(() => shooterBase.LocalScale = baseScale);
            ball.Shoot(direction * settings.shotForce);
            _roster.attackingList.Add(ball);
            if (settings.shotSound.Length > 0)
                services.PlaySound(settings.shotSound, services.random.Range(settings.shotSoundPitchRange.X, settings.shotSoundPitchRange.Y), false);
            for (var j = i + 1; j < n; j++)
                _roster.shootList[j].GoOneUnitOnPipe(settings.shotInterval);
            yield return new WaitForSeconds(settings.shotInterval);
        }
        _roster.shootList.Clear();
    }

    public void StopSpeedUp()
    {
        if (_speedUpSet)
        {
            _speedUpTweener.Kill();
            _speedUpSet = false;
            _gameManager.HideCollectButton(0.2f);
        }
        Clock.TimeScale = 1f;
        _gameManager.ShowSpeedUp(false);
    }

    public void CollectBalls()
    {
        if (_state != State.Battle)
        {
            Runtime.Log.Exception(new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "Collect Error。 _state={0} _waitBallCount={1} _roster.recycleQueue={2} _waitBallCount={3}", _state, _waitBallCount, _roster.recycleQueue.Count, _waitBallCount)));
            return;
        }
        if (_roster.attackingList.Count == 0)
        {
            // Balls riding the pipe home after the last landing are a normal sight: the turn closes once they
            // rest. Only a volley still waiting for a ball that is neither flying nor queued is the error reported.
            if (_roster.recycleQueue.Count < _waitBallCount)
            {
                services.gameAnalytics.SendCustomEvent("Collect Error", Invariant(_roster.recycleQueue.Count) + " / " + Invariant(_waitBallCount));
                Runtime.Log.Exception(new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                    "Collect Error。 _waitBallCount={0} _roster.recycleQueue={1} _waitBallCount={2}", _waitBallCount, _roster.recycleQueue.Count, _waitBallCount)));
            }
            StartRoutine(CoMergeWhenSlidesEnd());
            return;
        }
        foreach (var ball in _roster.attackingList.ToArray())
            ball.StartRoutine(ball.CoStartRecycle());
        services.gameAnalytics.SendCustomEvent("Collect Balls", Invariant(_gameData.waveCount));
    }

    /// <summary>Balls already back in the queue may still be sliding along the pipe; the turn closes once they rest.</summary>
    private IEnumerator CoMergeWhenSlidesEnd()
    {
        while (_state == State.Battle && ballRecycleFinishCount < _roster.recycleQueue.Count)
            yield return null;
        if (_state == State.Battle)
            MergeBalls();
    }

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
