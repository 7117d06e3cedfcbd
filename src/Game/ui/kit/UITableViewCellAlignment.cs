namespace UIKit;

/// <summary>Where the cells of a grid's last row sit, and where a cell sits in the viewport when scrolled to.</summary>
public enum UITableViewCellAlignment
{
    RightOrTop = 0,
    Center = 1,
    LeftOrBottom = 2,
}
