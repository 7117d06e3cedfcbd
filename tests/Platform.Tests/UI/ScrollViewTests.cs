/*
 * Checks how a ScrollView moves its content through drags, flings, the wheel and direct position
 * changes. The fixture's list has 1200 scrollable units, and Scrolled runs from 0 at the top to
 * 1200 at the bottom, while the normalized position runs the other way, from 1 to 0. Drags go
 * through the scene's dispatcher one frame per step. Tests that expect an exact resting place turn
 * off inertia or clamp the movement, so that nothing moves after the release.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly ScrollFixture _list = new();

    public void Dispose() => _list.Dispose();

    private UIScene Scene => _list.Scene;

    // The drag starts once the pointer is past the threshold (10 units), so the content follows from there.
    [Theory]
    [InlineData(0f, 1, 1, 0f)]
    [InlineData(6f, 3, 1, 0f)]
    [InlineData(-9f, 3, 1, 0f)]
    [InlineData(200f, 10, 0, 180f)]
    [InlineData(300f, 3, 0, 200f)]
    public void A_drag_past_the_threshold_over_a_button_scrolls_the_list_and_a_short_press_clicks(float dragUp, int steps, int clicks, float scrolled)
    {
        _list.View.Inertia = false;

        // The step that crosses the threshold is not scrolled. For 200 units in 10 steps the first
        // 20 are used up, leaving 180; for 300 in 3 steps the first 100 are, leaving 200. Travel
        // of 6 or -9 never crosses it, so the release still counts as a click.
        Scene.Drag(ScrollFixture.ButtonCentre, new Vector2(0, dragUp), steps);

        Assert.Equal(clicks, _list.Clicks);
        Assert.Equal(scrolled, _list.Scrolled, 3);
        Assert.False(_list.Button.IsPointerDown);
    }

    [Fact]
    public void A_flung_list_coasts_slows_down_and_stops()
    {
        Scene.Drag(new Vector2(540, 700), new Vector2(0, 200), 4);
        var released = _list.Scrolled;
        var speeds = new List<float>();
        // The cap of 300 frames keeps a list that never stops from hanging the test. A count below
        // it, asserted afterwards, means the loop ended because the velocity reached exactly zero.
        for (var i = 0; i < 300 && _list.View.Velocity != Vector2.Zero; i++)
        {
            speeds.Add(_list.View.Velocity.Y);
            Scene.Frame();
        }

        Assert.True(speeds.Count is > 10 and < 300, $"{speeds.Count} frames of coasting");
        // Pairs each speed with the next one, so the fling must slow down on every single frame.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(pair => pair.Second < pair.First), string.Join(", ", speeds));
        Assert.True(_list.Scrolled > released);
        Assert.InRange(_list.Scrolled, 0f, 1200f);
    }

    [Theory]
    [InlineData(-300f)]
    [InlineData(3000f)]
    public void Content_pulled_past_an_end_stretches_less_than_the_pointer_and_springs_back(float dragUp)
    {
        // Travel is limited to 780 so that the pointer stays inside the viewport (y 560..1360):
        // the 3000 row runs from 570 to 1350, the -300 row from 1350 down to 1050.
        Scene.Drag(new Vector2(540, dragUp > 0 ? 570 : 1350), new Vector2(0, Math.Clamp(dragUp, -780, 780)), 6);
        var end = dragUp > 0 ? 1200f : 0f;
        var pulled = Math.Abs(_list.Scrolled - end);

        Scene.Frame(60);

        // For the -300 row the bounds are 1 and 299: the content must leave its end, but by less
        // than the pointer travelled.
        Assert.InRange(pulled, 1f, Math.Abs(Math.Clamp(dragUp, -780, 780)) - 1f);
        Assert.Equal(end, _list.Scrolled, 1);
        Assert.Equal(Vector2.Zero, _list.View.Velocity);
    }

    [Fact]
    public void A_clamped_list_stops_at_its_ends()
    {
        _list.View.MovementType = ScrollMovementType.Clamped;

        // The list already rests at its top, so pulling it down leaves it no room to move; the
        // exact 0 also rules out any stretch or drift after the release.
        Scene.Drag(new Vector2(540, 1300), new Vector2(0, -500), 5);

        Assert.Equal(0f, _list.Scrolled);
    }

    [Fact]
    public void The_position_change_is_raised_once_in_the_late_step_and_never_inside_the_setter()
    {
        // Lets changes left over from building the list be raised first, so that the counts below
        // cover only the two assignments.
        Scene.Frame();
        var before = _list.ValueChanges;
        var seen = new List<Vector2>();
        _list.View.ValueChanged += seen.Add;

        _list.View.VerticalNormalizedPosition = 0.5f;
        _list.View.VerticalNormalizedPosition = 0.25f;
        Assert.Empty(seen);

        // The first frame reports just the final value, 0.25, although the setter ran twice; the
        // second frame shows that an unchanged position is not reported again.
        Scene.Frame();
        Scene.Frame();

        Assert.Equal(new[] { new Vector2(0, 0.25f) }, seen);
        Assert.Equal(before + 1, _list.ValueChanges);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1200f)]
    [InlineData(0.5f, 600f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void The_normalized_position_maps_onto_the_scrollable_length_and_non_finite_values_are_ignored(float normalized, float scrolled)
    {
        _list.View.VerticalNormalizedPosition = normalized;

        // Scrolled is (1 - normalized) * 1200, so 0.5 gives 600. NaN and infinity leave the list
        // at its starting 0 and must not leak into the position read back.
        Assert.Equal(scrolled, _list.Scrolled, 3);
        Assert.True(float.IsFinite(_list.View.VerticalNormalizedPosition));
    }

    [Fact]
    public void Content_that_exactly_fills_the_viewport_reports_position_0_and_does_not_move()
    {
        using var exact = new ScrollFixture(contentHeight: 800f);

        // Content and viewport are both 800 high, so the scrollable length is 0 and the position
        // has nothing to be a fraction of. It has to read as 0, not as the 0.5 just assigned or as
        // NaN.
        exact.View.VerticalNormalizedPosition = 0.5f;
        exact.Scene.Frame();

        Assert.Equal(0f, exact.View.VerticalNormalizedPosition);
        Assert.Equal(0f, exact.Scrolled);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        _list.View.MovementType = ScrollMovementType.Clamped;

        Scene.Events.Scroll(new Vector2(540, 900), new Vector2(0, -2));
        Scene.Frame();
        // Five notches up after two down run past the top by three. The surplus is dropped by the
        // clamp, so the single notch down that follows moves the list by exactly one
        // ScrollSensitivity.
        Scene.Events.Scroll(new Vector2(540, 900), new Vector2(0, 5));
        Scene.Frame();

        Assert.Equal(0f, _list.Scrolled);
        Scene.Events.Scroll(new Vector2(540, 900), new Vector2(0, -1));
        Scene.Frame();
        Assert.Equal(_list.View.ScrollSensitivity, _list.Scrolled);
    }

    [Fact]
    public void A_touch_stops_a_fling()
    {
        Scene.Drag(new Vector2(540, 700), new Vector2(0, 400), 4);
        Assert.NotEqual(Vector2.Zero, _list.View.Velocity);

        // The press alone, without a move or a release, has to end the coasting once the frame has
        // handled it.
        Scene.Events.Press(new Vector2(540, 900));
        Scene.Frame();

        Assert.Equal(Vector2.Zero, _list.View.Velocity);
    }
}
