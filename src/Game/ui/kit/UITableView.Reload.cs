using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>Full reload at the current scroll position: the content keeps its offset in the viewport.</summary>
    public void ReloadData() => ReloadDataInternal(null, null);

    /// <summary>Full reload, then a jump that places cell <paramref name="startIndex"/> as the other arguments say.</summary>
    public void ReloadData(int startIndex, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0f) =>
        ReloadDataInternal(new UITableViewCellLocation(startIndex, alignment, withMargin, displacement), null);

    public void ReloadData(UITableViewCellLocation location) => ReloadDataInternal(location, null);

    public void ReloadData(Vector2 normalizedPosition) => ReloadDataInternal(null, normalizedPosition);

    private UITableViewFullReload? _fullReload;

    private UITableViewFullReload FullReload => _fullReload ??= new UITableViewFullReload(this, _layout, LoadedCells);

    private void ReloadDataInternal(UITableViewCellLocation? startLocation, Vector2? startNormalizedPosition) =>
        FullReload.Reload(startLocation, startNormalizedPosition);
}
