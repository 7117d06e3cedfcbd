using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

/// <summary>
/// A preview world for trying shots: static copies of the walls, catcher and enemies as the field stands,
/// and one ball that flies as a shot ball does (the launch impulse, then gravity and the set speed from
/// the first contact on, as the aim line has it). Counts the enemy contacts over <see cref="Horizon"/> seconds;
/// nothing in the battle sees it.
/// </summary>
internal sealed class ShotPreview : IDisposable
{
    public const float Horizon = 4f;

    private readonly PhysicsWorld2D _world;
    private readonly PhysicsBody2D _ball;
    private readonly Vector2 _start;
    private readonly GameSettings _settings;

    public ShotPreview(Level level)
    {
        var main = level.Runtime.GetService<PhysicsWorld2D>() ?? throw new InvalidOperationException("The battle has no physics world.");
        _settings = level.gameSettings;
        _world = new PhysicsWorld2D(main.Layers) { Gravity = main.Gravity };
        _world.CopyStaticsFrom(main, ~(1 << BattleLayers.BallLayer));
        var start = level.parts.shooter.initPos.Position;
        _start = new Vector2(start.X, start.Y);
        _ball = _world.CreateBody(RigidbodyType2D.Dynamic, _start);
        _ball.AddCircle(PhysicsSimulator2D.BallRadius, Vector2.Zero, 0f, 1f);
        _ball.IsBullet = true;
        _ball.SleepingAllowed = false;
    }

    public int PredictHits(Vector3 direction)
    {
        _ball.Position = _start;
        _ball.Velocity = Vector2.Zero;
        _ball.GravityScale = 0;
        _ball.AddImpulse(new Vector2(direction.X, direction.Y) * _settings.shotForce);
        var hits = 0;
        for (var step = 0; step < Horizon / GameClock.FixedDeltaTime; step++)
        {
            _world.Step(GameClock.FixedDeltaTime);
            foreach (var contact in _world.LastStepEvents)
            {
                if (contact.Kind != ContactEventKind.Enter)
                    continue;
                if (_ball.GravityScale == 0)
                    PhysicsSimulator2D.FirstContact(_ball, _settings.velocityAfterFirstCollison);
                var other = contact.BodyA == _ball ? contact.ColliderB : contact.ColliderA;
                if (other?.Node.Layer == BattleLayers.EnemyLayer)
                    hits++;
            }
            if (_ball.Position.Y < FieldLayout.CatcherY)
                break;
        }
        return hits;
    }

    public void Dispose() => _world.Dispose();
}
