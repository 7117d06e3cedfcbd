using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI.Events;

/// <summary>
/// The pointer as the handlers see it. Positions are in canvas units, y up, which on a canvas are the
/// world coordinates of UI nodes. One instance is reused for every event, so a handler reads it during
/// the call and keeps none of it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The move since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, y positive away from the user (scrolling up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once a drag took over the press, so releasing it clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>
    /// Whether a drag waits until the pointer has moved past the drag threshold. A handler of
    /// <see cref="IInitializePotentialDragHandler"/> may clear it (a slider follows the pointer at once).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The node under the pointer (the graphic hit), or null.</summary>
    public Node? Hovered { get; internal set; }

    /// <summary>The node that took the press (its down handler, else its click handler).</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The node that will take the drag: the nearest drag handler above the pressed graphic.</summary>
    public Node? DragTarget { get; internal set; }
}
