namespace UIKit;

/// <summary>Which ends of a table's list are within reach, so that its owner hears of each end only when it is reached or left.</summary>
internal sealed class UITableViewEdgeWatch
{
    private bool _isReachingTopmostOrRightmost;
    private bool _isReachingBottommostOrLeftmost;

    /// <summary>Takes the state without telling anyone, as a full reload does.</summary>
    public void Record((bool topmostOrRightmost, bool bottommostOrLeftmost) status) =>
        (_isReachingTopmostOrRightmost, _isReachingBottommostOrLeftmost) = status;

    /// <summary>Tells the table's owner of each end reached or left since the last look.</summary>
    public void Notify(UITableView table, (bool topmostOrRightmost, bool bottommostOrLeftmost) status)
    {
        var (top, bottom) = status;
        if (table.reachable is not { } reachable)
            return;
        if (top && !_isReachingTopmostOrRightmost)
        {
            reachable.TableViewReachedTopmostOrRightmost(table);
            _isReachingTopmostOrRightmost = true;
        }
        else if (!top && _isReachingTopmostOrRightmost)
        {
            reachable.TableViewLeftTopmostOrRightmost(table);
            _isReachingTopmostOrRightmost = false;
        }
        // The owner may have let go of the notifications in the call above.
        if (table.reachable is not { } still)
            return;
        if (bottom && !_isReachingBottommostOrLeftmost)
        {
            still.TableViewReachedBottommostOrLeftmost(table);
            _isReachingBottommostOrLeftmost = true;
        }
        else if (!bottom && _isReachingBottommostOrLeftmost)
        {
            still.TableViewLeftBottommostOrLeftmost(table);
            _isReachingBottommostOrLeftmost = false;
        }
    }
}
