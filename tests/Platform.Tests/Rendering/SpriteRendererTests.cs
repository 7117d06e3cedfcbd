/*
 * Draws one bordered sprite at a time and reads single pixels to check slicing and partial fill.
 * BorderedSprite builds the picture in memory, and Draw renders it alone in a new runtime and
 * returns the pixels with the camera's pixels per unit. The tests use that factor to turn a point
 * in world units, measured from the canvas centre, into an array index.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;

namespace Volkara.Platform.Tests.Rendering;

[Collection(GraphicsCollection.Name)]
public class SpriteRendererTests(GraphicsFixture graphics)
{
    private const int Side = 16;
    private const int Border = 4;

    /// <summary>A 16 x 16 page: a red four-pixel border around a blue middle, sliced along it.</summary>
    private static Sprite BorderedSprite()
    {
        var pixels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Red covers columns and rows 0 to 3 and 12 to 15, which leaves a blue middle of 8
                // x 8.
                var edge = x < Border || y < Border || x >= Side - Border || y >= Side - Border;
                var i = (y * Side + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = edge ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)255);
            }
        }
        var page = new SpriteTexture("bordered", Side, Side, pixels);
        // 16 pixels at 8 per unit make the sprite 2 units wide by nature, with a border of half a
        // unit.
        return new Sprite("bordered", page, new Rectangle(0, 0, Side, Side), pixelsPerUnit: Side / 2f, border: new Vector4(Border));
    }

    [Theory]
    [InlineData(0f, 0.7f, 255, 0)]
    [InlineData(0.1f, 0.7f, 0, 255)]
    [InlineData(0.1f, 0.15f, 255, 0)]
    public void A_sliced_sprite_keeps_its_border_width_however_long_it_is_drawn(float sliceScale, float fromLeft, int red, int blue)
    {
        var (pixels, ppu) = Draw(new SpriteRenderer { Sprite = BorderedSprite(), Size = new Vector2(4f, 1f), SliceScale = sliceScale });

        // Stretched over 4 units the border is 1 unit wide; sliced at 0.1 unit per pixel it is 0.4 units.
        var x = ReferenceCanvas.Width / 2 + (int)((fromLeft - 2f) * ppu);
        // The sprite runs from -2 to 2, hence the shift by 2 above. A point 0.7 from the left
        // falls in the stretched border of 1 unit but past the sliced one of 0.4; 0.15 falls
        // inside both.
        var pixel = pixels[ReferenceCanvas.Width * (ReferenceCanvas.Height / 2) + x];
        Assert.Equal((red, blue), (pixel.R, pixel.B));
    }

    /// <summary>
    /// A quarter fill shows only the upper right quadrant. Three quarters add the lower right and
    /// then the lower left, so the upper left stays hidden in both.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.3f, 0.3f, true)]
    [InlineData(0.25f, -0.3f, 0.3f, false)]
    [InlineData(0.75f, -0.3f, 0.3f, false)]
    [InlineData(0.75f, -0.3f, -0.3f, true)]
    [InlineData(0.75f, 0.3f, -0.3f, true)]
    public void A_partial_fill_shows_the_turn_clockwise_from_the_top(float fill, float x, float y, bool shown)
    {
        var (pixels, ppu) = Draw(new SpriteRenderer { Sprite = BorderedSprite(), Size = new Vector2(2f), FillAmount = fill });

        var px = ReferenceCanvas.Width / 2 + (int)(x * ppu);
        // World y grows upwards while rows are counted downwards, hence the minus.
        var py = ReferenceCanvas.Height / 2 - (int)(y * ppu);
        Assert.Equal(shown, pixels[ReferenceCanvas.Width * py + px] != Color.Black);
    }

    private (Color[] Pixels, float PixelsPerUnit) Draw(SpriteRenderer sprite)
    {
        var runtime = TestRuntime.Create();
        var scene = RenderSystem.Attach(runtime);
        var camera = runtime.CreateNode("Camera").AddComponent(new Camera2D { Background = Color.Black });
        runtime.CreateNode("Sprite").AddComponent(sprite);
        using var renderer = new FrameRenderer(graphics.Device);
        renderer.Draw(scene, Color.Black);
        return (renderer.ReadPixels(), camera.PixelsPerUnit);
    }
}
