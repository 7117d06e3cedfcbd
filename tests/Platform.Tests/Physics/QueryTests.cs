/*
 * Checks the casts and overlap queries against a fixed row of shapes along the x axis, built anew
 * for each test by the constructor. Casts fill the shared hit list with results ordered by
 * distance, and overlaps fill a list of colliders without a promised order. No step is ever run,
 * so the queries have to see shapes as soon as they are added. The expected numbers follow from
 * the geometry of the row.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;

namespace Volkara.Platform.Tests.Physics;

[Collection(AetherCollection.Name)]
public class QueryTests
{
    private readonly PhysicsScene _scene = PhysicsScene.Create();
    private readonly List<RaycastHit2D> _hits = new();

    public QueryTests()
    {
        _scene.World.Layers.SetName(5, "Enemy");
        // Along y = 0 from x = 0: inside A, then the circle C at 3, the box B at 5, the edge wall at 8.
        _scene.AddBox("A", Vector2.Zero, new Vector2(1f, 1f), layer: 5);
        _scene.AddBox("B", new Vector2(5.5f, 0f), new Vector2(1f, 2f), layer: 5);
        var circle = _scene.Runtime.CreateNode("C");
        // C is centred at 3.5 with radius 0.5, so it covers x from 3 to 4. It and the wall keep
        // the default layer, while A and B are on layer 5.
        circle.Position = new Vector3(3.5f, 0f, 0f);
        circle.AddComponent(new CircleCollider2D { Radius = 0.5f });
        var wall = _scene.Runtime.CreateNode("Wall");
        wall.AddComponent(new EdgeCollider2D { Points = [new Vector2(8f, -5f), new Vector2(8f, 5f)] });
    }

    [Fact]
    public void A_line_cast_reports_every_shape_nearest_first_including_the_one_it_starts_in()
    {
        var count = _scene.World.LineCast(Vector2.Zero, new Vector2(10f, 0f), _hits);

        Assert.Equal(4, count);
        Assert.Equal(["A", "C", "B", "Wall"], _hits.Select(h => h.Node!.Name));
        Assert.Equal([0f, 3f, 5f, 8f], _hits.Select(h => MathF.Round(h.Distance, 4)));
        // The shape holding the start crossed no surface: it gets the start and the reverse of the cast.
        Assert.Equal(Vector2.Zero, _hits[0].Point);
        Assert.Equal(new Vector2(-1f, 0f), _hits[0].Normal);
        Assert.Equal(new Vector2(5f, 0f), _hits[2].Point);
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), _hits[2].Normal) < 1e-5f);
        // The fraction is the share of the cast's length: 5 of 10.
        Assert.Equal(0.5f, _hits[2].Fraction, 0.0001f);
    }

    [Fact]
    public void A_layer_mask_keeps_only_the_shapes_on_its_layers_and_a_zero_length_cast_meets_nothing()
    {
        _scene.World.LineCast(Vector2.Zero, new Vector2(10f, 0f), _hits, _scene.World.Layers.GetMask("Enemy"));
        Assert.Equal(["A", "B"], _hits.Select(h => h.Node!.Name));

        // The point lies inside B, yet a cast without length reports nothing. The list still held
        // two hits, so it must also be cleared.
        Assert.Equal(0, _scene.World.LineCast(new Vector2(5.5f, 0f), new Vector2(5.5f, 0f), _hits));
        Assert.Empty(_hits);
    }

    [Fact]
    public void A_circle_cast_touches_each_shape_where_the_swept_circle_first_meets_it()
    {
        // Radius 0.25 along y = 0.6 from x = 1.5: clear of A behind it, meets C's upper side, B's face, the wall.
        var count = _scene.World.CircleCast(new Vector2(1.5f, 0.6f), 0.25f, new Vector2(2f, 0f), 10f, _hits);

        Assert.Equal(3, count);
        Assert.Equal(["C", "B", "Wall"], _hits.Select(h => h.Node!.Name));
        // Touching C when the centres are 0.75 apart: 0.45 short of C's centre in x.
        Assert.Equal(3.5f - 0.45f - 1.5f, _hits[0].Distance, 0.0001f);
        // At contact the swept centre is at (3.05, 0.6), which is (-0.45, 0.6) from C's centre.
        // Divided by 0.75 that gives the normal, and C's centre plus 0.5 times the normal gives
        // the point (3.2, 0.4).
        Assert.True(Vector2.Distance(new Vector2(-0.6f, 0.8f), _hits[0].Normal) < 1e-4f, $"normal {_hits[0].Normal}");
        Assert.True(Vector2.Distance(new Vector2(3.2f, 0.4f), _hits[0].Point) < 1e-4f, $"point {_hits[0].Point}");
        // Against a flat face the centre stops one radius short: 5 - 0.25 - 1.5 = 3.25.
        Assert.Equal(5f - 0.25f - 1.5f, _hits[1].Distance, 0.0001f);
        Assert.True(Vector2.Distance(new Vector2(5f, 0.6f), _hits[1].Point) < 1e-5f);
        Assert.Equal(8f - 0.25f - 1.5f, _hits[2].Distance, 0.0001f);
    }

    [Fact]
    public void A_circle_cast_that_starts_overlapping_a_shape_reports_it_at_distance_zero()
    {
        // The circle covers x from 0.4 to 0.8 and A ends at 0.5, so they overlap at the start. No
        // surface is crossed, and the normal is the reverse of the cast.
        _scene.World.CircleCast(new Vector2(0.6f, 0f), 0.2f, new Vector2(0f, 1f), 1f, _hits);

        var hit = Assert.Single(_hits);
        Assert.Equal("A", hit.Node!.Name);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(0f, -1f), hit.Normal);
    }

    public static TheoryData<string, string[]> Overlaps => new()
    {
        { "point in B", ["B"] },
        { "circle across A and C", ["A", "C"] },
        { "turned box reaching the wall only", ["Wall"] },
        { "box between shapes", [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_queries_find_the_colliders_they_touch(string query, string[] expected)
    {
        var found = new List<Collider2D>();
        // The circle reaches from 0.45 to 3.55, just into A and C. The turned box reaches x = 7.6
        // + (0.6 + 0.1) · 0.707 = 8.09, past the wall at 8. The last box covers 4.3 to 4.7,
        // between C's end at 4 and B's start at 5.
        _ = query switch
        {
            "point in B" => _scene.World.OverlapPoint(new Vector2(5.9f, 0.9f), found),
            "circle across A and C" => _scene.World.OverlapCircle(new Vector2(2f, 0f), 1.55f, found),
            "turned box reaching the wall only" => _scene.World.OverlapBox(new Vector2(7.6f, 4f), new Vector2(1.2f, 0.2f), 45f, found),
            _ => _scene.World.OverlapBox(new Vector2(4.5f, 0f), new Vector2(0.4f, 4f), 0f, found),
        };

        // Both sides are sorted, so the order in which colliders are found does not matter.
        Assert.Equal(expected.Order(), found.Select(c => c.Node.Name).Order());
    }
}
