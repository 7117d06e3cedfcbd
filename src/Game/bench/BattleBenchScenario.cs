using System.Diagnostics;
using Microsoft.Xna.Framework;
using Volkara.Platform.Bench;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Tweening;

/// <summary>
/// A volley against enemies that do not die, fired as the game fires (one ball per shot interval along the
/// pipe): each frame's update, routines, tweens and physics steps, timed from the frame of the release
/// (which is reported on its own) through the speed-up to triple speed, also reported on its own.
/// <c>battle_volley</c> is 100 balls against 40 enemies and also times the aim line, recomputed every
/// frame for a moving aim; <c>battle_dense</c> is 400 balls against 80.
/// Extra figures: the shot frame, the triple-speed phase's frames and p99, the most balls in flight at
/// once, and the bytes Aether's own steps allocate per frame (to tell them from the game's).
/// </summary>
public sealed class BattleBenchScenario : IBenchScenario
{
    private const int Rows = 10;
    private const int AimFrames = 240;
    private const float Frame = 1f / 60f;

    /// <summary>20 s of real time: 12 s at normal speed, then the speed-up's triple speed.</summary>
    public const int VolleyFrames = 1200;

    private readonly int _balls;
    private readonly int _columns;
    private readonly float _firstColumnX;
    private readonly float _columnSpacing;
    private readonly bool _measureAim;

    private BattleBenchScenario(string name, int balls, int columns, float firstColumnX, float columnSpacing, bool measureAim)
    {
        Name = name;
        (_balls, _columns, _firstColumnX, _columnSpacing, _measureAim) = (balls, columns, firstColumnX, columnSpacing, measureAim);
    }

    public static BattleBenchScenario Volley() => new("battle_volley", 100, 4, -1.1f, 1f, measureAim: true);

    /// <summary>Eight columns across the 5.5-unit field, with gaps a ball passes through.</summary>
    public static BattleBenchScenario Dense() => new("battle_dense", 400, 8, -2.1f, 0.6f, measureAim: false);

    public string Name { get; }

    /// <summary>Runs the battle twice and reports the second, so first-call compilation is not what is timed.</summary>
    public BenchResult Run()
    {
        Once();
        return Once();
    }

    private BenchResult Once()
    {
        var folder = Directory.CreateTempSubdirectory("volkara-battle-bench-").FullName;
        try
        {
            return Measure(new BenchBattleServices(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private BenchResult Measure(BenchBattleServices services)
    {
        // Its own application: every measured battle plays at the shipped switches, whatever ran before it.
        AbTests.Reset();
        var runtime = new GameRuntime(new MemoryLog());
        runtime.AddService(new RandomService(1));
        RenderSystem.Attach(runtime);
        PhysicsWorld2D.CreateMain(runtime);
        TweenManager.Install(runtime);
        runtime.AddService<IBattleServices>(services);
        BattleResources.Register(runtime);
        services.userData.currentLevelNumber = 1;
        var view = runtime.Instantiate("MainScene", runtime.Root)!.GetComponent<MainScene>()!;
        view.StartWith(new MainScene.Param { level = 1 });
        var level = view.gameManager!.level!;
        for (var i = 0; i < 600 && level.state != Level.State.ReadyToShoot; i++)
            runtime.Frame(Frame);
        Populate(level, services);
        runtime.Frame(Frame);
        var aim = _measureAim ? MeasureAim(runtime, view.gameManager!, level) : null;

        var world = runtime.GetService<PhysicsWorld2D>()!;
        var aetherBefore = world.AetherAllocatedBytes;
        var sampler = new FrameSampler(VolleyFrames);
        var tripled = new FrameSampler(VolleyFrames);
        var shotFrameMs = 0.0;
        var inFlight = 0;
        for (var i = 0; i < VolleyFrames; i++)
        {
            var fast = runtime.Clock.TimeScale >= 3f;
            sampler.Begin();
            if (fast)
                tripled.Begin();
            var started = Stopwatch.GetTimestamp();
            if (i == 0)
                level.ShootBall(Vector3.Normalize(new Vector3(0.35f, -1f, 0)));
            runtime.Frame(Frame);
            if (i == 0)
                shotFrameMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (fast)
                tripled.End();
            sampler.End();
            inFlight = Math.Max(inFlight, level.ballAttackingList.Count);
        }
        var result = sampler.ToResult(Name);
        var fastResult = tripled.ToResult("x3");
        result.Extra["balls"] = _balls;
        result.Extra["enemies"] = _columns * Rows;
        result.Extra["max_balls_in_flight"] = inFlight;
        result.Extra["shot_frame_ms"] = Math.Round(shotFrameMs, 3);
        result.Extra["x3_frames"] = fastResult.Frames;
        result.Extra["x3_p99_ms"] = Math.Round(fastResult.P99Ms, 3);
        result.Extra["aether_alloc_bytes_per_frame"] = (world.AetherAllocatedBytes - aetherBefore) / VolleyFrames;
        if (aim != null)
        {
            result.Extra["aim_median_ms"] = Math.Round(aim.MedianMs, 3);
            result.Extra["aim_p99_ms"] = Math.Round(aim.P99Ms, 3);
            result.Extra["aim_steps_per_frame"] = view.gameManager!.physicsSimulator!.stepsPerPreview;
        }
        return result;
    }

    private void Populate(Level level, BenchBattleServices services)
    {
        level.ClearEnemies();
        var kinds = level.parts.enemyPrefabs;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                var x = _firstColumnX + column * _columnSpacing;
                level.PlaceEnemy(kinds[(row + column) % kinds.Count], new Vector3(x, -3.7f + row * 0.42f, 0), 1_000_000_000, 8);
            }
        }
        var line = services.userData.currentCharas;
        while (level.ballShootList.Count < _balls)
            level.AddToRoster(level.CreateBall(level.parts.shooter.initPos.Position, line[level.ballShootList.Count % line.Length].charaId, 1));
    }

    private static BenchResult MeasureAim(GameRuntime runtime, GameManager manager, Level level)
    {
        var simulator = manager.physicsSimulator!;
        var force = level.gameSettings.shotForce;
        var sampler = new FrameSampler(AimFrames);
        for (var i = 0; i < AimFrames; i++)
        {
            var angle = MathHelper.Lerp(-1.2f, 1.2f, i / (float)AimFrames);
            var direction = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0);
            sampler.Begin();
            simulator.Simulate(direction * force);
            sampler.End();
            runtime.Frame(Frame);
        }
        simulator.Hide();
        return sampler.ToResult("aim");
    }
}
