/*
 * Builds two detached node trees that carry on until something else ends them: an aura of
 * particles and a beam drawn as a line. The aura takes both emitters from one helper, which layers
 * looping defaults over the additive setup shared with the one-shot presets, then overrides them
 * per emitter. The beam uses a single line component and no emitter.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

public static partial class EffectPresets
{
    /// <summary>A looping aura that follows its node: twinkles drifting off a ring and a breathing halo.</summary>
    public static Node Aura(Color color, float radius = 0.45f, float scale = 1f, RenderSpace space = RenderSpace.World)
    {
        var light = Color.Lerp(color, Color.White, 0.5f);
        var root = new Node("Aura");
        var twinkles = root.AddComponent(Looping(EffectSprite.Sparkle, space));
        twinkles.Shape = EmitterShape.Circle(radius * scale, fromEdge: true);
        // At 16 a second and 0.7 to 1.1 s of life, about 11 to 18 twinkles live at once, well
        // under the cap of 40 set in Looping.
        twinkles.RateOverTime = 16f;
        twinkles.StartLifetime = new FloatRange(0.7f, 1.1f);
        twinkles.StartSpeed = new FloatRange(0.1f * scale, 0.3f * scale);
        twinkles.StartSize = new FloatRange(0.14f * scale, 0.3f * scale);
        twinkles.AngularVelocity = new FloatRange(-2f, 2f);
        twinkles.StartColor = new ColorRange(color, light);
        twinkles.SizeOverLifetime = new FloatCurve([new(0f, 0f), new(0.3f, 1f), new(1f, 0f)], smooth: true);

        var halo = root.AddComponentTo("Halo", Looping(EffectSprite.Glow, space));
        halo.RateOverTime = 2.5f;
        halo.StartLifetime = 1.2f;
        halo.StartSpeed = 0f;
        // Three radii make the halo half as wide again as the ring's diameter: 1.35 against 0.9 by
        // default.
        halo.StartSize = radius * 3f * scale;
        halo.StartColor = color;
        halo.SizeOverLifetime = FloatCurve.Linear(0.85f, 1.15f);
        // Replaces the fade from Looping. Keys here are alpha then time, the reverse of the size
        // curve's time then value. Starting and ending at zero hides each halo's birth and death
        // while about three (2.5 × 1.2) overlap.
        halo.ColorOverLifetime = new ColorGradient([], [new(0f, 0f), new(0.55f, 0.5f), new(0f, 1f)]);
        return root;
    }

    /// <summary>A laser beam from <paramref name="start"/> to <paramref name="end"/> with travelling pulses and a light flicker.</summary>
    public static Node LaserBeam(Vector2 start, Vector2 end, Color color, float width = 0.25f, RenderSpace space = RenderSpace.World)
    {
        var root = new Node("LaserBeam");
        // Spacing and speed both grow with width, so their ratio stays 30 / 2.5 = 12 and a thicker
        // beam pulses at the same rate.
        var line = root.AddComponent(new GlowLine
        {
            DrawSpace = space,
            Color = color,
            Width = width,
            PulseDepth = 0.35f,
            PulseSpacing = width * 2.5f,
            PulseSpeed = width * 30f,
            Flicker = 0.25f,
        });
        line.SetLine(start, end);
        return root;
    }

    /// <summary>
    /// Callers set shape, rate, lifetime and size themselves. Local simulation is what makes live
    /// particles move with the node.
    /// </summary>
    private static ParticleEmitter Looping(EffectSprite sprite, RenderSpace space)
    {
        var emitter = Additive(sprite, space);
        emitter.Looping = true;
        emitter.Prewarm = true;
        emitter.SimulationSpace = SimulationSpace.Local;
        emitter.MaxParticles = 40;
        emitter.ColorOverLifetime = ColorGradient.FadeOut(Color.White, 0.5f);
        return emitter;
    }
}
