using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Art.Packing;

/// <summary>
/// Spreads a batch of rectangles over as few pages as it can, each page the smallest power-of-two size
/// (square, or twice as wide as high) that holds what is left, up to the largest page. Small late
/// batches thus get small pages instead of a mostly empty large one.
/// </summary>
internal static class PagePlanner
{
    private const int SmallestPage = 64;

    public static PagePlan Plan(IReadOnlyList<Point> sizes, int largestPage)
    {
        foreach (var size in sizes)
        {
            if (size.X > largestPage || size.Y > largestPage)
                throw new ArgumentException($"A {size.X} x {size.Y} px rectangle does not fit a {largestPage} px page.", nameof(sizes));
        }
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Y)
            .ThenByDescending(i => sizes[i].X)
            .ToList();
        var placements = new PagePlacement[sizes.Count];
        var pages = new List<Point>();
        while (order.Count > 0)
        {
            var page = ChoosePage(sizes, order, largestPage);
            var packer = new SkylinePacker(page.X, page.Y);
            var left = new List<int>();
            foreach (var i in order)
            {
                if (packer.TryPlace(sizes[i].X, sizes[i].Y, out var position))
                    placements[i] = new PagePlacement(pages.Count, position);
                else
                    left.Add(i);
            }
            pages.Add(page);
            order = left;
        }
        return new PagePlan(placements, pages);
    }

    private static Point ChoosePage(IReadOnlyList<Point> sizes, List<int> order, int largestPage)
    {
        long area = 0;
        var widest = 0;
        var tallest = 0;
        foreach (var i in order)
        {
            area += (long)sizes[i].X * sizes[i].Y;
            widest = Math.Max(widest, sizes[i].X);
            tallest = Math.Max(tallest, sizes[i].Y);
        }
        for (var side = SmallestPage; side < largestPage; side *= 2)
        {
            foreach (var page in new[] { new Point(side, side / 2), new Point(side, side) })
            {
                if (page.X >= widest && page.Y >= tallest && (long)page.X * page.Y >= area && FitsAll(sizes, order, page))
                    return page;
            }
        }
        return new Point(largestPage, largestPage);
    }

    private static bool FitsAll(IReadOnlyList<Point> sizes, List<int> order, Point page)
    {
        var packer = new SkylinePacker(page.X, page.Y);
        return order.All(i => packer.TryPlace(sizes[i].X, sizes[i].Y, out _));
    }
}
