using Volkara.Platform.UI;

namespace UIKit;

public partial class UITableView
{
    /// <summary>What <see cref="CalculateAreaOfIntersection"/> gives for rectangles that do not overlap with a positive extent.</summary>
    public const float NoIntersection = float.MinValue;

    /// <summary>
    /// The overlap of an element's world rectangle with another world rectangle; rectangles that only
    /// touch, or are apart, give <see cref="NoIntersection"/> rather than 0.
    /// </summary>
    public static float CalculateAreaOfIntersection(RectTransform element, UIRect otherWorldRect)
    {
        var r = element.WorldRect;
        var o = otherWorldRect;
        if (!(o.Y < r.YMax && r.Y < o.YMax && r.X < o.XMax && o.X < r.XMax))
            return NoIntersection;
        var width = Math.Max(0f, Math.Min(r.XMax, o.XMax) - Math.Max(r.X, o.X));
        var height = Math.Max(0f, Math.Min(r.YMax, o.YMax) - Math.Max(r.Y, o.Y));
        return width * height;
    }

    /// <summary>The other loaded cells that overlap the loaded cell at <paramref name="withCellIndex"/>, lazily; none when it is not loaded.</summary>
    public IEnumerable<UITableViewCell> GetAllIntersectedCells(int withCellIndex) => GetAllIntersectedCells<UITableViewCell>(withCellIndex);

    public IEnumerable<T> GetAllIntersectedCells<T>(int withCellIndex) where T : UITableViewCell
    {
        var reference = GetLoadedCell(withCellIndex);
        return reference == null ? [] : Intersecting<T>(reference);
    }

    /// <summary>The loaded cell that overlaps the one at <paramref name="withCellIndex"/> the most; the first of equals wins.</summary>
    public bool TryFindMostIntersectedCell(int withCellIndex, out int mostIntersectedCellIndex, out float maxAreaOfIntersection) =>
        TryFindMostIntersectedCell<UITableViewCell>(withCellIndex, out mostIntersectedCellIndex, out maxAreaOfIntersection);

    public bool TryFindMostIntersectedCell<T>(int withCellIndex, out int mostIntersectedCellIndex, out float maxAreaOfIntersection) where T : UITableViewCell
    {
        mostIntersectedCellIndex = -1;
        maxAreaOfIntersection = 0f;
        if (GetLoadedCell(withCellIndex) is not { } reference)
            return false;
        var rect = reference.worldRect;
        foreach (var (index, holder) in _loadedHolders)
        {
            if (holder.loadedCell is not T cell || cell == reference)
                continue;
            var area = CalculateAreaOfIntersection(cell.rectTransform, rect);
            if (area > maxAreaOfIntersection)
            {
                mostIntersectedCellIndex = index;
                maxAreaOfIntersection = area;
            }
        }
        return mostIntersectedCellIndex >= 0;
    }

    private IEnumerable<T> Intersecting<T>(UITableViewCell reference) where T : UITableViewCell
    {
        foreach (var holder in _loadedHolders.Values)
        {
            if (holder.loadedCell is T cell && cell != reference && CalculateAreaOfIntersection(cell.rectTransform, reference.worldRect) > 0f)
                yield return cell;
        }
    }
}
