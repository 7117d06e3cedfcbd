using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Hosting;
using Volkara.Platform.Rendering.Art;

/// <summary>
/// The game as the host runs it: the tables, and the art started, before the first frame, then the boot scene with
/// the application root, which opens the launch view. Screens register their views in
/// <see cref="RegisterViews"/> as they are built.
/// </summary>
public sealed partial class VolkaraApp : IGameApp
{
    private HostContext? _context;

    /// <summary>The tables, loaded whole at start-up or not at all.</summary>
    public MasterData? MasterData { get; private set; }

    public AppService? App { get; private set; }

    public void Start(HostContext context)
    {
        _context = context;
        AppComposition.ResetClassState(context);
        if (!MasterDataLoader.TryLoad(context.Runtime.Resources, context.Log, out var master, out var problems))
            throw new StartupFailure(MasterDataException.Describe(problems));
        MasterData = master;
        var atlas = context.Runtime.GetService<ArtAtlas>()!;
        CharacterArtRegistration.RegisterAll(atlas, master!);
        // Drawn while the rest starts; the first sprite asked for packs the pages.
        atlas.StartDrawing();
        BattleResources.Register(context.Runtime);
        HomeScreens.RegisterScenes(context.Runtime, master!);
        ShopScreens.RegisterScenes(context.Runtime);
        var views = new ViewDirectory();
        RegisterViews(views);
        App = AppComposition.Start(context, master!, views);
        context.Log.Info("Volkara started.");
    }

    public void Quit()
    {
        App?.OnQuit();
        _context?.Log.Info("Volkara quit.");
    }

    /// <summary>The screens the app can open by name; the battle and the home screens join as they are built.</summary>
    private static void RegisterViews(ViewDirectory views)
    {
        views.Register<LaunchScene>();
        HomeScreens.RegisterViews(views);
        ShopScreens.RegisterViews(views);
        views.Register<MainScene>(route => new MainScene.Param { level = route.level });
        views.Register<UICharaListView>();
        views.Register<UICharaListViewOld>();
        views.Register<UILevelClearView>();
        views.Register<UILevelFailView>();
        views.Register<UIGetRewardView>();
        views.Register<UIReviveView>();
        views.Register<GetRewardedCharaBallView>();
        views.Register<PauseView>();
        views.Register<OptionsView>();
    }
}
