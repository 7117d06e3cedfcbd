using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>
/// Punches and shakes: both read the start value at startup and end exactly on it. A punch swings to the
/// offset and back in <c>max(2, (int)(vibrato × duration))</c> shrinking swings, each eased OutQuad;
/// elasticity (0..1) is how far the backward swings go past the start. A shake jumps between random
/// directions, linearly; randomness (0..180 degrees) is how far each new direction strays from the
/// opposite of the last one, and fading out shrinks the swings to nothing over the duration.
/// Completing either jumps to the start value; killing it leaves the value where it is.
/// </summary>
public static partial class NodeTweens
{
    public static Tween PunchLocalPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        ManagerOf(node)?.PunchNode(new NodeChannel(node, NodeProperty.LocalPosition, Axes.All), punch, duration, vibrato, elasticity) ?? default;

    public static Tween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        ManagerOf(node)?.PunchNode(new NodeChannel(node, NodeProperty.LocalScale, Axes.All), punch, duration, vibrato, elasticity) ?? default;

    /// <summary>Punches the local Euler angles, in degrees: (0, 0, 50) swings the plane rotation.</summary>
    public static Tween PunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        ManagerOf(node)?.PunchNode(new NodeChannel(node, NodeProperty.LocalEulerAngles, Axes.All), punch, duration, vibrato, elasticity) ?? default;

    /// <summary>Shakes the local position in the plane (z is left alone).</summary>
    public static Tween ShakeLocalPosition(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        ManagerOf(node)?.ShakeNode(new NodeChannel(node, NodeProperty.LocalPosition, Axes.All),
            new ShakeSettings(duration, strength, vibrato, randomness, fadeOut, IgnoreZAxis: true, mode)) ?? default;

    /// <summary>Shakes the local scale; each direction also turns about the y axis by a random angle, which narrows x.</summary>
    public static Tween ShakeScale(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        ManagerOf(node)?.ShakeNode(new NodeChannel(node, NodeProperty.LocalScale, Axes.All),
            new ShakeSettings(duration, strength, vibrato, randomness, fadeOut, IgnoreZAxis: false, mode)) ?? default;
}
