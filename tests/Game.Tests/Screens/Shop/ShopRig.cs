using Volkara.Game.Tests.App;

namespace Volkara.Game.Tests.Screens.Shop;

/// <summary>The home screen with the footer and the shop switched on, its screens registered, and the store answering at once.</summary>
internal sealed class ShopRig : IDisposable
{
    public ShopRig(Action<Orvel.RiruzUredavUI.Data.UserData>? profile = null, params string[] settings)
    {
        Home = new HomeRig(clearedMaxLevel: 5, footer: true, profile: profile, settings: ["ab.HasShop=on", "store.delay=0", .. settings]);
        ShopScreens.RegisterScenes(Home.Runtime);
        ShopScreens.RegisterViews(AppService.views);
        Home.Rig.FramesUntil(() => AppService.purchasingService.initialized || !AbTests.HasShop());
    }

    public HomeRig Home { get; }

    public GameRig Rig => Home.Rig;

    public ShopTopView Shop => Home.View<ShopTopView>();

    /// <summary>Presses the footer's shop tab and waits until the shop shows.</summary>
    public ShopTopView OpenShop()
    {
        Home.Click("TabShop");
        Rig.FramesUntil(() => Home.Runtime.FindObjectsOfType<ShopTopView>().Count == 1 && Home.Runtime.FindObjectsOfType<StageSelectView>().Count == 0);
        Home.Frames(3);
        return Shop;
    }

    public T Cell<T>(Func<T, bool> which) where T : UIKit.UITableViewCell => Home.Runtime.FindObjectsOfType<T>().First(which);

    public void Dispose() => Home.Dispose();
}
