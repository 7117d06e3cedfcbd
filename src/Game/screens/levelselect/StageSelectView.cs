using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The battle tab of the home screen: the stage pager over a sky of drifting decorations, between the
/// currency bar and the footer. The arrow keys move between stages and Enter starts the stage shown.
/// </summary>
public sealed class StageSelectView : UIView, Orvel.RiruzUredav.IRefreshableView
{
    private const float TopBarHeight = 150f;

    private RectTransform _canvasRect = null!;
    private StageSelectTableView _stageSelectTable = null!;
    private LoopBackgroundTableView _loopBackgroundTable = null!;
    private MenuTableView _menuTable = null!;
    private Node _iconPool = null!;
    private readonly List<IDisposable> _keys = new();

    public StageSelectTableView stageSelectTable => _stageSelectTable;

    public LoopBackgroundTableView loopBackgroundTable => _loopBackgroundTable;

    /// <summary>The menu column along the left edge; nothing fills it in this game, so it stays empty.</summary>
    public MenuTableView menuTable => _menuTable;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(StageSelectView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        context.viewController.AddSubView<UIFloatingView>(null, null);
        // The canvas keeps the phone's width whatever the window's shape.
        var width = _canvasRect.Size.X > 0f ? _canvasRect.Size.X : ReferenceCanvas.Width;
        _stageSelectTable.ReloadData(new UILevelSelectViewCallbacks(context, _iconPool), width);
        _loopBackgroundTable.RestartAnimation(width);
        LoginBonusDataSource.TryOpenOnHomeVisit(Runtime);
    }

    /// <summary>Builds the stage list again from the profile, on the stage shown.</summary>
    public void RefreshUi() => _stageSelectTable.RefreshProgress();

    protected override void OnEnable()
    {
        if (Runtime.GetService<KeyRouter>() is not { } keys)
            return;
        _keys.Add(keys.Register(UIKey.Left, () => !Covered && _stageSelectTable.Step(1)));
        _keys.Add(keys.Register(UIKey.Right, () => !Covered && _stageSelectTable.Step(-1)));
        _keys.Add(keys.Register(UIKey.Enter, () => !Covered && _stageSelectTable.StartShownStage()));
    }

    protected override void OnDisable()
    {
        foreach (var key in _keys)
            key.Dispose();
        _keys.Clear();
    }

    private bool Covered => HomeKeys.IsCovered(Runtime, [nameof(StageSelectView)]);

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var canvas = UiBuild.Canvas(nameof(StageSelectView), 0);
        var view = canvas.Node.AddComponent<StageSelectView>();
        view._canvasRect = canvas.RectTransform;
        UiBuild.Backdrop(canvas.Node, "StageBackground", atlas?.Get(ArtNames.HomeBackground), Color.White).RaycastTarget = false;

        var background = UIBuilder.Stretched("LoopBackground", canvas.Node);
        view._loopBackgroundTable = TableBuild.On<LoopBackgroundTableView>(background, UITableViewDirection.RightToLeft);
        background.Node.GetComponent<Image>()!.RaycastTarget = false;
        view._loopBackgroundTable.Author(LoopBackgroundCell.Template(),
            [.. new[] { ArtNames.Decorations[0], ArtNames.Decorations[1], ArtNames.Decorations[3] }.Select(name => atlas?.Get(name))]);

        var pager = UIBuilder.Stretched("StagePager", canvas.Node);
        pager.OffsetMin = new Vector2(0f, FooterView.BarHeight);
        pager.OffsetMax = new Vector2(0f, -TopBarHeight);
        view._stageSelectTable = TableBuild.On<StageSelectTableView>(pager, UITableViewDirection.RightToLeft, clip: false);
        var scroll = pager.Node.GetComponent<ScrollView>()!;
        // The pager answers the wheel itself, a stage per notch.
        scroll.ScrollSensitivity = 0f;
        view._stageSelectTable.stageCell = StageSelectCell.Template(ui, ReferenceCanvas.Width, ReferenceCanvas.Height - FooterView.BarHeight - TopBarHeight);

        view._menuTable = MenuTableView.Create(canvas.Node, atlas, new Vector2(100f, -TopBarHeight - 420f), new Vector2(160f, 640f), new Vector2(0f, 1f));
        // Left empty by the game, so its area must not catch the pager's swipes.
        view._menuTable.Node.GetComponent<Image>()!.RaycastTarget = false;

        var pool = new Node("StageIcons", canvas.Node);
        pool.SetActive(false);
        view._iconPool = pool;
        return canvas.Node;
    }
}
