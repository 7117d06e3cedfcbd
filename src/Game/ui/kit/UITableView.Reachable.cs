using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    private bool _isReachingTopmostOrRightmost;
    private bool _isReachingBottommostOrLeftmost;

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

    /// <summary>Tells the owner of each end reached or left since the last check; a full reload records the state silently.</summary>
    private void DetectAndNotifyReachableStatus(Vector2 normalizedPosition)
    {
        if (reachable == null)
            return;
        var (top, bottom) = CalculateReachableStatus(normalizedPosition);
        if (top && !_isReachingTopmostOrRightmost)
        {
            reachable.TableViewReachedTopmostOrRightmost(this);
            _isReachingTopmostOrRightmost = true;
        }
        else if (!top && _isReachingTopmostOrRightmost)
        {
            reachable.TableViewLeftTopmostOrRightmost(this);
            _isReachingTopmostOrRightmost = false;
        }
        // The owner may have let go of the notifications in the call above.
        if (reachable == null)
            return;
        if (bottom && !_isReachingBottommostOrLeftmost)
        {
            reachable.TableViewReachedBottommostOrLeftmost(this);
            _isReachingBottommostOrLeftmost = true;
        }
        else if (!bottom && _isReachingBottommostOrLeftmost)
        {
            reachable.TableViewLeftBottommostOrLeftmost(this);
            _isReachingBottommostOrLeftmost = false;
        }
    }
}
