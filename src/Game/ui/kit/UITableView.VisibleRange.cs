using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>The cells from the one at the viewport's leading edge to the one at its trailing edge; whole rows in a grid.</summary>
    internal Range VisibleRangeAt(Vector2 normalizedPosition)
    {
        var contentLength = ContentLength;
        var viewLength = _ignoreCellLifeCycle ? contentLength : ViewportLength;
        var leading = (contentLength - viewLength) * (1f - (IsVertical ? normalizedPosition.Y : normalizedPosition.X));
        if (!float.IsFinite(leading))
            leading = 0f;
        return _layout.VisibleRange(leading, viewLength);
    }
}
