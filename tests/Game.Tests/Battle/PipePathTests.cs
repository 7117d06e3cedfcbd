/*
 * Checks positions along a ball pipe, both between given points and on a pipe built from corners
 * at a fixed spacing.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Game.Tests.Battle;

public class PipePathTests
{
    /// <summary>
    /// Progress counts points, not distance: 2.5 lies halfway along the last, longer segment, at
    /// (1, 2). Below 0 the first segment is extended backwards, so -2 gives (0, -2).
    /// </summary>
    private static readonly PipePath Pipe = new([new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 2, 0), new Vector3(2, 2, 0)]);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2.5f, 1f, 2f)]
    [InlineData(1.25f, 0f, 1.25f)]
    [InlineData(7f, 2f, 2f)]
    [InlineData(3f, 2f, 2f)]
    [InlineData(-2f, 0f, -2f)]
    public void Positions_interpolate_hold_the_end_and_extend_before_the_entrance(float progress, float x, float y)
    {
        var p = Pipe.GetPosition(progress);

        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    [Fact]
    public void A_pipe_along_corners_places_points_a_spacing_apart_and_ends_on_the_last_corner()
    {
        var pipe = PipePath.AlongPolyline([Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 1, 0)], 0.25f);

        // The corners span a length of 2, which makes 8 steps of 0.25 and so 9 points.
        Assert.Equal(9, pipe.pathLength);
        Assert.Equal(new Vector3(1, 1, 0), pipe.GetPosition(100));
        var points = pipe.pathPoints;
        for (var i = 1; i < points.Length; i++)
            Assert.InRange(Vector3.Distance(points[i - 1], points[i]), 0.17f, 0.2501f);
    }
}
