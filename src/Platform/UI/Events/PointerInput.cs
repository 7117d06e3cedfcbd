using Microsoft.Xna.Framework;

namespace Volkara.Platform.UI.Events;

/// <summary>One queued input event: what happened, where (canvas units, y up) and by how much the wheel turned.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, Vector2 Scroll = default, UIKey Key = default);

internal enum PointerInputKind
{
    Move,
    Down,
    Up,
    Scroll,
    Key,
}
