using Microsoft.Xna.Framework;

namespace Volkara.Platform.Physics;

/// <summary>
/// Exact casts of a circle (radius 0 for a line) against one rounded piece of <see cref="ShapeGeometry"/>.
/// The circle's centre travels a ray; it first touches the piece where the ray enters the piece grown by
/// the circle's radius. That grown shape is the union of the piece's edges pushed out along their
/// normals and circles round its vertices, and every one of those lies inside it, so the nearest of
/// their hits is where the ray enters: no iteration, no missed grazing hits.
/// </summary>
internal static class SweptCircle
{
    /// <summary>
    /// The distance along <paramref name="direction"/> (a unit vector) at which a circle of
    /// <paramref name="radius"/> starting outside the piece first touches it, and the piece's outward
    /// normal there; false when it does not within <paramref name="maxDistance"/>.
    /// </summary>
    public static bool Cast(Vector2 origin, Vector2 direction, float maxDistance, float radius,
        ReadOnlySpan<Vector2> vertices, float pieceRadius, out float distance, out Vector2 normal)
    {
        var reach = radius + pieceRadius;
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        if (vertices.Length == 1)
        {
            TryCircle(origin, direction, vertices[0], reach, ref distance, ref normal);
        }
        else if (vertices.Length == 2)
        {
            var side = ShapeGeometry.OutwardNormal(vertices[0], vertices[1]);
            TrySide(origin, direction, vertices[0], vertices[1], side, reach, ref distance, ref normal);
            TrySide(origin, direction, vertices[0], vertices[1], -side, reach, ref distance, ref normal);
            TryCircle(origin, direction, vertices[0], reach, ref distance, ref normal);
            TryCircle(origin, direction, vertices[1], reach, ref distance, ref normal);
        }
        else
        {
            for (var i = 0; i < vertices.Length; i++)
            {
                var a = vertices[i];
                var b = vertices[(i + 1) % vertices.Length];
                TrySide(origin, direction, a, b, ShapeGeometry.OutwardNormal(a, b), reach, ref distance, ref normal);
                TryCircle(origin, direction, a, reach, ref distance, ref normal);
            }
        }
        return distance <= maxDistance;
    }

    // The edge a→b pushed out by reach along its normal; only met from the side it faces.
    private static void TrySide(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b, Vector2 side, float reach,
        ref float best, ref Vector2 bestNormal)
    {
        if (Vector2.Dot(direction, side) >= 0f)
            return;
        var start = a + side * reach;
        var edge = b - a;
        var denominator = ShapeGeometry.Cross(direction, edge);
        if (denominator == 0f)
            return;
        var toStart = start - origin;
        var t = ShapeGeometry.Cross(toStart, edge) / denominator;
        var s = ShapeGeometry.Cross(toStart, direction) / denominator;
        if (s < 0f || s > 1f || t < 0f || t >= best)
            return;
        best = t;
        bestNormal = side;
    }

    private static void TryCircle(Vector2 origin, Vector2 direction, Vector2 centre, float reach,
        ref float best, ref Vector2 bestNormal)
    {
        if (reach <= 0f)
            return;
        var offset = origin - centre;
        var b = Vector2.Dot(offset, direction);
        var c = offset.LengthSquared() - reach * reach;
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return;
        // Rounding can put a start that the caller found just outside a hair inside; it hits at 0.
        var t = Math.Max(0f, -b - MathF.Sqrt(discriminant));
        if (t >= best || b > 0f && c > 0f)
            return;
        best = t;
        bestNormal = Vector2.Normalize(origin + direction * t - centre);
    }
}
