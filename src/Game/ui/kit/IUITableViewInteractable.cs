using Volkara.Platform.Rendering;

namespace UIKit;

/// <summary>An owner that takes pointer input on cells.</summary>
public interface IUITableViewInteractable
{
    /// <summary>The camera that turns pointer positions into world points, or null for canvas space.</summary>
    Camera2D? TableViewCameraForInteractive(UITableView tableView);
}
