using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Volkara.Platform.Physics;

public sealed partial class PhysicsWorld2D
{
    private readonly List<Collider2D> _orphanColliders = new();

    /// <summary>A body without a node, for code that drives a world by hand (the aiming preview's ball).</summary>
    public PhysicsBody2D CreateBody(RigidbodyType2D type, Vector2 position)
    {
        var body = new PhysicsBody2D(type, node: null) { Position = position };
        AddBody(body);
        return body;
    }

    /// <summary>Removes a body made by <see cref="CreateBody"/>; its contacts end with exit events.</summary>
    public void DestroyBody(PhysicsBody2D body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Node != null)
            throw new ArgumentException("A body of a node goes with its component; destroy that instead.", nameof(body));
        RemoveBody(body);
    }

    /// <summary>
    /// A static copy of <paramref name="source"/> (its shape, material and layer, at its node's pose) for a
    /// world stepped by hand. Contacts and casts name the source collider, so callers can tell a wall from
    /// an enemy, but nothing is ever dispatched to it.
    /// </summary>
    public PhysicsBody2D CopyStaticFrom(Collider2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var fixture = source.Fixture ?? throw new ArgumentException($"{source} is not in a physics world.", nameof(source));
        var from = source.AttachedBody!;
        var copy = new PhysicsBody2D(RigidbodyType2D.Static, node: null) { Layer = from.Layer };
        var pose = source.Node.Position;
        copy.Position = new Vector2(pose.X, pose.Y);
        copy.Rotation = source.Node.Rotation;
        AddBody(copy);
        copy.AttachShape(fixture.Shape, source, fixture.Friction, fixture.Restitution);
        return copy;
    }

    /// <summary>Copies every collider of <paramref name="source"/> that is not on a dynamic body and lies on a layer of the mask; returns how many.</summary>
    public int CopyStaticsFrom(PhysicsWorld2D source, int layerMask = PhysicsLayers.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source == this)
            throw new ArgumentException("A world cannot copy itself.", nameof(source));
        var copied = 0;
        foreach (var body in source._bodies)
        {
            if (body.BodyType == RigidbodyType2D.Dynamic || !body.Aether!.Enabled || (layerMask & (1 << body.Layer)) == 0)
                continue;
            var fixtures = body.Aether.FixtureList;
            for (var i = 0; i < fixtures.Count; i++)
            {
                if (fixtures[i].Tag is Collider2D collider && collider.Fixture == fixtures[i])
                {
                    CopyStaticFrom(collider);
                    copied++;
                }
            }
        }
        return copied;
    }

    internal void AddBody(PhysicsBody2D body)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (body.World == this)
            return;
        if (body.World != null)
            throw new InvalidOperationException($"{body} already belongs to another physics world.");
        var aether = new Body();
        body.Join(this, aether);
        _aether.Add(aether);
        body.ApplySettings();
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void RemoveBody(PhysicsBody2D body)
    {
        if (body.World != this)
            return;
        _aether.Remove(body.Aether!);
        var index = body.WorldIndex;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.WorldIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Leave();
    }

    /// <summary>A collider whose rigidbody went away; if it survives, it gets a static body before the next step.</summary>
    internal void QueueReattach(Collider2D collider) => _orphanColliders.Add(collider);

    private void ReattachOrphanColliders()
    {
        if (_orphanColliders.Count == 0)
            return;
        foreach (var collider in _orphanColliders)
        {
            if (collider.IsActiveAndEnabled)
                collider.Attach();
        }
        _orphanColliders.Clear();
    }
}
