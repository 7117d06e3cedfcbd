using Volkara.Platform.UI;
using CellHolder = UIKit.UITableView.UITableViewCellHolder;

namespace UIKit;

/// <summary>How a table's loaded cells overlap one of them, by the area their world rectangles share.</summary>
internal static class UITableViewIntersection
{
    /// <summary>The overlap of an element's world rectangle with another; rectangles that only touch, or are apart, give <see cref="UITableView.NoIntersection"/>.</summary>
    public static float Area(RectTransform element, UIRect otherWorldRect)
    {
        var r = element.WorldRect;
        var o = otherWorldRect;
        if (!(o.Y < r.YMax && r.Y < o.YMax && r.X < o.XMax && o.X < r.XMax))
            return UITableView.NoIntersection;
        var width = Math.Max(0f, Math.Min(r.XMax, o.XMax) - Math.Max(r.X, o.X));
        var height = Math.Max(0f, Math.Min(r.YMax, o.YMax) - Math.Max(r.Y, o.Y));
        return width * height;
    }

    /// <summary>The other loaded cells of class <typeparamref name="T"/> that overlap <paramref name="reference"/>, lazily.</summary>
    public static IEnumerable<T> Intersecting<T>(IReadOnlyDictionary<int, CellHolder> loaded, UITableViewCell reference) where T : UITableViewCell
    {
        foreach (var holder in loaded.Values)
        {
            if (holder.loadedCell is T cell && cell != reference && Area(cell.rectTransform, reference.worldRect) > 0f)
                yield return cell;
        }
    }

    /// <summary>The loaded cell of class <typeparamref name="T"/> that overlaps <paramref name="reference"/> the most, or -1; the first of equals wins.</summary>
    public static (int Index, float Area) MostIntersecting<T>(IReadOnlyDictionary<int, CellHolder> loaded, UITableViewCell reference) where T : UITableViewCell
    {
        var (most, maxArea) = (-1, 0f);
        var rect = reference.worldRect;
        foreach (var (index, holder) in loaded)
        {
            if (holder.loadedCell is not T cell || cell == reference)
                continue;
            var area = Area(cell.rectTransform, rect);
            if (area > maxArea)
                (most, maxArea) = (index, area);
        }
        return (most, maxArea);
    }
}
