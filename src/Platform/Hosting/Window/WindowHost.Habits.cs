using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Hosting.Input;
using Volkara.Platform.Hosting.Native;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Hosting.Window;

/// <summary>
/// What a desktop window does beyond drawing the game: a smallest size that keeps the portrait canvas
/// readable, keys taken from the window's events, full screen on F11 and Alt+Enter, a hand over what can
/// be pressed, and the options the game changes while it runs (<see cref="WindowOptions"/>).
/// </summary>
public sealed partial class WindowHost
{
    /// <summary>A third of the canvas: the smallest window in which its text still reads.</summary>
    public static readonly Point MinimumSize = new(360, 640);

    private bool _holdMinimumSize;
    private bool _handShown;

    private void StartWindowHabits()
    {
        if (!WindowMinimumSize.TrySet(Window, MinimumSize.X, MinimumSize.Y))
        {
            _holdMinimumSize = true;
            Window.ClientSizeChanged += (_, _) => HoldMinimumSize();
        }
        if (_runtime.GetService<UIEventSystem>() is not { } events)
            return;
        _input = new WindowInput(events);
        _input.FullScreenToggleRequested += ToggleFullScreen;
        Window.KeyDown += (_, e) => _input.KeyDown(e.Key);
        Window.KeyUp += (_, e) => _input.KeyUp(e.Key);
    }

    private void ToggleFullScreen() => _options.FullScreen = !_graphics.IsFullScreen;

    private void HoldMinimumSize()
    {
        if (!_holdMinimumSize || _graphics.IsFullScreen)
            return;
        var size = Window.ClientBounds.Size;
        if (size.X >= MinimumSize.X && size.Y >= MinimumSize.Y)
            return;
        _graphics.PreferredBackBufferWidth = Math.Max(size.X, MinimumSize.X);
        _graphics.PreferredBackBufferHeight = Math.Max(size.Y, MinimumSize.Y);
        _graphics.ApplyChanges();
    }

    private void ShowPointerCursor()
    {
        var hand = IsActive && _runtime.GetService<UIEventSystem>()?.IsOverPressable == true;
        if (hand == _handShown)
            return;
        _handShown = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }
}
