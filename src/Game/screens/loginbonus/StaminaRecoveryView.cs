using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// The ways to recover stamina, side by side, over the home screen: it opens from the stamina add button
/// and from a level start that lacks stamina. This game offers one way, a rewarded ad (gems where ads are off); a recovery closes the view.
/// </summary>
public sealed class StaminaRecoveryView : UIView, IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    public const string CloseButtonName = "StaminaRecoveryCloseButton";

    private const float CellLength = 300f;
    private const float CellMargin = 15f;
    private const float CellHeight = 470f;

    private UITableView _tableView = null!;
    private NodeTemplate _cell = null!;
    private StaminaRecoveryCell.ButtonType[] _buttonTypes = [];

    public UITableView tableView => _tableView;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(StaminaRecoveryView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        // Where no ad can ever come, gems are the way that still works; a button waiting for an ad would never answer.
        _buttonTypes = Runtime.GetService<SystemService>()?.RewardedAdsAvailable == true
            ? [StaminaRecoveryCell.ButtonType.Rewarded]
            : [StaminaRecoveryCell.ButtonType.Gem];
        _tableView.marginDataSource = this;
        _tableView.@delegate = this;
        _tableView.dataSource = this;
        var rect = _tableView.Node.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2((CellLength + 2 * CellMargin) * _buttonTypes.Length, rect.SizeDelta.Y);
        _tableView.ReloadData(0);
    }

    public void OnCloseButtonClicked() => context.viewController.RemoveSubView<StaminaRecoveryView>(null);

    public int NumberOfCellsInTableView(UITableView tableView) => _buttonTypes.Length;

    public float LengthForCellInTableView(UITableView tableView, int index) => CellLength;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => CellMargin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => CellMargin;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<StaminaRecoveryCell>(_cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index) =>
        tableView.GetLoadedCell<StaminaRecoveryCell>(index)?.UpdateData(_buttonTypes[index], OnCloseButtonClicked);

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var root = OverlayFrame.Build(ui, nameof(StaminaRecoveryView), "Stamina", new Vector2(880f, 820f), out var panel);
        var view = root.AddComponent<StaminaRecoveryView>();
        OverlayFrame.CloseButton(ui, panel, CloseButtonName).Clicked += view.OnCloseButtonClicked;
        UiBuild.Label(panel.Node, "StaminaRecoveryHint", "Recover stamina to play", 44f, new Vector2(0f, 250f), new Vector2(760f, 70f), new Color(44, 52, 96));
        var list = UIBuilder.Rect("StaminaRecoveryTable", panel.Node, new Vector2(CellLength + 2 * CellMargin, CellHeight + 20f), new Vector2(0f, -90f));
        view._tableView = TableBuild.On<UITableView>(list, UITableViewDirection.RightToLeft, scrolls: false);
        view._cell = StaminaRecoveryCell.Template(atlas, new Vector2(CellLength, CellHeight));
        return root;
    }
}
