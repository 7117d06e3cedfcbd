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
        var page = new SpriteTexture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        var square = new Sprite("square", page, new Rectangle(0, 0, 4, 4), pixelsPerUnit: 1);

        // Both squares cover the centre; the "Top" layer wins although it was enabled first.
        var top = runtime.CreateNode("Top").AddComponent(new SpriteRenderer { Sprite = square, Color = Color.Red, SortingLayerName = SortingLayers.Top });
        runtime.CreateNode("Unit").AddComponent(new SpriteRenderer { Sprite = square, Color = Color.Blue, SortingLayerName = SortingLayers.Unit, SortingOrder = 100 });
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

        var path = Path.Combine(Path.GetTempPath(), $"volkara-shot-{Guid.NewGuid():N}.png");
        renderer.SaveScreenshot(path);
        Assert.True(new FileInfo(path).Length > 0);
        File.Delete(path);
    }
}
