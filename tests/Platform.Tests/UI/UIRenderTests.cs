/*
 * Draws one canvas with texts, a partly filled image and a masked image, then checks the result by
 * reading pixels back. UIScene lays the nodes out in a frame, FrameRenderer draws its render
 * system, and the local helpers At and BrightIn sample the picture in canvas units. Node positions
 * are offsets from the canvas centre (540, 960), so each sampled point follows from the placements
 * at the top of the test.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.UI;

[Collection(GraphicsCollection.Name)]
public sealed class UIRenderTests(GraphicsFixture graphics) : IDisposable
{
    private readonly UIScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Texts_fills_and_masks_draw_on_the_canvas()
    {
        var canvas = _scene.Canvas.Node;
        // Created first, so the later siblings are drawn over it; its colour is what the checks
        // expect wherever nothing else may appear.
        UIScene.Image("Background", canvas, Vector2.Zero, new Vector2(1080, 1920)).Color = new Color(20, 30, 80);
        var title = Label(canvas, "Title", new Vector2(0, 700), "Volkara 1234567890");
        title.Effects = TextEffects.Outline(Color.Black, 3);
        Label(canvas, "NoticeJa", new Vector2(0, 500), "データを読み込めません");
        Label(canvas, "NoticeZh", new Vector2(0, 400), "读取数据失败");
        var gauge = UIScene.Image("Gauge", canvas, new Vector2(0, 0), new Vector2(400, 400));
        gauge.Color = Color.Red;
        gauge.Type = ImageType.Filled;
        gauge.FillAmount = 0.25f;
        var window = UIScene.Rect("Window", canvas, new Vector2(0, -600), new Vector2(200, 200));
        window.Node.AddComponent<RectMask>();
        UIScene.Image("Spill", window.Node, Vector2.Zero, new Vector2(600, 600)).Color = Color.Lime;
        _scene.Frame();

        using var renderer = new FrameRenderer(graphics.Device);
        renderer.Draw(_scene.Render, Color.Black);
        var pixels = renderer.ReadPixels();
        // Canvas y grows upwards but pixel rows run from the top, hence the flip. A y of 0 would
        // address the row after the last, so y must be above 0.
        Color At(float x, float y) => pixels[(int)(ReferenceCanvas.Height - y) * ReferenceCanvas.Width + (int)x];
        int BrightIn(float left, float bottom, float right, float top)
        {
            var count = 0;
            for (var y = bottom; y < top; y++)
            {
                // The background's red is only 20, so a red value above 200 marks glyph pixels
                // inside the text bands.
                for (var x = left; x < right; x++)
                    count += At(x, y).R > 200 ? 1 : 0;
            }
            return count;
        }

        // Each band is a label's own 800 x 100 box, here centred at y 1660. The lower limit proves
        // that glyphs were drawn; the upper one, half of the 80000 pixels, rules out a solid
        // block.
        Assert.InRange(BrightIn(140, 1610, 940, 1710), 500, 40000);
        Assert.InRange(BrightIn(140, 1410, 940, 1510), 500, 40000);
        Assert.InRange(BrightIn(140, 1310, 940, 1410), 500, 40000);
        Assert.Equal(new Color(20, 30, 80), At(30, 1650));
        Assert.Equal(Color.Red, At(640, 1060));
        // The gauge covers x 340..740 and y 760..1160. With a quarter filled, the point up and
        // right of its centre is red and the opposite one still shows the background.
        Assert.Equal(new Color(20, 30, 80), At(440, 860));
        Assert.Equal(Color.Lime, At(540, 360));
        // The mask ends at y 260 while the green image inside it reaches down to 60, so the
        // background at 250 proves the clipping.
        Assert.Equal(new Color(20, 30, 80), At(540, 250));
    }

    /// <summary>
    /// The box is centred on the given position and the text is centred in it, which lets the test
    /// derive its sampling bands from the position alone.
    /// </summary>
    private static Label Label(Volkara.Platform.Runtime.Node parent, string name, Vector2 position, string text)
    {
        var label = UIScene.Rect(name, parent, position, new Vector2(800, 100)).Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 64;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        return label;
    }
}
