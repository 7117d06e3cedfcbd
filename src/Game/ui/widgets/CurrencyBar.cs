using UIKit;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// The player's currencies in a row from the right edge of the screen, each with its amount, a
/// recovery countdown for stamina and an add button for the ones that can be topped up.
/// </summary>
public sealed class CurrencyBar : UITableView, IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    public const string StaminaRecoveryViewName = "StaminaRecoveryView";
    private const float CellLength = 200f;

    private readonly List<CurrencyMasterData.Currency?> _currencies = new();
    private NodeTemplate _cell = null!;
    private ICurrencyDataSource? _currencyDataSource;

    internal NodeTemplate cellTemplate
    {
        set => _cell = value;
    }

    public void ReloadData(ICurrencyDataSource ds)
    {
        _currencyDataSource = ds;
        _currencies.Clear();
        _currencies.AddRange(ds.CurrencyShownCurrencies());
        // Index 0 exists only when the list has an entry, so an empty list takes the overload
        // without an index.
        if (_currencies.Count == 0)
            ReloadData();
        else
            ReloadData(0);
    }

    public void UpdateDeltaTime(float deltaTime)
    {
        foreach (var cell in GetAllLoadedCells())
            cell.UpdateDeltaTime(deltaTime);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _currencies.Count;

    public float LengthForCellInTableView(UITableView tableView, int index) => CellLength;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<CurrencyBarCell>(_cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        if (tableView.GetLoadedCell(index) is not CurrencyBarCell cell)
            return;
        // A tag the table lacks leaves its place empty.
        var currency = _currencies[index];
        // Set both ways, as a reused cell may have been hidden for an empty place earlier.
        cell.Node.SetActive(currency != null && _currencyDataSource != null);
        if (currency != null && _currencyDataSource != null)
            cell.UpdateData(currency, _currencyDataSource, OnAddClicked);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    /// <summary>
    /// The first cell stands 60 units in, each later one 50 from the one before. Three cells ask
    /// for 60 + 200 + 50 + 200 + 50 + 200 = 760 units.
    /// </summary>
    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => rowIndex == 0 ? 60f : 50f;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => 0f;

    protected override void Awake()
    {
        base.Awake();
        marginDataSource = this;
        @delegate = this;
        dataSource = this;
    }

    private void OnAddClicked(CurrencyMasterData.Currency currency)
    {
        // Gems are bought in the shop: its tab opens (a press on the open tab does nothing).
        if (currency.typeForSearch == CurrencyMasterData.Type.Gem)
        {
            foreach (var footer in Runtime.FindObjectsOfType<FooterView>())
                footer.PressTab(footer.cellParams.ToList().FindIndex(tab => tab.viewType == FooterView.ViewType.Shop));
            return;
        }
        if (NamedViews.Find(Runtime, StaminaRecoveryViewName, nameof(CurrencyBar)) is { } view)
            ScreenContext.Of(Runtime).viewController.AddSubView(view, null, null);
    }
}
