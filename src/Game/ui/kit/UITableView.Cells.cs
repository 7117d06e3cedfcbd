using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    private UITableViewLoadedCells? _loadedCells;

    private UITableViewLoadedCells LoadedCells => _loadedCells ??= new UITableViewLoadedCells(this, _layout);

    /// <summary>Brings the loaded cells in line with the range visible at <paramref name="normalizedPosition"/>.</summary>
    private void ReloadCells(Vector2 normalizedPosition, bool alwaysRearrangeCell) =>
        LoadedCells.Reload(VisibleRangeAt(normalizedPosition), alwaysRearrangeCell);
}
