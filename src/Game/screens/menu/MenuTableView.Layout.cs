using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class MenuTableView
{
    /// <summary>The icon of each cell type, by the type's number.</summary>
    private static readonly string[] IconNames = [ArtNames.IconSettings, ArtNames.IconInfo, ArtNames.IconCrown, ArtNames.IconCheck, ArtNames.IconChest];

    /// <summary>
    /// A menu column of <paramref name="size"/> (144 wide fits the buttons) under <paramref name="parent"/>,
    /// empty until <see cref="ReloadData(IEnumerable{CellType})"/>. The list scrolls vertically when it is
    /// longer than its rectangle.
    /// </summary>
    public static MenuTableView Create(Node parent, ArtAtlas? atlas, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = UiBuild.Rect(parent, nameof(MenuTableView), position, size, anchor);
        // An invisible graphic lets the gaps between the buttons take drags too.
        rect.Node.AddComponent<Image>().Color = Color.Transparent;
        rect.Node.AddComponent<RectMask>();
        var content = new Node("Content", rect.Node).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        rect.Node.AddComponent(new ScrollView { Content = content, Horizontal = false, MovementType = ScrollMovementType.Clamped });
        return rect.Node.AddComponent(new MenuTableView
        {
            _cell = MenuCell.Template(atlas),
            _iconSprites = IconNames.Select(name => atlas?.Get(name)).ToArray(),
            _frameSprites = [atlas?.Get(ArtNames.RoundButton("Blue")), atlas?.Get(ArtNames.Button("Orange"))],
        });
    }
}
