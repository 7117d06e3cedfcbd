using System.Collections;
using System.Globalization;
using Volkara.Platform.Runtime.Routines;

public partial class Level
{
    private const int ReorderCooldownTurns = 10;

    /// <summary>A reorder asked for while the turn close runs; it starts as soon as aiming could.</summary>
    private bool _reorderPending;

    private bool _reorderRunning;

    public bool isReorderPending => _reorderPending;

    /// <summary>
    /// Sorts the roster by kind and level so that everything that can merge does, then runs the merge pass.
    /// Only from aiming: asked for during the turn close it waits for aiming, during a volley, after the end
    /// or once the castle has fallen it is refused, and a second request while one is under way is ignored.
    /// </summary>
    public void ReorderBalls()
    {
        if (RefusedAfterTheCastleFell(nameof(ReorderBalls)))
            return;
        if (_reorderPending || _reorderRunning)
        {
            Runtime.Log.Warning("Reorder ignored: one is already under way");
            return;
        }
        if (_state is not (State.ReadyToShoot or State.Merge or State.EnemyMove or State.Prepare))
        {
            Runtime.Log.Warning("Reorder refused while the level is in state " + _state);
            return;
        }
        // Spent in memory now, for the buttons; written to the profile only beside the sorted roster (CoReorderBalls),
        // so an app killed before the sort is saved still has its free reorder.
        _gameData.reorderRestTurn = ReorderCooldownTurns;
        userData.hasUsedReorder = true;
        _hud.ShowReorderSpent();
        SetUi();
        if (_state == State.ReadyToShoot)
            StartReorder();
        else
            _reorderPending = true;
    }

    /// <summary>Aiming begins, unless a reorder was waiting for this moment: then the reorder runs first.</summary>
    internal void BecomeReadyToShoot()
    {
        if (_state == State.Complete)
            return;
        if (!_reorderPending)
        {
            SetState(State.ReadyToShoot);
            return;
        }
        _reorderPending = false;
        StartReorder();
    }

    private void StartReorder()
    {
        _reorderRunning = true;
        SetState(State.Merge);
        StartRoutine(CoReorderBalls());
    }

    private IEnumerator CoReorderBalls()
    {
        var sorted = _roster.shootList.Order().ToList();
        _roster.shootList.Clear();
        _roster.shootList.AddRange(sorted);
        SaveData();
        userData.Save();
        for (var i = 0; i < _roster.shootList.Count; i++)
            _roster.shootList[i].MoveToPipePosition(i);
        yield return new WaitForSeconds(0.5f);
        if (_state != State.Complete)
            yield return CoMergeBallsInternal();
        if (_state == State.Complete)
        {
            _reorderRunning = false;
            yield break;
        }
        var highest = new SortedDictionary<int, int>();
        foreach (var ball in _roster.shootList)
            highest[ball.charaId] = Math.Max(highest.GetValueOrDefault(ball.charaId), ball.mergeLevel);
        SaveData();
        yield return new WaitForSeconds(0.2f);
        _reorderRunning = false;
        if (_state == State.Complete)
            yield break;
        SetState(State.ReadyToShoot);
        var parameters = highest.Select(entry => KeyValuePair.Create(entry.Key.ToString(CultureInfo.InvariantCulture), entry.Value.ToString(CultureInfo.InvariantCulture))).ToList();
        parameters.Add(KeyValuePair.Create("Wave", _gameData.waveCount.ToString(CultureInfo.InvariantCulture)));
        services.gameAnalytics.SendCustomEvent("Reorder Balls", parameters);
    }
}
