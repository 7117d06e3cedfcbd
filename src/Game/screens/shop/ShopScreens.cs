using Volkara.Platform.Runtime;

/// <summary>The shop tab, the item shop and the gacha's draw and odds screens, with their scenes, by class name.</summary>
public static class ShopScreens
{
    public static void RegisterScenes(GameRuntime runtime)
    {
        ShopTopView.RegisterScene(runtime);
        UIItemShopView.RegisterScene(runtime);
        GachaAnimationView.RegisterScene(runtime);
        GachaOddsDetailView.RegisterScene(runtime);
    }

    public static void RegisterViews(ViewDirectory views)
    {
        views.Register<ShopTopView>();
        views.Register<UIItemShopView>();
        views.Register<GachaAnimationView>();
        views.Register<GachaOddsDetailView>();
    }
}
