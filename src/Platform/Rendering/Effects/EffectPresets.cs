using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Ready-made effects in the game's soft, glowing look, built as detached node trees so they can serve
/// as templates (wrap one in a <c>NodeTemplate</c>) or be attached directly. Sizes are in world units;
/// <c>scale</c> converts them, so an effect on the UI canvas passes about 100 and <see cref="RenderSpace.Canvas"/>.
/// </summary>
public static partial class EffectPresets
{
    /// <summary>A hit at a contact point: a flash, a shock ring, sparks flying out and a few falling motes; destroys itself.</summary>
    public static Node HitBurst(Color color, float scale = 1f, RenderSpace space = RenderSpace.World)
    {
        var light = Color.Lerp(color, Color.White, 0.55f);
        var root = new Node("HitBurst");
        var sparks = root.AddComponent(Additive(EffectSprite.Sparkle, space));
        sparks.Duration = 0.6f;
        sparks.WhenFinished = FinishedAction.Destroy;
        sparks.Bursts = [new ParticleBurst(0f, 16)];
        sparks.StartLifetime = new FloatRange(0.3f, 0.55f);
        sparks.StartSpeed = new FloatRange(3f * scale, 6.5f * scale);
        sparks.Drag = 5f;
        sparks.StartSize = new FloatRange(0.18f * scale, 0.36f * scale);
        sparks.StartRotation = new FloatRange(0f, MathHelper.TwoPi);
        sparks.AngularVelocity = new FloatRange(-5f, 5f);
        sparks.StartColor = new ColorRange(color, light);
        sparks.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        sparks.ColorOverLifetime = ColorGradient.FadeOut(Color.White, 0.35f);

        var glow = Child(root, "Glow", EffectSprite.Glow, space);
        glow.Bursts = [new ParticleBurst(0f, 1)];
        glow.StartSpeed = 0f;
        glow.StartLifetime = 0.2f;
        glow.StartSize = 1.3f * scale;
        glow.StartColor = light;
        glow.SizeOverLifetime = FloatCurve.Linear(0.8f, 1.3f);
        glow.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Transparent);

        var ring = Child(root, "Ring", EffectSprite.Ring, space);
        ring.Bursts = [new ParticleBurst(0f, 1)];
        ring.StartSpeed = 0f;
        ring.StartLifetime = 0.35f;
        ring.StartSize = 1.5f * scale;
        ring.StartColor = color;
        ring.SizeOverLifetime = FloatCurve.Linear(0.25f, 1f, smooth: true);
        ring.ColorOverLifetime = ColorGradient.FadeOut(Color.White, 0.2f);

        var motes = Child(root, "Motes", EffectSprite.Glow, space);
        motes.Bursts = [new ParticleBurst(0f, 8)];
        motes.StartLifetime = new FloatRange(0.45f, 0.75f);
        motes.StartSpeed = new FloatRange(1.5f * scale, 3.5f * scale);
        motes.GravityModifier = 0.6f * scale;
        motes.Drag = 1.5f;
        motes.StartSize = new FloatRange(0.12f * scale, 0.22f * scale);
        motes.StartColor = light;
        motes.ColorOverLifetime = ColorGradient.FadeOut(Color.White, 0.5f);
        return root;
    }

    /// <summary>
    /// A lightning bolt from the node along <paramref name="angle"/> (radians, clockwise, as particle
    /// rotation is), <paramref name="length"/> long and <paramref name="width"/> thick, flickering twice
    /// before it dies; destroys itself.
    /// </summary>
    public static Node ThunderBolt(Color color, float length, float width, float angle, RenderSpace space = RenderSpace.World)
    {
        var root = new Node("ThunderBolt");
        var bolt = root.AddComponent(Bolt(Color.Lerp(color, Color.White, 0.45f), length, width, angle, space));
        bolt.WhenFinished = FinishedAction.Destroy;

        // The same stroke mirrored and a moment late: the eye reads two strikes, not one stretched image.
        var echo = root.AddComponentTo("Echo", Bolt(color, length, -0.8f * width, angle, space));
        echo.StartDelay = 0.05f;
        echo.StartLifetime = 0.22f;

        var spark = Child(root, "Spark", EffectSprite.Glow, space);
        spark.Bursts = [new ParticleBurst(0f, 1)];
        spark.StartSpeed = 0f;
        spark.StartLifetime = 0.25f;
        spark.StartSize = Math.Abs(width) * 1.4f;
        spark.StartColor = color;
        spark.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Transparent);
        return root;
    }

    private static ParticleEmitter Bolt(Color color, float length, float width, float angle, RenderSpace space)
    {
        var bolt = Additive(EffectSprite.Bolt, space);
        bolt.Duration = 0.4f;
        bolt.Bursts = [new ParticleBurst(0f, 1)];
        bolt.StartSpeed = 0f;
        bolt.StartLifetime = 0.32f;
        bolt.StartSize = length;
        bolt.StartSizeY = width;
        bolt.StartRotation = angle;
        bolt.StartColor = color;
        bolt.ColorOverLifetime = new ColorGradient(
            [new(Color.White, 0f)],
            [new(1f, 0.15f), new(0.35f, 0.3f), new(1f, 0.45f), new(0.6f, 0.7f), new(0f, 1f)],
            GradientMode.Fixed);
        return bolt;
    }

    private static ParticleEmitter Additive(EffectSprite sprite, RenderSpace space) => new()
    {
        BuiltInSprite = sprite,
        Blend = BlendMode.Additive,
        DrawSpace = space,
        Duration = 1f,
    };

    private static ParticleEmitter Child(Node root, string name, EffectSprite sprite, RenderSpace space) =>
        root.AddComponentTo(name, Additive(sprite, space));

    private static T AddComponentTo<T>(this Node parent, string name, T component) where T : Component =>
        new Node(name, parent).AddComponent(component);
}
