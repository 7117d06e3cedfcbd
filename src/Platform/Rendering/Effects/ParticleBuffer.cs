using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Fixed storage for an emitter's particles: a circular array kept oldest first. When it is full a new
/// particle takes the oldest one's slot, and dead particles are squeezed out in place while stepping, so
/// nothing is allocated after construction. Drawing in storage order puts the newest on top.
/// </summary>
internal sealed class ParticleBuffer(int capacity)
{
    private readonly Particle[] _items = new Particle[Math.Max(capacity, 1)];
    private int _start;

    public int Count { get; private set; }

    public int Capacity => _items.Length;

    /// <summary>The particle <paramref name="index"/> places after the oldest.</summary>
    public ref Particle this[int index] => ref _items[(_start + index) % _items.Length];

    /// <summary>A slot for a new particle, reusing the oldest one's when full; the caller fills every field.</summary>
    public ref Particle Add()
    {
        if (Count == _items.Length)
        {
            _start = (_start + 1) % _items.Length;
            Count--;
        }
        Count++;
        return ref this[Count - 1];
    }

    public void Clear()
    {
        _start = 0;
        Count = 0;
    }

    /// <summary>Ages and moves every particle by <paramref name="dt"/> seconds and drops those past their lifetime.</summary>
    /// <param name="acceleration">Gravity, in units per second squared.</param>
    /// <param name="velocityKeep">The share of velocity kept after this step's drag.</param>
    public void Step(float dt, Vector2 acceleration, float velocityKeep)
    {
        var removed = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref this[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                removed++;
                continue;
            }
            p.Velocity = (p.Velocity + acceleration * dt) * velocityKeep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (removed > 0)
                this[i - removed] = p;
        }
        Count -= removed;
    }
}
