using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Hosting.Input;

/// <summary>
/// Reads the window's mouse and keyboard once per frame and queues what changed into the UI
/// dispatcher, in canvas units. The left button is the finger; a press on the letterbox bars is
/// ignored (and so is its release), while a press that started on the canvas is always released.
/// </summary>
public sealed class WindowInput(UIEventSystem events)
{
    private const float WheelStepPerNotch = 120f;

    private static readonly (Keys Key, UIKey UIKey)[] RoutedKeys =
    [
        (Keys.Escape, UIKey.Escape), (Keys.Enter, UIKey.Enter), (Keys.Up, UIKey.Up),
        (Keys.Down, UIKey.Down), (Keys.Left, UIKey.Left), (Keys.Right, UIKey.Right),
    ];

    private MouseState _previousMouse;
    private KeyboardState _previousKeys;
    private bool _started;
    private bool _pressing;

    /// <summary>Reads the devices; while the window is in the background only a release is taken, so no press stays stuck.</summary>
    public void Poll(Letterbox letterbox, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        if (windowActive || _pressing)
            Feed(mouse, windowActive ? keys : _previousKeys, letterbox);
        _previousMouse = mouse;
        _previousKeys = keys;
    }

    /// <summary>Queues the changes from the previous state to this one.</summary>
    public void Feed(MouseState mouse, KeyboardState keys, Letterbox letterbox)
    {
        if (!_started)
        {
            // The first reading only sets the baseline: a button already held or a wheel already turned is not an event.
            _started = true;
            _previousMouse = mouse;
            _previousKeys = keys;
            return;
        }
        FeedMouse(mouse, letterbox);
        foreach (var (key, uiKey) in RoutedKeys)
        {
            if (keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key))
                events.Key(uiKey);
        }
        _previousMouse = mouse;
        _previousKeys = keys;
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
