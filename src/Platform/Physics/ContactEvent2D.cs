using Microsoft.Xna.Framework;

namespace Volkara.Platform.Physics;

/// <summary>
/// One contact event of a step, for both bodies at once: what a world recorded and then dispatched.
/// <see cref="Normal"/> points from A towards B. Enter carries the points and the velocities from the
/// moment the shapes met (before the solver answered); stay carries those after the step; exit has no
/// points and no normal.
/// </summary>
public readonly struct ContactEvent2D
{
    private readonly Vector2 _point0;
    private readonly Vector2 _point1;

    internal ContactEvent2D(
        ContactEventKind kind,
        PhysicsBody2D bodyA,
        Collider2D? colliderA,
        PhysicsBody2D bodyB,
        Collider2D? colliderB,
        Vector2 normal,
        int pointCount,
        Vector2 point0,
        Vector2 point1)
    {
        Kind = kind;
        BodyA = bodyA;
        ColliderA = colliderA;
        BodyB = bodyB;
        ColliderB = colliderB;
        Normal = normal;
        PointCount = pointCount;
        _point0 = point0;
        _point1 = point1;
        VelocityA = bodyA.Velocity;
        VelocityB = bodyB.Velocity;
    }

    public ContactEventKind Kind { get; }

    public PhysicsBody2D BodyA { get; }

    /// <summary>The collider of A; null for a shape added by code, the copied collider for a preview copy.</summary>
    public Collider2D? ColliderA { get; }

    public PhysicsBody2D BodyB { get; }

    public Collider2D? ColliderB { get; }

    public Vector2 Normal { get; }

    public int PointCount { get; }

    public Vector2 VelocityA { get; }

    public Vector2 VelocityB { get; }

    public Vector2 GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => _point0,
        1 when PointCount > 1 => _point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"The contact has {PointCount} point(s)."),
    };

    public bool Involves(PhysicsBody2D body) => BodyA == body || BodyB == body;

    /// <summary>The event as <paramref name="receiver"/> sees it: the normal turned towards it, the other side named.</summary>
    public Collision2D ViewFrom(PhysicsBody2D receiver)
    {
        if (receiver == BodyA)
            return new Collision2D(Kind, BodyA, ColliderA, BodyB, ColliderB, -Normal, PointCount, _point0, _point1, VelocityA - VelocityB);
        if (receiver == BodyB)
            return new Collision2D(Kind, BodyB, ColliderB, BodyA, ColliderA, Normal, PointCount, _point0, _point1, VelocityB - VelocityA);
        throw new ArgumentException("The body takes no part in this contact.", nameof(receiver));
    }
}
