using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Posing actions for <see cref="Animator.AddState"/>, for the small animations the screens need. Each
/// takes the node's scale or position as it is when the action is made, as the rest pose. Opacity goes
/// through a setter, so UI images work as well as field renderers (<see cref="AlphaOf"/>).
/// </summary>
public static class AnimatorMotions
{
    /// <summary>An idle bounce for a looping state: the scale swells by <paramref name="amount"/> and settles once per cycle.</summary>
    public static Action<float> Bounce(Node node, float amount = 0.06f)
    {
        var rest = node.LocalScale;
        return t =>
        {
            var swell = 0.5f - 0.5f * MathF.Cos(MathHelper.TwoPi * t);
            node.LocalScale = rest * new Vector3(1f + amount * swell, 1f + amount * swell, 1f);
        };
    }

    /// <summary>A flash that grows and fades out, eased: a merge's energy burst, a reward's appearance.</summary>
    public static Action<float> GrowAndFade(Node node, Action<float> setAlpha, float fromScale, float toScale, float fromAlpha = 1f, float toAlpha = 0f)
    {
        var rest = node.LocalScale;
        return t =>
        {
            var eased = 1f - (1f - t) * (1f - t) * (1f - t);
            node.LocalScale = rest * MathHelper.Lerp(fromScale, toScale, eased);
            setAlpha(MathHelper.Lerp(fromAlpha, toAlpha, t));
        };
    }

    /// <summary>
    /// A shine: moves the node from <paramref name="from"/> to <paramref name="to"/> (local positions) in
    /// the first <paramref name="share"/> of the state and shows it only while it moves, so a looping state
    /// reads as a glint followed by a rest.
    /// </summary>
    public static Action<float> Sweep(Node node, Action<float> setAlpha, Vector3 from, Vector3 to, float share = 0.4f)
    {
        return t =>
        {
            var progress = share > 0f ? Math.Clamp(t / share, 0f, 1f) : 1f;
            node.LocalPosition = Vector3.Lerp(from, to, progress * progress * (3f - 2f * progress));
            setAlpha(progress < 1f ? MathF.Sin(MathF.PI * progress) : 0f);
        };
    }

    /// <summary>Sets a renderer's alpha (0..1), keeping its colour.</summary>
    public static Action<float> AlphaOf(Renderer renderer) => alpha => renderer.Color = EffectColor.WithAlpha(renderer.Color, alpha);
}
