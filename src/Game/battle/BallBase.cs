using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

/// <summary>
/// The speed rules of balls: a fired ball flies straight (no gravity) until its first contact, which keeps its
/// direction at a fixed speed and turns gravity on; plain balls are capped at the top speed.
/// </summary>
public abstract class BallBase : Component, ICollisionEnter2D
{
    private const float NoDirection = 0.00001f;

    protected float _originGravity;

    public PhysicsBody2D body { get; private set; } = null!;

    protected GameSettings gameSettings => Runtime.GetService<IBattleServices>()!.masterData.gameSettings;

    protected override void Awake()
    {
        body = Node.GetComponent<Rigidbody2D>()!.Body;
        _originGravity = body.GravityScale;
        body.GravityScale = 0f;
    }

    public void OnCollisionEnter2D(in Collision2D collision) => OnContact(collision);

    protected virtual void OnContact(in Collision2D collision) => ApplyFirstContact();

    protected void ApplyFirstContact()
    {
        if (body.GravityScale != 0f)
            return;
        body.GravityScale = _originGravity;
        var velocity = body.Velocity;
        var speed = velocity.Length();
        body.Velocity = speed > NoDirection ? velocity / speed * gameSettings.velocityAfterFirstCollison : Vector2.Zero;
    }

    protected override void FixedUpdate()
    {
        var velocity = body.Velocity;
        var max = gameSettings.maxVelocity;
        if (velocity.LengthSquared() > max * max)
            body.Velocity = Vector2.Normalize(velocity) * max;
    }
}
