/*
 * Runs the table scrolling benchmark on 2,000 cells as a test, so that a change which loads extra
 * cells, stops reusing them or allocates per frame fails here.
 */
using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

[Collection(AllocationCollection.Name)]
public class TableViewBenchScenarioTests
{
    [Fact]
    public void Scrolling_a_long_list_end_to_end_keeps_a_screenful_of_cells_and_allocates_nothing_per_frame()
    {
        var result = new TableViewBenchScenario(cells: 2_000, framesPerSweep: 150).Run();

        Assert.Equal("table_view_scroll", result.Scenario);
        Assert.Equal(301, result.Frames);
        // 1920 units of canvas over rows of 120: 16 rows, 17 when the window straddles two.
        Assert.Equal(17, result.Extra["most_cells_loaded"]);
        Assert.Equal(17, result.Extra["cells_made"]);
        // Two sweeps bring each row into view about once each, hence over 4,000 calls.
        Assert.True((int)result.Extra["appear_calls"] > 2 * 2_000);
        Assert.Equal(0, result.AllocBytesPerFrame);
    }
}
