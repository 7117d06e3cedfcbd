using System.Collections;
using System.Globalization;
using Volkara.Platform.Runtime.Routines;

/// <summary>
/// The reorder of the ball line: asked for by its buttons, it sorts the line so that everything that can merge
/// does and runs the merge pass, at once while aiming or at the next moment aiming could begin.
/// </summary>
public sealed class Reorder
{
    private const int ReorderCooldownTurns = 10;

    private readonly Level _level;
    private bool _reorderRunning;

    public Reorder(Level level) => _level = level;

    /// <summary>A reorder asked for while the turn close runs; it starts as soon as aiming could.</summary>
    public bool isPending { get; private set; }

    /// <summary>
    /// Sorts the roster by kind and level so that everything that can merge does, then runs the merge pass.
    /// Only from aiming: asked for during the turn close it waits for aiming, during a volley, after the end
    /// or once the castle has fallen it is refused, and a second request while one is under way is ignored.
    /// </summary>
    public void Ask()
    {
        if (_level.RefusedAfterTheCastleFell(nameof(Level.ReorderBalls)))
            return;
        if (isPending || _reorderRunning)
        {
            _level.Runtime.Log.Warning("Reorder ignored: one is already under way");
            return;
        }
        if (_level.state is not (Level.State.ReadyToShoot or Level.State.Merge or Level.State.EnemyMove or Level.State.Prepare))
        {
            _level.Runtime.Log.Warning("Reorder refused while the level is in state " + _level.state);
            return;
        }
        // Spent in memory now, for the buttons; written to the profile only beside the sorted roster (CoReorderBalls),
        // so an app killed before the sort is saved still has its free reorder.
        _level.gameData.reorderRestTurn = ReorderCooldownTurns;
        _level.userData.hasUsedReorder = true;
        _level.hud.ShowReorderSpent();
        _level.SetUi();
        if (_level.state == Level.State.ReadyToShoot)
            StartReorder();
        else
            isPending = true;
    }

    /// <summary>Aiming begins, unless a reorder was waiting for this moment: then the reorder runs first.</summary>
    public void BecomeReadyToShoot()
    {
        if (_level.state == Level.State.Complete)
            return;
        if (!isPending)
        {
            _level.SetState(Level.State.ReadyToShoot);
            return;
        }
        isPending = false;
        StartReorder();
    }

    private void StartReorder()
    {
        _reorderRunning = true;
        _level.SetState(Level.State.Merge);
        _level.StartRoutine(CoReorderBalls());
    }

    private IEnumerator CoReorderBalls()
    {
        var sorted = _level.roster.shootList.Order().ToList();
        _level.roster.shootList.Clear();
        _level.roster.shootList.AddRange(sorted);
        _level.SaveData();
        _level.userData.Save();
        for (var i = 0; i < _level.roster.shootList.Count; i++)
            _level.roster.shootList[i].MoveToPipePosition(i);
        yield return new WaitForSeconds(0.5f);
        if (_level.state != Level.State.Complete)
            yield return _level.CoMergeBallsInternal();
        if (_level.state == Level.State.Complete)
        {
            _reorderRunning = false;
            yield break;
        }
        var highest = new SortedDictionary<int, int>();
        foreach (var ball in _level.roster.shootList)
            highest[ball.charaId] = Math.Max(highest.GetValueOrDefault(ball.charaId), ball.mergeLevel);
        _level.SaveData();
        yield return new WaitForSeconds(0.2f);
        _reorderRunning = false;
        if (_level.state == Level.State.Complete)
            yield break;
        _level.SetState(Level.State.ReadyToShoot);
        var parameters = highest.Select(entry => KeyValuePair.Create(entry.Key.ToString(CultureInfo.InvariantCulture), entry.Value.ToString(CultureInfo.InvariantCulture))).ToList();
        parameters.Add(KeyValuePair.Create("Wave", _level.gameData.waveCount.ToString(CultureInfo.InvariantCulture)));
        _level.services.gameAnalytics.SendCustomEvent("Reorder Balls", parameters);
    }
}
