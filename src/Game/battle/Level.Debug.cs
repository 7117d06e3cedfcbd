using System.Collections;
using System.Globalization;
using Volkara.Platform.Runtime.Routines;

/// <summary>The level's operations for the debug menu.</summary>
public partial class Level
{
    private const int DebugDropsPerWave = 4;
    private const int DebugMaxMergeLevel = 4;

    /// <summary>A random line-up character at merge level 1, at the launcher.</summary>
    public void DebugCreateBall()
    {
        var charas = userData.currentCharas;
        if (charas.Length == 0)
            return;
        DebugPlaceBall(charas[services.random.Range(0, charas.Length)].charaId, 1);
    }

    /// <summary>Every line-up character at each merge level from 1 up (to 5 when skills start above level 2).</summary>
    public void DebugCreateAllCharaBall()
    {
        var maxLevel = AbTests.CharaSkillFromLv > 2 ? DebugMaxMergeLevel + 1 : DebugMaxMergeLevel;
        foreach (var chara in userData.currentCharas)
        {
            for (var mergeLevel = 1; mergeLevel <= maxLevel; mergeLevel++)
                DebugPlaceBall(chara.charaId, mergeLevel);
        }
    }

    /// <summary>Closes the turn at once, as if every ball had come back.</summary>
    public void DebugSkipTurn() => WhenReadyToShoot(nameof(DebugSkipTurn), () =>
    {
        SetState(State.Merge);
        StartRoutine(CoMergeBalls());
    });

    public void DebugDrop()
    {
        Runtime.Log.Warning("Debug Drop");
        AddResourcesByDropRounds(_outcome.currentDropData);
    }

    /// <summary>Draws the drops of every wave still to come up to the boss wave, then wins the level without its analytics.</summary>
    public void DebugLevelClear()
    {
        if (isDecided)
        {
            Runtime.Log.Warning("DebugLevelClear: the level is already decided");
            return;
        }
        for (var wave = _gameData.waveCount; wave <= _bossWave; wave++)
        {
            _outcome.SwitchDropData(wave, "Debug Switch DropData to Wave ");
            for (var i = 0; i < DebugDropsPerWave; i++)
                DebugDrop();
            _gameData.waveCount += 1;
        }
        SetUi();
        Complete(true);
    }

    /// <summary>The turn closes at once and the boss enters in its enemy turn.</summary>
    public void DebugBossAppear() => WhenReadyToShoot(nameof(DebugBossAppear), () =>
    {
        _gameData.waveCount = _bossWave - 1;
        _enemyTurn.bossAppearPending = true;
        MergeBalls();
    });

    /// <summary>In the aiming state the ball joins the roster, otherwise the return queue, at the place of its new length.</summary>
    private void DebugPlaceBall(int charaId, int mergeLevel)
    {
        var ball = CreateBall(parts.shooter.initPos.Position, charaId, mergeLevel);
        if (ball == null)
            return;
        if (_state == State.ReadyToShoot)
        {
            AddToRoster(ball);
            return;
        }
        _roster.recycleQueue.Enqueue(ball);
        ball.SetPipePosition(_roster.recycleQueue.Count);
    }

    /// <summary>
    /// Turn operations run only while aiming: during the turn close they wait for it to end, while balls fly
    /// or once the level is won they are refused, so no second close runs beside the first. A fallen castle
    /// (its revive offer open) or a lost level takes no more turns, whatever the state left behind.
    /// </summary>
    private void WhenReadyToShoot(string operation, Action action)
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

    private bool RefusedAfterTheCastleFell(string operation)
    {
        if (!isDecided && !isGameOver)
            return false;
        Runtime.Log.Warning(operation + (isDecided ? " refused: the level is decided" : " refused: the castle has fallen"));
        return true;
    }
}
