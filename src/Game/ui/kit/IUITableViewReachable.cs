namespace UIKit;

/// <summary>Hears when the list reaches or leaves either of its ends.</summary>
public interface IUITableViewReachable
{
    void TableViewReachedTopmostOrRightmost(UITableView tableView);

    void TableViewReachedBottommostOrLeftmost(UITableView tableView);

    void TableViewLeftTopmostOrRightmost(UITableView tableView);

    void TableViewLeftBottommostOrLeftmost(UITableView tableView);

    /// <summary>How close to an end, in content units, counts as reaching it (<see cref="UITableView.DEFAULT_REACHABLE_EDGE_TOLERANCE"/> is the usual answer).</summary>
    float TableViewReachableEdgeTolerance(UITableView tableView);
}
