using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// Makes its node a rigid body of the runtime's physics world: the colliders on the same node become its
/// shapes, a dynamic or kinematic body writes its pose to the node after each step, and a node moved by
/// game code carries the body with it before the next step. Configure it through <see cref="Body"/>
/// (before or after it is live). A disabled component or an inactive node leaves the body unsimulated;
/// destroying either removes the body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private readonly List<Collider2D> _colliderScratch = new();

    public PhysicsBody2D Body { get; } = new(RigidbodyType2D.Dynamic, node: null);

    /// <summary>
    /// The settings a ball needs: bullet, never asleep, and every collider on the node bouncing without
    /// loss (restitution 1) and without friction, so only the walls' angles change its course.
    /// </summary>
    public void ConfigureAsBall()
    {
        Body.IsBullet = true;
        Body.SleepingAllowed = false;
        _colliderScratch.Clear();
        Node.GetComponents(_colliderScratch);
        foreach (var collider in _colliderScratch)
        {
            collider.Restitution = 1f;
            collider.Friction = 0f;
        }
        _colliderScratch.Clear();
    }

    /// <summary>Brings the body into the world, ready to take shapes; colliders may ask before this component wakes.</summary>
    internal void JoinWorld(PhysicsWorld2D world)
    {
        Body.BindNode(Node);
        if (Body.World != null)
            return;
        Body.ComponentActive = IsActiveAndEnabled;
        world.AddBody(Body);
    }

    protected internal override void OnEnable()
    {
        JoinWorld(PhysicsWorld2D.Require(Runtime));
        Body.ComponentActive = true;
        // Colliders that woke before this component stood on bodies of their own; they move onto this one.
        _colliderScratch.Clear();
        Node.GetComponents(_colliderScratch);
        foreach (var collider in _colliderScratch)
        {
            if (collider.IsActiveAndEnabled && collider.AttachedBody != Body)
            {
                collider.Detach();
                collider.Attach();
            }
        }
        _colliderScratch.Clear();
    }

    protected internal override void OnDisable() => Body.ComponentActive = false;

    protected internal override void OnDestroy()
    {
        var world = Body.World;
        if (world == null)
            return;
        _colliderScratch.Clear();
        Node.GetComponents(_colliderScratch);
        foreach (var collider in _colliderScratch)
        {
            if (collider.AttachedBody != Body)
                continue;
            collider.Detach();
            // The node may be going too; the world gives a surviving collider a static body before its next step.
            world.QueueReattach(collider);
        }
        _colliderScratch.Clear();
        world.RemoveBody(Body);
    }
}
