using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>The bench ball's handler: it counts, as a game handler would react, so dispatch is measured too.</summary>
internal sealed class BallContactHandler : Component, ICollisionEnter2D, ICollisionStay2D
{
    private readonly BallContactCounter _counter;

    public BallContactHandler(BallContactCounter counter, PhysicsBody2D ball)
    {
        _counter = counter;
        counter.Add(ball);
    }

    public void OnCollisionEnter2D(in Collision2D collision) => _counter.Enters++;

    public void OnCollisionStay2D(in Collision2D collision) => _counter.Stays++;
}
