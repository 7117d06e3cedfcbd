/*
 * Checks and stores a radius and makes the circle from it; a change goes through Rebuild, as with
 * any collider.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Volkara.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // NaN is not greater than 0, so the negated test refuses it too.
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A radius is a positive finite number.");
            _radius = value;
            Rebuild();
        }
    }

    internal override Shape CreateShape() => new CircleShape(_radius, PhysicsBody2D.ShapeDensity) { Position = Offset };
}
