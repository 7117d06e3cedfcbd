using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Screens;

/// <summary>
/// The app launched on a profile that has cleared some levels, with the real home screens and
/// stand-ins for the screens they open (the battle, the character lists, stamina recovery), which
/// record what they were opened with. It runs until the home screen shows.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    private readonly GameRig _first;

    public HomeRig(int clearedMaxLevel, bool footer, bool registerCharaList = true, Action<UserData>? profile = null, params string[] settings)
    {
        _first = new GameRig();
        _first.StartApp();
        _first.FramesUntil(() => AppService.initialized);
        var user = AppService.userData!;
        user.ApplyLevelCleared(clearedMaxLevel);
        user.SetCurrentLevel(clearedMaxLevel + 1);
        profile?.Invoke(user);
        user.Save();
        Rig = _first.Relaunch([$"ab.FooterUi={(footer ? "on" : "off")}", "ab.CharaInherit=off", .. settings]);
        HomeScreens.RegisterScenes(Runtime, TestTables.Shipped);
        ViewDirectory? directory = null;
        Rig.StartApp(views => directory = views);
        // After the app's own scenes, so the stand-ins replace the screens the app registers itself.
        HomeScreens.RegisterViews(directory!);
        TestViews.Register<TestViews.MainScene>(Runtime, directory!);
        TestViews.Register<StaminaRecoveryView>(Runtime, directory!);
        if (registerCharaList)
            TestViews.Register<UICharaListViewOld>(Runtime, directory!);
        var home = footer ? typeof(StageSelectView) : typeof(UILevelSelectView);
        Rig.FramesUntil(() => Runtime.FindObjectsOfType(home).Count > 0 && Runtime.FindObjectsOfType<UIFloatingView>().Count > 0);
        Rig.Frames(3);
    }

    public GameRig Rig { get; }

    public GameRuntime Runtime => Rig.Runtime;

    public UIViewController Controller => AppService.viewController;

    public Type[] SubViews => [.. Controller.EnumerateCurrentSubViewTypes()];

    public T View<T>() where T : class => Runtime.FindObjectsOfType<T>().Single();

    public TestViews.MainScene? Battle => TestViews.Showing<TestViews.MainScene>(Runtime);

    public void Frames(int count = 1) => Rig.Frames(count);

    /// <summary>Saves a battle in progress, as a run left half-played would have (after launch, which would resume it).</summary>
    public static void SaveRun() => MainGameData.Load(AppService.instance.playerDataServices).Save();

    public Vector2 CentreOf(string name) => Rig.Events.FindTopmost(name)!.GetComponent<RectTransform>()!.WorldRect.Center;

    public void Click(string name)
    {
        var at = CentreOf(name);
        Rig.Events.Press(at);
        Rig.Events.Release(at);
        Frames(2);
    }

    /// <summary>A press at <paramref name="from"/> dragged by <paramref name="dx"/> in steps, held still for <paramref name="holdSeconds"/>, then released.</summary>
    public void Drag(Vector2 from, float dx, float holdSeconds = 0f)
    {
        var events = Rig.Events;
        events.Move(from);
        events.Press(from);
        Frames();
        const int Steps = 6;
        for (var i = 1; i <= Steps; i++)
        {
            events.Move(from + new Vector2(dx * i / Steps, 0f));
            Frames();
        }
        Frames((int)(holdSeconds * 60f));
        events.Release(from + new Vector2(dx, 0f));
        Frames();
    }

    public void Dispose()
    {
        Rig.Dispose();
        _first.Dispose();
    }

    public sealed class StaminaRecoveryView : TestViews.RecordingView;

    /// <summary>Opens the currency overlay as it starts, as the character list does.</summary>
    public sealed class UICharaListViewOld : TestViews.RecordingView
    {
        public override void StartWith(object? param)
        {
            base.StartWith(param);
            AppService.viewController.AddSubView<UIFloatingView>(null, null);
        }
    }
}
