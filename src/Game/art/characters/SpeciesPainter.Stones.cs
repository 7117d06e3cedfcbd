/*
 * Paints the pebble, the golem and the two slime groups, reached through the pebble, golem, twin
 * and trio entries of the Species table; the twin entry passes a count of 2 to Slimes. Overlap is
 * made only by the order of painting, which matters most in the coat, where one slime goes behind
 * the cloth and two in front. Sprout is a helper for Pebble, and the golem's moss uses the same
 * Moss colour. Positions are in the 100 × 100 box that Draw sets up before calling in.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class SpeciesPainter
{
    /// <summary>
    /// A fixed colour shared by the sprout and the golem's moss, so plants look alike whatever
    /// colours the character has.
    /// </summary>
    private static readonly SKColor Moss = new(0x6C, 0xC2, 0x4A);

    /// <summary>A rock sprite: a small lumpy stone with pebble hands, then a sprout and cracks, then pebbles circling it.</summary>
    private void Pebble(SKCanvas canvas)
    {
        if (Flourish)
        {
            // Each tuple is a centre and a radius, placed clear of the rock's box of x 20 to 80, y
            // 34 to 90. The first stone, for instance, ends at x 14 + 6 = 20.
            foreach (var (x, y, r) in new[] { (14f, 40f, 6f), (86f, 46f, 5f), (80f, 20f, 4f) })
            {
                using var orbit = ArtShapes.Circle(new SKPoint(x, y), r);
                Part(canvas, orbit, Deep);
            }
        }
        foreach (var x in new[] { 17f, 83f })
        {
            // The hands come before the rock so that their inner edges tuck behind it.
            using var hand = ArtShapes.Circle(new SKPoint(x, 68f), 7f);
            Part(canvas, hand, Deep);
        }
        // The outline is uneven on purpose of shape, with its highest corner at (64.4, 34), right
        // of the middle; the crown is therefore centred on x 56 and not on 50.
        using var rock = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(20f, 34f, 60f, 56f), (0.08f, 0.36f), (0.34f, 0.04f), (0.74f, 0f), (1f, 0.42f), (0.94f, 0.9f), (0.5f, 1f), (0.04f, 0.88f)), 10f);
        Main(canvas, rock, Body);
        if (Grown)
        {
            using var crack = new SKPath();
            crack.MoveTo(70f, 44f);
            crack.LineTo(64f, 52f);
            crack.LineTo(69f, 58f);
            // The second MoveTo lifts the pen, so one path holds two separate cracks: a bent one
            // at the upper right and a short one at the lower left.
            crack.MoveTo(28f, 76f);
            crack.LineTo(34f, 80f);
            using var stroke = ArtBrush.Stroke(ArtColour.Alpha(ArtPalette.Outline, 0.7f), _line * 0.6f);
            canvas.DrawPath(crack, stroke);
            // The root at (46, 36) lies on the rock's upper edge. Moving that edge means moving
            // the sprout too.
            Sprout(canvas, 46f, 36f);
        }
        Eyes(canvas, 50f, 60f, 12f, 10f);
        Smile(canvas, 50f, 71f, 9f);
        Crown(canvas, 56f, 38f, 20f);
    }

    /// <summary>A golem of old stone: square blocks for head, body, fists and feet, eyes and a rune that glow, moss when grown.</summary>
    private void Golem(SKCanvas canvas)
    {
        var stone = ArtColour.Mix(Body, ArtPalette.Stone, 0.3f);
        // These are left edges, not centres. The feet span 31 to 47 and 53 to 69, which mirror
        // each other because 31 + 69 = 100.
        foreach (var x in new[] { 31f, 53f })
        {
            using var foot = ArtShapes.RoundRect(SKRect.Create(x, 80f, 16f, 13f), 3f);
            Part(canvas, foot, Deep);
        }
        foreach (var left in new[] { true, false })
        {
            using var arm = ArtShapes.RoundRect(SKRect.Create(16f, 46f, 14f, 22f), 3f);
            // The fist starts at y 62 and the arm ends at y 68, so the fist, painted second,
            // covers the wrist. The torso starts at x 24 and then covers the inner edge of both.
            using var fist = ArtShapes.RoundRect(SKRect.Create(6f, 62f, 22f, 20f), 5f);
            using var armSide = left ? arm : Mirrored(arm);
            using var fistSide = left ? fist : Mirrored(fist);
            Part(canvas, armSide, Deep);
            Part(canvas, fistSide, stone);
        }
        using var torso = ArtShapes.RoundRect(SKRect.Create(24f, 40f, 52f, 44f), 8f);
        Main(canvas, torso, stone);
        ArtBrush.GlowDisc(canvas, new SKPoint(50f, 62f), 12f, ArtColour.Alpha(Light, 0.9f));
        // A diamond through the middles of the box's sides. Its centre (50, 62) is also that of
        // the glow, which is painted first to stay behind it.
        using var rune = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(44f, 55f, 12f, 14f), (0.5f, 0f), (1f, 0.5f), (0.5f, 1f), (0f, 0.5f)), 1.5f);
        Part(canvas, rune, Light);
        // The head ends at y 44 and the torso starts at y 40, so the overlap of 4 joins them
        // without a neck.
        using var head = ArtShapes.RoundRect(SKRect.Create(33f, 14f, 34f, 30f), 7f);
        Main(canvas, head, ArtColour.Lighten(stone, 0.12f));
        foreach (var x in new[] { 40f, 54f })
        {
            // Here x is the left edge of a 6 × 6 eye, so x + 3 and y 28 are its centre. The glow
            // goes under the eye.
            ArtBrush.GlowDisc(canvas, new SKPoint(x + 3f, 28f), 7f, ArtColour.Alpha(Light, 0.9f));
            using var eye = ArtShapes.RoundRect(SKRect.Create(x, 25f, 6f, 6f), 2f);
            Part(canvas, eye, Light);
        }
        using var mouth = ArtBrush.Stroke(ArtPalette.Outline, _line * 0.6f);
        canvas.DrawLine(45f, 37f, 55f, 37f, mouth);
        if (Grown)
        {
            foreach (var (x, y, w) in new[] { (26f, 40f, 14f), (62f, 42f, 12f), (36f, 13f, 10f) })
            {
                // Here y is the top of the block the moss grows on. Starting 3 above it with a
                // height of 7 leaves 4 hanging over the edge: y 40 gives 37 to 44.
                using var moss = ArtShapes.Oval(SKRect.Create(x, y - 3f, w, 7f));
                Part(canvas, moss, Moss);
            }
        }
        Crown(canvas, 50f, 16f, 22f);
    }

    /// <summary>Slimes sharing one ball: a big one and a smaller one leaning on it, each with its own face.</summary>
    private void Slimes(SKCanvas canvas, int count)
    {
        // Only a count of 2 gives a pair; any other value gives the big slime alone. The list runs
        // from back to front, so the small slime, which starts at x 46, covers part of the big
        // one, which ends at x 60.
        var spots = count == 2
            ? new[] { (SKRect.Create(10f, 30f, 50f, 60f), Body), (SKRect.Create(46f, 44f, 42f, 46f), ArtColour.Mix(Body, Light, 0.4f)) }
            : [(SKRect.Create(10f, 30f, 50f, 60f), Body)];
        foreach (var (rect, colour) in spots)
        {
            using var slime = ArtShapes.Drop(rect);
            Main(canvas, slime, colour);
            // The face is scaled from the slime's own box. The big one has eyes 9 either side of x
            // 35 at y 66, size 10; the small one 7.56 either side of x 67 at y 71.6, size 8.4.
            Eyes(canvas, rect.MidX, rect.Top + rect.Height * 0.6f, rect.Width * 0.18f, rect.Width * 0.2f);
            Smile(canvas, rect.MidX, rect.Top + rect.Height * 0.78f, rect.Width * 0.16f);
            if (Grown)
                ArtBrush.Sphere(canvas, new SKPoint(rect.Left + rect.Width * 0.3f, rect.Top + rect.Height * 0.42f), rect.Width * 0.06f, ArtPalette.White, 0f);
        }
        if (Flourish)
        {
            using var halo = ArtBrush.Stroke(ArtPalette.Gold, _line * 0.8f);
            // The halo is centred on x 67, the middle of the small slime, and the crown below on x
            // 35, the middle of the big one. Both are fixed numbers and must follow any change to
            // the boxes above.
            canvas.DrawOval(SKRect.Create(54f, 30f, 26f, 8f), halo);
        }
        Crown(canvas, 35f, 38f, 20f);
    }

    /// <summary>Three slimes in one coat: one looks out of the collar, one from the front opening, one from under the hem.</summary>
    private void CoatOfSlimes(SKCanvas canvas)
    {
        var coat = ArtColour.Mix(ArtPalette.Sand, ArtPalette.Wood, 0.35f);
        var lighter = ArtColour.Mix(Body, Light, 0.35f);
        // This slime spans y 74 to 96 and the coat's hem is at y 84. It must be painted before the
        // coat, which then hides its top and leaves the eyes at y 87 in view.
        using var lowest = ArtShapes.Drop(SKRect.Create(36f, 74f, 28f, 22f));
        Main(canvas, lowest, lighter);
        Eyes(canvas, 50f, 87f, 5f, 6f, blush: false);
        using var body = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(20f, 38f, 60f, 46f), (0.22f, 0f), (0.78f, 0f), (1f, 1f), (0f, 1f)), 6f);
        Main(canvas, body, coat);
        // The opening narrows from 20 wide at y 40 to 4 wide at y 82. The middle slime is painted
        // over this dark wedge, and the belt then crosses below it.
        using var opening = ArtShapes.Polygon(SKRect.Create(40f, 40f, 20f, 42f), (0f, 0f), (1f, 0f), (0.6f, 1f), (0.4f, 1f));
        using var shadow = ArtBrush.Fill(ArtColour.Darken(coat, 0.45f));
        canvas.DrawPath(opening, shadow);
        using var middle = ArtShapes.Circle(new SKPoint(50f, 60f), 9f);
        Main(canvas, middle, Body);
        Eyes(canvas, 50f, 59f, 4.5f, 6f, blush: false);
        using var belt = ArtShapes.RoundRect(SKRect.Create(22f, 70f, 56f, 6f), 2f);
        Part(canvas, belt, ArtColour.Darken(coat, 0.3f));
        foreach (var left in new[] { true, false })
        {
            using var lapel = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(0f, 0f, 100f, 100f), (0.3f, 0.38f), (0.42f, 0.38f), (0.44f, 0.56f)), 1.5f);
            using var side = left ? lapel : Mirrored(lapel);
            Part(canvas, side, ArtColour.Lighten(coat, 0.15f));
            // A circle looks the same when reflected, so only its centre changes sides and
            // Mirrored is not needed.
            using var hand = ArtShapes.Circle(new SKPoint(left ? 16f : 84f, 78f), 6f);
            Part(canvas, hand, Body);
        }
        // The top slime reaches y 46, past the collar at y 38, and is painted after the lapels so
        // that it rests in front of them.
        using var top = ArtShapes.Drop(SKRect.Create(30f, 6f, 40f, 40f));
        Main(canvas, top, Body);
        Eyes(canvas, 50f, 30f, 8f, 9f);
        Smile(canvas, 50f, 38f, 8f);
        // The hat appears at stages 2 and 3 only, because at stage 4 the crown takes the same
        // place on the head.
        if (Grown && !Crowned)
        {
            using var brim = ArtShapes.Oval(SKRect.Create(30f, 12f, 40f, 7f));
            using var crownOfHat = ArtShapes.RoundRect(SKRect.Create(38f, 2f, 24f, 13f), 4f);
            Part(canvas, brim, ArtColour.Darken(coat, 0.35f));
            Part(canvas, crownOfHat, ArtColour.Darken(coat, 0.35f));
        }
        Crown(canvas, 50f, 14f, 20f);
    }

    /// <summary>
    /// The point (x, y) is the root, and the sprout grows upwards. From (46, 36) the stem ends at y
    /// 28, and the leaves start out in y 22 to 29 before they are tilted.
    /// </summary>
    private void Sprout(SKCanvas canvas, float x, float y)
    {
        using var stem = ArtBrush.Stroke(Moss, _line * 0.7f);
        canvas.DrawLine(x, y, x, y - 8f, stem);
        foreach (var left in new[] { true, false })
        {
            // The leaves are placed by hand because Mirrored reflects about x = 50 and not about
            // the stem. Opposite tilts then lift both outer ends.
            using var leaf = ArtShapes.Oval(SKRect.Create(left ? x - 11f : x, y - 14f, 11f, 7f));
            using var tilted = ArtShapes.Rotated(new SKPath(leaf), left ? 20f : -20f, x, y - 10f);
            Part(canvas, tilted, Moss);
        }
    }
}
