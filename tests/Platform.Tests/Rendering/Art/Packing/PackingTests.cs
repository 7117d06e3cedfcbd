/*
 * Tests the two layers of rectangle packing: `SkylinePacker`, which places rectangles one at a
 * time on a fixed page, and `PagePlanner`, which spreads a batch over pages and picks their sizes.
 * Placements are turned back into rectangles and passed to `AssertDisjointInside`, so the tests
 * mostly check validity and not one exact layout.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art.Packing;

namespace Volkara.Platform.Tests.Rendering.Art.Packing;

public sealed class PackingTests
{
    /// <summary>
    /// The sets stress different shapes: equal sizes, seeded random ones, long strips in both
    /// directions, a square as wide as the page, and slivers 1 to 7 wide and 3 to 52 high.
    /// </summary>
    public static TheoryData<string, Point[]> SizeSets => new()
    {
        { "equal squares", Enumerable.Repeat(new Point(64, 64), 60).ToArray() },
        { "mixed art", Mixed(60, seed: 3) },
        { "tall and wide", [new(500, 40), new(40, 500), new(300, 300), new(20, 20), new(500, 40), new(100, 260), new(260, 100)] },
        { "one exact fit", [new(512, 512)] },
        { "slivers", Enumerable.Range(1, 80).Select(i => new Point(1 + i % 7, 3 + i * 3 % 50)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(SizeSets))]
    public void Skyline_places_rectangles_inside_the_page_without_overlap(string _, Point[] sizes)
    {
        var packer = new SkylinePacker(512, 1024);
        var placed = new List<Rectangle>();
        // Rectangles go in tallest first, and each set must fit the 512 by 1024 page completely in
        // that order.
        foreach (var size in sizes.OrderByDescending(s => s.Y))
        {
            Assert.True(packer.TryPlace(size.X, size.Y, out var at), $"{size} did not fit");
            placed.Add(new Rectangle(at.X, at.Y, size.X, size.Y));
        }
        AssertDisjointInside(placed, new Rectangle(0, 0, 512, 1024));
    }

    [Fact]
    public void Skyline_refuses_what_no_longer_fits()
    {
        var packer = new SkylinePacker(100, 100);
        // The first rectangle fills the page's width up to y = 60 and leaves 40 rows. A height of
        // 50 is refused without spoiling the packer, since 50 by 40 then lands at (0, 60). The
        // last request is wider than the page itself.
        Assert.True(packer.TryPlace(100, 60, out _));
        Assert.False(packer.TryPlace(50, 50, out _));
        Assert.True(packer.TryPlace(50, 40, out var at));
        Assert.Equal(new Point(0, 60), at);
        Assert.False(packer.TryPlace(101, 1, out _));
    }

    [Theory]
    [InlineData(400, 256)]
    [InlineData(40, 2048)]
    public void Planner_spreads_a_large_batch_over_pages_without_overlap(int count, int largestPage)
    {
        var sizes = Mixed(count, seed: count);
        var plan = PagePlanner.Plan(sizes, largestPage);
        Assert.True(plan.PageSizes.Count >= 1);
        Assert.All(plan.PageSizes, page => Assert.True(page.X <= largestPage && page.Y <= largestPage));
        for (var p = 0; p < plan.PageSizes.Count; p++)
        {
            var onPage = Enumerable.Range(0, sizes.Length)
                .Where(i => plan.Placements[i].Page == p)
                .Select(i => new Rectangle(plan.Placements[i].Position.X, plan.Placements[i].Position.Y, sizes[i].X, sizes[i].Y))
                .ToList();
            // A planned page must hold something; an empty one would also pass the overlap check
            // unnoticed.
            Assert.NotEmpty(onPage);
            AssertDisjointInside(onPage, new Rectangle(0, 0, plan.PageSizes[p].X, plan.PageSizes[p].Y));
        }
    }

    [Fact]
    public void Planner_gives_a_small_batch_a_small_page_and_rejects_an_oversized_rectangle()
    {
        var plan = PagePlanner.Plan([new Point(40, 40), new Point(30, 20)], 2048);
        // Side by side the two need 70 columns, but stacked they need 40 + 20 = 60 rows, so a 64
        // by 64 page is enough.
        Assert.Equal(new Point(64, 64), plan.PageSizes.Single());
        // One pixel over the largest page is refused outright, because no number of pages could
        // hold it.
        Assert.Throws<ArgumentException>(() => PagePlanner.Plan([new Point(2049, 10)], 2048));
    }

    private static Point[] Mixed(int count, int seed)
    {
        // The fixed seed makes a failure repeatable. The upper bound is exclusive, so sides run
        // from 4 to 139.
        var random = new System.Random(seed);
        return Enumerable.Range(0, count).Select(_ => new Point(random.Next(4, 140), random.Next(4, 140))).ToArray();
    }

    /// <summary>
    /// Compares each pair once. Shared edges are allowed, both between neighbours and with the page
    /// border, so tight packing passes.
    /// </summary>
    private static void AssertDisjointInside(List<Rectangle> rects, Rectangle page)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            Assert.True(page.Contains(rects[i]), $"{rects[i]} leaves the page {page}");
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Intersects(rects[j]), $"{rects[i]} overlaps {rects[j]}");
        }
    }
}
