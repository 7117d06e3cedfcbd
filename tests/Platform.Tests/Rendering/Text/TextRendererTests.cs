/*
 * Draws the number "8888" with a red outline through a real `FrameRenderer` and sorts the lit
 * pixels by colour and place. The font library is registered as a service before the text renderer
 * is created, so the renderer can find its font. Counting pixels instead of comparing an image
 * keeps the test independent of exact glyph shapes.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Rendering.Text;

[Collection(GraphicsCollection.Name)]
public sealed class TextRendererTests(GraphicsFixture graphics)
{
    [Fact]
    public void A_field_number_is_drawn_centred_on_its_node_at_its_world_size_with_its_outline()
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        using var fonts = TestFonts.Load();
        runtime.AddService(fonts);
        var camera = runtime.CreateNode("Camera").AddComponent(new Camera2D { Background = Color.Black });
        var number = runtime.CreateNode("Damage").AddComponent(new TextRenderer
        {
            Text = "8888",
            FontSize = 1f,
            Color = Color.White,
            Effects = TextEffects.Outline(Color.Red, 6),
        });
        number.Node.Position = new Vector3(2, 3, 0);

        using var renderer = new FrameRenderer(graphics.Device);
        renderer.Draw(scene, Color.Black);
        var pixels = renderer.ReadPixels();

        var centre = camera.WorldToCanvasPoint(number.Node.Position);
        var (white, red, outside) = (0, 0, 0);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = new Vector2(i % ReferenceCanvas.Width, i / ReferenceCanvas.Width);
            // Compared with exact black, so even a faint edge pixel counts as lit; blended edges
            // are neither pure white nor pure red.
            var lit = pixels[i] != Color.Black;
            // The box reaches 2.5 units to each side and 0.8 up and down, enough for four digits 1
            // unit high with their outline. Text that is off-centre or too large spills out and
            // fails.
            var near = Math.Abs(p.X - centre.X) < 2.5f * camera.PixelsPerUnit && Math.Abs(p.Y - centre.Y) < 0.8f * camera.PixelsPerUnit;
            outside += lit && !near ? 1 : 0;
            white += near && pixels[i] == Color.White ? 1 : 0;
            red += near && pixels[i] == Color.Red ? 1 : 0;
        }

        Assert.Equal(0, outside);
        Assert.True(white > 1000, $"{white} white pixels");
        Assert.True(red > 1000, $"{red} red pixels");
    }
}
