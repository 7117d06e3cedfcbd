namespace UIKit;

public partial class UITableView
{
    /// <summary>One per cell, in index order (its index is its place in the list): its place in the layout and the cell shown there, if any.</summary>
    internal sealed class UITableViewCellHolder
    {
        public UITableViewCell? loadedCell;

        /// <summary>The cell's length along the list.</summary>
        public float length;

        public float upperMargin;

        public float lowerMargin;

        /// <summary>Distance from the start of the content to the cell's leading edge, margins before it included.</summary>
        public float position;

        public int rowIndex;

        public int columnIndex;
    }

    /// <summary>An inclusive range of cell indices.</summary>
    internal readonly record struct Range(int from, int to);
}
