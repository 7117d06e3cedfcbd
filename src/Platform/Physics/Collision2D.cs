using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// A contact as one of its two bodies (the receiver) sees it. <see cref="Normal"/> is a unit vector
/// pointing away from the other shape towards the receiver; <see cref="RelativeVelocity"/> is the
/// receiver's velocity minus the other's, so it points into the other shape while they approach.
/// </summary>
public readonly struct Collision2D
{
    private readonly Vector2 _point0;
    private readonly Vector2 _point1;

    internal Collision2D(
        ContactEventKind kind,
        PhysicsBody2D body,
        Collider2D? collider,
        PhysicsBody2D otherBody,
        Collider2D? otherCollider,
        Vector2 normal,
        int pointCount,
        Vector2 point0,
        Vector2 point1,
        Vector2 relativeVelocity)
    {
        Kind = kind;
        Body = body;
        Collider = collider;
        OtherBody = otherBody;
        OtherCollider = otherCollider;
        Normal = normal;
        PointCount = pointCount;
        _point0 = point0;
        _point1 = point1;
        RelativeVelocity = relativeVelocity;
    }

    public ContactEventKind Kind { get; }

    public PhysicsBody2D Body { get; }

    public Collider2D? Collider { get; }

    public PhysicsBody2D OtherBody { get; }

    public Collider2D? OtherCollider { get; }

    /// <summary>The other object's node (its tag and components), or null for a body made by code.</summary>
    public Node? OtherNode => OtherCollider != null ? OtherCollider.Node : OtherBody.Node;

    public Vector2 Normal { get; }

    /// <summary>World contact points: 1 for a circle, up to 2 for flat faces, 0 on exit.</summary>
    public int PointCount { get; }

    /// <summary>The first contact point, or the zero vector when there is none.</summary>
    public Vector2 Point => PointCount > 0 ? _point0 : Vector2.Zero;

    public Vector2 RelativeVelocity { get; }

    public Vector2 GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => _point0,
        1 when PointCount > 1 => _point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"The contact has {PointCount} point(s)."),
    };
}
