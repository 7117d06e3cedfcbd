using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

public sealed partial class PhysicsBody2D
{
    /// <summary>
    /// Shapes carry a density only so that Aether works out their centre and inertia; the mass is
    /// pinned afterwards, so the value itself never shows.
    /// </summary>
    internal const float ShapeDensity = 1f;

    private int _filterLayer = -1;
    private int _filterVersion = -1;
    private int _filterExcluded;

    /// <summary>The Aether body while this body is in a world; shapes exist only then.</summary>
    internal Body? Aether { get; private set; }

    /// <summary>Place in the world's body list, for removal without a search.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Whether the owning component is active and enabled; a body made by code is always active.</summary>
    internal bool ComponentActive
    {
        get => _componentActive;
        set
        {
            _componentActive = value;
            ApplyEnabled();
        }
    }

    internal void BindNode(Node node)
    {
        if (Node != null && Node != node)
            throw new InvalidOperationException($"{this} already belongs to '{Node.Name}'.");
        Node = node;
    }

    internal void Join(PhysicsWorld2D world, Body aether)
    {
        World = world;
        Aether = aether;
        aether.Tag = this;
        if (Node != null)
            ReadNodePose(out _position, out _rotation);
        aether.Position = _position;
        aether.Rotation = MathHelper.ToRadians(_rotation);
    }

    /// <summary>Applies the settings made so far, once the Aether body is in its world (some setters need one).</summary>
    internal void ApplySettings()
    {
        var aether = Aether!;
        aether.BodyType = ToAether(_type);
        aether.IsBullet = _isBullet;
        aether.SleepingAllowed = _sleepingAllowed;
        aether.FixedRotation = _freezeRotation;
        aether.IgnoreGravity = _gravityScale != 1f;
        aether.LinearVelocity = _velocity;
        aether.AngularVelocity = MathHelper.ToRadians(_angularVelocity);
        ApplyMassData();
        ApplyEnabled();
        RememberPoses();
        ResetDrawFrom();
    }

    /// <summary>Keeps the pose and velocities when the world lets go, so the body still reads sensibly.</summary>
    internal void Leave()
    {
        if (Aether != null)
        {
            _position = Aether.Position;
            _rotation = MathHelper.ToDegrees(Aether.Rotation);
            _velocity = Aether.LinearVelocity;
            _angularVelocity = MathHelper.ToDegrees(Aether.AngularVelocity);
            Aether.Tag = null;
        }
        Aether = null;
        World = null;
        WorldIndex = -1;
        _filterLayer = -1;
        _hasMoveTarget = false;
    }

    internal Fixture AttachShape(Shape shape, Collider2D? source, float friction, float restitution)
    {
        var aether = Aether ?? throw new InvalidOperationException($"{this} is in no physics world.");
        var fixture = new Fixture(shape)
        {
            Tag = source,
            Friction = friction,
            Restitution = restitution,
        };
        aether.Add(fixture);
        ApplyFilter(force: true);
        ApplyMassData();
        return fixture;
    }

    /// <summary>A circle shape for a body made by code; a body of a node takes its shapes from its colliders.</summary>
    public void AddCircle(float radius, Vector2 offset, float friction, float restitution)
    {
        if (Node != null)
            throw new InvalidOperationException($"{this} takes its shapes from the colliders of its node.");
        if (!(radius > 0f) || !float.IsFinite(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius is a positive finite number.");
        AttachShape(new CircleShape(radius, ShapeDensity) { Position = offset }, source: null, friction, restitution);
    }

    /// <summary>Tells the colliders whose shapes live here that the world is going away.</summary>
    internal void ForgetShapes()
    {
        var fixtures = Aether!.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            // A preview copy names a collider of another world; that one keeps its own shape.
            if (fixtures[i].Tag is Collider2D collider && collider.Fixture == fixtures[i])
                collider.ForgetWorld();
        }
    }

    internal void DetachShape(Fixture fixture)
    {
        // Once the world has let the body go there is nothing to take the shape out of.
        if (Aether == null || fixture.Body != Aether)
            return;
        Aether.Remove(fixture);
        ApplyMassData();
    }

    /// <summary>Sets the layer bits of every shape; both shapes of a pair must accept each other (Aether's rule).</summary>
    internal void ApplyFilter(bool force)
    {
        if (Aether == null || World == null)
            return;
        var layer = Layer;
        var layers = World.Layers;
        if (!force && layer == _filterLayer && layers.Version == _filterVersion && _excludedLayers == _filterExcluded)
            return;
        _filterLayer = layer;
        _filterVersion = layers.Version;
        _filterExcluded = _excludedLayers;
        var categories = (Category)(1 << layer);
        var collidesWith = (Category)(layers.GetCollisionMask(layer) & ~_excludedLayers);
        var fixtures = Aether.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].CollisionCategories = categories;
            fixtures[i].CollidesWith = collidesWith;
        }
    }

    private void ApplyMassData()
    {
        if (Aether is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } aether)
            return;
        aether.ResetMassData();
        var shapeMass = aether.Mass;
        var shapeInertia = aether.Inertia;
        aether.Mass = _mass;
        if (!_freezeRotation && shapeInertia > 0f)
            aether.Inertia = shapeInertia * _mass / shapeMass;
    }

    private void ApplyEnabled()
    {
        if (Aether != null)
            Aether.Enabled = _simulated && _componentActive;
    }

    private static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Dynamic => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
    };
}
