/*
 * Sends simulated pointer and key input through a UI scene and checks which control reacts. Tests
 * place controls at known canvas positions, send input, then read click counts, tints, scroll
 * offsets or logs. Input is queued until a frame runs: Scene.Click and Scene.Drag run their own
 * frames, while direct calls on Scene.Events need a Scene.Frame before their effect shows. The
 * canvas centre is (540, 960) with y pointing up, so a button placed at (0, -700) is hit at (540,
 * 260).
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Tests.UI.Events;

public sealed class PointerDispatchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so click counts and scroll
    /// offset start fresh every time.
    /// </summary>
    private readonly ScrollFixture _list = new();

    public void Dispose() => _list.Dispose();

    private UIScene Scene => _list.Scene;

    [Fact]
    public void Content_clipped_by_the_viewport_cannot_be_hit_until_it_is_scrolled_into_view()
    {
        var rect = _list.Button.Node.GetComponent<RectTransform>()!;
        // The content's top rests at y 1360, so the button's centre lands at 1360 - 1000 = 360,
        // under the viewport's lower edge at 560.
        rect.AnchoredPosition = new Vector2(0, -1000);
        var below = new Vector2(540, 360);

        Scene.Click(below);
        Assert.Equal(0, _list.Clicks);
        Assert.Null(Scene.Events.Raycast(below));

        // Half of the 2000 - 800 = 1200 hidden units moves the content up by 600, taking the
        // button's centre from 360 to 960.
        _list.View.VerticalNormalizedPosition = 0.5f;
        Scene.Click(new Vector2(540, 960));
        Assert.Equal(1, _list.Clicks);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 2)]
    public void A_canvas_group_disables_its_controls_or_lets_the_pointer_through(bool interactable, bool blocksRaycasts, int clicks)
    {
        var behind = 0;
        // The handlers add 2 and 1, so the sum names the receiver: 2 for behind, 1 for front, 0
        // when a disabled front still blocks.
        UIScene.Button("Behind", Scene.Canvas.Node, new Vector2(0, -700), new Vector2(300, 300), () => behind += 2);
        var front = UIScene.Button("Front", Scene.Canvas.Node, new Vector2(0, -700), new Vector2(200, 200), () => behind += 1);
        front.Node.AddComponent(new CanvasGroup { Interactable = interactable, BlocksRaycasts = blocksRaycasts });

        Scene.Click(new Vector2(540, 260));
        Scene.Frame();

        Assert.Equal(clicks, behind);
        var hovered = blocksRaycasts ? front.Colors.Highlighted : front.Colors.Normal;
        Assert.Equal(interactable ? hovered : front.Colors.Disabled, front.TargetGraphic!.StateTint);
    }

    [Fact]
    public void The_later_sibling_and_the_canvas_sorted_higher_take_the_hit()
    {
        var hits = new List<string>();
        UIScene.Button("Early", Scene.Canvas.Node, new Vector2(0, -700), new Vector2(200, 200), () => hits.Add("early"));
        UIScene.Button("Late", Scene.Canvas.Node, new Vector2(0, -700), new Vector2(200, 200), () => hits.Add("late"));
        Scene.Click(new Vector2(540, 260));

        var overlay = Scene.Runtime.CreateNode("Overlay").AddComponent(new Canvas { SortingOrder = 10 });
        UIScene.Button("Popup", overlay.Node, new Vector2(0, -700), new Vector2(100, 100), () => hits.Add("popup"));
        Scene.Click(new Vector2(540, 260));
        // Popup spans x 490 to 590 and Late 440 to 640, so 620 misses the popup and reaches Late.
        Scene.Click(new Vector2(620, 260));

        Assert.Equal(new[] { "late", "popup", "late" }, hits);
    }

    [Fact]
    public void A_press_released_on_another_button_clicks_neither_and_hover_and_press_tint_the_button()
    {
        var clicks = 0;
        var left = UIScene.Button("Left", Scene.Canvas.Node, new Vector2(-200, -700), new Vector2(150, 150), () => clicks++);
        UIScene.Button("Right", Scene.Canvas.Node, new Vector2(200, -700), new Vector2(150, 150), () => clicks++);

        Scene.Events.Move(new Vector2(340, 260));
        Scene.Frame();
        Assert.Equal(left.Colors.Highlighted, left.TargetGraphic!.StateTint);
        Scene.Events.Press(new Vector2(340, 260));
        Scene.Frame();
        Assert.Equal(left.Colors.Pressed, left.TargetGraphic.StateTint);
        Scene.Events.Move(new Vector2(740, 260));
        Scene.Events.Release(new Vector2(740, 260));
        Scene.Frame();

        Assert.Equal(0, clicks);
        Assert.Equal(left.Colors.Normal, left.TargetGraphic.StateTint);
    }

    [Fact]
    public void Switching_the_dispatcher_off_lets_go_of_a_drag_and_drops_input_until_it_is_on_again()
    {
        // Without inertia the list stays where the drag leaves it, which the last click's position
        // relies on.
        _list.View.Inertia = false;
        Scene.Events.Press(ScrollFixture.ButtonCentre);
        Scene.Events.Move(ScrollFixture.ButtonCentre + new Vector2(0, 50));
        Scene.Events.Move(ScrollFixture.ButtonCentre + new Vector2(0, 100));
        Scene.Frame();
        Assert.True(_list.View.IsDragging);
        // The pointer travelled 100 units, yet only 50 of them are expected as scroll.
        Assert.Equal(50f, _list.Scrolled);

        Scene.Events.Enabled = false;
        // Checked without running a frame, because switching off must end the drag immediately.
        Assert.False(_list.View.IsDragging);
        // The button, 150 tall and now centred 50 higher, still covers this point, so a final
        // count of 1 proves this click was dropped, not postponed.
        Scene.Click(ScrollFixture.ButtonCentre);
        Scene.Events.Enabled = true;
        Scene.Click(ScrollFixture.ButtonCentre + new Vector2(0, 50));

        Assert.Equal(1, _list.Clicks);
    }

    [Fact]
    public void A_slider_in_a_list_takes_the_drag_at_once_and_the_list_stays()
    {
        var track = UIScene.Rect("Track", _list.Content.Node, new Vector2(0, -500), new Vector2(400, 40));
        track.AnchorMin = track.AnchorMax = new Vector2(0.5f, 1);
        track.Node.AddComponent<Image>();
        var fill = UIScene.Rect("Fill", track.Node, Vector2.Zero, Vector2.Zero);
        var slider = track.Node.AddComponent(new Slider { FillRect = fill });
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        var y = 1360 - 500;

        // The track spans x 340 to 740: pressing at 440 gives 100 / 400 = 0.25 and ending at 640
        // gives 0.75. The 40 units of upward movement would show in Scrolled if the list took the
        // drag.
        Scene.Drag(new Vector2(440, y), new Vector2(200, 40), 6);

        Assert.Equal(0f, _list.Scrolled);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
    }

    [Fact]
    public void Keys_go_to_the_newest_handler_that_takes_them()
    {
        var log = new List<string>();
        var back = UIScene.Button("Back", Scene.Canvas.Node, Vector2.Zero, new Vector2(100, 100), () => log.Add("back"));
        using var screen = Scene.Events.Keys.RegisterButton(UIKey.Escape, back);
        var popup = Scene.Events.Keys.Register(UIKey.Escape, () => { log.Add("popup"); return true; });

        Scene.Events.Key(UIKey.Escape);
        Scene.Frame();
        popup.Dispose();
        Scene.Events.Key(UIKey.Escape);
        Scene.Frame();
        // The button's registration lasts until the test ends, so the third Escape goes unlogged
        // because the button is inactive.
        back.Node.SetActive(false);
        Scene.Events.Key(UIKey.Escape);
        Scene.Frame();

        Assert.Equal(new[] { "popup", "back" }, log);
    }
}
