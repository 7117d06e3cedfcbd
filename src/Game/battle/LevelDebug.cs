
/// <summary>The level's operations for the debug menu: balls made at the launcher, a skipped turn, the boss called, the level won.</summary>
public sealed class LevelDebug
{
    private const int DebugDropsPerWave = 4;
    private const int DebugMaxMergeLevel = 4;

    private readonly Level _level;

    public LevelDebug(Level level) => _level = level;

    /// <summary>A random line-up character at merge level 1, at the launcher.</summary>
    public void DebugCreateBall()
    {
        var charas = _level.userData.currentCharas;
        if (charas.Length == 0)
            return;
        DebugPlaceBall(charas[_level.services.random.Range(0, charas.Length)].charaId, 1);
    }

    /// <summary>Every line-up character at each merge level from 1 up (to 5 when skills start above level 2).</summary>
    public void DebugCreateAllCharaBall()
    {
        var maxLevel = _level.rules.charaSkillFromLv > 2 ? DebugMaxMergeLevel + 1 : DebugMaxMergeLevel;
        foreach (var chara in _level.userData.currentCharas)
        {
            for (var mergeLevel = 1; mergeLevel <= maxLevel; mergeLevel++)
                DebugPlaceBall(chara.charaId, mergeLevel);
        }
    }

    /// <summary>Closes the turn at once, as if every ball had come back.</summary>
    public void DebugSkipTurn() => _level.WhenReadyToShoot(nameof(DebugSkipTurn), () =>
    {
        _level.SetState(Level.State.Merge);
        _level.StartRoutine(_level.CoMergeBalls());
    });

    public void DebugDrop()
    {
        _level.Runtime.Log.Warning("Debug Drop");
        _level.AddResourcesByDropRounds(_level.outcome.currentDropData);
    }

    /// <summary>Draws the drops of every wave still to come up to the boss wave, then wins the level without its analytics.</summary>
    public void DebugLevelClear()
    {
        if (_level.isDecided)
        {
            _level.Runtime.Log.Warning("DebugLevelClear: the level is already decided");
            return;
        }
        for (var wave = _level.gameData.waveCount; wave <= _level.bossWave; wave++)
        {
            _level.outcome.SwitchDropData(wave, "Debug Switch DropData to Wave ");
            for (var i = 0; i < DebugDropsPerWave; i++)
                DebugDrop();
            _level.gameData.waveCount += 1;
        }
        _level.SetUi();
        _level.Complete(true);
    }

    /// <summary>The turn closes at once and the boss enters in its enemy turn.</summary>
    public void DebugBossAppear() => _level.WhenReadyToShoot(nameof(DebugBossAppear), () =>
    {
        _level.gameData.waveCount = _level.bossWave - 1;
        _level.enemyTurn.bossAppearPending = true;
        _level.MergeBalls();
    });

    /// <summary>In the aiming state the ball joins the roster, otherwise the return queue, at the place of its new length.</summary>
    private void DebugPlaceBall(int charaId, int mergeLevel)
    {
        var ball = _level.CreateBall(_level.parts.shooter.initPos.Position, charaId, mergeLevel);
        if (ball == null)
            return;
        if (_level.state == Level.State.ReadyToShoot)
        {
            _level.AddToRoster(ball);
            return;
        }
        _level.roster.recycleQueue.Enqueue(ball);
        ball.SetPipePosition(_level.roster.recycleQueue.Count);
    }
}
