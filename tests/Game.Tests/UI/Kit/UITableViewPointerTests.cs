/*
 * Checks how presses, releases and drags on a table view reach its clickable and draggable owner
 * as events with a cell index, and how a dragged cell is matched with the cells it overlaps. Build
 * attaches a source to a table whose two owner roles are both played by a CellOwner, which writes
 * the calls it receives to a journal. The tests feed pointer events to the fixture, run frames so
 * that they are handled, and compare the journal. Order matters in these comparisons.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.UI.Kit;

/// <summary>The fixture's cells are 100 units tall from the viewport's top at y 1460, so cell i is centred at y 1410 - 100 i.</summary>
public class UITableViewPointerTests
{
    /// <summary>
    /// Pointer positions and the cells' world rectangles share one coordinate space here, with y
    /// growing upwards, so a higher index means a lower y.
    /// </summary>
    private static Vector2 CentreOf(int index) => new(540, 1410 - 100 * index);

    private static (TableFixture, CellOwner) Build(int count = 20)
    {
        var f = new TableFixture();
        var owner = new CellOwner();
        f.Table.clickable = owner;
        f.Table.draggable = owner;
        new TestSource(f).Attach(count);
        return (f, owner);
    }

    [Theory]
    [InlineData(1, 1, new[] { "down 1", "up 1", "click 1" })]
    [InlineData(1, 2, new[] { "down 1", "up 2" })]
    [InlineData(3, 3, new[] { "down 3", "up 3", "click 3" })]
    public void A_click_is_reported_only_when_press_and_release_land_on_the_same_cell(int pressed, int released, string[] expected)
    {
        var (f, owner) = Build();

        f.Events.Press(CentreOf(pressed));
        f.Events.Release(CentreOf(released));
        f.Frames();

        // The whole journal is compared, so the case with two cells also shows that the release
        // goes to the cell under it and not to the pressed one.
        Assert.Equal(expected, owner.Journal);
    }

    [Theory]
    [InlineData(false, new[] { "down 1", "up 1" })]
    [InlineData(true, new[] { "down 1", "up 1", "click 1" })]
    public void A_drag_cancels_the_pending_click_unless_the_table_keeps_it(bool keep, string[] expected)
    {
        var (f, owner) = Build();
        // The owner refuses to drag the cell, so the movement scrolls the list instead.
        owner.AcceptDrags = false;
        f.Table.keepClickEvenIfBeginDrag = keep;

        f.Events.Press(CentreOf(1));
        f.Frames();
        for (var step = 1; step <= 5; step++)
        {
            f.Events.Move(CentreOf(1) + new Vector2(0, 10 * step));
            f.Frames();
        }
        f.Events.Release(CentreOf(1) + new Vector2(0, 50));
        f.Frames();

        // The pointer travels 50 but the list follows only after the first 10. Cell 1 is then
        // centred at 1350, so the release at 1360 is still on it, and only the drag can have
        // cancelled the click.
        Assert.Equal(40f, f.Scrolled, 1);
        // The refused drag is still offered to the owner, so "begin" entries are dropped before
        // comparing.
        Assert.Equal(expected, owner.Journal.Where(e => !e.StartsWith("begin")));
    }

    [Fact]
    public void A_dragged_cell_follows_the_pointer_and_the_owner_finds_the_cell_it_overlaps_most()
    {
        var (f, owner) = Build();
        // With scrolling off the other cells stand still, which keeps the overlaps below
        // predictable.
        f.Scroll.Vertical = false;
        var target = CentreOf(1) - new Vector2(0, 130);

        f.Events.Press(CentreOf(1));
        f.Frames();
        // The drag starts past the threshold, still over the pressed cell.
        f.Events.Move(CentreOf(1) - new Vector2(0, 15));
        f.Frames();
        f.Events.Move(target);
        f.Frames();
        var centre = f.Table.GetLoadedCell(1)!.worldRect.Center;
        var overlapping = f.Table.GetAllIntersectedCells(1).Select(c => c.index!.Value).Order().ToArray();
        var found = f.Table.TryFindMostIntersectedCell(1, out var most, out var area);
        f.Events.Release(target);
        f.Frames();

        Assert.Equal(target, centre);
        Assert.Equal([2, 3], overlapping);
        Assert.True(found);
        // The dragged cell spans y 1130 to 1230. Cell 2 (1160 to 1260) shares 70 of that and cell
        // 3 (1060 to 1160) shares 30, over the full width of 600. The dragged cell itself is not a
        // candidate.
        Assert.Equal((2, 70f * 600f), (most, area));
        Assert.Equal(["down 1", "begin 1", "drag 1", "drag 1", "up 1", "end 1"], owner.Journal);
    }

    [Fact]
    public void Cells_that_only_touch_do_not_intersect()
    {
        var (f, _) = Build();
        var first = f.Table.GetLoadedCell(0)!;
        var second = f.Table.GetLoadedCell(1)!;

        // Without an overlap the result is float.MinValue, not 0, so callers must not add it up or
        // read it as an area. The search below reports index -1 and area 0 instead.
        Assert.Equal(-3.4028235e38f, UITableView.CalculateAreaOfIntersection(first.rectTransform, second.worldRect));
        Assert.Empty(f.Table.GetAllIntersectedCells(0));
        Assert.False(f.Table.TryFindMostIntersectedCell(0, out var index, out var area));
        Assert.Equal((-1, 0f), (index, area));
        // Cell 19 is not loaded, as only 0 to 10 are; asking about it gives an empty result and no
        // exception.
        Assert.Empty(f.Table.GetAllIntersectedCells(19));
    }

    private sealed class CellOwner : IUITableViewClickable, IUITableViewDraggable
    {
        public List<string> Journal { get; } = new();

        public bool AcceptDrags { get; set; } = true;

        public Camera2D? TableViewCameraForInteractive(UITableView tableView) => null;

        public void TableViewOnPointerDownCellAt(UITableView tableView, int index, PointerEventData eventData) => Journal.Add($"down {index}");

        public void TableViewOnPointerClickCellAt(UITableView tableView, int index, PointerEventData eventData) => Journal.Add($"click {index}");

        public void TableViewOnPointerUpCellAt(UITableView tableView, int index, PointerEventData eventData) => Journal.Add($"up {index}");

        public bool TableViewOnBeginDragCellAt(UITableView tableView, int draggedIndex, PointerEventData eventData)
        {
            Journal.Add($"begin {draggedIndex}");
            return AcceptDrags;
        }

        public void TableViewOnDragCellAt(UITableView tableView, int draggedIndex, PointerEventData eventData) => Journal.Add($"drag {draggedIndex}");

        public void TableViewOnEndDragCellAt(UITableView tableView, int draggedIndex, PointerEventData eventData) => Journal.Add($"end {draggedIndex}");
    }
}
