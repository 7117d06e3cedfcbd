/*
 * Tests HiddenCommand alone on a bare runtime with an event system, without starting the app. Rig
 * turns digits into presses at keypad cells, runs the frames in which they are handled and counts
 * the matches reported through onMatch. Tests then read that count or the command's current word.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI.Events;

namespace Volkara.Game.Tests.Services.Debug;

public class HiddenCommandTests
{
    // The centre of each keypad cell, in canvas units (origin bottom-left).
    private static Vector2 Cell(char digit)
    {
        // For '6', n is 5, so column 2 and row 1 give the centre (900, 960).
        var n = digit - '1';
        return new Vector2((n % 3 + 0.5f) * 360f, (n / 3 + 0.5f) * 640f);
    }

    private sealed class Rig
    {
        private readonly GameRuntime _runtime = new(new MemoryLog()) { RethrowExceptions = true };
        private readonly UIEventSystem _events;

        public Rig(string password)
        {
            _events = UIEventSystem.Attach(_runtime);
            Command = _runtime.CreateNode("Hidden").AddComponent(new HiddenCommand { password = password });
            Command.onMatch = () => Matches++;
            // Runs a frame before the first press, so the command is already part of the running
            // scene when input arrives.
            _runtime.Frame(1f / 60f);
        }

        public HiddenCommand Command { get; }

        public int Matches { get; private set; }

        public void Press(Vector2 point, int heldFrames = 1)
        {
            _events.Press(point);
            for (var i = 0; i < heldFrames; i++)
            {
                // The offset is 0 in the first frame, so a press of the default length stays on
                // its point; longer holds drift right by 3 units a frame.
                _events.Move(point + new Vector2(i * 3f, 0f));
                _runtime.Frame(1f / 60f);
            }
            _events.Release(point);
            _runtime.Frame(1f / 60f);
        }

        public void Tap(string digits)
        {
            foreach (var digit in digits)
                Press(Cell(digit));
        }
    }

    /// <summary>
    /// Cells include their lower and left edges but not the upper and right ones: (359.9, 639.9) is
    /// still 1 and (360, 640) is already 5. By the same rule 1080 across or 1920 up lies outside
    /// the keypad and gives no digit.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, "1")]
    [InlineData(1070f, 10f, "3")]
    [InlineData(10f, 1910f, "7")]
    [InlineData(1070f, 1910f, "9")]
    [InlineData(540f, 960f, "5")]
    [InlineData(359.9f, 639.9f, "1")]
    [InlineData(360f, 640f, "5")]
    [InlineData(1080f, 10f, "")]
    [InlineData(-1f, 10f, "")]
    [InlineData(10f, 1920f, "")]
    public void A_touch_takes_the_digit_of_its_keypad_cell_counted_from_the_bottom_left(float x, float y, string digit)
    {
        var rig = new Rig("1234");

        rig.Press(new Vector2(x, y));

        Assert.Equal(digit, rig.Command.word.Trim());
    }

    /// <summary>
    /// The last taps are compared as a sliding window as long as the password. 13597 ends in 3597
    /// and fails, while 13971397 matches at the fourth and the eighth tap. An empty password must
    /// not match however many taps come.
    /// </summary>
    [Theory]
    [InlineData("1397", "1397", 1)]
    [InlineData("1397", "55551397", 1)]
    [InlineData("1397", "13971397", 2)]
    [InlineData("1397", "13597", 0)]
    [InlineData("1397", "7931", 0)]
    [InlineData("", "123456789", 0)]
    [InlineData("", "999999999", 0)]
    public void The_sequence_matches_only_as_the_last_taps_and_older_taps_are_pushed_out(string password, string taps, int matches)
    {
        var rig = new Rig(password);

        rig.Tap(taps);

        Assert.Equal(matches, rig.Matches);
    }

    [Fact]
    public void A_held_finger_moving_over_other_cells_is_one_tap()
    {
        var rig = new Rig("1397");

        rig.Press(Cell('1'), heldFrames: 30);
        rig.Tap("397");

        Assert.Equal(1, rig.Matches);
        Assert.Equal("1397", rig.Command.word);
    }
}
