/*
 * Paints the fox, owl, mammoth and chick, one method for each animal, reached through the ember,
 * frost, mammoth and blaze entries of the Species table. Draw calls the chosen method after
 * DesignBox.Enter has prepared the canvas and _line, so coordinates are in the 100 × 100 box and
 * outline widths are shares of _line. Later shapes cover earlier ones, so the order of the calls
 * decides what is in front. Paired parts are built on one side and reflected about x = 50 by
 * Mirrored. Crown comes last and draws only at stage 4.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class SpeciesPainter
{
    /// <summary>A fox of living flame: tall ears, a white muzzle and flame tails, one more at each of the last two stages.</summary>
    private void Fox(SKCanvas canvas)
    {
        // One tail to the right; the second fans out to the left, the third sweeps lower on the right.
        var tails = _stage == 4 ? 3 : _stage == 3 ? 2 : 1;
        // Counting down paints the first tail (i = 0) last, so it lies over the extra ones. Stage
        // 4 paints 2, 1, 0; stage 3 paints 1, 0.
        for (var i = tails - 1; i >= 0; i--)
        {
            using var flame = ArtShapes.Flame(SKRect.Create(58f, 38f, 34f, 48f));
            // The turn is about (60, 80), near the flame's root, so the tails fan out from one
            // spot. Tails 0 and 1 share the 22° angle and differ only by the reflection below.
            using var tail = ArtShapes.Rotated(new SKPath(flame), i == 2 ? 64f : 22f, 60f, 80f);
            using var side = i == 1 ? Mirrored(tail) : new SKPath(tail);
            // The mix factor rises with i: 0.3, 0.45, then 0.6, which tells overlapping tails
            // apart.
            Part(canvas, side, ArtColour.Mix(Body, Light, 0.3f + i * 0.15f));
        }
        using var body = ArtShapes.Oval(SKRect.Create(32f, 60f, 36f, 32f));
        Main(canvas, body, Body);
        foreach (var left in new[] { true, false })
        {
            // Polygon points are fractions of the rectangle. With a 100 × 100 rectangle they read
            // as design coordinates: (0.27, 0.04) is the ear tip at (27, 4).
            using var ear = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.22f, 0.38f), (0.27f, 0.04f), (0.47f, 0.3f)), 2.5f);
            // On the left pass, side and ear are the same object, so both usings dispose it; a
            // second Dispose on an SKPath does nothing. The mirrored pass makes a second path that
            // needs its own using.
            using var side = left ? ear : Mirrored(ear);
            Part(canvas, side, Body);
            using var inner = ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.26f, 0.32f), (0.28f, 0.12f), (0.39f, 0.28f));
            using var innerSide = left ? inner : Mirrored(inner);
            using var tip = ArtBrush.Fill(Accent);
            canvas.DrawPath(innerSide, tip);
        }
        // The x fractions pair up to 1 (0.84 with 0.16, 1 with 0), which keeps the head symmetric
        // about x = 50 without Mirrored. Painted after the ears, it covers the lower part of them.
        using var head = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(18f, 26f, 64f, 46f), (0.5f, 0f), (0.84f, 0.08f), (1f, 0.55f), (0.82f, 0.8f), (0.5f, 1f), (0.18f, 0.8f), (0f, 0.55f), (0.16f, 0.08f)), 9f);
        Main(canvas, head, Body);
        using var muzzle = ArtShapes.Oval(SKRect.Create(35f, 50f, 30f, 21f));
        Part(canvas, muzzle, ArtColour.Mix(Light, ArtPalette.White, 0.6f));
        using var nose = ArtShapes.Oval(SKRect.Create(46.5f, 52f, 7f, 5f));
        using var ink = ArtBrush.Fill(ArtPalette.Outline);
        canvas.DrawPath(nose, ink);
        Eyes(canvas, 50f, 45f, 13f, 10f);
        Smile(canvas, 50f, 61f, 8f);
        if (Grown)
        {
            // The mark spans y 27 to 40, so at stage 4 the crown, whose base is at y 30, overlaps
            // its top.
            using var mark = ArtShapes.Flame(SKRect.Create(45f, 27f, 10f, 13f));
            Part(canvas, mark, Accent);
        }
        // With the default width of 24 the crown is 24 × 0.66 = 15.84 high and fills x 38 to 62, y
        // 14.16 to 30.
        Crown(canvas, 50f, 30f);
    }

    /// <summary>A snowy owl: an egg of white feathers, two facial discs round golden eyes, a small beak and ear tufts.</summary>
    private void Owl(SKCanvas canvas)
    {
        var snow = ArtColour.Mix(Body, ArtPalette.White, 0.55f);
        foreach (var left in new[] { true, false })
        {
            using var wing = ArtShapes.Oval(SKRect.Create(12f, 44f, 22f, 40f));
            // The pivot (30, 48) is near the top of the wing, so the larger angle swings the lower
            // end outwards while the shoulder stays by the body.
            using var spread = ArtShapes.Rotated(new SKPath(wing), Flourish ? 38f : 14f, 30f, 48f);
            using var side = left ? spread : Mirrored(spread);
            Part(canvas, side, Body);
        }
        using var body = ArtShapes.Oval(SKRect.Create(22f, 22f, 56f, 70f));
        Main(canvas, body, snow);
        if (Grown)
        {
            using var fleck = ArtBrush.Stroke(ArtColour.Alpha(Deep, 0.6f), _line * 0.6f);
            // Each tuple is the lower right end of a short stroke. The strokes lie between y 70
            // and 84, below the facial discs, which end at y 60, and above the feet, which start
            // at y 87.
            foreach (var (x, y) in new[] { (40f, 72f), (50f, 78f), (60f, 72f), (45f, 84f), (55f, 84f) })
                canvas.DrawLine(x - 3f, y - 2f, x, y, fleck);
        }
        foreach (var left in new[] { true, false })
        {
            // Unlike the fox's ears, the tufts are painted after the body, so their inner base
            // shows on top of it.
            using var tuft = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.26f, 0.3f), (0.28f, 0.12f), (0.4f, 0.26f)), 1.5f);
            using var side = left ? tuft : Mirrored(tuft);
            Part(canvas, side, snow);
        }
        foreach (var x in new[] { 39f, 61f })
        {
            // The discs reach x 52 and x 48 and so overlap by 4 units, with the right one in
            // front. The beak is painted later to cover part of that seam.
            using var disc = ArtShapes.Circle(new SKPoint(x, 47f), 13f);
            using var white = ArtBrush.Fill(ArtPalette.White);
            canvas.DrawPath(disc, white);
            ArtBrush.Outline(canvas, disc, _line * 0.5f);
            // CuteEye is called directly because Eyes would use Accent for the colour and add
            // blush.
            ArtFace.CuteEye(canvas, new SKPoint(x, 47f), 11f, ArtPalette.Gold);
        }
        using var beak = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(45f, 55f, 10f, 10f), (0f, 0f), (1f, 0f), (0.5f, 1f)), 1.5f);
        Part(canvas, beak, ArtPalette.Gold);
        foreach (var x in new[] { 40f, 60f })
        {
            using var foot = ArtShapes.Oval(SKRect.Create(x - 6f, 87f, 12f, 7f));
            Part(canvas, foot, ArtPalette.Orange);
        }
        Crown(canvas, 50f, 25f);
    }

    /// <summary>A woolly mammoth calf: a shaggy round body, floppy ears, a curling trunk and two small tusks.</summary>
    private void Mammoth(SKCanvas canvas)
    {
        var fur = ArtColour.Mix(Body, ArtPalette.Wood, 0.35f);
        foreach (var left in new[] { true, false })
        {
            using var ear = ArtShapes.Oval(SKRect.Create(8f, 36f, 28f, 36f));
            using var side = left ? ear : Mirrored(ear);
            Part(canvas, side, ArtColour.Darken(fur, 0.12f));
        }
        // These are leg centres, hence x - 6 for a width of 12. The body is painted afterwards and
        // hides the tops of the legs.
        foreach (var x in new[] { 30f, 42f, 58f, 70f })
        {
            using var leg = ArtShapes.RoundRect(SKRect.Create(x - 6f, 78f, 12f, 14f), 4f);
            Part(canvas, leg, ArtColour.Darken(fur, 0.2f));
        }
        using var shaggy = new SKPath();
        shaggy.AddOval(SKRect.Create(20f, 28f, 60f, 58f));
        foreach (var (x, y) in new[] { (24f, 74f), (36f, 82f), (50f, 84f), (64f, 82f), (76f, 74f) })
            shaggy.AddCircle(x, y, 7f);
        // Simplify merges the oval and the five tufts into one silhouette. Without it, Main would
        // also outline the arcs where they overlap inside the body. It returns null when it fails,
        // and the copy then gives body a path of its own to dispose.
        using var body = shaggy.Simplify() ?? new SKPath(shaggy);
        Main(canvas, body, fur);
        if (Grown)
        {
            // The curls sit on the top of the oval at y 28. They are 12 wide but 10 apart, so
            // neighbours overlap by 2.
            foreach (var x in new[] { 40f, 50f, 60f })
            {
                using var curl = ArtShapes.Circle(new SKPoint(x, 28f), 6f);
                Part(canvas, curl, ArtColour.Mix(fur, Light, 0.5f));
            }
        }
        foreach (var left in new[] { true, false })
        {
            // One curve runs out to the tip at (29, 84), the other back to (46, 64), and Path
            // closes the root with a straight line.
            using var tusk = Path(41f, 60f, (32f, 64f, 25f, 74f, 29f, 84f), (35f, 77f, 40f, 70f, 46f, 64f));
            using var side = left ? tusk : Mirrored(tusk);
            Part(canvas, side, ArtPalette.Cream);
        }
        using var trunk = new SKPath();
        trunk.MoveTo(50f, 56f);
        trunk.CubicTo(50f, 70f, 52f, 80f, 44f, 84f);
        trunk.CubicTo(40f, 86f, 38f, 80f, 42f, 79f);
        // The trunk is an open curve, so it gets its thickness of 9 from a stroke rather than from
        // Main. It comes after the tusks and passes in front of their roots.
        ArtBrush.OutlinedStroke(canvas, trunk, 9f, fur, _line);
        Eyes(canvas, 50f, 47f, 13f, 11f);
        Crown(canvas, 50f, 30f);
    }

    /// <summary>A phoenix chick: a round golden chick with a crest of flames, flame wings and, grown, a flame tail.</summary>
    private void Chick(SKCanvas canvas)
    {
        var feathers = ArtColour.Mix(Body, ArtPalette.Gold, 0.45f);
        if (Grown)
        {
            foreach (var left in new[] { true, false })
            {
                // The unmirrored flame is the right-hand one here, as it starts at x 62. In this
                // method's tail and wing loops, left only says which pass skips Mirrored.
                using var flame = ArtShapes.Flame(SKRect.Create(62f, 50f, 26f, 36f));
                using var tail = ArtShapes.Rotated(new SKPath(flame), 40f, 70f, 80f);
                using var side = left ? tail : Mirrored(tail);
                Part(canvas, side, Body);
            }
        }
        foreach (var left in new[] { true, false })
        {
            // Size is the wing's height, and its width is 0.8 of that: 27.2 by 34 with the
            // flourish, 19.2 by 24 before it. The corner (70, 44) and the pivot stay put, so the
            // wing grows away from the body.
            var size = Flourish ? 34f : 24f;
            using var flame = ArtShapes.Flame(SKRect.Create(70f, 44f, size * 0.8f, size));
            using var wing = ArtShapes.Rotated(new SKPath(flame), 62f, 74f, 60f);
            using var side = left ? wing : Mirrored(wing);
            Part(canvas, side, Accent);
        }
        using var crest = ArtShapes.Flame(SKRect.Create(40f, 8f, 20f, 28f));
        Part(canvas, crest, Body);
        foreach (var left in new[] { true, false })
        {
            using var flame = ArtShapes.Flame(SKRect.Create(30f, 18f, 13f, 18f));
            using var tilted = ArtShapes.Rotated(new SKPath(flame), -24f, 36f, 34f);
            using var side = left ? tilted : Mirrored(tilted);
            Part(canvas, side, Accent);
        }
        // The circle starts at y 32, above the foot of the middle crest flame at y 36, so painting
        // it now hides where the crest joins.
        using var body = ArtShapes.Circle(new SKPoint(50f, 60f), 28f);
        Main(canvas, body, feathers);
        using var belly = ArtShapes.Oval(SKRect.Create(37f, 64f, 26f, 22f));
        using var light = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Cream, 0.9f));
        // A plain fill leaves out the outline and gloss that Part would add, so the belly reads as
        // a patch of colour and not as a separate piece.
        canvas.DrawPath(belly, light);
        Eyes(canvas, 50f, 54f, 11f, 10f);
        using var beak = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(45f, 60f, 10f, 8f), (0f, 0f), (1f, 0f), (0.5f, 1f)), 1.5f);
        Part(canvas, beak, ArtPalette.Orange);
        Crown(canvas, 50f, 34f, 20f);
    }
}
