using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Volkara.Platform.Physics;

public sealed partial class PhysicsWorld2D
{
    private readonly List<Fixture> _candidates = new();
    private readonly QueryReportFixtureDelegate _candidateCollector;
    private int _candidateMask;

    /// <summary>
    /// Every shape on a layer of the mask that the segment meets, nearest first (one hit per shape),
    /// including shapes that contain <paramref name="start"/> (distance 0, see <see cref="RaycastHit2D"/>).
    /// A segment of zero length meets nothing. Fills <paramref name="results"/> (cleared first) and
    /// returns the count; keep one list to cast without allocating.
    /// </summary>
    public int LineCast(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = PhysicsLayers.AllLayers)
    {
        var delta = end - start;
        var length = delta.Length();
        return Cast(start, length > 0f ? delta / length : Vector2.Zero, length, 0f, results, layerMask);
    }

    /// <summary>
    /// A circle swept from <paramref name="origin"/> along <paramref name="direction"/> for
    /// <paramref name="distance"/>: every shape it touches, nearest first, including those it overlaps at
    /// the start; points are where the circle touches each shape. Zero distance or direction meets nothing.
    /// </summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, List<RaycastHit2D> results,
        int layerMask = PhysicsLayers.AllLayers)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A cast radius is zero or more.");
        var length = direction.Length();
        return Cast(origin, length > 0f ? direction / length : Vector2.Zero, length > 0f ? distance : 0f, radius, results, layerMask);
    }

    /// <summary>The colliders on a layer of the mask that contain <paramref name="point"/> (their borders included).</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = PhysicsLayers.AllLayers) =>
        OverlapCircle(point, 0f, results, layerMask);

    /// <summary>The colliders on a layer of the mask that the circle touches or overlaps.</summary>
    public int OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask = PhysicsLayers.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0f) || !float.IsFinite(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius is zero or more.");
        results.Clear();
        GatherCandidates(centre - new Vector2(radius), centre + new Vector2(radius), layerMask);
        Span<Vector2> vertices = stackalloc Vector2[ShapeGeometry.MaxVertices];
        foreach (var fixture in _candidates)
        {
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                var count = ShapeGeometry.Fetch(fixture, child, vertices, out var pieceRadius);
                if (ShapeGeometry.SignedDistance(centre, vertices[..count], pieceRadius) <= radius)
                {
                    AddCollider(fixture, results);
                    break;
                }
            }
        }
        return results.Count;
    }

    /// <summary>The colliders on a layer of the mask that the box (size, turned by degrees) touches or overlaps.</summary>
    public int OverlapBox(Vector2 centre, Vector2 size, float angle, List<Collider2D> results, int layerMask = PhysicsLayers.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(size.X >= 0f && size.Y >= 0f) || !float.IsFinite(size.X) || !float.IsFinite(size.Y))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box size is zero or more.");
        results.Clear();
        Span<Vector2> box = stackalloc Vector2[4];
        var rotation = Matrix.CreateRotationZ(MathHelper.ToRadians(angle));
        var half = size / 2f;
        box[0] = centre + Vector2.Transform(new Vector2(-half.X, -half.Y), rotation);
        box[1] = centre + Vector2.Transform(new Vector2(half.X, -half.Y), rotation);
        box[2] = centre + Vector2.Transform(new Vector2(half.X, half.Y), rotation);
        box[3] = centre + Vector2.Transform(new Vector2(-half.X, half.Y), rotation);
        var reach = new Vector2(half.Length());
        GatherCandidates(centre - reach, centre + reach, layerMask);
        Span<Vector2> vertices = stackalloc Vector2[ShapeGeometry.MaxVertices];
        foreach (var fixture in _candidates)
        {
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                var count = ShapeGeometry.Fetch(fixture, child, vertices, out var pieceRadius);
                if (ShapeGeometry.Overlaps(box, vertices[..count], pieceRadius))
                {
                    AddCollider(fixture, results);
                    break;
                }
            }
        }
        return results.Count;
    }

    private int Cast(Vector2 origin, Vector2 direction, float distance, float radius, List<RaycastHit2D> results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        results.Clear();
        // A beam of zero length hits nothing (and has no direction to report a normal against).
        if (!(distance > 0f) || !float.IsFinite(distance) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
            return 0;
        var end = origin + direction * distance;
        var margin = new Vector2(radius);
        GatherCandidates(Vector2.Min(origin, end) - margin, Vector2.Max(origin, end) + margin, layerMask);
        Span<Vector2> vertices = stackalloc Vector2[ShapeGeometry.MaxVertices];
        foreach (var fixture in _candidates)
        {
            var nearest = float.PositiveInfinity;
            var nearestNormal = Vector2.Zero;
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                var count = ShapeGeometry.Fetch(fixture, child, vertices, out var pieceRadius);
                var piece = vertices[..count];
                if (ShapeGeometry.SignedDistance(origin, piece, pieceRadius) <= radius)
                {
                    nearest = 0f;
                    nearestNormal = -direction;
                    break;
                }
                if (SweptCircle.Cast(origin, direction, distance, radius, piece, pieceRadius, out var hit, out var normal) && hit < nearest)
                {
                    nearest = hit;
                    nearestNormal = normal;
                }
            }
            if (float.IsPositiveInfinity(nearest))
                continue;
            var point = nearest == 0f ? origin : origin + direction * nearest - nearestNormal * radius;
            InsertByDistance(results, new RaycastHit2D((PhysicsBody2D)fixture.Body.Tag, fixture.Tag as Collider2D, point, nearestNormal, nearest, nearest / distance));
        }
        return results.Count;
    }

    // Insertion keeps equal distances in the order found and allocates nothing; casts meet few shapes.
    // The hit is appended and walked back, as casts mostly find shapes near-first and List.Insert's
    // block move costs more than the few steps.
    private static void InsertByDistance(List<RaycastHit2D> results, RaycastHit2D hit)
    {
        results.Add(hit);
        var index = results.Count - 1;
        while (index > 0 && results[index - 1].Distance > hit.Distance)
        {
            results[index] = results[index - 1];
            index--;
        }
        results[index] = hit;
    }

    private static void AddCollider(Fixture fixture, List<Collider2D> results)
    {
        if (fixture.Tag is Collider2D collider)
            results.Add(collider);
    }

    private void GatherCandidates(Vector2 min, Vector2 max, int layerMask)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        SyncTransforms();
        _candidates.Clear();
        _candidateMask = layerMask;
        var box = new AABB(min, max);
        _aether.QueryAABB(_candidateCollector, ref box);
    }

    // A chain has one broad-phase entry per link, so a shape may be offered more than once.
    private bool CollectCandidate(Fixture fixture)
    {
        if (fixture.Body.Tag is PhysicsBody2D body && (_candidateMask & (1 << body.Layer)) != 0 && !_candidates.Contains(fixture))
            _candidates.Add(fixture);
        return true;
    }
}
