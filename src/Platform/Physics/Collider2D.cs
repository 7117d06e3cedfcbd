using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// A shape of the node's <see cref="Rigidbody2D"/>, or, on a node without one, a static shape that
/// follows its node. Sizes are in world units and ignore the node's scale, because tweens scale nodes for
/// show (a ball's contact shake) and the shapes must keep their rest size. <see cref="Offset"/> is in
/// the body's frame. The layer is the node's. Changing a size rebuilds the shape.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private float _friction = 0.2f;
    private float _restitution;
    private Fixture? _fixture;
    private PhysicsBody2D? _ownBody;

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    /// <summary>Friction coefficient; a contact mixes the two as √(a·b), so 0 on either side means none.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            if (_fixture != null)
                _fixture.Friction = value;
        }
    }

    /// <summary>Bounciness; a contact takes the larger of the two, so a ball of 1 bounces fully off anything.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = value;
            if (_fixture != null)
                _fixture.Restitution = value;
        }
    }

    /// <summary>The body this collider is a shape of, or null while it is disabled.</summary>
    public PhysicsBody2D? AttachedBody { get; private set; }

    internal Fixture? Fixture => _fixture;

    /// <summary>The shape in the body's frame, offset included.</summary>
    internal abstract Shape CreateShape();

    protected internal override void OnEnable() => Attach();

    protected internal override void OnDisable() => Detach();

    protected internal override void OnDestroy() => Detach();

    internal void Attach()
    {
        if (_fixture != null || IsDestroyed)
            return;
        var world = PhysicsWorld2D.Require(Runtime);
        var rigidbody = Node.GetComponent<Rigidbody2D>();
        PhysicsBody2D body;
        if (rigidbody != null)
        {
            rigidbody.JoinWorld(world);
            body = rigidbody.Body;
        }
        else
        {
            _ownBody = new PhysicsBody2D(RigidbodyType2D.Static, Node);
            world.AddBody(_ownBody);
            body = _ownBody;
        }
        _fixture = body.AttachShape(CreateShape(), this, _friction, _restitution);
        AttachedBody = body;
    }

    internal void Detach()
    {
        if (_fixture == null)
            return;
        AttachedBody!.DetachShape(_fixture);
        _fixture = null;
        AttachedBody = null;
        if (_ownBody == null)
            return;
        _ownBody.World?.RemoveBody(_ownBody);
        _ownBody = null;
    }

    /// <summary>The world was disposed: drop the shape without touching it; re-enabling attaches to the current world.</summary>
    internal void ForgetWorld()
    {
        _fixture = null;
        AttachedBody = null;
        _ownBody = null;
    }

    /// <summary>Builds the shape again after a change; a disabled collider builds it when enabled.</summary>
    internal void Rebuild()
    {
        if (_fixture == null)
            return;
        Detach();
        Attach();
    }
}
