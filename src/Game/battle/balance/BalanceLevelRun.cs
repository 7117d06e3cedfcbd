using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// Plays one level of the real battle with no drawing, on the game's own 1/60 s frames: the battle view is
/// built as the game builds it, and the player shoots whenever the level is ready to shoot, presses the
/// collect button when it is out, and declines the revive.
/// </summary>
internal static class BalanceLevelRun
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>A level still undecided after this many volleys counts as lost (a stalled field).</summary>
    public const int MaxTurns = 200;

    /// <summary>Real seconds after a shot when the collect button is out (the speed-up after 12 s, the button 5 s later).</summary>
    private const float CollectSeconds = 17.5f;

    /// <summary>Frames a level may take to open or to close a turn before it counts as stalled.</summary>
    private const int MaxFramesWithoutShot = 60 * 600;

    public static LevelPlay Play(BenchBattleServices services, BalancePlayer player, string playerName, int levelNumber)
    {
        var runtime = new GameRuntime(DiscardLog.Instance);
        try
        {
            runtime.AddService(services.random);
            RenderSystem.Attach(runtime);
            PhysicsWorld2D.CreateMain(runtime);
            TweenManager.Install(runtime);
            runtime.AddService<IBattleServices>(services);
            BattleResources.Register(runtime);
            services.userData.currentLevelNumber = levelNumber;
            var coinsBefore = services.userData.coin;
            var teamLevel = (float)services.userData.currentCharas.Average(chara => chara.charaLevel);
            var view = runtime.Instantiate(BattleViewTemplate.Name, runtime.Root)!.GetComponent<MainScene>()!;
            view.StartWith(new MainScene.Param { level = levelNumber });
            var level = view.gameManager!.level!;
            var record = PlayOut(runtime, level, player);
            return record with { player = playerName, level = levelNumber, coins = services.userData.coin - coinsBefore, teamLevel = teamLevel };
        }
        finally
        {
            runtime.DisposeServices();
        }
    }

    private static int BossHpLeft(Level level, bool won) =>
        won ? 0 : level.boss is { maxHp: > 0 } boss ? (int)(1000L * Math.Max(boss.currentHp, 0) / boss.maxHp) : 1000;

    private static LevelPlay PlayOut(GameRuntime runtime, Level level, BalancePlayer player)
    {
        int turns = 0, bossVolleys = 0, hpWave10 = -1, hpWave20 = -1, framesSinceShot = 0;
        while (!level.isDecided && framesSinceShot < MaxFramesWithoutShot)
        {
            if (level.isGameOver)
            {
                level.Failed();
                break;
            }
            if (level.state == Level.State.ReadyToShoot)
            {
                var wave = level.gameData.waveCount;
                var hp = level.parts.shooter.currentHp;
                if (wave >= 10 && hpWave10 < 0)
                    hpWave10 = hp;
                if (wave >= 20 && hpWave20 < 0)
                    hpWave20 = hp;
                if (turns >= MaxTurns)
                    break;
                if (level.boss is { } boss && boss.IsAlive())
                    bossVolleys++;
                level.ShootBall(player.ChooseShot(level));
                turns++;
                framesSinceShot = 0;
            }
            else if (level.state == Level.State.Battle && framesSinceShot == (int)(CollectSeconds / FrameSeconds) && level.ballAttackingList.Count > 0)
            {
                level.CollectBalls();
            }
            runtime.Frame(FrameSeconds);
            framesSinceShot++;
        }
        var won = level.isDecided && level.state == Level.State.Complete;
        return new LevelPlay("", 0, won, turns, Math.Max(hpWave10, 0), Math.Max(hpWave20, 0), bossVolleys, BossHpLeft(level, won), 0, 0);
    }
}
