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
    public static float CalculateAreaOfIntersection(RectTransform element, UIRect otherWorldRect) => UITableViewIntersection.Area(element, otherWorldRect);

    /// <summary>The other loaded cells that overlap the loaded cell at <paramref name="withCellIndex"/>, lazily; none when it is not loaded.</summary>
    public IEnumerable<UITableViewCell> GetAllIntersectedCells(int withCellIndex) => GetAllIntersectedCells<UITableViewCell>(withCellIndex);

    public IEnumerable<T> GetAllIntersectedCells<T>(int withCellIndex) where T : UITableViewCell
    {
        var reference = GetLoadedCell(withCellIndex);
        return reference == null ? [] : UITableViewIntersection.Intersecting<T>(LoadedCells.holders, reference);
    }

    /// <summary>The loaded cell that overlaps the one at <paramref name="withCellIndex"/> the most; the first of equals wins.</summary>
    public bool TryFindMostIntersectedCell(int withCellIndex, out int mostIntersectedCellIndex, out float maxAreaOfIntersection) =>
        TryFindMostIntersectedCell<UITableViewCell>(withCellIndex, out mostIntersectedCellIndex, out maxAreaOfIntersection);

    public bool TryFindMostIntersectedCell<T>(int withCellIndex, out int mostIntersectedCellIndex, out float maxAreaOfIntersection) where T : UITableViewCell
    {
        (mostIntersectedCellIndex, maxAreaOfIntersection) = GetLoadedCell(withCellIndex) is { } reference
            ? UITableViewIntersection.MostIntersecting<T>(LoadedCells.holders, reference)
            : (-1, 0f);
        return mostIntersectedCellIndex >= 0;
    }
}
