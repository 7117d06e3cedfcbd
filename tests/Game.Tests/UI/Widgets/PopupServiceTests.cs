/*
 * Checks the popup service from outside, through the texts, nodes and events a player would meet.
 * Popups form a stack of parameters with the newest first, and only the top one has a view;
 * opening or closing swaps views over several frames while input is blocked. Tests therefore call
 * Open or Close, run Settle frames, and only then look at the screen. The later tests cover the
 * popup's layout, scrolling and Escape key.
 */
using UIKit;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.UI.Widgets;

public sealed class PopupServiceTests : IDisposable
{
    // Long enough for a view to load and its open animation (0.3 s) or close animation (0.2 s) to end.
    private const int Settle = 30;

    private readonly WidgetFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_popup_opened_over_another_shows_only_the_top_one_and_closing_it_brings_back_the_lower_one()
    {
        var a = WidgetFixture.Popup("First");
        var b = WidgetFixture.Popup("Second");
        _f.Popups.Open(a);
        _f.Frames(Settle);
        Assert.Contains("First", _f.PopupTexts);

        _f.Popups.Open(b);
        _f.Frames(Settle);
        // The lower popup loses its view but keeps its place in the stack, so it can be built
        // again from its parameter.
        Assert.Single(_f.Runtime.FindObjectsOfType<PopupView>());
        Assert.Contains("Second", _f.PopupTexts);
        Assert.DoesNotContain("First", _f.PopupTexts);
        Assert.Equal([b, a], _f.Popups.@params);

        // The first popup is not on top here, so this close has no effect: it is still in the
        // stack and comes back once the second one closes.
        _f.Popups.Close(a);
        _f.Frames(Settle);
        Assert.Contains("Second", _f.PopupTexts);

        _f.Popups.Close(b);
        _f.Frames(Settle);
        Assert.Single(_f.Runtime.FindObjectsOfType<PopupView>());
        Assert.Contains("First", _f.PopupTexts);
        // The view controller keeps its own list of sub views, which must agree with what is on
        // screen after each swap.
        Assert.Equal([typeof(PopupView)], _f.Controller.EnumerateCurrentSubViewTypes());

        _f.Popups.Close(a);
        _f.Frames(Settle);
        Assert.Empty(_f.Runtime.FindObjectsOfType<PopupView>());
        Assert.Empty(_f.Popups.@params);
        Assert.Empty(_f.Controller.EnumerateCurrentSubViewTypes());
        Assert.True(_f.Events.Enabled);
    }

    // Swaps that overlap (a popup opened or closed while another swap is still loading or unloading its view).
    [Theory]
    [InlineData("open open", "Second")]
    [InlineData("open close-first", "First")]
    [InlineData("open+ close open", "Third")]
    [InlineData("open open close", "First")]
    public void Overlapping_swaps_end_with_the_top_popup_alone_on_screen_and_input_back(string steps, string shown)
    {
        var a = WidgetFixture.Popup("First");
        var b = WidgetFixture.Popup("Second");
        var c = WidgetFixture.Popup("Third");
        switch (steps)
        {
            // Both opens happen before any frame runs, so the second arrives while the first has
            // not loaded its view.
            case "open open":
                _f.Popups.Open(a);
                _f.Popups.Open(b);
                break;
            // The second popup is opened and closed within one frame, and the first must still end
            // up on screen.
            case "open close-first":
                _f.Popups.Open(a);
                _f.Popups.Open(b);
                _f.Popups.Close(b);
                break;
            // The second popup is fully shown before its close and the next open collide in one
            // frame; the third must win over the first, which is also still in the stack.
            case "open+ close open":
                _f.Popups.Open(a);
                _f.Popups.Open(b);
                _f.Frames(Settle);
                _f.Popups.Close(b);
                _f.Popups.Open(c);
                break;
            // Single frames between the calls make each one land in the middle of the swap before
            // it.
            case "open open close":
                _f.Popups.Open(a);
                _f.Frames();
                _f.Popups.Open(b);
                _f.Frames();
                _f.Popups.Close(b);
                break;
        }
        _f.Frames(Settle);

        Assert.Single(_f.Runtime.FindObjectsOfType<PopupView>());
        Assert.Contains(shown, _f.PopupTexts);
        Assert.Equal([typeof(PopupView)], _f.Controller.EnumerateCurrentSubViewTypes());
        Assert.True(_f.Events.Enabled);
        // Each swap has to release its block even when another overtakes it; one lost token would
        // leave input off for good.
        Assert.Equal(0, _f.Blocker.blockCounter);
    }

    [Fact]
    public void Input_is_blocked_from_the_open_until_the_popup_has_grown_and_while_it_closes()
    {
        var oks = 0;
        _f.Popups.Open(WidgetFixture.Popup("Blocked", onOk: () => oks++));
        var blocked = 0;
        // The bound of 100 ends the loop if input never comes back, and the range check then fails
        // instead of the test hanging.
        while (!_f.Events.Enabled && blocked < 100)
        {
            _f.Frames();
            blocked++;
        }
        // One frame to load the view, then 0.3 s of growth at 60 frames a second.
        Assert.InRange(blocked, 18, 22);
        var window = _f.Events.FindTopmost("Window")!;
        Assert.Equal(1f, window.LocalScale.X, 3);

        // Click also runs one frame, so the close has begun by now; the callback waits until the
        // close has ended, which is why the count is still zero.
        _f.Click("OkButton");
        Assert.False(_f.Events.Enabled);
        Assert.Equal(0, oks);
        _f.Frames(Settle);

        Assert.Equal(1, oks);
        Assert.True(_f.Events.Enabled);
        Assert.Empty(_f.Popups.@params);
    }

    [Fact]
    public void A_second_press_of_a_popup_button_starts_nothing_more()
    {
        var oks = 0;
        var cancels = 0;
        _f.Popups.Open(WidgetFixture.Popup("Once", cancel: "Cancel", onOk: () => oks++, onCancel: () => cancels++));
        _f.Frames(Settle);
        // Both positions are read while the popup is fully open, because CentreOf needs a node
        // that can still be found.
        var ok = _f.CentreOf("OkButton");
        var cancel = _f.CentreOf("CancelButton");

        // No frame runs between these events, so the first press must lock out the Cancel button
        // and Escape at once, not on the next update.
        _f.Events.Press(ok);
        _f.Events.Release(ok);
        _f.Events.Press(cancel);
        _f.Events.Release(cancel);
        _f.Events.Key(UIKey.Escape);
        _f.Frames(Settle);
        var view = _f.Runtime.FindObjectsOfType<PopupView>();

        Assert.Equal((1, 0), (oks, cancels));
        Assert.Empty(view);
    }

    [Theory]
    [InlineData("Title", null, false, 150f, new[] { "OkButton" }, true)]
    [InlineData("", null, false, 40f, new[] { "OkButton" }, true)]
    [InlineData("Title", "Cancel", false, 150f, new[] { "CancelButton", "OkButton" }, true)]
    [InlineData("Title", null, true, 150f, new[] { "OkButton" }, false)]
    public void The_rows_and_buttons_follow_the_parameter(string title, string? cancel, bool hideClose, float headerLength, string[] buttons, bool closeShown)
    {
        var param = WidgetFixture.Popup(title, cancel);
        param.hideLeftTopCancelButton = hideClose;
        _f.Popups.Open(param);
        _f.Frames(Settle);

        var header = _f.Runtime.FindObjectsOfType<PopupHeaderCell>().Single();
        Assert.Equal(headerLength, header.worldRect.Height, 3);
        // The names come out in the order of this array, so the comparison tells which buttons are
        // shown, not where they stand.
        var shown = new[] { "CancelButton", "OkButton" }.Where(name => _f.Events.FindTopmost(name) != null);
        Assert.Equal(buttons, shown);
        Assert.Equal(closeShown, _f.Events.FindTopmost("CloseButton") != null);
        // A lone OK button moves to the middle of the canvas, at x = 540.
        if (buttons.Length == 1)
            Assert.Equal(540f, _f.CentreOf("OkButton").X, 3);
    }

    [Fact]
    public void The_body_row_is_as_tall_as_the_wrapped_message_and_the_window_fits_the_rows()
    {
        var param = WidgetFixture.Popup("Long");
        param.message = string.Join(" ", Enumerable.Repeat("Please check your internet connection.", 6));
        param.showWifiIcon = true;
        _f.Popups.Open(param);
        _f.Frames(Settle);

        var body = _f.Runtime.FindObjectsOfType<PopupBodyCell>().Single().worldRect.Height;
        var window = _f.Events.FindTopmost("Window")!.GetComponent<Volkara.Platform.UI.RectTransform>()!.Size.Y;
        // The bounds come to 280 and 840, wide enough that the exact wrapping of the text does not
        // matter.
        Assert.InRange(body, 120f + 4 * 40f, 120f + 12 * 60f);
        // The window is the sum of its rows: 150 for a header with a title, the measured body, and
        // 200 and 120 for the rest.
        Assert.Equal(150f + 200f + body + 120f, window, 2);
        Assert.Single(_f.Runtime.FindObjectsOfType<UITableViewCell>(), c => c.reuseIdentifier == "wifi_icon_reuse_identifier");
    }

    [Fact]
    public void A_message_too_long_for_the_screen_scrolls_inside_a_window_that_stays_on_screen()
    {
        var param = WidgetFixture.Popup("Terms");
        param.message = string.Join(" ", Enumerable.Repeat("Every word of this message is one more reason to scroll.", 60));
        _f.Popups.Open(param);
        _f.Frames(Settle);
        var window = _f.Events.FindTopmost("Window")!.GetComponent<Volkara.Platform.UI.RectTransform>()!;
        var content = _f.Events.FindTopmost("Content")!.GetComponent<Volkara.Platform.UI.RectTransform>()!;

        // Scrolls far beyond the end of the text, so the position checked below is the limit and
        // not the distance asked for.
        _f.Events.Scroll(window.WorldRect.Center, new Microsoft.Xna.Framework.Vector2(0, -100));
        _f.Frames();

        Assert.Equal(1700f, window.Size.Y);
        Assert.True(content.Size.Y > 1700f);
        // The window stops growing at 1700, and scrolling stops when the end of the content meets
        // its lower edge: content 3000 high would stop at 1300.
        Assert.Equal(content.Size.Y - 1700f, content.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(false, null, 1, false)]
    [InlineData(true, "Cancel", 1, false)]
    [InlineData(true, null, 0, false)]
    public void Esc_presses_the_shown_close_or_cancel_button_and_never_reaches_the_screen_below(bool hideClose, string? cancel, int cancels, bool screenHeard)
    {
        var heard = false;
        // Stands in for a screen below the popup; it is registered first, so the popup has to take
        // the key ahead of an existing handler.
        using var screen = _f.Runtime.GetService<KeyRouter>()!.Register(UIKey.Escape, () => heard = true);
        var cancelled = 0;
        var param = WidgetFixture.Popup("Esc", cancel, onCancel: () => cancelled++);
        param.hideLeftTopCancelButton = hideClose;
        _f.Popups.Open(param);
        _f.Frames(Settle);

        _f.Events.Key(UIKey.Escape);
        _f.Frames(Settle);

        // The close button runs the cancel callback too, so the case without a Cancel button still
        // counts one.
        Assert.Equal(cancels, cancelled);
        Assert.Equal(screenHeard, heard);
        // With neither button shown, Escape does nothing and the popup stays open, yet the key is
        // still kept from the screen.
        Assert.Equal(cancels == 0, _f.Popups.@params.Count == 1);
    }
}
