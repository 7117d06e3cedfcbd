/*
 * Works out the odds of one gacha group and lists them in a table. StartWith turns the master data
 * into a flat list of CellParam rows through Odds, then has the table reload. From then on the
 * table calls back with row indexes: CellAtIndexInTableView picks a cell by row type, and
 * CellAtIndexInTableViewWillAppear writes the row's data into it. The scene builder must have set
 * the table and the three cell templates before StartWith runs.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// The odds of one gacha group: each rarity pool (lightest first) with its share, and under it each of
/// its characters (heaviest first) with theirs, in single precision as the draw weighs them. A pool or
/// group whose weights sum to 0 shows 0.00% rather than dividing by nothing. Back returns to the shop.
/// </summary>
public sealed class GachaOddsDetailView : UIView, IUITableViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    public const string BackButtonName = "BackButton";

    /// <summary>
    /// Row n of the table is entry n here, so a change to this list needs a ReloadData to match.
    /// </summary>
    private readonly List<CellParam> _cellParams = new();
    private UITableView _table = null!;
    private NodeTemplate _titleCell = null!;
    private NodeTemplate _rarityCell = null!;
    private NodeTemplate _productCell = null!;
    /// <summary>
    /// Set once the way to the shop has been accepted; it stays false when the home screen cannot
    /// open, so a later tap tries again.
    /// </summary>
    private bool _leaving;

    public enum CellType
    {
        Title = 0,
        Rarity = 1,
        Product = 2,
    }

    /// <summary>
    /// The title row has neither pool nor product, a rarity row has only its pool, and a product
    /// row has both. The odds are a fraction of the whole group, not of the pool.
    /// </summary>
    public sealed record CellParam(CellType cellType, string title, GachaPoolMasterData.GachaPoolData? pool, GachaPoolProductMasterData.GachaPoolProductData? product, float odds);

    public sealed class Param
    {
        public int gachaGroupId;
    }

    public IReadOnlyList<CellParam> cellParams => _cellParams;

    /// <summary>
    /// The atlas is looked up when the scene is built, not when it is registered.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(GachaOddsDetailView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        // Without a valid parameter the helper has already started the way back to the shop, so
        // the table is left unfilled.
        if (GachaScreens.ParamOrLeave<Param>(Runtime, param, nameof(GachaOddsDetailView)) is not { } given)
            return;
        // Set before ReloadData, because the table takes its row count, lengths, margins and cells
        // from this view.
        _table.dataSource = this;
        _table.marginDataSource = this;
        _table.@delegate = this;
        _cellParams.Clear();
        // Odds is a lazy iterator; AddRange runs it to its end here, so the table reads finished
        // rows.
        _cellParams.AddRange(Odds(context.masterData!, given.gachaGroupId));
        _table.ReloadData(0, UITableViewCellAlignment.RightOrTop, true, 0f);
    }

    /// <summary>The rows of a group's odds: the title, then per pool its row and its characters' rows.</summary>
    public static IEnumerable<CellParam> Odds(MasterData master, int gachaGroupId)
    {
        yield return new CellParam(CellType.Title, "Odds", null, null, 0f);
        // Turned into a list because it is walked twice, for the sum and for the rows. The sort is
        // stable, so pools of equal weight keep their master data order.
        var pools = master.gachaPool.EnumerateByGachaGroupId(gachaGroupId).OrderBy(pool => pool.weight).ToList();
        var total = pools.Sum(pool => pool.weight);
        foreach (var pool in pools)
        {
            // The cast makes this a float division: pool weights 10, 30 and 60 give 0.1, 0.3 and
            // 0.6.
            var poolOdds = total == 0 ? 0f : pool.weight / (float)total;
            yield return new CellParam(CellType.Rarity, "", pool, null, poolOdds);
            var products = master.gachaPoolProduct.EnumerateByGachaPoolId(pool.id).OrderByDescending(product => product.weight).ToList();
            // Each character's share is the pool's share times its weight over this sum: in a pool
            // at 0.2, weights 3 and 1 give 0.15 and 0.05.
            var poolTotal = products.Sum(product => product.weight);
            foreach (var product in products)
                yield return new CellParam(CellType.Product, "", pool, product, poolTotal == 0 ? 0f : poolOdds * product.weight / poolTotal);
        }
    }

    /// <summary>
    /// Odds stay fractions of 1 until this point: 0.0375 becomes "3.75%".
    /// </summary>
    public static string OddsText(float odds) => string.Format(CultureInfo.InvariantCulture, "{0:F2}%", odds * 100f);

    /// <summary>Once: a second tap while the shop loads starts no second change.</summary>
    public void OnClickBackButton() => _leaving = _leaving || GachaScreens.ReturnToShop(Runtime, nameof(GachaOddsDetailView));

    public int NumberOfCellsInTableView(UITableView tableView) => _cellParams.Count;

    public float LengthForCellInTableView(UITableView tableView, int index) => 80f;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => rowIndex == 0 ? 250f : 10f;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => 10f;

    /// <summary>
    /// Only chooses and supplies the cell; its texts may still be those of another row until
    /// CellAtIndexInTableViewWillAppear fills it.
    /// </summary>
    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => _cellParams[index].cellType switch
    {
        CellType.Title => tableView.ReuseOrCreateCell<GachaOddsTitleCell>(_titleCell),
        CellType.Rarity => tableView.ReuseOrCreateCell<GachaRarityOddsCell>(_rarityCell),
        _ => tableView.ReuseOrCreateCell<GachaProductOddsCell>(_productCell),
    };

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var param = _cellParams[index];
        // The null guards go with the row types set in Odds; when no loaded cell matches, nothing
        // is written.
        switch (tableView.GetLoadedCell(index))
        {
            case GachaOddsTitleCell title:
                title.UpdateData(param.title);
                break;
            case GachaRarityOddsCell rarity when param.pool != null:
                rarity.UpdateData(param.pool.rarity, OddsText(param.odds));
                break;
            case GachaProductOddsCell product when param.product != null:
                // A productId without a character row still gets its line, so its share stays
                // visible.
                product.UpdateData(context.masterData!.chara.Get(param.product.productId) is { } chara ? CharaInfoPanel.SpacedWords(chara.name) : "Unknown", OddsText(param.odds));
                break;
        }
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var canvas = UiBuild.Canvas(nameof(GachaOddsDetailView), 0);
        var root = canvas.Node;
        var view = root.AddComponent<GachaOddsDetailView>();
        UiBuild.Backdrop(root, "OddsBackground", atlas?.Get(ArtNames.HomeBackground), Color.White);
        var panel = UiBuild.Rect(root, "OddsPanel", new Vector2(0f, -40f), new Vector2(1000f, 1720f));
        new UIBuilder(atlas).Image(panel, ArtNames.Panel("Cream"), Color.White);
        var list = UiBuild.Rect(panel.Node, "OddsList", Vector2.Zero, new Vector2(940f, 1680f));
        view._table = TableBuild.On<UITableView>(list, UITableViewDirection.TopToBottom);
        var button = UiBuild.Image(root, BackButtonName, atlas?.Get(ArtNames.RoundButton("Orange")), new Vector2(-455f, 780f), new Vector2(120f));
        UiBuild.Image(button.Node, "OddsBackIcon", atlas?.Get(ArtNames.IconBack), new Vector2(-4f, 0f), new Vector2(70f)).RaycastTarget = false;
        button.Node.AddComponent<HoverLook>();
        button.Node.AddComponent<Button>().Clicked += view.OnClickBackButton;
        button.Node.AddComponent<EscapeKeyButton>();
        view._titleCell = GachaOddsTitleCell.Template();
        view._rarityCell = GachaRarityOddsCell.Template(atlas);
        view._productCell = GachaProductOddsCell.Template();
        return root;
    }
}
