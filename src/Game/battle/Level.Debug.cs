using System.Collections;
using Volkara.Platform.Runtime.Routines;

/// <summary>The level's operations for the debug menu (see <see cref="LevelDebug"/>) and the guard of every turn operation.</summary>
public partial class Level
{
    public void DebugCreateBall() => _debug.DebugCreateBall();

    public void DebugCreateAllCharaBall() => _debug.DebugCreateAllCharaBall();

    public void DebugSkipTurn() => _debug.DebugSkipTurn();

    public void DebugDrop() => _debug.DebugDrop();

    public void DebugLevelClear() => _debug.DebugLevelClear();

    public void DebugBossAppear() => _debug.DebugBossAppear();

    /// <summary>
    /// Turn operations run only while aiming: during the turn close they wait for it to end, while balls fly
    /// or once the level is won they are refused, so no second close runs beside the first. A fallen castle
    /// (its revive offer open) or a lost level takes no more turns, whatever the state left behind.
    /// </summary>
    internal void WhenReadyToShoot(string operation, Action action)
    {
        if (RefusedAfterTheCastleFell(operation))
            return;
        switch (_state)
        {
            case State.ReadyToShoot:
                action();
                break;
            case State.Merge or State.EnemyMove:
                StartRoutine(CoWhenReadyToShoot(action));
                break;
            default:
                Runtime.Log.Warning(operation + " refused in state " + _state);
                break;
        }
    }

    private IEnumerator CoWhenReadyToShoot(Action action)
    {
        yield return new WaitUntil(() => _state is State.ReadyToShoot or State.Complete);
        if (_state == State.ReadyToShoot && !isDecided && !isGameOver)
            action();
    }

    internal bool RefusedAfterTheCastleFell(string operation)
    {
        if (!isDecided && !isGameOver)
            return false;
        Runtime.Log.Warning(operation + (isDecided ? " refused: the level is decided" : " refused: the castle has fallen"));
        return true;
    }
}
