namespace UIKit;

/// <summary>
/// Where a cell should appear in the viewport: which cell, against which edge (or centred), whether its
/// row's margin counts, and an extra offset along the list in content units.
/// </summary>
public readonly struct UITableViewCellLocation(int index, UITableViewCellAlignment alignment, bool withMargin, float displacement)
{
    public readonly int index = index;
    public readonly UITableViewCellAlignment alignment = alignment;
    public readonly bool withMargin = withMargin;
    public readonly float displacement = displacement;
}
