using UIKit;

/// <summary>A row of the power-up view's list; it has no behaviour of its own.</summary>
public sealed class SlimeSelectCell : UITableViewCell;
