/*
 * Gathers the contact counts that the ball handlers raise, and the balls whose speeds are averaged
 * when a bench ends.
 */
namespace Volkara.Platform.Physics;

/// <summary>What the bench's ball handlers heard, summed without allocating.</summary>
internal sealed class BallContactCounter
{
    private readonly List<PhysicsBody2D> _balls = new();

    public long Enters { get; set; }

    public long Stays { get; set; }

    public void Add(PhysicsBody2D ball) => _balls.Add(ball);

    public void Reset()
    {
        Enters = 0;
        Stays = 0;
    }

    /// <summary>
    /// Average throws on an empty sequence, so no balls gives 0.
    /// </summary>
    public double MeanSpeed() => _balls.Count == 0 ? 0 : _balls.Average(b => b.Velocity.Length());
}
