/*
 * Each pass of Once builds its own scratch folder, services and runtime, so the reported pass
 * plays a battle built from the start. Measure registers the services first, then creates the
 * view, steps frames until the level can shoot and only then fills the field and the roster. The
 * aim line is sampled before the volley, on the same level, because the shot would change the
 * field it is measured against. The volley's timings form the result, and the aim figures travel
 * in its extras.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting.Bench;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Tweening;

/// <summary>
/// A volley of 100 balls against 40 enemies that do not die: each frame's update, routines, tweens and
/// physics steps, timed from the release. Then the aim line, recomputed every frame for a moving aim.
/// Extra figures: the aim line's median and p99 per frame and the physics steps it takes, and the bytes
/// Aether's own steps allocate per frame (to tell them from the game's).
/// </summary>
public sealed class BattleBenchScenario : IBenchScenario
{
    private const int Balls = 100;
    private const int Columns = 4;
    private const int Rows = 10;
    private const int VolleyFrames = 600;
    private const int AimFrames = 240;
    /// <summary>
    /// Fixed step handed to every Frame call, so simulated time does not depend on how long a frame
    /// takes to compute: 600 volley frames are 10 seconds and 240 aim frames 4.
    /// </summary>
    private const float Frame = 1f / 60f;

    public string Name => "battle_volley";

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
        // The count caps the wait at 600 frames, ten simulated seconds, so the loop ends whatever
        // state the level is in.
        for (var i = 0; i < 600 && level.state != Level.State.ReadyToShoot; i++)
            runtime.Frame(Frame);
        Populate(level, services);
        runtime.Frame(Frame);
        var aim = MeasureAim(runtime, view.gameManager!, level);

        var world = runtime.GetService<PhysicsWorld2D>()!;
        // Read after the aim pass, so the difference taken later covers the volley's frames alone
        // and not setup or preview steps.
        var aetherBefore = world.AetherAllocatedBytes;
        level.ShootBall(Vector3.Normalize(new Vector3(0.35f, -1f, 0)));
        var sampler = new FrameSampler(VolleyFrames);
        for (var i = 0; i < VolleyFrames; i++)
        {
            sampler.Begin();
            runtime.Frame(Frame);
            sampler.End();
        }
        var result = sampler.ToResult(Name);
        result.Extra["balls"] = Balls;
        result.Extra["aether_alloc_bytes_per_frame"] = (world.AetherAllocatedBytes - aetherBefore) / VolleyFrames;
        result.Extra["enemies"] = Columns * Rows;
        result.Extra["aim_median_ms"] = Math.Round(aim.MedianMs, 3);
        result.Extra["aim_p99_ms"] = Math.Round(aim.P99Ms, 3);
        result.Extra["aim_steps_per_frame"] = view.gameManager!.physicsSimulator!.stepsPerPreview;
        return result;
    }

    private static void Populate(Level level, BenchBattleServices services)
    {
        level.ClearEnemies();
        var kinds = level.parts.enemyPrefabs;
        for (var row = 0; row < Rows; row++)
        {
            // Four columns at x -1.1 to 1.9 and ten rows at y -3.7 to 0.08. Adding row and column
            // shifts the kinds by one per row, so neighbours differ when there are several kinds.
            for (var column = 0; column < Columns; column++)
                level.PlaceEnemy(kinds[(row + column) % kinds.Count], new Vector3(-1.1f + column, -3.7f + row * 0.42f, 0), 1_000_000_000, 8);
        }
        var line = services.userData.currentCharas;
        // AddToRoster has to grow ballShootList: its count both ends the loop and picks the next
        // character. With a line-up of four, the ball at index 5 takes line[1].
        while (level.ballShootList.Count < Balls)
            level.AddToRoster(level.CreateBall(level.parts.shooter.initPos.Position, line[level.ballShootList.Count % line.Length].charaId, 1));
    }

    private static BenchResult MeasureAim(GameRuntime runtime, GameManager manager, Level level)
    {
        var simulator = manager.physicsSimulator!;
        var force = level.gameSettings.shotForce;
        var sampler = new FrameSampler(AimFrames);
        for (var i = 0; i < AimFrames; i++)
        {
            // Angle 0 aims straight down and positive angles lean towards +x. The sweep starts at
            // -1.2 and stops just short of 1.2, at 1.19 for i = 239.
            var angle = MathHelper.Lerp(-1.2f, 1.2f, i / (float)AimFrames);
            var direction = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0);
            sampler.Begin();
            simulator.Simulate(direction * force);
            sampler.End();
            // Runs outside the sampler, so the aim figures hold only Simulate.
            runtime.Frame(Frame);
        }
        simulator.Hide();
        return sampler.ToResult("aim");
    }
}
