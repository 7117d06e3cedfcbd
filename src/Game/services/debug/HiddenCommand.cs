using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI.Events;

namespace Orvel.RiruzUredav;

/// <summary>
/// A secret tap code over the whole screen. The screen is a 3 x 3 keypad seen from the bottom ("1"
/// bottom-left, "3" bottom-right, "9" top-right); each new touch, wherever it lands and whatever it
/// presses, appends its cell's digit to <see cref="word"/> and drops the oldest, and when the last taps
/// spell <see cref="password"/>, <see cref="onMatch"/> runs. A held finger is one tap.
/// </summary>
public sealed class HiddenCommand : Component
{
    private const int GridSize = 3;

    // Nine spaces: no tap sequence can produce them, so an empty code never matches.
    private const string NoPassword = "         ";

    private string _password = NoPassword;

    public Action? onMatch;

    /// <summary>The last taps, as long as the password; spaces until that many taps came.</summary>
    public string word { get; private set; } = NoPassword;

    /// <summary>A touch is held.</summary>
    public bool down { get; private set; }

    /// <summary>Digits 1 to 9; empty turns the command off. Setting it forgets the taps so far.</summary>
    public string password
    {
        get => _password;
        set
        {
            _password = string.IsNullOrEmpty(value) ? NoPassword : value;
            word = new string(' ', _password.Length);
        }
    }

    /// <summary>The keypad digit of a point in canvas units (origin bottom-left), or null off the screen.</summary>
    public static char? DigitAt(Vector2 position)
    {
        var column = (int)MathF.Floor(position.X * GridSize / ReferenceCanvas.Width);
        var row = (int)MathF.Floor(position.Y * GridSize / ReferenceCanvas.Height);
        if (column is < 0 or >= GridSize || row is < 0 or >= GridSize)
            return null;
        return (char)('1' + column + GridSize * row);
    }

    // The pointer is read rather than hooked, so the taps still reach whatever they press.
    protected override void Update()
    {
        if (Runtime.GetService<UIEventSystem>()?.Pointer is not { } pointer)
            return;
        var pressed = pointer.IsPressed;
        if (pressed && !down)
            Tap(pointer.PressPosition);
        down = pressed;
    }

    private void Tap(Vector2 position)
    {
        if (DigitAt(position) is not { } digit)
            return;
        word = word[1..] + digit;
        if (word == _password)
            onMatch?.Invoke();
    }
}
