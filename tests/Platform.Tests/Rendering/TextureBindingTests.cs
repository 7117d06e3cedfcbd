using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.Rendering;

[Collection(GraphicsCollection.Name)]
public class TextureBindingTests(GraphicsFixture graphics)
{
    private static Sprite Solid(string name, Color color)
    {
        var pixels = Enumerable.Range(0, 16).SelectMany(_ => new[] { color.R, color.G, color.B, color.A }).ToArray();
        return new Sprite(name, new SpriteTexture(name, 4, 4, pixels), new Rectangle(0, 0, 4, 4));
    }

    [Fact]
    public void A_page_first_used_in_mid_frame_does_not_take_the_place_of_the_page_drawn_before_it()
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        var red = Solid("red", Color.Red);
        var green = Solid("green", Color.Green);
        var canvas = runtime.CreateNode("Canvas").AddComponent<Canvas>();
        // The red page is drawn, then the mask's clip sends it to the device; the second red square waits
        // in the batch with the page the device already has, until the green page's first use sends it.
        UiBuild.Image(canvas.Node, "RedOutside", red, new Vector2(-300f, 0f), new Vector2(200f, 200f));
        var mask = UiBuild.Rect(canvas.Node, "Mask", new Vector2(270f, 0f), new Vector2(540f, 1920f));
        mask.Node.AddComponent<RectMask>();
        UiBuild.Image(mask.Node, "RedInside", red, new Vector2(-100f, 0f), new Vector2(200f, 200f));
        UiBuild.Image(mask.Node, "GreenInside", green, new Vector2(150f, 0f), new Vector2(100f, 100f));
        using var renderer = new FrameRenderer(graphics.Device);

        renderer.Draw(scene, Color.Black);

        var pixels = renderer.ReadPixels();
        Color At(int x) => pixels[ReferenceCanvas.Width * (ReferenceCanvas.Height / 2) + x];
        Assert.Equal((Color.Red, Color.Red, Color.Green), (At(240), At(710), At(960)));
    }
}
