using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using EffectGradient = Volkara.Platform.Rendering.Effects.ColorGradient;

/// <summary>
/// The effects of the special balls, in the colours of their character types: the fire burst, the laser
/// beams and their hits, the four strikes of a multi-attack, the thunder bolt and its hits. All play
/// once on the top layer and hide when done (the level reuses them).
/// </summary>
internal static class BallEffectTemplates
{
    public const string FireHit = "Effects/FireHit";
    public const string ThunderBolt = "Effects/ThunderBolt";
    public const string ThunderHit = "Effects/ThunderHit";

    /// <summary>The fire burst is drawn at this scale, so the flame size a hit gives (2 to 3) reads as about an enemy.</summary>
    private const float FireScale = 0.25f;
    private const float LaserWidth = 0.3f;
    private const float BoltThickness = 0.7f;

    private static readonly CharaBall.Type[] LaserTypes =
        [CharaBall.Type.LaserCross, CharaBall.Type.LaserHorizontal, CharaBall.Type.LaserVertical, CharaBall.Type.LaserX];

    /// <summary>Slash angles (degrees, clockwise) and sizes of the touch and the three strikes that may follow it.</summary>
    private static readonly (float angle, float size)[] Strikes = [(-35f, 1f), (35f, 1.1f), (-80f, 1.2f), (10f, 1.4f)];

    public static string LaserLine(CharaBall.Type type) => "Effects/" + type + "/Line";

    public static string LaserHit(CharaBall.Type type) => "Effects/" + type + "/Hit";

    public static string[] MultiAttackStrikes() => [.. Enumerable.Range(0, Strikes.Length).Select(StrikeName)];

    private static string StrikeName(int index) => "Effects/MultiAttack/Strike" + index;

    public static void Register(ResourceRegistry resources, FieldArt art)
    {
        resources.RegisterTemplate(FireHit, () => OnTop(Flames(art)));
        foreach (var type in LaserTypes)
        {
            resources.RegisterTemplate(LaserLine(type), () => OnTop(Beam(ColorOf(art, type))));
            resources.RegisterTemplate(LaserHit(type), () => OnTop(EffectPresets.HitBurst(ColorOf(art, type), 0.55f)));
        }
        for (var i = 0; i < Strikes.Length; i++)
        {
            var (angle, size) = Strikes[i];
            resources.RegisterTemplate(StrikeName(i), () => OnTop(Slash(ColorOf(art, CharaBall.Type.MultiAttack), angle, size)));
        }
        resources.RegisterTemplate(ThunderBolt, () => OnTop(Bolt(ColorOf(art, CharaBall.Type.Thunder))));
        resources.RegisterTemplate(ThunderHit, () => OnTop(EffectPresets.HitBurst(ColorOf(art, CharaBall.Type.Thunder), 0.6f)));
    }

    private static Color ColorOf(FieldArt art, CharaBall.Type type) =>
        art.runtime.GetService<IBattleServices>()?.masterData.charaType.Get(type)?.frameColor.ToColor() ?? Color.White;

    /// <summary>Over the enemies and balls, under the damage numbers the same hit shows.</summary>
    private static Node OnTop(Node effect)
    {
        effect.Walk(static node =>
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Renderer renderer)
                    (renderer.SortingLayerName, renderer.SortingOrder) = (SortingLayers.Top, -1);
            }
        });
        return effect;
    }

    /// <summary>Tongues of flame thrown up from the contact over a hot glow, with embers and a puff of smoke; a hit sets the flames' turn and size.</summary>
    private static Node Flames(FieldArt art)
    {
        var atlas = art.runtime.GetService<ArtAtlas>();
        var root = new Node("FireHit") { LocalScale = new Vector3(FireScale, FireScale, 1) };
        var flames = root.AddComponent(Once(BlendMode.Alpha));
        flames.Sprite = atlas?.Get(ArtNames.FxFlame);
        flames.WhenFinished = FinishedAction.Destroy;
        flames.Bursts = [new ParticleBurst(0f, 4), new ParticleBurst(0.06f, 2)];
        flames.Shape = EmitterShape.Circle(0.5f);
        flames.StartLifetime = new FloatRange(0.35f, 0.55f);
        flames.StartSpeed = new FloatRange(0.8f, 2f);
        flames.Drag = 3f;
        flames.StartSize = 2.5f;
        flames.SizeOverLifetime = new FloatCurve([new(0f, 0.5f), new(0.25f, 1.1f), new(1f, 0.2f)], smooth: true);
        flames.ColorOverLifetime = EffectGradient.FadeOut(Color.White, 0.45f);

        var glow = Child(root, "Glow", Once(BlendMode.Additive));
        glow.BuiltInSprite = EffectSprite.Glow;
        glow.Bursts = [new ParticleBurst(0f, 1)];
        glow.StartSpeed = 0f;
        glow.StartLifetime = 0.3f;
        glow.StartSize = 6f;
        glow.StartColor = new Color(255, 140, 50);
        glow.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.2f);
        glow.ColorOverLifetime = EffectGradient.Between(Color.White, Color.Transparent);

        var embers = Child(root, "Embers", Once(BlendMode.Additive));
        embers.BuiltInSprite = EffectSprite.Glow;
        embers.Bursts = [new ParticleBurst(0f, 10)];
        embers.StartLifetime = new FloatRange(0.4f, 0.7f);
        embers.StartSpeed = new FloatRange(4f, 9f);
        embers.Drag = 3f;
        embers.GravityModifier = -0.6f;
        embers.StartSize = new FloatRange(0.35f, 0.7f);
        embers.StartColor = new ColorRange(new Color(255, 200, 80), new Color(255, 110, 40));
        embers.ColorOverLifetime = EffectGradient.FadeOut(Color.White, 0.5f);

        var smoke = Child(root, "Smoke", Once(BlendMode.Alpha));
        smoke.Sprite = atlas?.Get(ArtNames.FxSmoke);
        smoke.Bursts = [new ParticleBurst(0.08f, 2)];
        smoke.Shape = EmitterShape.Cone(25f, 0.3f);
        smoke.StartLifetime = new FloatRange(0.5f, 0.7f);
        smoke.StartSpeed = new FloatRange(1.5f, 2.5f);
        smoke.StartSize = new FloatRange(1.6f, 2.2f);
        smoke.StartRotation = new FloatRange(0f, MathHelper.TwoPi);
        smoke.StartColor = new Color(90, 70, 70, 150);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.3f);
        smoke.ColorOverLifetime = EffectGradient.FadeOut(Color.White, 0.2f);
        return root;
    }

    /// <summary>The glowing laser line; its width grows from nothing when shown (see <see cref="LaserBeamLine"/>).</summary>
    private static Node Beam(Color color)
    {
        var root = EffectPresets.LaserBeam(Vector2.Zero, Vector2.UnitX, color, LaserWidth);
        // Blended over the ground rather than added to it: added light turns every colour white on the bright field.
        var line = root.GetComponent<GlowLine>()!;
        line.Blend = BlendMode.Alpha;
        line.CoreWidth = 0.35f;
        root.AddComponent<LaserBeamLine>();
        return root;
    }

    /// <summary>A quick slash across the enemy, a coloured stroke with a white-hot edge, with a flash and sparks flying off it.</summary>
    private static Node Slash(Color color, float angle, float size)
    {
        var root = new Node("Strike");
        // The stroke is blended like the beams so it keeps its colour on the bright field; its edge and the flash add light.
        var stroke = root.AddComponent(Stroke(BlendMode.Alpha, color, angle, 1.5f * size, 0.3f * size));
        stroke.WhenFinished = FinishedAction.Destroy;
        Child(root, "Edge", Stroke(BlendMode.Additive, Color.White, angle, 1.35f * size, 0.1f * size));

        var flash = Child(root, "Flash", Once(BlendMode.Additive));
        flash.BuiltInSprite = EffectSprite.Sparkle;
        flash.Bursts = [new ParticleBurst(0f, 1)];
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.18f;
        flash.StartSize = 0.8f * size;
        flash.StartRotation = MathHelper.ToRadians(angle + 45f);
        flash.StartColor = Color.White;
        flash.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.2f);
        flash.ColorOverLifetime = EffectGradient.Between(Color.White, Color.Transparent);

        var sparks = Child(root, "Sparks", Once(BlendMode.Additive));
        sparks.BuiltInSprite = EffectSprite.Glow;
        sparks.Bursts = [new ParticleBurst(0f, 6)];
        sparks.StartLifetime = new FloatRange(0.2f, 0.35f);
        sparks.StartSpeed = new FloatRange(2.5f, 4.5f);
        sparks.Drag = 6f;
        sparks.StartSize = new FloatRange(0.1f, 0.18f);
        sparks.StartColor = new ColorRange(color, Color.Lerp(color, Color.White, 0.6f));
        sparks.ColorOverLifetime = EffectGradient.FadeOut(Color.White, 0.3f);
        return root;
    }

    /// <summary>One stroke of a slash: a capsule across the enemy that shoots out to its length and fades.</summary>
    private static ParticleEmitter Stroke(BlendMode blend, Color color, float angle, float length, float thickness)
    {
        var stroke = Once(blend);
        stroke.BuiltInSprite = EffectSprite.Beam;
        stroke.Bursts = [new ParticleBurst(0f, 1)];
        stroke.StartSpeed = 0f;
        stroke.StartLifetime = 0.26f;
        stroke.StartSize = length;
        stroke.StartSizeY = thickness;
        stroke.Pivot = new Vector2(0.5f, 0.5f);
        stroke.StartRotation = MathHelper.ToRadians(angle);
        stroke.StartColor = color;
        stroke.SizeOverLifetime = new FloatCurve([new(0f, 0.2f), new(0.3f, 1f), new(1f, 0.85f)], smooth: true);
        stroke.ColorOverLifetime = EffectGradient.FadeOut(Color.White, 0.45f);
        return stroke;
    }

    /// <summary>A bolt one unit long pointing along +x; each use stretches and turns it (see <see cref="ThunderBoltShape"/>).</summary>
    private static Node Bolt(Color color)
    {
        var root = EffectPresets.ThunderBolt(color, 1f, BoltThickness, 0f);
        root.AddComponent<ThunderBoltShape>();
        return root;
    }

    private static ParticleEmitter Once(BlendMode blend) => new() { Blend = blend, Duration = 0.8f };

    private static ParticleEmitter Child(Node root, string name, ParticleEmitter emitter) => new Node(name, root).AddComponent(emitter);
}
