/*
 * Checks the home menu table: cell order and spacing, titles, taps, and how a cell lays out its
 * icon. The constructor builds a runtime with rendering and UI events, puts the table on a canvas
 * and runs one frame; each test then fills the table with ReloadData and reads the loaded cells.
 * Taps are observed through the in-memory log.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;
using CellType = MenuTableView.CellType;

namespace Volkara.Game.Tests.UI.Widgets;

public class MenuTableViewTests
{
    private readonly MemoryLog _log = new();
    private readonly GameRuntime _runtime;
    private readonly MenuTableView _menu;

    public MenuTableViewTests()
    {
        _runtime = new GameRuntime(_log) { RethrowExceptions = true };
        RenderSystem.Attach(_runtime);
        UIEventSystem.Attach(_runtime);
        var canvas = _runtime.CreateNode("Canvas").AddComponent<Canvas>();
        _menu = MenuTableView.Create(canvas.Node, atlas: null, Vector2.Zero, new Vector2(MenuTableView.CellLength, 1000f));
        _runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// The index must belong to a cell that is currently loaded, since the result is used without a
    /// null check.
    /// </summary>
    private MenuCell Cell(int index) => _menu.GetLoadedCell<MenuCell>(index)!;

    private static Image Icon(MenuCell cell) => cell.Node.FindChild("Icon")!.GetComponent<Image>()!;

    private static Image Background(MenuCell cell) => cell.Node.FindChild("Bg")!.GetComponent<Image>()!;

    [Fact]
    public void Entries_come_in_the_given_order_144_long_and_10_apart_with_their_titles()
    {
        _menu.ReloadData([CellType.MyBag, CellType.Menu, CellType.Rank, CellType.Announce, CellType.Mission]);

        // The fifth cell starts 4 × 164 = 656 units below the first, inside the 1000-unit table,
        // so all five are loaded without scrolling.
        var cells = Enumerable.Range(0, 5).Select(Cell).ToArray();
        Assert.Equal(["My Bag", "", "Rank", "Announce", "Mission"], cells.Select(cell => cell.title));
        Assert.All(cells, cell => Assert.Equal(MenuTableView.CellLength, cell.worldRect.Height));
        Assert.Equal(_menu.Node.GetComponent<RectTransform>()!.WorldRect.YMax, cells[0].worldRect.YMax);
        // Measured from top edge to top edge, so 164 takes in the cell's own height as well as the
        // gap; y grows upwards, hence first minus second.
        Assert.All(cells.Zip(cells[1..]), pair => Assert.Equal(164f, pair.First.worldRect.YMax - pair.Second.worldRect.YMax));
        Assert.All(cells, cell => Assert.False(cell.badgeShown));
    }

    [Theory]
    [InlineData(CellType.Menu, "Menu is clicked.")]
    [InlineData(CellType.Rank, "Rank is clicked.")]
    [InlineData(CellType.MyBag, "MyBag is clicked.")]
    public void A_tap_on_an_entry_logs_its_type(CellType type, string logged)
    {
        // The tapped type sits at index 1 behind another entry, so a handler bound to the wrong
        // row would log Announce.
        _menu.ReloadData([CellType.Announce, type]);

        Assert.True(Cell(1).Node.GetComponentInChildren<Button>()!.TryPress());

        // The whole log is compared, so anything else logged during setup or reload would fail the
        // test too.
        Assert.Equal([logged], _log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void A_value_that_is_no_cell_type_is_refused()
    {
        // One unknown value refuses the call even though a valid entry comes before it.
        Assert.Throws<ArgumentOutOfRangeException>(() => _menu.ReloadData([CellType.Rank, (CellType)5]));
    }

    [Theory]
    [InlineData(96, "Rank", 96f, 10f, true)]
    [InlineData(96, "", 96f, 0f, false)]
    [InlineData(200, "Rank", 116f, 10f, false)]
    public void An_icon_wider_than_the_cell_shrinks_onto_a_dark_plate_and_a_title_lifts_it(int iconWidth, string title, float size, float y, bool badge)
    {
        _menu.ReloadData([CellType.Menu]);
        var sprite = new Sprite("icon", new SpriteTexture("icon", iconWidth, 96, new byte[iconWidth * 96 * 4]), new Rectangle(0, 0, iconWidth, 96));

        // Replaces the content of the Menu cell directly, which allows sizes and titles that no
        // menu entry has to provide.
        Cell(0).UpdateData(new MenuTableView.CellParam { iconSprite = sprite, title = title, showBadge = badge }, () => { });

        var icon = Icon(Cell(0)).RectTransform;
        Assert.Equal(size, icon.Size.X);
        Assert.Equal(y, icon.AnchoredPosition.Y);
        // Only the 200-wide icon exceeds the cell and gets the plate, black at 190/255 opacity;
        // the 96-wide one keeps its size on white.
        Assert.Equal(iconWidth > MenuTableView.CellLength ? new Color(0f, 0f, 0f, 0.74509805f) : Color.White, Background(Cell(0)).Color);
        Assert.Equal(badge, Cell(0).badgeShown);
    }
}
