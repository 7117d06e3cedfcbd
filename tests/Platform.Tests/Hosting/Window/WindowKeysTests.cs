/*
 * Checks how raw window keys, script commands and pointer moves reach the UI event system, and how
 * window options clamp and count changes. xunit builds a new instance per test, so each test
 * starts with its own scene and an empty `_routed` list, which the constructor wires to every
 * `UIKey`. The key tests send their input first and then run `_scene.Frame()`, which delivers
 * queued presses; comparing `_routed` with an exact list checks count and order together.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Hosting.Input;
using Volkara.Platform.Hosting.Window;
using Volkara.Platform.Tests.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Tests.Hosting.Window;

public sealed class WindowKeysTests : IDisposable
{
    private readonly UIScene _scene = new();
    private readonly List<UIKey> _routed = new();

    public WindowKeysTests()
    {
        // A handler on each key means a wrongly routed key lands in `_routed` too and fails the
        // exact comparison, instead of going unnoticed.
        foreach (var key in Enum.GetValues<UIKey>())
            _scene.Events.Keys.Register(key, () =>
            {
                _routed.Add(key);
                return true;
            });
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Key_events_between_two_frames_each_count_once_and_a_held_key_that_repeats_is_one_press()
    {
        var input = new WindowInput(_scene.Events);

        // A tap shorter than a frame: down and up before the frame reads anything.
        input.KeyDown(Keys.Escape);
        input.KeyUp(Keys.Escape);
        input.KeyDown(Keys.PageDown);
        input.KeyDown(Keys.PageDown);
        input.KeyDown(Keys.PageDown);
        // This frame runs while PageDown is still down; the release comes only after it, so the
        // next PageDown counts as a second press.
        _scene.Frame();
        input.KeyUp(Keys.PageDown);
        input.KeyDown(Keys.PageDown);
        input.KeyDown(Keys.D2);
        input.KeyDown(Keys.NumPad3);
        input.KeyDown(Keys.A);
        _scene.Frame();

        // One Escape survives although it was released before the frame. Three PageDown downs
        // without a release give one entry, and the press after the release gives the other. The
        // number row and the number pad both map to digits, while A has no `UIKey` and leaves no
        // trace.
        Assert.Equal([UIKey.Escape, UIKey.PageDown, UIKey.PageDown, UIKey.Digit2, UIKey.Digit3], _routed);
    }

    [Fact]
    public void F11_and_Alt_Enter_ask_for_full_screen_and_Enter_alone_is_routed()
    {
        var input = new WindowInput(_scene.Events);
        var toggles = 0;
        input.FullScreenToggleRequested += () => toggles++;

        // F11 makes the first toggle and Enter with Alt held the second. That Enter must not be
        // routed as well, so the single entry in `_routed` comes from the last Enter, pressed
        // after Alt is released.
        input.KeyDown(Keys.F11);
        input.KeyDown(Keys.LeftAlt);
        input.KeyDown(Keys.Enter);
        input.KeyUp(Keys.Enter);
        input.KeyUp(Keys.LeftAlt);
        input.KeyDown(Keys.Enter);
        _scene.Frame();

        Assert.Equal(2, toggles);
        Assert.Equal([UIKey.Enter], _routed);
    }

    /// <summary>
    /// An empty `error` marks a script that must succeed. Names match in any letter case and a bare
    /// digit stands for its key, so `pagedown` gives PageDown and `1` gives Digit1; `4` is refused
    /// because the digits stop at 3.
    /// </summary>
    [Theory]
    [InlineData("key Escape\nkey pagedown\nkey 1\nkey END\n", "")]
    [InlineData("key Space\n", "line 1: key expects one of Escape, Enter, Up, Down, Left, Right, PageUp, PageDown, Home, End, Digit1, Digit2, Digit3, not 'Space'.")]
    [InlineData("key 4\n", "line 1: key expects one of Escape, Enter, Up, Down, Left, Right, PageUp, PageDown, Home, End, Digit1, Digit2, Digit3, not '4'.")]
    [InlineData("key\n", "line 1: key expects NAME.")]
    public void The_key_command_queues_a_key_press_by_name(string script, string error)
    {
        var runner = new ScriptRunner(_scene.Runtime, new ScriptSource(new StringReader(script), blocking: true), new StringWriter());
        UIAutomation.Register(runner, _scene.Runtime);
        void Run()
        {
            // Each pass advances the script and then runs a frame, so queued presses get
            // delivered. The limit of 100 frames makes a script that never finishes fail the
            // assertions instead of hanging the run.
            for (var frames = 0; runner.Advance() == ScriptState.Running && frames < 100; frames++)
                _scene.Frame();
        }

        if (error.Length == 0)
        {
            Run();
            Assert.Equal([UIKey.Escape, UIKey.PageDown, UIKey.Digit1, UIKey.End], _routed);
        }
        else
        {
            Assert.Equal(error, Assert.Throws<UsageException>(Run).Message);
        }
    }

    [Fact]
    public void Window_options_clamp_the_frame_cap_and_count_only_real_changes()
    {
        var options = new WindowOptions();
        var changes = 0;
        options.Changed += () => changes++;

        // The first two assignments must leave the options as they were: -5 is clamped to the
        // value already held, and vertical sync is already on. Only the clamped 100,000 and the
        // full screen switch count, which gives 2 for both the event and `Revision`.
        options.MaxFrameRate = -5;
        options.VerticalSync = true;
        options.MaxFrameRate = 100_000;
        options.FullScreen = true;

        Assert.Equal(WindowOptions.MaxFrameRateLimit, options.MaxFrameRate);
        Assert.Equal(2, changes);
        Assert.Equal(2, options.Revision);
    }

    [Fact]
    public void The_pointer_is_over_a_pressable_only_on_an_interactable_control()
    {
        var open = UIScene.Button("Open", _scene.Canvas.Node, new Vector2(-300, 0), new Vector2(200, 200), () => { });
        var locked = UIScene.Button("Locked", _scene.Canvas.Node, new Vector2(300, 0), new Vector2(200, 200), () => { });
        locked.Interactable = false;
        UIScene.Image("Picture", _scene.Canvas.Node, new Vector2(0, 500), new Vector2(200, 200));
        var gateOpen = false;
        var gated = UIScene.Button("Gated", _scene.Canvas.Node, new Vector2(0, -400), new Vector2(200, 200), () => { });
        // The condition reads the captured `gateOpen` each time it is asked, so flipping the
        // variable later opens the button without touching the component.
        gated.Node.AddComponent(new Volkara.Platform.UI.PressCondition(() => gateOpen));
        // This icon covers the centre of the Open button, so the first probe hits the child image
        // and has to find the pressable on its parent.
        UIScene.Image("OpenIcon", open.Node, Vector2.Zero, new Vector2(80, 80));

        // Pointer positions are canvas units from the bottom-left corner; the controls sit around the centre.
        bool Over(float x, float y)
        {
            // Offsets are taken from the canvas centre at (540, 960); `Over(-300, 0)` moves the
            // pointer to (240, 960), the middle of the Open button.
            _scene.Events.Move(new Vector2(540 + x, 960 + y));
            _scene.Frame();
            return _scene.Events.IsOverPressable;
        }

        Assert.True(Over(-300, 0));
        Assert.False(Over(300, 0));
        Assert.False(Over(0, 500));
        Assert.False(Over(0, -700));
        Assert.False(Over(0, -400));
        gateOpen = true;
        // One unit below the previous probe, so the pointer really moves, yet still inside the
        // button, which spans -500 to -300.
        Assert.True(Over(0, -401));
        // Switching events off must show in the property at once, with no further move or frame.
        _scene.Events.Enabled = false;
        Assert.False(_scene.Events.IsOverPressable);
    }
}
