using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    private readonly UITableViewEdgeWatch _edges = new();

    /// <summary>Whether the list is within the owner's tolerance of its top (or right) end and of its bottom (or left) end.</summary>
    private (bool topmostOrRightmost, bool bottommostOrLeftmost) CalculateReachableStatus(Vector2 normalizedPosition)
    {
        if (reachable == null)
            return (false, false);
        var tolerance = reachable.TableViewReachableEdgeTolerance(this);
        var scrollable = ContentLength - ViewportLength;
        var p = IsVertical ? normalizedPosition.Y : normalizedPosition.X;
        var scrolled = (1f - p) * scrollable;
        return (scrolled < tolerance, scrolled > scrollable - tolerance);
    }

    /// <summary>Records which ends are reached without telling the owner, as after a full reload.</summary>
    internal void RecordReachableStatus(Vector2 normalizedPosition) => _edges.Record(CalculateReachableStatus(normalizedPosition));

    /// <summary>Tells the owner of each end reached or left since the last check; a full reload records the state silently.</summary>
    private void DetectAndNotifyReachableStatus(Vector2 normalizedPosition)
    {
        if (reachable != null)
            _edges.Notify(this, CalculateReachableStatus(normalizedPosition));
    }
}
