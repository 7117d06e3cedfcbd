/*
 * Paints the beetle, moth, urchin and ray, which the Species table lists as prism, glint, urchin
 * and nova. Each method works from back to front in the 100 × 100 box: limbs, wings or spikes
 * first, then the body that hides their roots, then the face, with Crown last. Symmetry about x =
 * 50 comes from 100 - x, from Mirrored or from a shape that is itself symmetric. The stage changes
 * sizes and counts as well as adding parts, so a shape's numbers should be checked at all four
 * stages.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class SpeciesPainter
{
    /// <summary>A crystal beetle: a round split shell set with gems, six legs, antennae and, later, a crystal horn.</summary>
    private void Beetle(SKCanvas canvas)
    {
        using var legs = new SKPath();
        // Each tuple holds a leg's root and tip, and the loop adds the twin at 100 - x: (30, 52)
        // to (16, 44) also gives (70, 52) to (84, 44). One path holds all six legs, so a single
        // stroke call draws them. The roots lie inside the shell, which is painted later.
        foreach (var (x, y, tx, ty) in new[] { (30f, 52f, 16f, 44f), (27f, 66f, 12f, 68f), (30f, 80f, 18f, 92f) })
        {
            legs.MoveTo(x, y);
            legs.LineTo(tx, ty);
            legs.MoveTo(100f - x, y);
            legs.LineTo(100f - tx, ty);
        }
        ArtBrush.OutlinedStroke(canvas, legs, 3.5f, Deep, _line * 0.7f);
        // Passing Light as the last argument puts knobs on the tips, at (32, 8) and (68, 8). The
        // moth leaves it out and gets bare antennae.
        Antennae(canvas, 45f, 24f, 32f, 8f, Deep, Light);
        if (Flourish)
        {
            // The horn runs down to y 26, while the head starts at y 18 and is painted next, so
            // the horn seems to grow from behind it.
            using var horn = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(44f, 2f, 12f, 24f), (0f, 1f), (0.5f, 0f), (1f, 1f)), 1.5f);
            Part(canvas, horn, Light);
        }
        using var head = ArtShapes.Oval(SKRect.Create(36f, 18f, 28f, 22f));
        Main(canvas, head, Deep);
        ArtFace.CuteEye(canvas, new SKPoint(44f, 29f), 7f, Light);
        ArtFace.CuteEye(canvas, new SKPoint(56f, 29f), 7f, Light);
        // The shell starts at y 34 and the head ends at y 40, so the shell must follow the head to
        // overlap its back edge. The eyes are centred at y 29, above that overlap.
        using var shell = ArtShapes.Oval(SKRect.Create(22f, 34f, 56f, 58f));
        Main(canvas, shell, Body);
        using var split = ArtBrush.Stroke(ArtPalette.Outline, _line * 0.8f);
        canvas.DrawLine(50f, 36f, 50f, 90f, split);
        // The grown set is not the young set plus two: the second gem also moves up from (62, 64)
        // to (62, 58) to make room.
        var gems = Grown ? new[] { (36f, 50f, 11f), (62f, 58f, 10f), (38f, 72f, 9f), (62f, 78f, 7f) } : [(36f, 52f, 11f), (62f, 64f, 10f)];
        foreach (var (x, y, size) in gems)
        {
            // Turns a centre and a size into a corner: (36, 50, 11) becomes a square from (30.5,
            // 44.5) to (41.5, 55.5).
            using var gem = ArtShapes.Gem(SKRect.Create(x - size / 2f, y - size / 2f, size, size));
            Part(canvas, gem, Light);
        }
        Crown(canvas, 50f, 20f, 18f);
    }

    /// <summary>A lantern moth: four wide wings with eye spots, feathery antennae and a glowing abdomen.</summary>
    private void Moth(SKCanvas canvas)
    {
        // Reach scales horizontal distances from x = 50 and leaves heights alone. The upper wing
        // spans x 6 to 46 at 1, and 0.72 to 45.52 at 1.12, so nearly all the growth is at the
        // outer edge and the wing still fits the box.
        var reach = Flourish ? 1.12f : 1f;
        foreach (var left in new[] { true, false })
        {
            using var upperOval = ArtShapes.Oval(SKRect.Create(50f - 44f * reach, 14f, 40f * reach, 34f));
            using var upper = ArtShapes.Rotated(new SKPath(upperOval), 18f, 46f, 40f);
            using var lowerOval = ArtShapes.Oval(SKRect.Create(50f - 34f * reach, 46f, 30f * reach, 28f));
            using var lower = ArtShapes.Rotated(new SKPath(lowerOval), -22f, 46f, 52f);
            using var upperSide = left ? upper : Mirrored(upper);
            using var lowerSide = left ? lower : Mirrored(lower);
            // The lower wing goes first so that the upper one overlaps it.
            Part(canvas, lowerSide, ArtColour.Mix(Body, Accent, 0.35f));
            Part(canvas, upperSide, Body);
            // Sphere takes a point and not a path, so the mirrored side is worked out by hand: 24
            // and 76 at reach 1, 20.88 and 79.12 at 1.12.
            var spotX = left ? 50f - 26f * reach : 50f + 26f * reach;
            ArtBrush.Sphere(canvas, new SKPoint(spotX, 34f), Grown ? 7f : 5f, Light, _line * 0.5f);
            if (Grown)
                ArtBrush.Sphere(canvas, new SKPoint(spotX, 34f), 3f, Accent, 0f);
        }
        Antennae(canvas, 46f, 24f, 30f, 6f, Accent);
        // The glow must come before the abdomen, or it would wash over it instead of shining round
        // it.
        ArtBrush.GlowDisc(canvas, new SKPoint(50f, 72f), 20f, ArtColour.Alpha(ArtPalette.Yellow, 0.8f));
        using var abdomen = ArtShapes.Oval(SKRect.Create(41f, 52f, 18f, 34f));
        Main(canvas, abdomen, ArtColour.Mix(ArtPalette.Yellow, Light, 0.3f));
        using var bands = ArtBrush.Stroke(ArtColour.Alpha(ArtPalette.Outline, 0.5f), _line * 0.5f);
        // The bands are not clipped, so their ends are chosen to stay inside the oval. At y 74 the
        // oval reaches about 8.6 either side of x = 50 and the band reaches 6.
        canvas.DrawLine(43f, 66f, 57f, 66f, bands);
        canvas.DrawLine(44f, 74f, 56f, 74f, bands);
        using var head = ArtShapes.Circle(new SKPoint(50f, 38f), 14f);
        Main(canvas, head, ArtColour.Mix(Body, ArtPalette.White, 0.35f));
        Eyes(canvas, 50f, 37f, 6.5f, 8f);
        Smile(canvas, 50f, 45f, 6f);
        Crown(canvas, 50f, 26f, 18f);
    }

    /// <summary>A star urchin: a round face in a ring of spikes that grows longer and denser.</summary>
    private void Urchin(SKCanvas canvas)
    {
        // The spikes, beads and body share this centre, but the face and crown below use fixed
        // numbers and must be moved with it.
        var centre = new SKPoint(50f, 56f);
        var points = _stage >= 3 ? 14 : _stage == 2 ? 12 : 10;
        // The inner radius of 24 is just under the body's 25, so the notches between spikes are
        // hidden and only the spikes show.
        using var star = ArtShapes.Star(centre, _stage == 1 ? 36f : 42f, 24f, points);
        using var spikes = ArtShapes.Rounded(star, 2f);
        Main(canvas, spikes, Accent);
        if (Grown)
        {
            for (var i = 0; i < points; i++)
            {
                // Starts straight up at -90° and steps evenly: 12 points give 30° steps, so i = 3
                // is 0° and puts a bead at (90, 56). The beads meet the spikes only while this
                // start and spacing match those of Star.
                var angle = (-90f + i * 360f / points) * MathF.PI / 180f;
                ArtBrush.Sphere(canvas, new SKPoint(centre.X + MathF.Cos(angle) * 40f, centre.Y + MathF.Sin(angle) * 40f), 2.6f, Light, _line * 0.4f);
            }
        }
        using var body = ArtShapes.Circle(centre, 25f);
        Main(canvas, body, Body);
        Eyes(canvas, 50f, 53f, 9f, 10f);
        Smile(canvas, 50f, 63f, 9f);
        Crown(canvas, 50f, 33f, 20f);
    }

    /// <summary>A comet ray: a manta's wide wings, two head fins and a long tail ending in a star with a trail of light.</summary>
    private void Ray(SKCanvas canvas)
    {
        // This local is Body mixed with navy, not the Deep property, which darkens Body.
        var deep = ArtColour.Mix(Body, ArtPalette.Navy, 0.35f);
        if (Grown)
            ArtBrush.GlowDisc(canvas, new SKPoint(84f, 88f), 14f, ArtColour.Alpha(ArtPalette.Yellow, 0.8f));
        using var tail = new SKPath();
        tail.MoveTo(50f, 72f);
        tail.CubicTo(56f, 86f, 70f, 92f, 84f, 88f);
        ArtBrush.OutlinedStroke(canvas, tail, 3f, deep, _line * 0.6f);
        using var star = ArtShapes.Rounded(ArtShapes.Star(new SKPoint(84f, 88f), 8f, 3.5f), 1f);
        Part(canvas, star, ArtPalette.Yellow);
        foreach (var left in new[] { true, false })
        {
            using var fin = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.38f, 0.36f), (0.4f, 0.2f), (0.48f, 0.34f)), 2f);
            using var side = left ? fin : Mirrored(fin);
            Part(canvas, side, deep);
        }
        // Span is the distance from the middle to a wing tip: tips at x 10 and 90, or 4 and 96
        // with the flourish. Control points that use 0.8 and 0.7 of it widen the curve along with
        // the tips.
        var span = Flourish ? 46f : 40f;
        // The four curves run clockwise from the front at (50, 30) through the right tip, the rear
        // at (50, 76) and the left tip. Painted here, the wings cover the roots of the tail and
        // fins.
        using var wings = Path(50f, 30f, (66f, 30f, 50f + span * 0.8f, 40f, 50f + span, 52f), (50f + span * 0.7f, 58f, 62f, 64f, 50f, 76f),
            (38f, 64f, 50f - span * 0.7f, 58f, 50f - span, 52f), (50f - span * 0.8f, 40f, 34f, 30f, 50f, 30f));
        Main(canvas, wings, deep);
        using var belly = ArtShapes.Oval(SKRect.Create(38f, 40f, 24f, 30f));
        using var light = ArtBrush.Fill(ArtColour.Alpha(Light, 0.5f));
        canvas.DrawPath(belly, light);
        if (Grown)
        {
            foreach (var (x, y) in new[] { (24f, 48f), (76f, 48f), (32f, 56f), (68f, 56f) })
                ArtBrush.Sparkle(canvas, new SKPoint(x, y), 3f, ArtPalette.Highlight);
        }
        Eyes(canvas, 50f, 46f, 9f, 9f);
        Smile(canvas, 50f, 55f, 8f);
        Crown(canvas, 50f, 33f, 18f);
    }
}
