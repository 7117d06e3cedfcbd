/*
 * Tests punches and shakes, the tweens that swing a node property away from its rest value and
 * bring it back exactly. Each test builds a TweenFixture, steps the runtime by whole or half
 * segments and compares the node with offsets worked out by hand. The shake tests first put a
 * ScriptedRandom into the tween manager, because the random directions are drawn while the shake
 * is being created; its recorded ranges show which draws were asked for and in what order.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

public class PunchShakeTests
{
    /// <summary>
    /// Not zero, so a punch that ended at zero instead of at its starting value would fail.
    /// </summary>
    private static readonly Vector3 Rest = new(0f, 0f, 10f);

    /// <summary>
    /// With n segments, segment k lasts k / (1 + ... + n) of the duration, so 0.5 s in five
    /// segments starts with 0.5 / 15. Waypoint sizes shrink by 1 / n with alternating sign, the
    /// backward ones are multiplied by the elasticity, and the last is 0.
    /// </summary>
    public static TheoryData<float, float, float[], double[]> Punches => new()
    {
        // duration, elasticity, waypoints as multiples of the punch, segment durations
        { 0.15f, 1f, [1f, 0f], [0.05, 0.1] },
        { 0.2f, 1f, [1f, 0f], [0.2 / 3, 0.4 / 3] },
        { 0.3f, 1f, [1f, -2f / 3f, 0f], [0.05, 0.1, 0.15] },
        { 0.5f, 1f, [1f, -0.8f, 0.6f, -0.4f, 0f], [0.5 / 15, 1.0 / 15, 1.5 / 15, 2.0 / 15, 2.5 / 15] },
        { 0.5f, 0f, [1f, 0f, 0.6f, 0f, 0f], [0.5 / 15, 1.0 / 15, 1.5 / 15, 2.0 / 15, 2.5 / 15] },
    };

    [Theory]
    [MemberData(nameof(Punches))]
    public void Punch_swings_through_shrinking_waypoints_each_eased_out_and_ends_exactly_at_rest(
        float duration, float elasticity, float[] waypoints, double[] segments)
    {
        var f = new TweenFixture();
        f.Node.LocalEulerAngles = Rest;
        // The ease of a punch is its own: the linear ease asked for here must not change the curve.
        var punch = f.Node.PunchRotation(new Vector3(0f, 0f, 50f), duration, 10, elasticity).SetEase(Ease.Linear);

        // Each segment starts from the waypoint before it, and the first one from rest, which is
        // multiple 0.
        var previous = 0f;
        for (var i = 0; i < waypoints.Length; i++)
        {
            // Stopping at half a segment tests the curve and not just the waypoints: a quadratic
            // ease-out has covered 0.75 of the way there. In the first segment that gives 10 + 50
            // * 0.75 = 47.5 degrees, where a linear ease would give 35.
            f.Runtime.Frame((float)(segments[i] / 2));
            Assert.Equal(10f + 50f * (previous + (waypoints[i] - previous) * 0.75f), f.Node.LocalEulerAngles.Z, 2);
            f.Runtime.Frame((float)(segments[i] / 2));
            Assert.Equal(10f + 50f * waypoints[i], f.Node.LocalEulerAngles.Z, 2);
            previous = waypoints[i];
        }

        // Compared without tolerance, unlike the waypoints, since rounding left over from a punch
        // would add up over repeated punches.
        Assert.Equal(Rest, f.Node.LocalEulerAngles);
        Assert.False(punch.IsActive);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 1.4f)]
    public void Completing_a_punch_lands_at_rest_and_killing_it_leaves_the_value(bool complete, float expectedX)
    {
        var f = new TweenFixture();
        var events = new List<string>();
        var punch = f.Node.PunchScale(new Vector3(0.5f, 0f, 0f), 0.3f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        f.Runtime.Frame(0.05f);
        // Written over the tween's own value so the outcomes differ clearly: completing must
        // return to 1, while killing must leave exactly this 1.4.
        f.Node.LocalScale = new Vector3(1.4f, 1f, 1f);

        if (complete)
            punch.Complete();
        else
            punch.Kill();

        Assert.Equal(expectedX, f.Node.LocalScale.X);
        // Completing also ends the tween, so the kill callback follows the complete callback; a
        // plain kill skips the latter.
        Assert.Equal(complete ? new[] { "complete", "kill" } : new[] { "kill" }, events);
    }

    [Fact]
    public void Scale_shake_turns_each_random_direction_about_y_fades_out_and_ends_at_rest()
    {
        var f = new TweenFixture();
        // In drawing order: the first angle, its turn about y, then a deviation and a turn for
        // each of the two later directions. The fourth segment returns to rest and draws nothing.
        var script = new ScriptedRandom(30f, 10f, 20f, -15f, -40f, 5f);
        f.Tweens.RandomRange = script.Next;

        f.Node.ShakeScale(0.4f, strength: 1f, vibrato: 10, randomness: 90f);

        // Checked before any frame has run, so the draws must all happen inside ShakeScale.
        Assert.Equal(new[] { (0f, 360f) }.Concat(Enumerable.Repeat((-90f, 90f), 5)), script.Ranges);
        // Directions 30, 30 - 180 + 20 and that - 180 - 40 degrees, magnitudes 1, 0.75, 0.5, growing segments.
        var expected = new[]
        {
            (0.04f, ScaleOffset(1f, 30f, 10f)),
            (0.08f, ScaleOffset(0.75f, -130f, -15f)),
            (0.12f, ScaleOffset(0.5f, -350f, 5f)),
            (0.16f, Vector3.Zero),
        };
        foreach (var (segment, offset) in expected)
        {
            // The segments grow as 1, 2, 3 and 4 tenths of 0.4 s, so each frame lands exactly on
            // the next waypoint.
            f.Runtime.Frame(segment);
            VectorAssert.Near(Vector3.One + offset, f.Node.LocalScale);
        }
        Assert.Equal(Vector3.One, f.Node.LocalScale);
    }

    [Fact]
    public void Harmonic_position_shake_without_fade_keeps_its_strength_in_equal_linear_segments()
    {
        var f = new TweenFixture();
        // Two draws are enough: the first angle and one deviation. The last of the three 0.1 s
        // segments goes back to rest.
        var script = new ScriptedRandom(90f, 45f);
        f.Tweens.RandomRange = script.Next;

        f.Node.ShakeLocalPosition(0.3f, strength: 2f, randomness: 60f, fadeOut: false, mode: ShakeRandomness.Harmonic);

        // Harmonic mode draws the deviation from 0 to the randomness, not from minus to plus as in
        // the scale shake, and a position shake asks for no turn about y.
        Assert.Equal(new[] { (0f, 360f), (0f, 60f) }, script.Ranges);
        // Half of the first segment gives half of the strength, 1 of 2 along 90 degrees, which
        // shows that the ease is linear.
        f.Runtime.Frame(0.05f);
        VectorAssert.Near(new Vector3(0f, 1f, 0f), f.Node.LocalPosition);
        f.Runtime.Frame(0.05f);
        VectorAssert.Near(new Vector3(0f, 2f, 0f), f.Node.LocalPosition);
        f.Runtime.Frame(0.1f);
        // 90 - 180 + 45 degrees, still at strength 2.
        VectorAssert.Near(2f * new Vector3(MathF.Cos(MathHelper.ToRadians(-45f)), MathF.Sin(MathHelper.ToRadians(-45f)), 0f), f.Node.LocalPosition);
        f.Runtime.Frame(0.1f);
        Assert.Equal(Vector3.Zero, f.Node.LocalPosition);
    }

    /// <summary>
    /// Takes a vector of the given magnitude at the angle in the xy plane and rotates it about y by
    /// the turn. The y part stays as it is, the x part is split between x and z, and the length is
    /// unchanged.
    /// </summary>
    private static Vector3 ScaleOffset(float magnitude, float angle, float turn)
    {
        var a = MathHelper.ToRadians(angle);
        var q = MathHelper.ToRadians(turn);
        return new Vector3(magnitude * MathF.Cos(a) * MathF.Cos(q), magnitude * MathF.Sin(a), -magnitude * MathF.Cos(a) * MathF.Sin(q));
    }

    /// <summary>
    /// Returns the given numbers in order and ignores the requested range, which it records for the
    /// test to check. One draw more than scripted throws an index error, so an unexpected extra
    /// draw cannot go unnoticed.
    /// </summary>
    private sealed class ScriptedRandom(params float[] draws)
    {
        private int _next;

        public List<(float, float)> Ranges { get; } = new();

        public float Next(float min, float max)
        {
            Ranges.Add((min, max));
            return draws[_next++];
        }
    }
}
