using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// A particle system: emits over time and in bursts from a shape, moves particles under gravity and
/// drag, and draws them as tinted, sized, turning quads. Particles live in a fixed circular buffer of
/// <see cref="MaxParticles"/> (the oldest is overwritten when full), so playing never allocates.
/// Emitters on child nodes form one effect: <see cref="Play"/>, <see cref="Stop"/> and
/// <see cref="Clear"/> reach them too, and <see cref="EffectTree"/> sets start colour or layer on all.
/// Simulation runs in the late step, after tweens and physics moved the node, so emission starts where
/// the node is drawn. Particle rotation is in radians, clockwise on screen.
/// </summary>
public sealed partial class ParticleEmitter : EffectRenderer
{
    public const int DefaultMaxParticles = 100;

    /// <summary>Gravity at a modifier of 1, the physics world's, in units per second squared.</summary>
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    private const float MinDuration = 0.01f;

    private ParticleBuffer _particles = new(DefaultMaxParticles);
    private ParticleBurst[] _bursts = [];
    private int[] _burstCycles = [];
    private float _duration = 1f;
    private RandomService? _random;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(value, MinDuration) : 1f;
    }

    public bool Looping { get; set; }

    /// <summary>A looping emitter starts as if it had already run one cycle: auras appear full at once.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Restarts whenever the node becomes active, so showing an effect plays it.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public FinishedAction WhenFinished { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Width (and height, unless <see cref="StartSizeY"/> is set) in units.</summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Height in units when particles are not square (a bolt stretched between two enemies).</summary>
    public FloatRange? StartSizeY { get; set; }

    /// <summary>Radians, clockwise on screen.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>The colour each particle starts with; set per use (a ball's frame colour).</summary>
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Times <see cref="Gravity"/>; in canvas space gravity is in canvas units, so UI effects need a large modifier.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Velocity lost per second, as an exponential rate: bursts that fly out fast and settle.</summary>
    public float Drag { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    public EmitterShape Shape { get; set; } = EmitterShape.Point();

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts
    {
        get => _bursts;
        set
        {
            _bursts = [.. value];
            _burstCycles = new int[_bursts.Length];
        }
    }

    /// <summary>Size factor over a particle's life (0 born, 1 dead); none keeps the start size.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over a particle's life; alpha keys fade it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Turn in radians per second, clockwise.</summary>
    public FloatRange AngularVelocity { get; set; }

    /// <summary>The point of the image at a particle's position, (0, 0) bottom-left; the sprite's own pivot when unset.</summary>
    public Vector2? Pivot { get; set; }

    public int MaxParticles
    {
        get => _particles.Capacity;
        set
        {
            var capacity = Math.Max(value, 1);
            if (capacity == _particles.Capacity)
                return;
            _particles = new ParticleBuffer(capacity);
            _vertices = [];
        }
    }

    public int ParticleCount => _particles.Count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlaybackTime { get; private set; }

    public bool IsEmitting { get; private set; }

    internal ParticleBuffer Particles => _particles;

    private RandomService Random => _random ??= EffectRandom.For(Runtime);
}
