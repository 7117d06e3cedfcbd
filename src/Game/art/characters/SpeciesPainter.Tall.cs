/*
 * Paints the heron, the drake and the eel, reached through the spire, storm and volt entries of
 * the Species table. The drake is built from mirrored halves, while the heron and the eel are
 * one-sided, so their heads and crowns have x positions of their own. Long parts such as necks,
 * tails and legs are open curves given thickness by OutlinedStroke; solid parts go through Main
 * and Part. Joints are hidden by painting the covering shape later, so reordering the calls would
 * expose the ends.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class SpeciesPainter
{
    /// <summary>A tall heron in profile: long legs, a curved neck, a long beak and, grown, plumes at the back of its head.</summary>
    private void Heron(SKCanvas canvas)
    {
        // Each pair is the top and the foot of one leg. The extra 6 units to the right make a toe
        // that points the same way as the beak. The body is painted later and covers the tops.
        foreach (var (top, foot) in new[] { ((44f, 72f), (41f, 94f)), ((54f, 72f), (57f, 94f)) })
        {
            using var leg = new SKPath();
            leg.MoveTo(top.Item1, top.Item2);
            leg.LineTo(foot.Item1, foot.Item2);
            leg.LineTo(foot.Item1 + 6f, foot.Item2);
            ArtBrush.OutlinedStroke(canvas, leg, 3.5f, ArtPalette.Orange, _line * 0.8f);
        }
        using var tail = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(14f, 52f, 26f, 24f), (1f, 0.1f), (0f, 0.55f), (1f, 1f)), 3f);
        Part(canvas, tail, Deep);
        using var oval = ArtShapes.Oval(SKRect.Create(26f, 46f, 46f, 30f));
        // Turning the oval by -14° about its own centre lifts the breast end on the right, where
        // the neck starts. The wing takes the same angle about its own centre and so lies parallel
        // to the body.
        using var body = ArtShapes.Rotated(new SKPath(oval), -14f, 49f, 61f);
        Main(canvas, body, Body);
        using var wing = ArtShapes.Oval(SKRect.Create(32f, 52f, 30f, 16f));
        using var folded = ArtShapes.Rotated(new SKPath(wing), -14f, 47f, 60f);
        Part(canvas, folded, Deep);
        if (Grown)
        {
            // The first plume is unshifted, and the flourish adds one moved by (3, 6). Only the
            // far end takes dx, so the tip goes from (30, 14) to (27, 20) while the start only
            // drops from y 16 to 22, still under the head.
            foreach (var (dx, dy) in Flourish ? new[] { (0f, 0f), (3f, 6f) } : [(0f, 0f)])
            {
                using var plume = new SKPath();
                plume.MoveTo(52f, 16f + dy);
                plume.CubicTo(44f, 10f + dy, 38f - dx, 10f + dy, 30f - dx, 14f + dy);
                ArtBrush.OutlinedStroke(canvas, plume, 3f, Accent, _line * 0.7f);
            }
        }
        using var neck = new SKPath();
        neck.MoveTo(60f, 54f);
        // The control points pull right and then left, which gives the S shape. The curve ends at
        // (57, 22), inside the head circle painted below, so the join does not show.
        neck.CubicTo(72f, 42f, 46f, 38f, 57f, 22f);
        ArtBrush.OutlinedStroke(canvas, neck, 9f, Body, _line);
        // The beak's base at x 62 lies inside the head, which reaches x 68, so it must be painted
        // before the head.
        using var beak = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(62f, 15f, 32f, 10f), (0f, 0f), (1f, 0.55f), (0f, 1f)), 1.5f);
        Part(canvas, beak, ArtPalette.Gold);
        using var head = ArtShapes.Circle(new SKPoint(58f, 20f), 10f);
        Main(canvas, head, Body);
        // A profile shows one eye and one cheek, so these are drawn singly instead of through
        // Eyes, which makes a pair.
        ArtFace.CuteEye(canvas, new SKPoint(60f, 18f), 8f, Accent);
        ArtFace.Blush(canvas, new SKPoint(57f, 25f), 6f);
        // The narrow width of 16 makes the crown 10.56 high. From a base at y 11 it tops out at y
        // 0.44, just inside the box.
        Crown(canvas, 57f, 11f, 16f);
    }

    /// <summary>A storm drake: a horned, big-headed dragon on its haunches with bat wings and a tail that ends in a bolt.</summary>
    private void Drake(SKCanvas canvas)
    {
        var scales = ArtColour.Mix(Body, ArtPalette.Navy, 0.25f);
        foreach (var left in new[] { true, false })
        {
            using var shape = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.36f, 0.56f), (0.08f, 0.2f), (0.14f, 0.4f), (0.02f, 0.46f), (0.12f, 0.58f), (0.06f, 0.7f), (0.3f, 0.72f)), 2.5f);
            // The turn about (36, 60), near the wing's root, swings the upper tip from (8, 20)
            // outwards to about (0, 27). The other branch makes a copy, so wing is a separate path
            // either way.
            using var wing = Flourish ? ArtShapes.Rotated(new SKPath(shape), -12f, 36f, 60f) : new SKPath(shape);
            using var side = left ? wing : Mirrored(wing);
            Part(canvas, side, Accent);
        }
        using var tail = new SKPath();
        tail.MoveTo(62f, 84f);
        tail.CubicTo(78f, 90f, 86f, 82f, 84f, 70f);
        ArtBrush.OutlinedStroke(canvas, tail, 7f, scales, _line);
        // The bolt covers x 78 to 92, y 54 to 72, and so hides the tail's end at (84, 70). The two
        // must move together.
        using var bolt = ArtShapes.Bolt(SKRect.Create(78f, 54f, 14f, 18f));
        Part(canvas, bolt, ArtPalette.Yellow);
        using var body = ArtShapes.Oval(SKRect.Create(30f, 52f, 40f, 40f));
        Main(canvas, body, scales);
        using var belly = ArtShapes.Oval(SKRect.Create(40f, 60f, 20f, 30f));
        Part(canvas, belly, ArtColour.Mix(Light, ArtPalette.Cream, 0.5f));
        foreach (var left in new[] { true, false })
        {
            // The two base corners, (33, 30) and (43, 24), lie inside the head oval, which is
            // painted next and hides them.
            using var horn = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.33f, 0.3f), (0.24f, 0.04f), (0.43f, 0.24f)), 2f);
            using var side = left ? horn : Mirrored(horn);
            Part(canvas, side, ArtPalette.Cream);
        }
        using var head = ArtShapes.Oval(SKRect.Create(26f, 18f, 48f, 40f));
        Main(canvas, head, scales);
        using var snout = ArtShapes.Oval(SKRect.Create(36f, 40f, 28f, 16f));
        Part(canvas, snout, ArtColour.Mix(scales, Light, 0.35f));
        using var nostril = ArtBrush.Fill(ArtPalette.Outline);
        canvas.DrawCircle(45f, 46f, 1.6f, nostril);
        canvas.DrawCircle(55f, 46f, 1.6f, nostril);
        Eyes(canvas, 50f, 32f, 11f, 9f, blush: false);
        if (Grown)
        {
            using var brow = ArtBrush.Stroke(ArtPalette.Outline, _line * 0.7f);
            // The outer ends are higher (y 23) than the inner ones (y 26), which gives a frown.
            // Each brow is centred over an eye, at x 39 or 61.
            canvas.DrawLine(34f, 23f, 44f, 26f, brow);
            canvas.DrawLine(66f, 23f, 56f, 26f, brow);
        }
        Crown(canvas, 50f, 21f, 20f);
    }

    /// <summary>A crackling eel: a long body in an S from its tail to its head, a jagged fin and, later, sparks.</summary>
    private void Eel(SKCanvas canvas)
    {
        using var spine = new SKPath();
        spine.MoveTo(16f, 84f);
        spine.CubicTo(36f, 98f, 74f, 82f, 52f, 62f);
        // The first control point, (34, 46), almost continues the direction in which the previous
        // curve arrives at (52, 62), so the body bends there without a visible corner. Keep the
        // two in line when reshaping it.
        spine.CubicTo(34f, 46f, 48f, 34f, 62f, 34f);
        ArtBrush.OutlinedStroke(canvas, spine, 17f, Body, _line);
        using var belly = ArtBrush.Stroke(ArtColour.Alpha(Light, 0.55f), 5f);
        // Round caps keep the pale stripe from ending in square cuts inside the body.
        belly.StrokeCap = SKStrokeCap.Round;
        using var underside = new SKPath();
        underside.MoveTo(22f, 88f);
        underside.CubicTo(38f, 96f, 68f, 84f, 56f, 68f);
        canvas.DrawPath(underside, belly);
        if (Grown)
        {
            foreach (var (x, y) in new[] { (34f, 84f), (56f, 70f) })
            {
                using var stripe = ArtShapes.Bolt(SKRect.Create(x - 4f, y - 6f, 8f, 12f));
                Part(canvas, stripe, ArtPalette.Yellow);
            }
        }
        // Five points make two peaks, at (62.8, 8) and (74.8, 8), with a dip between them. The
        // base at y 24 goes under the head, which is painted next.
        using var crest = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(58f, 8f, 24f, 16f), (0f, 1f), (0.2f, 0f), (0.45f, 0.7f), (0.7f, 0f), (1f, 1f)), 1.5f);
        Part(canvas, crest, ArtPalette.Yellow);
        using var oval = ArtShapes.Oval(SKRect.Create(52f, 16f, 36f, 28f));
        // The head is tilted by 8° about its centre and covers the spine's end at (62, 34). The
        // eyes and smile stay level and are centred on x 70 to match.
        using var head = ArtShapes.Rotated(new SKPath(oval), -8f, 70f, 30f);
        Main(canvas, head, Body);
        Eyes(canvas, 70f, 28f, 8f, 8f);
        Smile(canvas, 70f, 36f, 8f);
        if (Flourish)
        {
            // Each tuple is the centre of a 10 × 14 bolt. The sparks come after the head and body,
            // so any overlap leaves them in front.
            foreach (var (x, y) in new[] { (12f, 50f), (86f, 56f), (30f, 24f) })
            {
                using var spark = ArtShapes.Bolt(SKRect.Create(x - 5f, y - 7f, 10f, 14f));
                Part(canvas, spark, ArtPalette.Yellow);
            }
        }
        Crown(canvas, 70f, 19f, 18f);
    }
}
