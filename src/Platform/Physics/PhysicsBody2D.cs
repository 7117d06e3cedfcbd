using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// A rigid body of a <see cref="PhysicsWorld2D"/>. A <see cref="Rigidbody2D"/> component owns one for
/// its node, a collider without a rigidbody owns a static one, and code may create bodies with no node
/// (the aiming preview's ball). Settings may be made before the body joins a world; they are applied
/// when it does. Angles are in degrees, like the node's rotation.
/// <para>
/// Gravity scale is emulated: Aether has none, so a body whose scale is neither 0 nor 1 ignores the
/// world's gravity and receives mass × gravity × scale as a force before every step. The mass is
/// pinned: shapes never change it (their inertia is rescaled to it).
/// </para>
/// </summary>
public sealed partial class PhysicsBody2D
{
    private RigidbodyType2D _type;
    private Vector2 _position;
    private float _rotation;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private bool _isBullet;
    private bool _sleepingAllowed = true;
    private bool _freezeRotation;
    private bool _simulated = true;
    private bool _componentActive = true;
    private int _excludedLayers;
    private int _layer;

    internal PhysicsBody2D(RigidbodyType2D type, Node? node)
    {
        _type = type;
        Node = node;
    }

    /// <summary>The node this body moves, or null for a body made by code.</summary>
    public Node? Node { get; private set; }

    /// <summary>The world this body is in, or null before it joins one and after its world is disposed.</summary>
    public PhysicsWorld2D? World { get; private set; }

    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            _type = value;
            if (Aether == null)
                return;
            Aether.BodyType = ToAether(value);
            ApplyMassData();
        }
    }

    /// <summary>World position. Setting it moves the body at once (and its node, when it has one).</summary>
    public Vector2 Position
    {
        get => Aether?.Position ?? _position;
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Aether != null ? MathHelper.ToDegrees(Aether.Rotation) : _rotation;
        set => Teleport(Position, value);
    }

    /// <summary>Linear velocity in world units per second; static bodies keep zero.</summary>
    public Vector2 Velocity
    {
        get => Aether?.LinearVelocity ?? _velocity;
        set
        {
            _velocity = _type == RigidbodyType2D.Static ? Vector2.Zero : value;
            if (Aether != null)
                Aether.LinearVelocity = value;
        }
    }

    /// <summary>Angular velocity in degrees per second.</summary>
    public float AngularVelocity
    {
        get => Aether != null ? MathHelper.ToDegrees(Aether.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = _type == RigidbodyType2D.Static ? 0f : value;
            if (Aether != null)
                Aether.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>The share of the world's gravity this body feels: 0 flies straight, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A gravity scale is a finite number.");
            _gravityScale = value;
            if (Aether != null)
                Aether.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>The body's mass (1 unless set); an impulse of m × v gives it the speed v.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive finite number.");
            _mass = value;
            ApplyMassData();
        }
    }

    /// <summary>Continuous collision also against other dynamic bodies (it is always on against static and kinematic ones).</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set
        {
            _isBullet = value;
            if (Aether != null)
                Aether.IsBullet = value;
        }
    }

    /// <summary>Whether the body may fall asleep at rest; balls keep it off so a resting ball is never frozen.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            if (Aether != null)
                Aether.SleepingAllowed = value;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Aether == null)
                return;
            Aether.FixedRotation = value;
            ApplyMassData();
        }
    }

    /// <summary>False takes the body out of the simulation: it keeps its place and velocity, has no contacts and is not found by queries.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            ApplyEnabled();
        }
    }

    /// <summary>Layers this body's shapes pass through, as a mask (bit n for layer n).</summary>
    public int ExcludedLayers
    {
        get => _excludedLayers;
        set
        {
            _excludedLayers = value;
            ApplyFilter(force: false);
        }
    }

    /// <summary>The layer of the body's shapes: its node's layer, or its own for a body made by code.</summary>
    public int Layer
    {
        get => Node?.Layer ?? _layer;
        set
        {
            if (Node != null)
                Node.Layer = value;
            else if (value is >= 0 and < PhysicsLayers.Count)
                _layer = value;
            else
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            ApplyFilter(force: false);
        }
    }

    /// <summary>A force for the next step only (forces are cleared after each step).</summary>
    public void AddForce(Vector2 force) => Aether?.ApplyForce(force);

    /// <summary>An instantaneous change of momentum: the velocity changes by impulse / mass at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Aether != null)
            Aether.ApplyLinearImpulse(impulse);
        else if (_type == RigidbodyType2D.Dynamic)
            _velocity += impulse / _mass;
    }

    /// <summary>
    /// A kinematic body travels to <paramref name="target"/> during the next step, pushing what is in its
    /// way, and keeps its own velocity afterwards. Other bodies are placed there at once.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        if (_type != RigidbodyType2D.Kinematic || Aether == null)
        {
            Position = target;
            return;
        }
        _moveTarget = target;
        _hasMoveTarget = true;
    }

    public override string ToString() => Node != null ? $"PhysicsBody2D of {Node.Name}" : "PhysicsBody2D";
}
