namespace UIKit;

/// <summary>The axis along which a table's cells run.</summary>
public enum UITableViewDirection
{
    /// <summary>Cells run down from the top of the content; the list length is the content's height.</summary>
    TopToBottom = 0,

    /// <summary>Cells run left from the right edge of the content; the list length is the content's width.</summary>
    RightToLeft = 1,
}
