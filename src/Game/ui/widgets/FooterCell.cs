/*
 * Draws one footer tab from the values given to UpdateData. The selected and locked flags are not
 * stored in fields: isSelected, isLocked and through them IsPressable read the active state of the
 * plate and lock nodes, so those nodes are the state. The badge alone is polled, through a
 * delegate that UpdateDeltaTime calls as FooterView.Update ticks the loaded cells.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>One tab of the footer: its icon and title on a raised plate when selected, a lock when it cannot be opened, and a badge when its screen has news.</summary>
public sealed class FooterCell : UITableViewCell, IPressable
{
    /// <summary>
    /// Half brightness at full opacity, applied to both the icon and the title of a locked tab.
    /// </summary>
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

    private Label _titleText = null!;
    private Image _icon = null!;
    private Node _lockIcon = null!;
    private Node _selectedObject = null!;
    private Node _unselectObject = null!;
    private Badge _badge = null!;
    /// <summary>
    /// Asked again on each tick, so it should stay cheap; null means the tab has no badge.
    /// </summary>
    private Func<bool>? _checkShowBadge;
    private bool _wasShownBadge;

    public string title => _titleText.Text;

    public bool isSelected => _selectedObject.ActiveSelf;

    public bool isLocked => _lockIcon.ActiveSelf;

    /// <summary>The selected tab and a locked one ignore presses.</summary>
    public bool IsPressable => !isSelected && !isLocked;

    public bool badgeShown => _badge.Node.ActiveSelf;

    public void UpdateData(string title, bool isSelected, Sprite? iconSprite, bool locked, Func<bool>? checkShowBadge)
    {
        _checkShowBadge = checkShowBadge;
        // Asked at once so the badge is right before the first tick. The answer must be stored
        // with it, because UpdateDeltaTime touches the node only when the answer differs.
        _wasShownBadge = checkShowBadge?.Invoke() ?? false;
        _badge.Node.SetActive(_wasShownBadge);
        _lockIcon.SetActive(locked);
        _titleText.Text = title;
        // Named after its title ("TabHeroes"), so a script can press it.
        Node.Name = "Tab" + title;
        _icon.Sprite = iconSprite;
        _selectedObject.SetActive(isSelected);
        // Always the opposite of the selected plate, so exactly one of the two shows.
        _unselectObject.SetActive(!isSelected);
        // The chosen tab's icon stands up out of the bar.
        _icon.RectTransform.AnchoredPosition = new Vector2(0f, isSelected ? 40f : 22f);
        // Both sizes are set explicitly because the same cell can go from selected back to
        // unselected; 104 and the offset 22 repeat the template's values.
        _icon.RectTransform.SizeDelta = new Vector2(isSelected ? 132f : 104f);
        _titleText.FontSize = isSelected ? 44f : 38f;
        var tint = locked ? LockedTint : Color.White;
        _titleText.Color = tint;
        _icon.Color = tint;
    }

    public override void UpdateDeltaTime(float deltaTime)
    {
        base.UpdateDeltaTime(deltaTime);
        var show = _checkShowBadge?.Invoke() ?? false;
        // Switches the node only when the answer flips.
        if (show == _wasShownBadge)
            return;
        _wasShownBadge = show;
        _badge.Node.SetActive(show);
    }

    internal static NodeTemplate Template(UIBuilder ui) => new(nameof(FooterCell), () =>
    {
        var root = new Node(nameof(FooterCell)).AddComponent<RectTransform>();
        // The height equals the tab strip in FooterView.BuildScene: BarHeight 210 less 14 is 196.
        root.SizeDelta = new Vector2(360f, 196f);
        var cell = root.Node.AddComponent<FooterCell>();
        var visual = UIBuilder.Stretched("TabVisual", root.Node);
        // Hovering scales this inner node, leaving the scale of the root, which the table places,
        // untouched.
        root.Node.AddComponent<HoverLook>().target = visual.Node;
        cell._unselectObject = ui.Image(UIBuilder.Stretched("TabUnselected", visual.Node, 10f), ArtNames.TabUnselected, Color.White).Node;
        var selected = UIBuilder.Stretched("TabSelected", visual.Node, 4f);
        // Lifts the plate's top edge 18 units above the tab, while the other sides keep the inset
        // of 4.
        selected.OffsetMax = new Vector2(-4f, 18f);
        ui.Image(selected, ArtNames.TabSelected, Color.White);
        cell._selectedObject = selected.Node;
        // The battle icon is only a starting picture; UpdateData puts in the tab's own.
        cell._icon = ui.Image(UIBuilder.Rect("TabIcon", visual.Node, new Vector2(104f), new Vector2(0f, 22f)), ArtNames.IconBattle, Color.White);
        cell._icon.PreserveAspect = true;
        cell._icon.RaycastTarget = false;
        cell._titleText = UIBuilder.Label(UIBuilder.Rect("TabTitle", visual.Node, new Vector2(320f, 56f), new Vector2(0f, -58f)), 38f, Color.White);
        cell._titleText.Effects = TextEffects.Outline(new Color(36, 24, 70), 4f);
        var lockIcon = ui.Image(UIBuilder.Rect("TabLock", visual.Node, new Vector2(72f), new Vector2(46f, 0f)), ArtNames.IconLock, Color.White);
        lockIcon.RaycastTarget = false;
        cell._lockIcon = lockIcon.Node;
        cell._badge = Badge.Build(ui, visual.Node, new Vector2(60f, 70f), 56f);
        return root.Node;
    });
}
