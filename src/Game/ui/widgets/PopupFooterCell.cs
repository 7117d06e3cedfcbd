/*
 * Builds the button row of a popup and refills it for each set of data. The template creates both
 * buttons and subscribes them once to the cell's own click methods, which call whatever callbacks
 * UpdateData stored last. UpdateData must therefore run before a press can do anything; it also
 * decides which buttons show and where they stand.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A popup's buttons: OK on the right and cancel on the left, or the one that is shown in the middle.</summary>
public sealed class PopupFooterCell : UITableViewCell
{
    private const float ButtonSpacing = 340f;

    private Label _okButtonTitle = null!;
    private Label _cancelButtonTitle = null!;
    private Button _okButton = null!;
    private Button _cancelButton = null!;
    private Action? _onOkButtonClicked;
    private Action? _onCancelButtonClicked;

    public void UpdateData(string? okButtonTitle, string? cancelButtonTitle, Action? onOkButtonClicked, Action? onCancelButtonClicked)
    {
        // Replacing the stored callbacks, rather than subscribing again, keeps a refilled cell
        // from running an earlier popup's action.
        _onOkButtonClicked = onOkButtonClicked;
        _onCancelButtonClicked = onCancelButtonClicked;
        var ok = Show(_okButton, _okButtonTitle, okButtonTitle, onOkButtonClicked);
        var cancel = Show(_cancelButton, _cancelButtonTitle, cancelButtonTitle, onCancelButtonClicked);
        // With both shown, 340 / 2 puts OK at x = 170 and cancel at x = -170, leaving 30 units
        // between the 310-wide buttons; a lone button gets 0.
        var offset = ok && cancel ? ButtonSpacing / 2f : 0f;
        Place(_okButton, offset);
        Place(_cancelButton, -offset);
    }

    public void OnOkButtonClicked() => _onOkButtonClicked?.Invoke();

    public void OnCancelButtonClicked() => _onCancelButtonClicked?.Invoke();

    /// <summary>Presses the cancel button the way a tap would, when it is shown; returns whether it was.</summary>
    internal bool TryPressCancel() => _cancelButton.TryPress();

    private static bool Show(Button button, Label caption, string? title, Action? action)
    {
        // A title without an action, or an action without a title, hides the button, so a visible
        // one has something to call.
        var shown = !string.IsNullOrEmpty(title) && action != null;
        button.Node.SetActive(shown);
        caption.Text = title ?? "";
        return shown;
    }

    private static void Place(Button button, float x)
    {
        var rect = button.Node.GetComponent<RectTransform>()!;
        // Only x changes; y keeps the 14 units given by the template.
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }

    internal static NodeTemplate Template(UIBuilder ui) => new(nameof(PopupFooterCell), () =>
    {
        var root = new Node(nameof(PopupFooterCell));
        root.AddComponent<RectTransform>();
        var cell = root.AddComponent<PopupFooterCell>();
        (cell._cancelButton, cell._cancelButtonTitle) = ui.CaptionButton("CancelButton", root, new Vector2(310, 100), "Grey");
        (cell._okButton, cell._okButtonTitle) = ui.CaptionButton("OkButton", root, new Vector2(310, 100), "Green");
        cell._okButton.Clicked += cell.OnOkButtonClicked;
        cell._cancelButton.Clicked += cell.OnCancelButtonClicked;
        foreach (var button in new[] { cell._okButton, cell._cancelButton })
            button.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 14);
        return root;
    });
}
