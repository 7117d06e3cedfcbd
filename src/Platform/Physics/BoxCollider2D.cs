/*
 * Checks and stores a rectangle's size and turns it into a polygon; the base class attaches that
 * shape and, on a change, replaces it if the collider is attached.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Volkara.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in world units, centred on <see cref="Collider2D.Offset"/> and turned with the body.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // The negated test also refuses NaN, which fails every comparison.
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size is positive and finite.");
            _size = value;
            Rebuild();
        }
    }

    /// <summary>
    /// CreateRectangle takes half extents, so a box 0.8 wide passes 0.4.
    /// </summary>
    internal override Shape CreateShape() =>
        new PolygonShape(PolygonTools.CreateRectangle(_size.X / 2f, _size.Y / 2f, Offset, 0f), PhysicsBody2D.ShapeDensity);
}
