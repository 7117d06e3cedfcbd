using Microsoft.Xna.Framework;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Battle;

/// <summary>Physics steps share Aether's static scratch state, so every battle test runs in this one serial collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BattleCollection
{
    public const string Name = "Battle";
}

/// <summary>A runtime with the battle's templates and fake services, and a battle view started on a level.</summary>
internal sealed class BattleFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public BattleFixture(int seed = 7, Action<FakeBattleServices>? arrange = null, params string[] abTests)
    {
        Volkara.Game.Tests.App.AbTestsSettings.Apply(abTests);
        runtime = new GameRuntime(log) { RethrowExceptions = true };
        runtime.AddService(new Volkara.Platform.Runtime.Random.RandomService(seed));
        RenderSystem.Attach(runtime);
        events = UIEventSystem.Attach(runtime);
        PhysicsWorld2D.CreateMain(runtime);
        TweenManager.Install(runtime);
        services = new FakeBattleServices(data, seed);
        arrange?.Invoke(services);
        runtime.AddService<IBattleServices>(services);
        BattleResources.Register(runtime);
        viewController = runtime.CreateNode("ViewController", runtime.Root).AddComponent<UIKit.UIViewController>();
        viewController.SetRootView<MainScene>(null);
        services.viewController = viewController;
    }

    public MemoryLog log { get; } = new();

    public PlayerDataFixture data { get; } = new();

    public GameRuntime runtime { get; }

    public UIEventSystem events { get; }

    public FakeBattleServices services { get; }

    /// <summary>The battle view's navigation: the offers the level opens over the field load as its sub-views.</summary>
    public UIKit.UIViewController viewController { get; }

    public MainScene view { get; private set; } = null!;

    public GameManager manager => view.gameManager!;

    public Level level => manager.level!;

    public MainScene Start(int levelNumber = 1)
    {
        services.userData.currentLevelNumber = levelNumber;
        view = runtime.Instantiate("MainScene", runtime.Root)!.GetComponent<MainScene>()!;
        Run(1);
        view.StartWith(new MainScene.Param { level = levelNumber });
        return view;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>One frame; a failure carries the log's last lines, which usually name the cause.</summary>
    private void Step()
    {
        try
        {
            runtime.Frame(Frame);
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException(string.Join("\n", log.Entries.TakeLast(12).Select(e => e.ToString())), exception);
        }
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; fails after the given seconds.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30f)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (condition())
                return;
            Step();
        }
        Assert.Fail($"not reached within {seconds} s; state {level.state}");
    }

    /// <summary>The canvas point (y up) of a world point, as the touch layer receives it.</summary>
    public Vector2 CanvasOf(Vector3 world)
    {
        var p = manager.fieldCamera!.WorldToCanvasPoint(world);
        return new Vector2(p.X, ReferenceCanvas.Height - p.Y);
    }

    public void Dispose()
    {
        data.Dispose();
        AbTests.Reset();
    }
}
