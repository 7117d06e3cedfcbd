/*
 * Measures managed allocations of a populated scrolling screen, once for layout, dispatch and
 * painting and once for drawing through a FrameRenderer. Both tests call Build, run warm-up
 * frames, then compare the thread's allocation counter before and after a second run of frames.
 * Frame supplies the same scripted pointer input to both, so the frame number must keep counting
 * from the warm-up into the measured run.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.UI;

/// <summary>A busy screen (a list of labelled buttons being dragged, texts, fills) must not feed the garbage collector frame after frame.</summary>
[Collection(GraphicsCollection.Name)]
public sealed class SteadyStateAllocationTests(GraphicsFixture graphics) : IDisposable
{
    private readonly ScrollFixture _list = new(contentHeight: 6000f);

    public void Dispose() => _list.Dispose();

    private void Build()
    {
        for (var i = 0; i < 40; i++)
        {
            // Rows are 120 high and 140 apart; the last is centred 200 + 39 * 140 = 5660 below the
            // top and so fits the 6000 units of content.
            var row = UIScene.Button($"Row{i}", _list.Content.Node, new Vector2(0, -200 - i * 140), new Vector2(500, 120), () => { });
            var rect = row.Node.GetComponent<RectTransform>()!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            var label = UIScene.Rect("Label", row.Node, Vector2.Zero, new Vector2(480, 100)).Node.AddComponent<Label>();
            label.Text = $"Row <color=#ffcc00>{i}</color> データ";
            label.FontSize = 40;
        }
        var gauge = UIScene.Image("Gauge", _list.Scene.Canvas.Node, new Vector2(0, -700), new Vector2(200, 200));
        gauge.Type = ImageType.Filled;
        gauge.FillAmount = 0.6f;
    }

    private void Frame(Painter? painter, int frame)
    {
        // A slow drag up and down the list, so the dispatcher, the scroll view and the layout all work each frame.
        var y = 700 + 300 * MathF.Sin(frame * 0.05f);
        // The input repeats every 120 frames: a press on the first, a release on the last and
        // moves between, so each press is matched by a release before the next.
        if (frame % 120 == 0)
            _list.Scene.Events.Press(new Vector2(540, y));
        else if (frame % 120 == 119)
            _list.Scene.Events.Release(new Vector2(540, y));
        else
            _list.Scene.Events.Move(new Vector2(540, y));
        _list.Scene.Frame();
        // A caller that draws through a FrameRenderer passes null, as the renderer draws the scene
        // itself.
        if (painter != null)
            _list.Scene.Render.Render(painter);
    }

    [Fact]
    public void Layout_and_dispatch_allocate_nothing_per_frame_in_steady_state()
    {
        Build();
        var painter = new Painter(null);
        // Two full press-to-release cycles come first, so that one-time costs are paid before the
        // counter is read.
        for (var i = 0; i < 240; i++)
            Frame(painter, i);

        // The counter covers only the calling thread, so work done on other threads would not show
        // up in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 240; i < 480; i++)
            Frame(painter, i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result: the pointer input must really have moved the list.
        Assert.NotEqual(0f, _list.Scrolled);
    }

    [Fact]
    public void Drawing_texts_allocates_nothing_once_their_glyphs_are_in_the_atlas()
    {
        Build();
        using var renderer = new FrameRenderer(graphics.Device);
        // These frames are also drawn, not just laid out, because glyphs have to reach the atlas
        // before the measured cycle begins.
        for (var i = 0; i < 120; i++)
        {
            Frame(null, i);
            renderer.Draw(_list.Scene.Render, Color.Black);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 120; i < 240; i++)
        {
            Frame(null, i);
            renderer.Draw(_list.Scene.Render, Color.Black);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
