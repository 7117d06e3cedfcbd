using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Hosting.Input;

/// <summary>
/// Turns the window's mouse and keyboard into the UI dispatcher's queue, in canvas units. The mouse is
/// read once a frame: the left button is the finger; a press on the letterbox bars is ignored (and so is
/// its release), while a press that started on the canvas is always released. Keys come from the
/// window's own key events as they arrive, so a tap shorter than a frame is still one press; a key held
/// down (which the window repeats) is one press until it is let go. Alt+Enter and F11 ask for full screen.
/// </summary>
public sealed class WindowInput(UIEventSystem events)
{
    private const float WheelStepPerNotch = 120f;

    private static readonly Dictionary<Keys, UIKey> RoutedKeys = new()
    {
        [Keys.Escape] = UIKey.Escape,
        [Keys.Enter] = UIKey.Enter,
        [Keys.Up] = UIKey.Up,
        [Keys.Down] = UIKey.Down,
        [Keys.Left] = UIKey.Left,
        [Keys.Right] = UIKey.Right,
        [Keys.PageUp] = UIKey.PageUp,
        [Keys.PageDown] = UIKey.PageDown,
        [Keys.Home] = UIKey.Home,
        [Keys.End] = UIKey.End,
        [Keys.D1] = UIKey.Digit1,
        [Keys.D2] = UIKey.Digit2,
        [Keys.D3] = UIKey.Digit3,
        [Keys.NumPad1] = UIKey.Digit1,
        [Keys.NumPad2] = UIKey.Digit2,
        [Keys.NumPad3] = UIKey.Digit3,
    };

    private readonly HashSet<Keys> _held = new();
    private MouseState _previousMouse;
    private bool _started;
    private bool _pressing;

    /// <summary>Raised by F11 and by Alt+Enter.</summary>
    public event Action? FullScreenToggleRequested;

    /// <summary>Reads the mouse; while the window is in the background only a release is taken, so no press stays stuck.</summary>
    public void Poll(Letterbox letterbox, bool windowActive)
    {
        var mouse = Mouse.GetState();
        if (windowActive || _pressing)
            Feed(mouse, letterbox);
        // Key releases made while another window had the keyboard never arrive.
        if (!windowActive)
            _held.Clear();
        _previousMouse = mouse;
    }

    /// <summary>One key-down event from the window.</summary>
    public void KeyDown(Keys key)
    {
        if (!_held.Add(key))
            return;
        var alt = _held.Contains(Keys.LeftAlt) || _held.Contains(Keys.RightAlt);
        if (key == Keys.F11 || (key == Keys.Enter && alt))
            FullScreenToggleRequested?.Invoke();
        else if (RoutedKeys.TryGetValue(key, out var uiKey))
            events.Key(uiKey);
    }

    /// <summary>One key-up event from the window.</summary>
    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Queues the mouse's changes from the previous state to this one.</summary>
    public void Feed(MouseState mouse, Letterbox letterbox)
    {
        if (!_started)
        {
            // The first reading only sets the baseline: a button already held or a wheel already turned is not an event.
            _started = true;
            _previousMouse = mouse;
            return;
        }
        FeedMouse(mouse, letterbox);
        _previousMouse = mouse;
    }

    private void FeedMouse(MouseState mouse, Letterbox letterbox)
    {
        var window = new Vector2(mouse.X, mouse.Y);
        var inside = PointerMapping.WindowToCanvasUnits(letterbox, window);
        var down = mouse.LeftButton == ButtonState.Pressed;
        var wasDown = _previousMouse.LeftButton == ButtonState.Pressed;
        if (mouse.Position != _previousMouse.Position)
        {
            if (_pressing)
                events.Move(PointerMapping.WindowToCanvasUnitsClamped(letterbox, window));
            else if (inside is { } point)
                events.Move(point);
        }
        if (down && !wasDown && inside is { } pressed)
        {
            events.Press(pressed);
            _pressing = true;
        }
        else if (!down && _pressing)
        {
            events.Release(PointerMapping.WindowToCanvasUnitsClamped(letterbox, window));
            _pressing = false;
        }
        var wheel = new Vector2(mouse.HorizontalScrollWheelValue - _previousMouse.HorizontalScrollWheelValue, mouse.ScrollWheelValue - _previousMouse.ScrollWheelValue);
        if (wheel != Vector2.Zero && inside is { } over)
            events.Scroll(over, wheel / WheelStepPerNotch);
    }
}
