using Volkara.Platform.Runtime;

/// <summary>The home screen's views (footer, currency overlay, stage pager, level map) and their scenes, by class name.</summary>
public static class HomeScreens
{
    public static void RegisterScenes(GameRuntime runtime, MasterData master)
    {
        FooterView.RegisterScene(runtime);
        UIFloatingView.RegisterScene(runtime);
        StageSelectView.RegisterScene(runtime);
        UILevelSelectView.RegisterScene(runtime);
        StageSelectIcons.Register(runtime, master);
        HomeOverlays.RegisterScenes(runtime);
    }

    /// <summary>The footer opens with the tab the launch view chose, by name.</summary>
    public static void RegisterViews(ViewDirectory views)
    {
        views.Register<FooterView>(route => route.firstTab);
        views.Register<UIFloatingView>();
        views.Register<StageSelectView>();
        views.Register<UILevelSelectView>();
        HomeOverlays.RegisterViews(views);
    }
}
