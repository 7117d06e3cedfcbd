using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Volkara.Platform.Physics;

/// <summary>An open polyline of two or more points in the body's frame (walls); it is solid from both sides.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>A copy of the points; setting them copies the array given.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2)
                throw new ArgumentException("An edge collider needs at least two points.", nameof(value));
            _points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    internal override Shape CreateShape()
    {
        var vertices = new Vertices(_points.Length);
        foreach (var point in _points)
            vertices.Add(point + Offset);
        return new ChainShape(vertices);
    }
}
