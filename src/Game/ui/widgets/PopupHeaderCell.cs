/*
 * Builds a popup's title row and refills it through UpdateData. The template subscribes the close
 * button once to OnClickCancelButton, which forwards to the callback stored last. Closing by this
 * button thus takes whatever path the caller hands in, and does nothing while that callback is
 * null.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A popup's title row, with the round close button at the window's top-left corner.</summary>
public sealed class PopupHeaderCell : UITableViewCell
{
    private Label _title = null!;
    private Button _closeButton = null!;
    private Action? _onCancelButtonClicked;

    public void UpdateData(string? title, bool hideCloseButton, Action? onCancelButtonClicked)
    {
        _title.Text = title ?? "";
        // Set on every refill, so a button hidden for one popup returns for the next.
        _closeButton.Node.SetActive(!hideCloseButton);
        _onCancelButtonClicked = onCancelButtonClicked;
    }

    public void OnClickCancelButton() => _onCancelButtonClicked?.Invoke();

    /// <summary>Presses the close button the way a tap would, when it is shown; returns whether it was.</summary>
    internal bool TryPressClose() => _closeButton.TryPress();

    internal static NodeTemplate Template(UIBuilder ui) => new(nameof(PopupHeaderCell), () =>
    {
        var root = new Node(nameof(PopupHeaderCell));
        root.AddComponent<RectTransform>();
        var cell = root.AddComponent<PopupHeaderCell>();
        var title = UIBuilder.Stretched("Title", root);
        // Equal insets of 130 units left and right keep the title area centred while leaving room
        // for the close button.
        title.OffsetMin = new Vector2(130, 10);
        title.OffsetMax = new Vector2(-130, -20);
        cell._title = UIBuilder.Label(title, 60f, new Color(112, 66, 28));
        var close = UIBuilder.Rect("CloseButton", root, new Vector2(92, 92), new Vector2(74, -74));
        // Both anchors sit at the row's top-left corner, so the offset (74, -74) runs right and
        // down from there whatever the row's height.
        close.AnchorMin = close.AnchorMax = new Vector2(0, 1);
        ui.Image(close, ArtNames.RoundButton("Red"), Color.White);
        // The icon ignores raycasts so that the pointer hits the button's own image beneath it.
        ui.Image(UIBuilder.Rect("Icon", close.Node, new Vector2(46, 46), new Vector2(0, 3)), ArtNames.IconClose, Color.White).RaycastTarget = false;
        cell._closeButton = close.Node.AddComponent<Button>();
        cell._closeButton.Clicked += cell.OnClickCancelButton;
        return root;
    });
}
