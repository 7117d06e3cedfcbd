/*
 * Keeps balls in place on the pipe and brings shot ones back to it. A place is an index on the
 * path: 0 is the entrance and pathLength - 1 the first ball's place. _pipePosIndex may be negative
 * for balls that do not fit; they are drawn at the entrance until enough steps bring them in.
 * Slides go through SlideAlongPipe, which moves the node by way of _pipeProgress.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class CharaBall
{
    private Tween _pipeTween;
    private float _pipeProgress;
    private Func<float>? _getPipeProgress;
    private Action<float>? _setPipeProgress;

    /// <summary>Places a waiting ball at its roster place (1-based), kinematic.</summary>
    public void SetPipePosition(int curCount)
    {
        // With a pathLength of 10, ball 1 gets 9 and ball 12 gets -2; the negative value is kept
        // and only the drawn position is clamped.
        _pipePosIndex = _pathData.pathLength - curCount;
        body.BodyType = RigidbodyType2D.Kinematic;
        Node.Position = _pathData.GetPosition(Math.Max(_pipePosIndex, 0));
    }

    /// <summary>
    /// The index counts from 0 here, unlike the 1-based place in SetPipePosition.
    /// </summary>
    public void MoveToPipePosition(int index)
    {
        var from = _pipePosIndex;
        _pipePosIndex = _pathData.pathLength - 1 - index;
        SlideAlongPipe(from, index >= _pathData.pathLength ? 0 : _pipePosIndex, 0.5f, Ease.InOutSine);
    }

    public void GoOneUnitOnPipe(float duration)
    {
        var from = _pipePosIndex;
        _pipePosIndex += 1;
        // A step from -1 to 0 only counts, since the ball is already drawn at the entrance.
        if (_pipePosIndex > 0)
            SlideAlongPipe(from, _pipePosIndex, duration, Ease.Linear);
    }

    private Tween SlideAlongPipe(float from, float to, float duration, Ease ease)
    {
        // Two live slides would both write _pipeProgress and the position.
        if (_pipeTween.IsActive)
            _pipeTween.Kill();
        _pipeProgress = Math.Max(from, 0f);
        // Every shot moves each waiting ball one place on, so the accessors are made once per ball, not per slide.
        _getPipeProgress ??= () => _pipeProgress;
        _setPipeProgress ??= value =>
        {
            _pipeProgress = value;
            Node.Position = _pathData.GetPosition(value);
        };
        _pipeTween = Runtime.Tweens().To(_getPipeProgress, _setPipeProgress, to, duration).SetEase(ease).SetLink(Node);
        return _pipeTween;
    }

    /// <summary>The ride back: to the pipe's entrance, then along it to the place its arrival order gives it.</summary>
    public IEnumerator CoStartRecycle()
    {
        // A ball still coming out of a cage is let finish, as CoGet would otherwise turn its body
        // dynamic again during the ride.
        while (_waitToShot)
            yield return null;
        // A second touch of the recycle node can start this routine twice; the later one finds the
        // flag cleared and leaves.
        if (!_isShot)
            yield break;
        EndSkill();
        body.Velocity = Vector2.Zero;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        _isShot = false;
        var entrance = _pathData.GetPosition(0);
        var toEntrance = Vector3.Distance(Node.Position, entrance) / _recycleSpeed;
        yield return Node.TweenPosition(entrance, toEntrance).SetEase(Ease.Linear).SetLink(Node).WaitForCompletion();
        _level.RecycleBall(this);
        // Read only after RecycleBall, so the count is the one it leaves behind: 4 balls on a path
        // of 10 give place 6.
        _pipePosIndex = _pathData.pathLength - _level.ballListCount;
        var end = Math.Max(_pipePosIndex, 0);
        yield return SlideAlongPipe(0, end, end / _recycleSpeed, Ease.Linear).WaitForCompletion();
        // Done before the finish count goes up, so a ball counted as back already has its full
        // allowance.
        Reset();
        _level.ballRecycleFinishCount += 1;
        _levelText?.Node.SetActive(true);
        if (_frame != null)
            _frame.Node.TweenScale(_originFrameScale, 0.5f).SetEase(Ease.OutBack).SetLink(Node);
        if (_trail != null)
            _trail.WidthMultiplier = 1f;
    }

    /// <summary>
    /// Makes the ball fit for another shot without touching its place, body type or merge level.
    /// The draw order is restored here too, because a freed ball may return before CoGet's last
    /// second is over.
    /// </summary>
    public void Reset()
    {
        EndSkill();
        RestoreDrawOrder();
        body.AngularVelocity = 0f;
        body.Rotation = 0f;
        body.ExcludedLayers = 0;
        _bouncedCount = 0;
        _restBounceCount = maxBounceCount;
        _restBounceTime = bounceTime;
        if (_bounceCountText != null)
        {
            _bounceCountText.Text = "";
            _bounceCountText.Node.SetActive(false);
        }
    }
}
