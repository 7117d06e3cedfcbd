/*
 * Draws small scenes made of one white square sprite through `FrameRenderer` and checks chosen
 * pixels, the draw call count and the target's size. Each test attaches a `RenderSystem` before
 * creating the camera and renderers, draws once and then reads the pixels back. Since the texture
 * is plain white, a pixel shows the renderer's own colour, and each overlap can be predicted from
 * the sprites' sizes and scales. Pixel indices are row times width plus column, using the width of
 * the current target.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Rendering;

[Collection(GraphicsCollection.Name)]
public class FrameRendererTests(GraphicsFixture graphics)
{
    [Fact]
    public void Sprites_draw_in_sorting_order_through_the_camera_and_a_screenshot_is_written()
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        var camera = runtime.CreateNode("Camera").AddComponent(new Camera2D { Background = Color.Black });
        // Sixteen pixels of four bytes, all 255, make an opaque white page. At one pixel per unit
        // the square is 4 units wide and reaches 2 units from the centre.
        var page = new SpriteTexture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var square = new Sprite("square", page, new Rectangle(0, 0, 4, 4), pixelsPerUnit: 1);

        // Both squares cover the centre; the "Top" layer wins although it was enabled first.
        var top = runtime.CreateNode("Top").AddComponent(new SpriteRenderer { Sprite = square, Color = Color.Red, SortingLayerName = SortingLayers.Top });
        // The order of 100 must not lift this sprite above the `Top` layer: the layer is compared
        // first, and the order only within it.
        runtime.CreateNode("Unit").AddComponent(new SpriteRenderer { Sprite = square, Color = Color.Blue, SortingLayerName = SortingLayers.Unit, SortingOrder = 100 });
        // At half scale the red square reaches 1 unit from the centre, so the sample 1.5 units to
        // the right finds only blue.
        top.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);

        using var renderer = new FrameRenderer(graphics.Device);
        renderer.Draw(scene, Color.Black);
        var pixels = renderer.ReadPixels();

        var centre = pixels[ReferenceCanvas.Width * (ReferenceCanvas.Height / 2) + ReferenceCanvas.Width / 2];
        Assert.Equal(Color.Red, centre);
        var ppu = camera.PixelsPerUnit;
        var blueEdge = pixels[ReferenceCanvas.Width * (ReferenceCanvas.Height / 2) + ReferenceCanvas.Width / 2 + (int)(1.5f * ppu)];
        Assert.Equal(Color.Blue, blueEdge);
        Assert.Equal(Color.Black, pixels[0]);

        // The unique name keeps parallel or repeated runs from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"volkara-shot-{Guid.NewGuid():N}.png");
        renderer.SaveScreenshot(path);
        Assert.True(new FileInfo(path).Length > 0);
        File.Delete(path);
    }
    [Fact]
    public void Additive_light_adds_to_what_is_behind_it_in_the_same_draw_call_as_the_sprites_of_its_page()
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        runtime.CreateNode("Camera").AddComponent(new Camera2D { Background = Color.Black });
        var page = new SpriteTexture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var square = new Sprite("square", page, new Rectangle(0, 0, 4, 4), pixelsPerUnit: 1);
        runtime.CreateNode("Blue").AddComponent(new SpriteRenderer { Sprite = square, Color = Color.Blue, SortingOrder = 0 });
        runtime.CreateNode("Light").AddComponent(new AdditiveSprite(square) { Color = new Color(0, 128, 0), SortingOrder = 1 });
        var cover = runtime.CreateNode("Cover").AddComponent(new SpriteRenderer { Sprite = square, Color = new Color(255, 0, 0, 128), SortingOrder = 2 });
        // At quarter scale the cover reaches only 0.5 units from the centre, leaving the sample at
        // 1.5 units to blue and light alone.
        cover.Node.LocalScale = new Vector3(0.25f, 0.25f, 1);

        using var renderer = new FrameRenderer(graphics.Device);
        renderer.Draw(scene, Color.Black);
        var pixels = renderer.ReadPixels();

        var middle = ReferenceCanvas.Width * (ReferenceCanvas.Height / 2) + ReferenceCanvas.Width / 2;
        // Adding (0, 128, 0) to (0, 0, 255) gives (0, 128, 255); normal blending of the opaque
        // light would have hidden the blue.
        var lit = pixels[middle + (int)(1.5f * scene.Camera!.PixelsPerUnit)];
        Assert.Equal(new Color(0, 128, 255, 255), lit);
        // Half-transparent red over the light still blends normally after it.
        var covered = pixels[middle];
        // Alpha 128 is about 0.502, so red becomes 128, green 128 * 0.498 = 64 and blue 255 *
        // 0.498 = 127. One step either way is allowed for the device's rounding.
        Assert.True(Math.Abs(covered.R - 128) <= 1 && Math.Abs(covered.G - 64) <= 1 && Math.Abs(covered.B - 127) <= 1 && covered.A == 255, covered.ToString());
        // The change of blend mode between the three sprites must not split the batch.
        Assert.Equal(1, renderer.LastDrawCalls);
    }

    /// <summary>
    /// Sets the painter's blend mode and does not put it back; the cover drawn next still blends
    /// normally, so the mode must not carry over to the following renderer.
    /// </summary>
    private sealed class AdditiveSprite(Sprite sprite) : Renderer
    {
        protected internal override void Draw(Painter painter)
        {
            painter.Blend = BlendMode.Additive;
            painter.DrawSprite(sprite, Node.LocalToWorld, Color);
        }
    }

    [Theory]
    [InlineData(0.5f, 4, 0, 540, 960)]
    [InlineData(0.3333f, 2, 0, 360, 640)]
    [InlineData(1f, 1, 0, 1080, 1920)]
    [InlineData(1f, 1, 516, 516, 918)]
    [InlineData(0.5f, 1, 516, 258, 459)]
    [InlineData(1f, 1, 2160, 1080, 1920)]
    public void The_target_follows_the_render_quality_and_the_size_the_window_shows_the_canvas_at(float scale, int samples, int shownWidth, int width, int height)
    {
        // The rows show the rule: the shown width, capped at the canvas width of 1080, is
        // multiplied by the scale. So 516 at 0.5 gives 258, 2160 at 1 stays 1080, and the sample
        // count has no effect on size.
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        runtime.CreateNode("Camera").AddComponent(new Camera2D { Background = Color.Black });
        var page = new SpriteTexture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var square = new Sprite("square", page, new Rectangle(0, 0, 4, 4), pixelsPerUnit: 1);
        runtime.CreateNode("Square").AddComponent(new SpriteRenderer { Sprite = square, Color = Color.Red });
        using var renderer = new FrameRenderer(graphics.Device);
        // A width of 0 leaves `ShownSize` unset, which gives the full canvas size. The integer
        // division makes 516 into a height of 917, while the target is expected to be 918, so its
        // height is not a plain copy of this one.
        if (shownWidth > 0)
            renderer.ShownSize = new Point(shownWidth, shownWidth * 16 / 9);

        scene.Quality.Set(scale, samples);
        renderer.Draw(scene, Color.Black);

        Assert.Equal((width, height), renderer.TargetSize);
        var pixels = renderer.ReadPixels();
        Assert.Equal(width * height, pixels.Length);
        // The index uses the target's own width, as the buffer shrinks with the target.
        Assert.Equal(Color.Red, pixels[width * (height / 2) + width / 2]);
        Assert.Equal(Color.Black, pixels[0]);
    }
}
