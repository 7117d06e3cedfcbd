using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>One live particle; positions are in the emitter's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Vector2 Size;

    /// <summary>Radians, clockwise on screen.</summary>
    public float Rotation;
    public float AngularVelocity;
    public float Age;
    public float Lifetime;
    public Color Color;

    public readonly float NormalizedAge => Lifetime > 0f ? Math.Min(Age / Lifetime, 1f) : 1f;
}
