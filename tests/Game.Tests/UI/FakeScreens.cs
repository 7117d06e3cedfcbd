using Orvel.HybridCasual.MasterData;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Runtime;

namespace Volkara.Game.Tests.UI;

/// <summary>Switches a test sets by hand, in place of the A/B tests of a run.</summary>
internal sealed class FakeSwitches : IScreenSwitches
{
    public AbTests.BounceLimitType BounceLimit { get; set; }

    public bool UseCharaInherit { get; set; }

    /// <summary>As a run without the test group has it.</summary>
    public int CharaMaxStage { get; set; } = 4;

    public bool HasFooterUi { get; set; }

    public bool IsStaminaOn { get; set; }

    public bool HasShop { get; set; }

    public bool HasTutorial { get; set; }

    public bool HasLoginBonus { get; set; }

    public string StageSelectViewType => HasFooterUi ? AbTests.StageSelectViewName : AbTests.LevelSelectViewName;
}

/// <summary>A screen context over a bare runtime: a view controller, popups and an input blocker, and the data roots a test gives.</summary>
internal static class FakeScreens
{
    public static ScreenContext Attach(GameRuntime runtime, FakeSwitches? switches = null, UserData? user = null, MasterData? master = null)
    {
        var root = runtime.CreateNode("FakeApp", runtime.Root);
        var viewController = root.AddComponent<UIViewController>();
        var inputBlocker = InputBlocker.Create(root, null);
        var context = new ScreenContext
        {
            viewController = viewController,
            popupService = PopupService.Attach(runtime, viewController, inputBlocker),
            inputBlocker = inputBlocker,
            switches = switches ?? new FakeSwitches(),
            userDataSource = () => user,
            masterDataSource = () => master,
        };
        runtime.AddService(context);
        // Kept across screen changes, as the app's own root is.
        runtime.Scenes.DontDestroyOnLoad(root);
        return context;
    }

    /// <summary>A context with nothing behind it, for a piece that only reads its switches and data roots.</summary>
    public static ScreenContext Detached(FakeSwitches? switches = null, UserData? user = null, MasterData? master = null) => new()
    {
        viewController = new UIViewController(),
        popupService = new PopupService(new UIViewController(), new InputBlocker()),
        inputBlocker = new InputBlocker(),
        switches = switches ?? new FakeSwitches(),
        userDataSource = () => user,
        masterDataSource = () => master,
    };
}
