/*
 * Checks the pointer commands that UIAutomation adds to ScriptRunner against a scrolling list with
 * one button. Run alternates script steps and runtime frames, and the tests then read the list's
 * clicks and scroll distance or the error raised by a bad line. Script points count from the
 * top-left corner, while the UI itself counts y upward.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Hosting.Input;
using Volkara.Platform.Tests.UI;

namespace Volkara.Platform.Tests.Hosting.Input;

public sealed class UIAutomationTests : IDisposable
{
    private readonly ScrollFixture _list = new();

    public void Dispose() => _list.Dispose();

    private int Run(string script)
    {
        var runtime = _list.Scene.Runtime;
        var runner = new ScriptRunner(runtime, new ScriptSource(new StringReader(script), blocking: true), new StringWriter());
        UIAutomation.Register(runner, runtime);
        var frames = 0;
        // Advance runs first, so each frame processes what the script just sent. The cap of 600
        // frames ends a script that would otherwise keep the loop going.
        while (runner.Advance() == ScriptState.Running && frames < 600)
        {
            runtime.Frame(TestRuntime.Frame);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData("click Button\n", 1, 0f)]
    [InlineData("press 540 660\nrelease 540 660\n", 1, 0f)]
    [InlineData("press 540 660\ndrag 540 620\ndrag 540 560\nrelease 540 560\n", 0, 60f)]
    public void Script_pointer_commands_go_through_the_dispatcher_in_canvas_units_from_the_top_left(string script, int clicks, float scrolled)
    {
        // Inertia would carry the list on after the release and blur the exact distance. The
        // expected 60 is the move from 620 to 560; the first 40 units only start the drag.
        _list.View.Inertia = false;

        Run(script);

        Assert.Equal(clicks, _list.Clicks);
        Assert.Equal(scrolled, _list.Scrolled, 3);
    }

    [Fact]
    public void Each_pointer_command_takes_effect_before_the_next_line_runs()
    {
        // Press and release cost one frame each, so the UI sees them as separate events.
        Assert.Equal(2, Run("press 540 660\nrelease 540 660\n"));
    }

    [Theory]
    [InlineData("click Missing", "line 1: click found no active UI element named 'Missing'.")]
    [InlineData("click Hidden", "line 1: click found no active UI element named 'Hidden'.")]
    [InlineData("click Covered", "line 1: click 'Covered': its centre (540, 1760) is covered by 'Cover'.")]
    [InlineData("click Content", "line 1: click 'Content': its centre (540, 1560) is covered by 'Cover'.")]
    [InlineData("press 540", "line 1: press expects X Y (canvas units from the top-left corner).")]
    [InlineData("drag 2000 10", "line 1: drag expects a point on the canvas (X 0 to 1080, Y 0 to 1920), not (2000, 10).")]
    [InlineData("release x 10", "line 1: release expects X from 0 to 1080, not 'x'.")]
    public void Clicks_on_absent_or_covered_elements_and_bad_points_fail_with_a_clear_message(string script, string message)
    {
        var canvas = _list.Scene.Canvas.Node;
        UIScene.Rect("Hidden", canvas, Vector2.Zero, new Vector2(10, 10)).Node.SetActive(false);
        // An offset of -800 from the centre is y 960 + 800 = 1760 from the top, as the message
        // reports.
        UIScene.Button("Covered", canvas, new Vector2(0, -800), new Vector2(100, 100), () => { });
        // Added last, so it lies on top. It spans y 860 to 1860 from the top, covering the centres
        // of Covered (1760) and Content (1560).
        UIScene.Image("Cover", canvas, new Vector2(0, -400), new Vector2(1080, 1000));

        var failure = Assert.Throws<UsageException>(() => Run(script));

        Assert.Equal(message, failure.Message);
    }
}
