/*
 * Measures the frame cost of scrolling a long recycled list in a runtime of its own. Build sets up
 * the canvas, the scroll view and the table with its source; Run then drives them through Step,
 * which places the list and runs one frame. An untimed sweep comes first, then the timed trip down
 * and back. The source's counters run from Build onwards, so they include the warm-up, while the
 * peak of loaded cells covers timed frames only.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Bench;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace UIKit;

/// <summary>
/// A 10,000-cell list filling the canvas, scrolled from its top to its bottom and back, a few cells a
/// frame. Cells are recycled, so only a screenful plus the idle ones are ever alive; the figures
/// include the most cells loaded at once and how many were ever made.
/// </summary>
public sealed partial class TableViewBenchScenario(int cells = 10_000, int framesPerSweep = 1_500) : IBenchScenario
{
    private const float CellLength = 120f;
    private const int WarmUpFrames = 120;

    public string Name => "table_view_scroll";

    public BenchResult Run()
    {
        var runtime = new GameRuntime(new MemoryLog());
        try
        {
            var (table, scroll, source) = Build(runtime);
            // Warm-up sweeps fill the queues and the text atlas before anything is measured.
            for (var i = 0; i < WarmUpFrames; i++)
                Step(runtime, scroll, 1f - (float)i / WarmUpFrames);
            // One more than two sweeps, because both ends are visited: with 1,500 frames a sweep,
            // frame 0 is the top, 1,500 the bottom and 3,000 the top again.
            var sampler = new FrameSampler(2 * framesPerSweep + 1);
            var mostLoaded = 0;
            for (var i = 0; i <= 2 * framesPerSweep; i++)
            {
                // Runs from 0 to 2 and is folded into a position where 1 is the top: frame 750
                // gives 0.5 on the way down, and frame 2,250 gives 1.5, so 0.5 again on the way
                // up.
                var sweep = (float)i / framesPerSweep;
                var position = sweep <= 1f ? 1f - sweep : sweep - 1f;
                sampler.Begin();
                Step(runtime, scroll, position);
                sampler.End();
                // Counted after the sample has ended, so walking the cells does not add to the
                // frame time.
                mostLoaded = Math.Max(mostLoaded, CountLoaded(table));
            }
            var result = sampler.ToResult(Name);
            result.Extra["cells"] = cells;
            result.Extra["most_cells_loaded"] = mostLoaded;
            result.Extra["cells_made"] = source.made;
            result.Extra["appear_calls"] = source.appeared;
            return result;
        }
        finally
        {
            runtime.DisposeServices();
        }
    }

    private (UITableView, ScrollView, BenchSource) Build(GameRuntime runtime)
    {
        RenderSystem.Attach(runtime);
        UIEventSystem.Attach(runtime);
        FontLibrary.Attach(runtime, Path.Combine(AppContext.BaseDirectory, "content"));
        var canvas = runtime.CreateNode("Canvas").AddComponent<Canvas>();
        var view = new Node("List", canvas.Node).AddComponent<RectTransform>();
        view.Stretch();
        view.Node.AddComponent<RectMask>();
        var content = new Node("Content", view.Node).AddComponent<RectTransform>();
        // Anchored along the top edge with a top pivot, so the content is as wide as the view and
        // extends downwards from its top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        // Without inertia, the position given by Step alone decides where the list stands in a
        // frame.
        var scroll = view.Node.AddComponent(new ScrollView { Content = content, Horizontal = false, Inertia = false });
        var table = view.Node.AddComponent<UITableView>();
        var source = new BenchSource(cells, CellLength);
        // Both roles are assigned before ReloadData, which needs them to learn the number and
        // length of the rows.
        table.dataSource = source;
        table.@delegate = source;
        table.ReloadData();
        return (table, scroll, source);
    }

    private static void Step(GameRuntime runtime, ScrollView scroll, float position)
    {
        scroll.VerticalNormalizedPosition = position;
        // A fixed time step keeps the simulated time the same on fast and slow machines.
        runtime.Frame(1f / 60f);
    }

    private static int CountLoaded(UITableView table)
    {
        var count = 0;
        foreach (var _ in table.GetAllLoadedCells())
            count++;
        return count;
    }
}
