/*
 * Checks HoverLook in a running UI: each test puts a 200 by 200 image at the canvas centre, moves
 * the pointer through the fixture's event system, and runs frames so the scale has time to change
 * before it is read.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.UI.Widgets;

public sealed class HoverLookTests : IDisposable
{
    private readonly WidgetFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_picture_grows_while_the_pointer_is_over_it_and_settles_back_when_it_leaves()
    {
        var canvas = _f.Runtime.CreateNode("HoverCanvas").AddComponent<Canvas>();
        var button = UiBuild.Image(canvas.Node, "Hovered", null, Vector2.Zero, new Vector2(200f));
        var look = button.Node.AddComponent<HoverLook>();

        // Centred on (540, 960), the image spans 440 to 640 by 860 to 1060, so this point hits it
        // and (100, 100) misses.
        _f.Events.Move(new Vector2(540f, 960f));
        _f.Frames(20);
        Assert.True(look.isHovered);
        Assert.InRange(button.Node.LocalScale.X, 1.05f, 1.08f);

        _f.Events.Move(new Vector2(100f, 100f));
        _f.Frames(20);
        Assert.False(look.isHovered);
        Assert.Equal(1f, button.Node.LocalScale.X, 2);
    }

    // A locked or selected tab, a disabled button: nothing a press would do, so no growth.
    [Theory]
    [InlineData(true, 1.07f)]
    [InlineData(false, 1f)]
    public void Only_what_can_be_pressed_now_grows(bool pressable, float scale)
    {
        var canvas = _f.Runtime.CreateNode("HoverCanvas").AddComponent<Canvas>();
        var tab = UiBuild.Image(canvas.Node, "Tab", null, Vector2.Zero, new Vector2(200f));
        // The condition sits on the same node as HoverLook; when it returns false, the hover
        // leaves the scale at 1.
        tab.Node.AddComponent(new PressCondition(() => pressable));
        tab.Node.AddComponent<HoverLook>();

        _f.Events.Move(new Vector2(540f, 960f));
        _f.Frames(30);

        Assert.Equal(scale, tab.Node.LocalScale.X, 2);
    }
}
