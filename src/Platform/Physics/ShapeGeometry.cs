using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Volkara.Platform.Physics;

/// <summary>
/// Queries see every shape as a rounded convex piece in world space: a point with a radius (circle), a
/// segment (edge, or one link of a chain) or a counter-clockwise polygon (box). Polygon and edge skins
/// are left out, as Aether's own ray casts do, so queries answer for the exact sizes set.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>Enough for any Aether polygon (8 vertices unless its global setting is raised).</summary>
    public const int MaxVertices = 16;

    /// <summary>Writes the world vertices of one child of the fixture; returns their count.</summary>
    public static int Fetch(Fixture fixture, int child, Span<Vector2> vertices, out float radius)
    {
        var body = fixture.Body;
        radius = 0f;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                vertices[0] = body.GetWorldPoint(circle.Position);
                radius = circle.Radius;
                return 1;
            case PolygonShape polygon:
                var count = Math.Min(polygon.Vertices.Count, vertices.Length);
                for (var i = 0; i < count; i++)
                    vertices[i] = body.GetWorldPoint(polygon.Vertices[i]);
                return count;
            case EdgeShape edge:
                vertices[0] = body.GetWorldPoint(edge.Vertex1);
                vertices[1] = body.GetWorldPoint(edge.Vertex2);
                return 2;
            case ChainShape chain:
                vertices[0] = body.GetWorldPoint(chain.Vertices[child]);
                vertices[1] = body.GetWorldPoint(chain.Vertices[child + 1]);
                return 2;
            default:
                return 0;
        }
    }

    /// <summary>Distance from <paramref name="point"/> to the piece: negative or zero inside it.</summary>
    public static float SignedDistance(Vector2 point, ReadOnlySpan<Vector2> vertices, float radius)
    {
        if (vertices.Length == 1)
            return Vector2.Distance(point, vertices[0]) - radius;
        if (vertices.Length == 2)
            return SegmentDistance(point, vertices[0], vertices[1]) - radius;
        var inside = true;
        var deepest = float.NegativeInfinity;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Length];
            var separation = Vector2.Dot(OutwardNormal(a, b), point - a);
            if (separation > 0f)
                inside = false;
            deepest = Math.Max(deepest, separation);
            nearest = Math.Min(nearest, SegmentDistance(point, a, b));
        }
        return (inside ? deepest : nearest) - radius;
    }

    /// <summary>
    /// Whether the convex polygon <paramref name="polygon"/> and the piece overlap (touching counts), by
    /// separating axes; a circle is tested by its distance instead.
    /// </summary>
    public static bool Overlaps(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<Vector2> vertices, float radius)
    {
        if (vertices.Length == 1)
            return SignedDistance(vertices[0], polygon, 0f) <= radius;
        return !HasSeparatingAxis(polygon, polygon, vertices) && !HasSeparatingAxis(vertices, polygon, vertices);
    }

    /// <summary>The outward normal of the edge a→b of a counter-clockwise polygon.</summary>
    public static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var edge = b - a;
        var normal = new Vector2(edge.Y, -edge.X);
        var length = normal.Length();
        return length > 0f ? normal / length : Vector2.Zero;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        var lengthSquared = edge.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, edge) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, a + edge * t);
    }

    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> axesOf, ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        for (var i = 0; i < axesOf.Length; i++)
        {
            var axis = OutwardNormal(axesOf[i], axesOf[(i + 1) % axesOf.Length]);
            Project(first, axis, out var minFirst, out var maxFirst);
            Project(second, axis, out var minSecond, out var maxSecond);
            if (maxFirst < minSecond || maxSecond < minFirst)
                return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> vertices, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var vertex in vertices)
        {
            var projection = Vector2.Dot(vertex, axis);
            min = Math.Min(min, projection);
            max = Math.Max(max, projection);
        }
    }
}
