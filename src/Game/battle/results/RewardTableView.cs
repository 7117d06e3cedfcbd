/*
 * Lays out a list of rewards as a grid and acts as its own data source, delegate and margin
 * source. ReloadData stores the rewards and the column count, sizes the view, then has the base
 * table load, which asks back through the interface methods. Cells are created or reused empty and
 * get their content only when they are about to appear.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// The grid of rewards on the result screens: characters first, then pieces, then coins, a given number
/// per row. It shows at most two rows at once and scrolls through more.
/// </summary>
public sealed class RewardTableView : UITableView, IUIGridViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    /// <summary>
    /// A row takes 140 units: 130 for the cell and a margin of 5 on either side.
    /// </summary>
    private const float RowLength = 130f;
    private const float RowMargin = 5f;
    private const int MaxVisibleRows = 2;

    private NodeTemplate _rewardCell = null!;
    private RewardCell.Param[] _params = [];
    private RectTransform _rectTransform = null!;
    private int _columnNumber = 1;

    public IReadOnlyList<RewardCell.Param> rewards => _params;

    public RectTransform rect => _rectTransform;

    public void SetCellTemplate(NodeTemplate rewardCell) => _rewardCell = rewardCell;

    /// <summary>One cell per unlocked character, then the pieces and the coins of the battle, both multiplied by <paramref name="ratio"/>.</summary>
    public void ReloadData(IEnumerable<int> unlockedCharacters, IEnumerable<KeyValuePair<int, int>> characterPieces, int coin, int columnNumber, int ratio) =>
        ReloadData([.. Rewards(unlockedCharacters, characterPieces, coin, ratio)], columnNumber);

    public void ReloadData(RewardCell.Param[] rewards, int columnNumber)
    {
        dataSource = this;
        @delegate = this;
        marginDataSource = this;
        // The array is kept without a copy, so a caller that changes it later changes what the
        // cells show.
        _params = rewards;
        // At least one column, which also keeps the division below from dividing by zero.
        _columnNumber = Math.Max(columnNumber, 1);
        // The cast keeps the fraction for rounding up: 14 rewards in 6 columns give 2.33, hence 3
        // rows.
        var rows = (int)Math.Ceiling(rewards.Length / (double)_columnNumber);
        // Those 3 rows are capped at 2, making the view 280 high with the rest reached by
        // scrolling. No rewards give a height of 0. The width stays as built.
        _rectTransform.SetSize(new Vector2(_rectTransform.Size.X, Math.Min(rows, MaxVisibleRows) * (RowLength + 2 * RowMargin)));
        ReloadData();
    }

    /// <summary>
    /// Runs lazily, each time it is enumerated. With ratio 3, one unlocked character, 2 pieces and
    /// 50 coins yield the character once, 6 pieces and 150 coins: characters are not multiplied.
    /// </summary>
    public static IEnumerable<RewardCell.Param> Rewards(IEnumerable<int> unlockedCharacters, IEnumerable<KeyValuePair<int, int>> characterPieces, int coin, int ratio)
    {
        foreach (var id in unlockedCharacters)
            yield return new RewardCell.Param(RewardCell.RewardType.Character, 1, id, true);
        foreach (var (id, amount) in characterPieces)
        {
            if (amount >= 1)
                yield return new RewardCell.Param(RewardCell.RewardType.CharacterPiece, ratio * amount, id, false);
        }
        if (coin > 0)
            yield return new RewardCell.Param(RewardCell.RewardType.Coin, coin * ratio);
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _params.Length;

    public float LengthForCellInTableView(UITableView tableView, int index) => RowLength;

    /// <summary>
    /// Returns the cell without data. CellAtIndexInTableViewWillAppear fills it, which also covers
    /// cells that come back from recycling.
    /// </summary>
    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        ReuseOrCreateCell<RewardCell>(_rewardCell, UITableViewCellLifeCycle.RecycleWhenDisappeared, isAutoResize: true);

    public int NumberOfColumnPerRow(UITableView grid, int rowIndex) => _columnNumber;

    /// <summary>
    /// Only a single unfilled row is centred. With 6 columns, 4 rewards are centred, while the last
    /// 2 of 8 line up on the left under the full row.
    /// </summary>
    public UITableViewCellAlignment AlignmentOfCellsAtLastRow(UITableView grid) =>
        _params.Length < _columnNumber ? UITableViewCellAlignment.Center : UITableViewCellAlignment.LeftOrBottom;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => RowMargin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => RowMargin;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index) => GetLoadedCell<RewardCell>(index)?.UpdateData(_params[index]);

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        // Needed before ReloadData, which reads and sets the size through this field.
        _rectTransform = Node.GetComponent<RectTransform>()!;
    }
}
