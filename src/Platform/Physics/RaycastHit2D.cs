using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// One shape met by a line or circle cast. <see cref="Point"/> is where the cast touches the shape,
/// <see cref="Normal"/> the shape's outward surface normal there. A shape that already overlaps the
/// cast at its start is reported with distance 0, the cast's origin as its point and the reverse of
/// the cast direction as its normal, since no surface was crossed.
/// </summary>
public readonly record struct RaycastHit2D(
    PhysicsBody2D Body,
    Collider2D? Collider,
    Vector2 Point,
    Vector2 Normal,
    float Distance,
    float Fraction)
{
    public Node? Node => Collider != null ? Collider.Node : Body.Node;
}
