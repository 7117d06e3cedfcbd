using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Platform.UI.Events;

public sealed partial class UIEventSystem
{
    // One buffer per nesting level, because a handler may switch the dispatcher off, which sends more events.
    private readonly List<List<Component>> _buffers = new();
    private int _depth;

    /// <summary>The nearest node from <paramref name="start"/> upwards with an enabled component implementing <typeparamref name="T"/>.</summary>
    public static Node? FindHandler<T>(Node start) where T : class
    {
        for (var node = start; node != null; node = node.Parent)
        {
            if (HasHandler<T>(node))
                return node;
        }
        return null;
    }

    /// <summary>
    /// Whether the pointer rests on something that would take a press now: the nearest pressable from the
    /// hovered node upwards says so (a locked or disabled control does not), and input is on. The window
    /// shows a hand over it.
    /// </summary>
    public bool IsOverPressable => _enabled && _pointer.Hovered is { IsLive: true } hovered && Pressables.Find(hovered) == true;

    private static bool HasHandler<T>(Node node) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Sends the event to the nearest handler node upwards; returns that node, or null when there is none.</summary>
    private Node? ExecuteUpwards<T>(Node start, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null)
            Execute(target, call);
        return target;
    }

    /// <summary>Calls every enabled component of <paramref name="node"/> that implements <typeparamref name="T"/>; a failing handler is reported and the others still run.</summary>
    private void Execute<T>(Node node, Action<T, PointerEventData> call) where T : class
    {
        if (_depth == _buffers.Count)
            _buffers.Add(new List<Component>());
        var handlers = _buffers[_depth++];
        try
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    handlers.Add(components[i]);
            }
            foreach (var component in handlers)
            {
                if (!component.IsActiveAndEnabled)
                    continue;
                try
                {
                    call((T)(object)component, _pointer);
                }
                catch (Exception exception) when (runtime.Report(component, exception))
                {
                }
            }
        }
        finally
        {
            handlers.Clear();
            _depth--;
        }
    }
}
