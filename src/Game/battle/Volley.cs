using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI.Events;

/// <summary>
/// One volley of a battle: the aim with its preview, the shot of the whole line, the speed-up and the collect
/// button of a long volley, and the count of balls the turn close waits for.
/// </summary>
public sealed class Volley
{
    private const float NoAim = 0.00001f;
    private const float SpeedUpAfter = 12f;
    private const float CollectAfter = 5f;
    private const float SpeedUpTimeScale = 3f;

    private readonly Level _level;
    private bool _isPressing;
    private Tween _speedUpTweener;

    /// <summary>A speed-up timer was started for this volley (it may have run out already: the collect button is then out).</summary>
    private bool _speedUpSet;

    public Volley(Level level) => _level = level;

    /// <summary>How many balls this volley waits for: the line shot, and the balls freed from cages on the way.</summary>
    public int waitBallCount { get; set; }

    public int ballRecycleFinishCount { get; set; }

    /// <summary>Every ball the volley waits for is home and at rest.</summary>
    public bool allHome => ballRecycleFinishCount >= waitBallCount;

    /// <summary>Draws the aim preview while the pointer is held.</summary>
    public void Update()
    {
        if (_isPressing)
            _level.gameManager.physicsSimulator?.Simulate(_level.parts.shooter.shotDirection * _level.gameSettings.shotForce);
    }

    /// <summary>Ends an aim in progress, so no preview outlives the aiming state.</summary>
    public void EndAim()
    {
        if (!_isPressing)
            return;
        _isPressing = false;
        _level.gameManager.physicsSimulator?.Hide();
    }

    public void Aim(PointerEventData pointer)
    {
        if (_level.state != Level.State.ReadyToShoot)
            return;
        SetShotDirection(pointer.Position);
        _isPressing = true;
    }

    public void Release(PointerEventData pointer)
    {
        if (_level.state != Level.State.ReadyToShoot)
            return;
        SetShotDirection(pointer.Position);
        _isPressing = false;
        _level.gameManager.physicsSimulator?.Hide();
        ShootBall(_level.parts.shooter.shotDirection);
    }

    /// <summary>Aims from the launch point towards a pointer position in canvas units (y up); any direction is valid.</summary>
    public void SetShotDirection(Vector2 canvasPosition)
    {
        var camera = _level.gameManager.fieldCamera;
        var world = camera != null
            ? camera.CanvasToWorldPoint(new Vector2(canvasPosition.X, ReferenceCanvas.Height - canvasPosition.Y))
            : new Vector3(canvasPosition, 0);
        var shooter = _level.parts.shooter;
        var v = world - shooter.initPos.Position;
        v.Z = 0;
        var length = v.Length();
        shooter.Aim(length > NoAim ? v / length : Vector3.Zero);
    }


    public void ShootBall(Vector3 direction)
    {
        if (_level.state != Level.State.ReadyToShoot)
            return;
        var parameters = _level.roster.attackByChara.Select(entry => KeyValuePair.Create(Level.Invariant(entry.Key), Level.Invariant(entry.Value))).ToList();
        parameters.Add(KeyValuePair.Create("Wave", Level.Invariant(_level.gameData.waveCount)));
        _level.services.gameAnalytics.SendCustomEvent("Shoot Ball", parameters);
        _level.services.OnWaveStart();
        _level.hud.DisableReorderButtons();
        ballRecycleFinishCount = 0;
        waitBallCount = _level.roster.shootList.Count;
        _level.Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "Shoot {0} balls on Wave {1}", _level.roster.shootList.Count, _level.gameData.waveCount));
        _level.StartRoutine(CoShoot(direction));
        _level.SetState(Level.State.Battle);
        var tweens = _level.Runtime.Tweens();
        _speedUpSet = true;
        _speedUpTweener = tweens.DelayedCall(SpeedUpAfter, () =>
        {
            _level.gameManager.ShowSpeedUp(true);
            _level.Clock.TimeScale = SpeedUpTimeScale;
            _speedUpTweener = tweens.DelayedCall(CollectAfter, () => _level.gameManager.ShowCollectButton(), realTime: true).SetLink(_level.Node);
        }, realTime: true).SetLink(_level.Node);
    }

    private IEnumerator CoShoot(Vector3 direction)
    {
        var n = _level.roster.shootList.Count;
        var shooterBase = _level.parts.shooterBase.Node;
        var baseScale = shooterBase.LocalScale;
        var settings = _level.gameSettings;
        Tween punch = default;
        for (var i = 0; i < n; i++)
        {
            var ball = _level.roster.shootList[i];
            if (punch.IsActive)
                punch.Complete();
            punch = shooterBase.PunchScale(new Vector3(-0.1f, 0.1f, 0), 2 * settings.shotInterval).SetLink(_level.Node)
                .OnComplete(() => shooterBase.LocalScale = baseScale);
            ball.Shoot(direction * settings.shotForce);
            _level.roster.attackingList.Add(ball);
            if (settings.shotSound.Length > 0)
                _level.services.PlaySound(settings.shotSound, _level.services.random.Range(settings.shotSoundPitchRange.X, settings.shotSoundPitchRange.Y), false);
            for (var j = i + 1; j < n; j++)
                _level.roster.shootList[j].GoOneUnitOnPipe(settings.shotInterval);
            yield return new WaitForSeconds(settings.shotInterval);
        }
        _level.roster.shootList.Clear();
    }

    public void StopSpeedUp()
    {
        if (_speedUpSet)
        {
            _speedUpTweener.Kill();
            _speedUpSet = false;
            _level.gameManager.HideCollectButton(0.2f);
        }
        _level.Clock.TimeScale = 1f;
        _level.gameManager.ShowSpeedUp(false);
    }

    public void CollectBalls()
    {
        if (_level.state != Level.State.Battle)
        {
            _level.Runtime.Log.Exception(new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "Collect Error。 _state={0} _waitBallCount={1} _ballRecycleQueue={2} _waitBallCount={3}", _level.state, waitBallCount, _level.roster.recycleQueue.Count, waitBallCount)));
            return;
        }
        if (_level.roster.attackingList.Count == 0)
        {
            // Balls riding the pipe home after the last landing are a normal sight: the turn closes once they
            // rest. Only a volley still waiting for a ball that is neither flying nor queued is the error reported.
            if (_level.roster.recycleQueue.Count < waitBallCount)
            {
                _level.services.gameAnalytics.SendCustomEvent("Collect Error", Level.Invariant(_level.roster.recycleQueue.Count) + " / " + Level.Invariant(waitBallCount));
                _level.Runtime.Log.Exception(new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                    "Collect Error。 _waitBallCount={0} _ballRecycleQueue={1} _waitBallCount={2}", waitBallCount, _level.roster.recycleQueue.Count, waitBallCount)));
            }
            _level.StartRoutine(CoMergeWhenSlidesEnd());
            return;
        }
        foreach (var ball in _level.roster.attackingList.ToArray())
            ball.StartRoutine(ball.CoStartRecycle());
        _level.services.gameAnalytics.SendCustomEvent("Collect Balls", Level.Invariant(_level.gameData.waveCount));
    }

    /// <summary>Balls already back in the queue may still be sliding along the pipe; the turn closes once they rest.</summary>
    private IEnumerator CoMergeWhenSlidesEnd()
    {
        while (_level.state == Level.State.Battle && ballRecycleFinishCount < _level.roster.recycleQueue.Count)
            yield return null;
        if (_level.state == Level.State.Battle)
            _level.MergeBalls();
    }
}
