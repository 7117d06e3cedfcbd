using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>A popup's message, wrapped across the window with 50 units either side and 60 above and below.</summary>
public sealed class PopupBodyCell : UITableViewCell
{
    /// <summary>The message's width is the window's less this, which is also what the popup measures it at.</summary>
    public const float HorizontalPadding = 100f;

    /// <summary>What the row adds to the message's height.</summary>
    public const float VerticalPadding = 120f;

    private Label _msg = null!;

    public void UpdateData(string? msg, FontFace? fontAsset)
    {
        _msg.Font = fontAsset;
        _msg.Text = msg ?? "";
    }

    /// <summary>Gives <paramref name="rect"/> the message's text style, for the row and for the popup's measuring element alike.</summary>
    internal static Label MessageLabel(RectTransform rect)
    {
        var label = UIBuilder.Label(rect, 46f, new Color(86, 60, 40));
        label.LineSpacing = 1.15f;
        return label;
    }

    internal static NodeTemplate Template() => new(nameof(PopupBodyCell), () =>
    {
        var root = new Node(nameof(PopupBodyCell));
        root.AddComponent<RectTransform>();
        var cell = root.AddComponent<PopupBodyCell>();
        var message = UIBuilder.Stretched("Message", root);
        message.OffsetMin = new Vector2(HorizontalPadding / 2f, VerticalPadding / 2f);
        message.OffsetMax = -message.OffsetMin;
        cell._msg = MessageLabel(message);
        return root;
    });
}
