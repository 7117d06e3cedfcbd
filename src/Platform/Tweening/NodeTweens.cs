using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>
/// Tween shortcuts for a node's transform; each is linked to the node, so destroying it kills the tween.
/// Rotations are Euler angles in degrees, interpolated as numbers (0 to 360 on y is a full spin); the
/// single-axis forms leave the other axes free for other tweens. The node must be live in a runtime
/// with an installed <see cref="TweenManager"/>; a destroyed node gets a stale handle that does nothing.
/// </summary>
public static partial class NodeTweens
{
    public static Tweener<Vector3> TweenPosition(this Node node, Vector3 to, float duration) =>
        Tween(node, NodeProperty.Position, Axes.All, to, duration);

    public static Tweener<Vector3> TweenPositionX(this Node node, float x, float duration) =>
        Tween(node, NodeProperty.Position, Axes.X, new Vector3(x, 0f, 0f), duration);

    public static Tweener<Vector3> TweenPositionY(this Node node, float y, float duration) =>
        Tween(node, NodeProperty.Position, Axes.Y, new Vector3(0f, y, 0f), duration);

    public static Tweener<Vector3> TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        Tween(node, NodeProperty.LocalPosition, Axes.All, to, duration);

    public static Tweener<Vector3> TweenLocalPositionX(this Node node, float x, float duration) =>
        Tween(node, NodeProperty.LocalPosition, Axes.X, new Vector3(x, 0f, 0f), duration);

    public static Tweener<Vector3> TweenLocalPositionY(this Node node, float y, float duration) =>
        Tween(node, NodeProperty.LocalPosition, Axes.Y, new Vector3(0f, y, 0f), duration);

    public static Tweener<Vector3> TweenScale(this Node node, Vector3 to, float duration) =>
        Tween(node, NodeProperty.LocalScale, Axes.All, to, duration);

    public static Tweener<Vector3> TweenScale(this Node node, float to, float duration) =>
        Tween(node, NodeProperty.LocalScale, Axes.All, new Vector3(to), duration);

    /// <summary>The world rotation in the plane (about z), degrees.</summary>
    public static Tweener<Vector3> TweenRotation(this Node node, float degrees, float duration) =>
        Tween(node, NodeProperty.EulerAngles, Axes.Z, new Vector3(0f, 0f, degrees), duration);

    public static Tweener<Vector3> TweenLocalRotation(this Node node, float degrees, float duration) =>
        Tween(node, NodeProperty.LocalEulerAngles, Axes.Z, new Vector3(0f, 0f, degrees), duration);

    public static Tweener<Vector3> TweenEulerAngles(this Node node, Vector3 to, float duration) =>
        Tween(node, NodeProperty.EulerAngles, Axes.All, to, duration);

    /// <summary>All three local angles, including the y spin that drawing shows as a squash.</summary>
    public static Tweener<Vector3> TweenLocalEulerAngles(this Node node, Vector3 to, float duration) =>
        Tween(node, NodeProperty.LocalEulerAngles, Axes.All, to, duration);

    private static Tweener<Vector3> Tween(Node node, NodeProperty property, Axes axes, Vector3 target, float duration) =>
        ManagerOf(node)?.TweenNode(new NodeChannel(node, property, axes), target, duration) ?? default;

    /// <summary>
    /// The manager that runs the node's tweens; null for a destroyed node, which gets a stale handle
    /// (a late callback animating a dead object is harmless). A node that never lived is a set-up error.
    /// </summary>
    private static TweenManager? ManagerOf(Node node)
    {
        if (node.IsDestroyed)
            return null;
        return node.Runtime?.GetService<TweenManager>()
            ?? throw new InvalidOperationException($"'{node.Name}' is not in a runtime with a tween manager.");
    }
}
