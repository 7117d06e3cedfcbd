using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// Lifts a control a little while the mouse is over it, so a desktop player sees what a click would
/// press; a tap on a phone never hovers. It eases rather than jumps, at the same speed at any frame rate.
/// </summary>
public sealed class HoverGrow : Component
{
    private const float HoverScale = 1.08f;

    // Per second: the remaining distance shrinks to e^-18 of itself each second, a few frames to settle.
    private const float Sharpness = 18f;

    private Selectable? _target;

    protected override void LateUpdate()
    {
        _target ??= Node.GetComponent<Selectable>();
        var goal = _target is { IsPointerInside: true } target && target.IsInteractable() ? HoverScale : 1f;
        var current = Node.LocalScale.X;
        if (current == goal)
            return;
        var next = MathHelper.Lerp(goal, current, MathF.Exp(-Sharpness * Clock.UnscaledDeltaTime));
        Node.LocalScale = new Vector3(Math.Abs(next - goal) < 0.001f ? goal : next);
    }
}
