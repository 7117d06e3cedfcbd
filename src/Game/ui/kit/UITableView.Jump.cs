using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>Jumps at once so that cell <paramref name="index"/> sits as the other arguments say.</summary>
    public void ScrollToCellAt(int index, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0f) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement));

    public void ScrollToCellAt(UITableViewCellLocation location)
    {
        CheckScrollTarget(location.index);
        SetListPosition(GetNormalizedPositionOfCellAt(location));
        ReloadCells(scrollRect.NormalizedPosition, alwaysRearrangeCell: false);
    }

    /// <summary>
    /// The normalized position that shows a cell as the location says, clamped to [0, 1]. Content no
    /// longer than the viewport has nowhere to scroll, so that axis is then 0.
    /// </summary>
    public Vector2 GetNormalizedPositionOfCellAt(UITableViewCellLocation location)
    {
        CheckScrollTarget(location.index);
        var holder = _layout.holders[location.index];
        var viewLength = ViewportLength;
        var p = location.alignment switch
        {
            UITableViewCellAlignment.RightOrTop => holder.position - (location.withMargin ? holder.upperMargin : 0f),
            UITableViewCellAlignment.Center => holder.position - (viewLength - (holder.length + (location.withMargin ? holder.lowerMargin - holder.upperMargin : 0f))) / 2f,
            UITableViewCellAlignment.LeftOrBottom => holder.position - (viewLength - holder.length) + (location.withMargin ? holder.lowerMargin : 0f),
            _ => throw new ArgumentOutOfRangeException(nameof(location), location.alignment, null),
        };
        p += location.displacement;
        var along = 1f - p / (ContentLength - viewLength);
        if (!float.IsFinite(along))
            along = 0f;
        var current = scrollRect.NormalizedPosition;
        var result = IsVertical ? new Vector2(current.X, along) : new Vector2(along, current.Y);
        return Vector2.Clamp(result, Vector2.Zero, Vector2.One);
    }

    private void CheckScrollTarget(int index)
    {
        if (index < 0 || index >= _layout.holders.Count)
            throw new IndexOutOfRangeException("Index must be less than cells' number and more than zero.");
    }

    /// <summary>Moves the scroll view along the list only; the other axis is not the table's to touch.</summary>
    private void SetListPosition(Vector2 normalizedPosition)
    {
        if (IsVertical)
            scrollRect.VerticalNormalizedPosition = normalizedPosition.Y;
        else
            scrollRect.HorizontalNormalizedPosition = normalizedPosition.X;
    }
}
