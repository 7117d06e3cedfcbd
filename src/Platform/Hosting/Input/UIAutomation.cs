using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Hosting.Input;

/// <summary>
/// The pointer commands of automation scripts: <c>press X Y</c>, <c>drag X Y</c>, <c>release X Y</c>
/// in canvas units from the top-left corner, and <c>click NAME</c>, which presses and releases at the
/// centre of the top-most active UI element of that name, and <c>key NAME</c>, a key press. They queue input into the same dispatcher
/// as the mouse, and each waits until the frame that handled it, so the next line sees its effect.
/// </summary>
public static class UIAutomation
{
    /// <summary>Registers the commands when the runtime has a UI dispatcher; without one they stay unavailable.</summary>
    public static void Register(ScriptRunner runner, GameRuntime runtime)
    {
        if (runtime.GetService<UIEventSystem>() is { } events)
            Register(runner, events);
    }

    public static void Register(ScriptRunner runner, UIEventSystem events)
    {
        runner.RegisterCommand("press", line => Queue(events, () =>
        {
            var point = ReadPoint(line);
            events.Move(point);
            events.Press(point);
        }));
        runner.RegisterCommand("drag", line => Queue(events, () => events.Move(ReadPoint(line))));
        runner.RegisterCommand("release", line => Queue(events, () =>
        {
            var point = ReadPoint(line);
            events.Move(point);
            events.Release(point);
        }));
        runner.RegisterCommand("click", line => Queue(events, () => Click(line, events)));
        runner.RegisterCommand("key", line => Queue(events, () => events.Key(ReadKey(line))));
    }

    private static UntilHandled Queue(UIEventSystem events, Action queue)
    {
        queue();
        return new UntilHandled(events, events.QueuedCount);
    }

    private static Vector2 ReadPoint(ScriptLine line)
    {
        line.ExpectCount(2, 2, "X Y (canvas units from the top-left corner)");
        var x = line.ReadNumber(0, $"X from 0 to {ReferenceCanvas.Width}");
        var y = line.ReadNumber(1, $"Y from 0 to {ReferenceCanvas.Height}");
        if (x < 0 || x > ReferenceCanvas.Width || y < 0 || y > ReferenceCanvas.Height)
            throw line.Fail($"{line.Name} expects a point on the canvas (X 0 to {ReferenceCanvas.Width}, Y 0 to {ReferenceCanvas.Height}), not {Format(new Vector2(x, y))}");
        return PointerMapping.CanvasPixelsToUnits(new Vector2(x, y));
    }

    /// <summary>A key by its name (<c>Escape</c>, <c>PageDown</c>, <c>1</c>...), queued as the window queues a key press.</summary>
    private static UIKey ReadKey(ScriptLine line)
    {
        line.ExpectCount(1, 1, "NAME");
        return UIKeyNames.TryParse(line.Arguments[0], out var key) ? key
            : throw line.Fail($"key expects one of {UIKeyNames.List}, not '{line.Arguments[0]}'");
    }

    private static void Click(ScriptLine line, UIEventSystem events)
    {
        line.ExpectCount(1, 1, "NAME");
        var name = line.Arguments[0];
        var node = events.FindTopmost(name) ?? throw line.Fail($"click found no active UI element named '{name}'");
        var rect = node.GetComponent<RectTransform>()!;
        var centre = node.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        var point = new Vector2(centre.X, centre.Y);
        var shown = Format(PointerMapping.CanvasUnitsToPixels(point));
        if (!events.Enabled)
            throw line.Fail($"click '{name}': input is blocked");
        var hit = events.Raycast(point)?.Node;
        if (hit == null)
            throw line.Fail($"click '{name}': nothing at its centre {shown} takes the pointer");
        if (!hit.IsChildOf(node) && !node.IsChildOf(hit))
            throw line.Fail($"click '{name}': its centre {shown} is covered by '{hit.Name}'");
        events.Move(point);
        events.Press(point);
        events.Release(point);
    }

    private static string Format(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:0.#}, {point.Y:0.#})");

    /// <summary>Done once the dispatcher has handled every event queued up to the command.</summary>
    private sealed class UntilHandled(UIEventSystem events, long queued) : ICommandWait
    {
        public bool IsDone => events.HandledCount >= queued;
    }
}
