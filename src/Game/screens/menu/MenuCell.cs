/*
 * Shows one entry of the menu column and passes its taps on. Template builds the node tree once
 * per created cell, and UpdateData then fills it each time the table is about to show it. Because
 * the table reuses cells, UpdateData has to set every property that differs between entries, or
 * the previous entry's look would remain. A tap goes from the button on the background through
 * OnClick to the action stored last.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>One menu button: its background, its icon, a title under the icon and a notification badge.</summary>
public sealed class MenuCell : UITableViewCell
{
    private const float LargeIconSize = 116f;
    private const float TitledIconY = 10f;
    private static readonly Color LargeIconBackground = new(0f, 0f, 0f, 0.74509805f);

    private Image _bg = null!;
    private Image _icon = null!;
    private Label _text = null!;
    private Node _badge = null!;
    private Action? _onClicked;

    public string title => _text.Text;

    public bool badgeShown => _badge.ActiveSelf;

    public void UpdateData(MenuTableView.CellParam cellParam, Action onClick)
    {
        _badge.SetActive(cellParam.showBadge);
        _bg.Sprite = cellParam.bgSprite;
        // A null sprite also fails this pattern and falls back to Simple.
        _bg.Type = cellParam.bgSprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple;
        _icon.Sprite = cellParam.iconSprite;
        // A picture wider than the button is shrunk onto a dark plate; a smaller one shows as drawn.
        if (cellParam.iconSprite != null && cellParam.iconSprite.PixelSize.X > rectTransform.Rect.Width)
        {
            // In a cell 144 wide, a picture 200 wide becomes a 116 square, while one exactly 144
            // wide takes the other branch.
            _icon.RectTransform.SetSize(new Vector2(LargeIconSize));
            _bg.Color = LargeIconBackground;
        }
        else
        {
            _icon.SetNativeSize();
            // Resets the dark tint that a reused cell may still carry from a large picture.
            _bg.Color = Color.White;
        }
        _text.Text = cellParam.title;
        // Without a title the icon sits in the centre; otherwise it moves up 10 to make room for
        // the text.
        _icon.RectTransform.AnchoredPosition = new Vector2(0f, cellParam.title.Length == 0 ? 0f : TitledIconY);
        _onClicked = onClick;
    }

    /// <summary>
    /// Does nothing until UpdateData has supplied an action.
    /// </summary>
    public void OnClick() => _onClicked?.Invoke();

    internal static NodeTemplate Template(ArtAtlas? atlas) => new(nameof(MenuCell), () =>
    {
        var root = new Node(nameof(MenuCell));
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(MenuTableView.CellLength);
        var cell = root.AddComponent<MenuCell>();
        cell._bg = UiBuild.Backdrop(root, "Bg", null, Color.White);
        // The button sits on the background, which fills the cell, and the icon and badge opt out
        // of raycasts so that they don't take its taps.
        var button = cell._bg.Node.AddComponent<Button>();
        button.Clicked += cell.OnClick;
        cell._icon = UiBuild.Image(root, "Icon", null, Vector2.Zero, new Vector2(96f));
        cell._icon.RaycastTarget = false;
        cell._text = UiBuild.Label(root, "Text", "", 27f, new Vector2(0f, -46f), new Vector2(MenuTableView.CellLength, 40f), Color.White);
        cell._text.Effects = TextEffects.Outline(new Color(40, 30, 20, 200), 3f);
        var badge = UiBuild.Image(root, "Badge", atlas?.Get(ArtNames.NotifyDot), new Vector2(-22f, -22f), new Vector2(40f), anchor: Vector2.One);
        badge.RaycastTarget = false;
        cell._badge = badge.Node;
        cell._badge.SetActive(false);
        return root;
    });
}
