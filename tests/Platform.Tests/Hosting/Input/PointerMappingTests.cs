/*
 * Checks the path from window pixels to UI input: Letterbox places the canvas in the window,
 * PointerMapping converts a pixel to canvas units or null, and WindowInput turns mouse states into
 * pointer events. The later tests feed one mouse state per frame, because presses, drags and
 * releases come from the change between states.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Hosting.Input;
using Volkara.Platform.Rendering;
using Volkara.Platform.Tests.UI;

namespace Volkara.Platform.Tests.Hosting.Input;

public class PointerMappingTests
{
    // Canvas units are y up from the bottom-left; -1 marks a pixel on a bar.
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 0f, 1920f)]
    [InlineData(1080, 1920, 1079f, 1919f, 1079f, 1f)]
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(540, 960, 10f, 950f, 20f, 20f)]
    [InlineData(1920, 1080, 960f, 540f, 540f, 960f)]
    [InlineData(1920, 1080, 656.25f, 0f, 0f, 1920f)]
    [InlineData(1920, 1080, 100f, 540f, -1f, -1f)]
    [InlineData(1920, 1080, 1300f, 540f, -1f, -1f)]
    [InlineData(1000, 2000, 500f, 1000f, 540f, 960f)]
    [InlineData(1000, 2000, 500f, 50f, -1f, -1f)]
    [InlineData(1000, 2000, 500f, 1950f, -1f, -1f)]
    public void Window_pixels_map_through_the_letterbox_to_canvas_units_and_the_bars_to_nothing(int width, int height, float x, float y, float unitsX, float unitsY)
    {
        // A 1920 by 1080 window scales the canvas by 1080 / 1920 = 0.5625 to 607.5 pixels wide,
        // leaving bars of (1920 - 607.5) / 2 = 656.25 on each side. A 1000 by 2000 window is
        // limited by its width, so its bars are about 111 pixels at top and bottom.
        var mapped = PointerMapping.WindowToCanvasUnits(Letterbox.For(width, height), new Vector2(x, y));

        if (unitsX < 0)
        {
            Assert.Null(mapped);
            return;
        }
        Assert.NotNull(mapped);
        Assert.Equal(unitsX, mapped.Value.X, 2);
        Assert.Equal(unitsY, mapped.Value.Y, 2);
    }

    [Fact]
    public void A_press_on_a_bar_is_ignored_and_a_press_on_the_canvas_is_released_even_on_a_bar()
    {
        using var scene = new UIScene();
        var clicks = 0;
        // The button covers the whole canvas, so a press that does not count was stopped by the
        // bar and not by missing the button.
        var button = UIScene.Button("Full", scene.Canvas.Node, Vector2.Zero, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height), () => clicks++);
        var input = new WindowInput(scene.Events);
        var letterbox = Letterbox.For(1920, 1080);
        void Mouse(int x, int y, bool down)
        {
            input.Feed(new MouseState(x, y, 0, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), letterbox);
            scene.Frame();
        }

        // The press begins on the left bar and slides onto the canvas; it must not turn into a
        // press there.
        Mouse(100, 540, false);
        Mouse(100, 540, true);
        Mouse(960, 540, true);
        Mouse(960, 540, false);
        Assert.Equal(0, clicks);

        Mouse(960, 540, true);
        Mouse(960, 540, false);
        Assert.Equal(1, clicks);

        // A press begun on the canvas stays held over the bar, and the release there must still
        // reach the UI, or the button would stay down.
        Mouse(960, 540, true);
        Mouse(100, 540, true);
        Assert.True(button.IsPointerDown);
        Mouse(100, 540, false);
        Assert.False(button.IsPointerDown);
        Assert.False(scene.Events.Pointer.IsPressed);
    }

    // The drag threshold is in canvas units, so a small window needs no more movement than the phone.
    [Theory]
    [InlineData(1080, 1920, 5, 1)]
    [InlineData(270, 480, 5, 0)]
    public void The_drag_threshold_counts_canvas_units_not_window_pixels(int width, int height, int movedPixels, int clicks)
    {
        using var list = new ScrollFixture();
        var input = new WindowInput(list.Scene.Events);
        var letterbox = Letterbox.For(width, height);
        // Neither window has bars, so one factor is enough: 1 for the large one and 0.25 for the
        // small one.
        var scale = width / (float)ReferenceCanvas.Width;
        var x = (int)(ScrollFixture.ButtonCentre.X * scale);
        // Canvas y grows upward and window y downward, hence the flip.
        var y = (int)((ReferenceCanvas.Height - ScrollFixture.ButtonCentre.Y) * scale);
        // Hover, press, move, release. Five pixels are 5 units in the large window, which still
        // clicks, but 20 units in the small one, which becomes a drag and cancels the click.
        foreach (var (dy, down) in new[] { (0, false), (0, true), (-movedPixels, true), (-movedPixels, false) })
        {
            input.Feed(new MouseState(x, y + dy, 0, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), letterbox);
            list.Scene.Frame();
        }

        Assert.Equal(clicks, list.Clicks);
    }
}
