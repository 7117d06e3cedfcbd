using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI.Events;

/// <summary>
/// The pointer and key dispatcher of the UI, run first in every frame. Input sources (the window's
/// mouse and keyboard, automation scripts, tests) queue events in canvas units; the queue is handled
/// in order at the next frame's input step, so real and injected input take the same path.
/// <para>
/// A press goes to the nearest down handler above the graphic hit (top-most first, through masks and
/// canvas groups). Moving past <see cref="DragThreshold"/> starts a drag of the nearest drag handler
/// above that graphic; when that is another node than the one pressed, the press is released and
/// cannot click. So a drag that starts on a button in a scroll view scrolls it and clicks nothing.
/// </para>
/// </summary>
public sealed partial class UIEventSystem(GameRuntime runtime) : IInputSystem
{
    /// <summary>Canvas units a press must move before it becomes a drag: about a fingertip's wobble on a phone, whatever the window's size.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly List<Canvas> _canvases = new();
    private List<PointerInput> _queue = new();
    private List<PointerInput> _processing = new();
    private readonly PointerEventData _pointer = new();
    private bool _enabled = true;

    /// <summary>Creates the dispatcher and registers it with the runtime as an input system and as a service (with its key router).</summary>
    public static UIEventSystem Attach(GameRuntime runtime)
    {
        var system = new UIEventSystem(runtime);
        runtime.AddService(system);
        runtime.AddService(system.Keys);
        runtime.AddInputSystem(system);
        return system;
    }

    public KeyRouter Keys { get; } = new();

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The pointer's current state (position, press, targets).</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>
    /// Switched off, input is dropped and a press in progress is let go (its up and end-drag calls
    /// are sent), as when the input blocker holds the screen during a transition.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled && !value)
                CancelPress();
            _enabled = value;
        }
    }

    /// <summary>How many queued events have been handled (or dropped) so far; automation waits on it.</summary>
    public long HandledCount { get; private set; }

    /// <summary>How many events have been queued so far.</summary>
    public long QueuedCount { get; private set; }

    public void Move(Vector2 position) => Enqueue(new PointerInput(PointerInputKind.Move, position));

    public void Press(Vector2 position) => Enqueue(new PointerInput(PointerInputKind.Down, position));

    public void Release(Vector2 position) => Enqueue(new PointerInput(PointerInputKind.Up, position));

    /// <summary>Turns the wheel over <paramref name="position"/> by <paramref name="notches"/> (y positive away from the user).</summary>
    public void Scroll(Vector2 position, Vector2 notches) => Enqueue(new PointerInput(PointerInputKind.Scroll, position, notches));

    public void Key(UIKey key) => Enqueue(new PointerInput(PointerInputKind.Key, default, Key: key));

    public void DispatchInput()
    {
        (_queue, _processing) = (_processing, _queue);
        foreach (var input in _processing)
        {
            if (_enabled)
                Handle(input);
            HandledCount++;
        }
        _processing.Clear();
    }

    private void Enqueue(PointerInput input)
    {
        if (!float.IsFinite(input.Position.X) || !float.IsFinite(input.Position.Y) || !float.IsFinite(input.Scroll.X) || !float.IsFinite(input.Scroll.Y))
            return;
        _queue.Add(input);
        QueuedCount++;
    }

    private void Handle(in PointerInput input)
    {
        switch (input.Kind)
        {
            case PointerInputKind.Move:
                HandleMove(input.Position);
                break;
            case PointerInputKind.Down:
                HandleDown(input.Position);
                break;
            case PointerInputKind.Up:
                HandleUp(input.Position);
                break;
            case PointerInputKind.Scroll:
                HandleScroll(input.Position, input.Scroll);
                break;
            case PointerInputKind.Key:
                Keys.Route(input.Key);
                break;
        }
    }
}
