/*
 * Paints the ears and horns, which Draw puts down before the body so that the fill hides their
 * bases. Ears appear at every stage and grow with EarGrowth; horns come after them, from stage 3,
 * and have a size step of their own. Both are placed from the body's bounds, so a new body shape
 * moves them too. InnerEar finishes the cat, bunny and bear ears, while the other kinds paint
 * themselves.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

internal sealed partial class CreaturePainter
{
    /// <summary>
    /// Comes on top of the canvas scale, so ears grow faster than the body: a cat ear 22 wide draws
    /// as 22 × 0.75 × 0.84 = 13.9 at stage 1 and 22 × 1.18 × 0.97 = 25.2 at stage 4. The
    /// constructor clamps the stage, so the last arm means 4.
    /// </summary>
    private float EarGrowth => _stage switch { 1 => 0.75f, 2 => 1f, 3 => 1.1f, _ => 1.18f };

    /// <summary>
    /// Runs once per side, with side as the mirror sign. A species with no ears matches no case.
    /// </summary>
    private void DrawEars(SKCanvas canvas, SKRect b)
    {
        var g = EarGrowth;
        foreach (var left in new[] { true, false })
        {
            var side = left ? -1f : 1f;
            var baseX = b.MidX + side * b.Width * 0.28f;
            var top = b.Top + 4f;
            switch (_traits.Ears)
            {
                case CreatureEars.Cat:
                    {
                        // The right ear's points are the left's with x replaced by 1 - x, listed
                        // separately because they are fractions of the ear's rectangle.
                        using var ear = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(baseX - 11f * g, top - 14f * g, 22f * g, 22f * g), left ? [(0f, 1f), (0.2f, 0f), (1f, 0.8f)] : [(1f, 1f), (0.8f, 0f), (0f, 0.8f)]), 2.5f);
                        InnerEar(canvas, ear);
                        break;
                    }
                case CreatureEars.Bunny:
                    {
                        using var ear = ArtShapes.Oval(SKRect.Create(baseX - 7f * g, top - 26f * g, 14f * g, 34f * g));
                        using var turned = ArtShapes.Rotated(new SKPath(ear), side * 12f, baseX, top + 6f);
                        InnerEar(canvas, turned);
                        break;
                    }
                case CreatureEars.Bear:
                    {
                        using var ear = ArtShapes.Circle(new SKPoint(baseX + side * 2f, top + 1f), 10f * g);
                        InnerEar(canvas, ear);
                        break;
                    }
                case CreatureEars.Antenna:
                    {
                        using var stalk = new SKPath();
                        // The foot lies 60% of the way from the middle to the usual ear position,
                        // so the stalks lean outward: on the round body the right one starts near
                        // x 60 and bends towards 67 and beyond.
                        stalk.MoveTo(baseX * 0.6f + b.MidX * 0.4f, top + 6f);
                        stalk.QuadTo(baseX, top - 8f * g, baseX + side * 6f * g, top - 14f * g);
                        ArtBrush.OutlinedStroke(canvas, stalk, 3f, Deep, _line * 0.6f);
                        // Centred on the stalk's end and drawn after it, so the ball hides the
                        // tip.
                        ArtBrush.Sphere(canvas, new SKPoint(baseX + side * 6f * g, top - 14f * g), 5.5f * g, Accent, _line);
                        break;
                    }
                case CreatureEars.Fins:
                    {
                        // At growth 1 a fin overlaps the body's bounds by 4 units and stands 12
                        // clear of them.
                        using var fin = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(left ? b.Left - 12f * g : b.Right - 4f, b.Top + b.Height * 0.3f, 16f * g, 22f * g), left ? [(1f, 0f), (0f, 0.3f), (0.2f, 1f), (1f, 0.8f)] : [(0f, 0f), (1f, 0.3f), (0.8f, 1f), (0f, 0.8f)]), 2f);
                        ArtBrush.Sticker(canvas, fin, Accent, _line, rim: 0f, gloss: 0.3f);
                        break;
                    }
                // A sprout is a single plant in the middle of the head, so only the left pass
                // draws it; without the condition it would be painted twice.
                case CreatureEars.Sprout when left:
                    {
                        using var stem = new SKPath();
                        stem.MoveTo(b.MidX, b.Top + 3f);
                        stem.LineTo(b.MidX, b.Top - 8f * g);
                        ArtBrush.OutlinedStroke(canvas, stem, 3f, ArtPalette.Green, _line * 0.6f);
                        foreach (var dir in new[] { -1f, 1f })
                        {
                            // Both leaves turn about a point just below the stem's tip, 50 degrees
                            // either way, so they spread from there.
                            using var leaf = ArtShapes.Rotated(ArtShapes.Drop(SKRect.Create(b.MidX - 5f * g, b.Top - 22f * g, 10f * g, 16f * g)), dir * 50f, b.MidX, b.Top - 7f * g);
                            ArtBrush.Sticker(canvas, leaf, ArtPalette.Green, _line, rim: 0f, gloss: 0.3f);
                        }
                        break;
                    }
            }
        }
    }

    /// <summary>
    /// Paints the outlined ear, then a smaller tinted copy inside it. The caller still owns the ear
    /// and disposes it.
    /// </summary>
    private void InnerEar(SKCanvas canvas, SKPath ear)
    {
        ArtBrush.Sticker(canvas, ear, _colours.Body, _line, rim: 0f, gloss: 0f);
        var b = ear.Bounds;
        // Transform changes a path in place, so the shrinking is done on a copy.
        using var inner = new SKPath(ear);
        // Scaling about a point below the centre lowers the inner shape a little, by 0.12 × 0.45
        // or about 5% of the ear's height, leaving a wider rim at the top.
        inner.Transform(SKMatrix.CreateScale(0.55f, 0.55f, b.MidX, b.MidY + b.Height * 0.12f));
        using var paint = ArtBrush.Fill(ArtColour.Mix(_colours.Light, ArtPalette.Pink, 0.35f));
        canvas.DrawPath(inner, paint);
    }

    private void DrawHorns(SKCanvas canvas, SKRect b)
    {
        var horn = ArtColour.Mix(_colours.Light, ArtPalette.Cream, 0.5f);
        var size = _stage == 4 ? 1.2f : 1f;
        switch (_traits.Horns)
        {
            case CreatureHorns.Single:
                {
                    // Of the 22 units of height, 16 rise above the body's upper bound and 6 go
                    // below it, behind the body.
                    using var spike = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(b.MidX - 6f * size, b.Top - 16f * size, 12f * size, 22f * size), (0.5f, 0f), (1f, 1f), (0f, 1f)), 2f);
                    ArtBrush.Sticker(canvas, spike, horn, _line, rim: 0.1f, gloss: 0.3f);
                    break;
                }
            case CreatureHorns.Twin:
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = b.MidX + side * b.Width * 0.16f;
                    using var curve = new SKPath();
                    curve.MoveTo(x - 5f, b.Top + 6f);
                    // Only the tip grows with size; the base stays 11 wide, 6 units below the
                    // upper bound.
                    curve.QuadTo(x - side * 2f, b.Top - 10f * size, x + side * 10f * size, b.Top - 14f * size);
                    curve.QuadTo(x + side * 2f, b.Top - 2f, x + 6f, b.Top + 6f);
                    curve.Close();
                    ArtBrush.Sticker(canvas, curve, horn, _line, rim: 0.1f, gloss: 0.3f);
                }
                break;
            // Handles Spikes, the one remaining kind: three in a row, the middle one tallest.
            default:
                for (var i = -1; i <= 1; i++)
                {
                    var x = b.MidX + i * b.Width * 0.2f;
                    var h = (i == 0 ? 16f : 11f) * size;
                    // The outer spikes sit 3 units lower to follow the head's curve; the round
                    // body's edge is about 2.6 lower there. At size 1 the middle spike spans 10
                    // above the upper bound to 6 below, the outer ones 2 above to 9 below.
                    using var spike = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(x - 6f, b.Top - h + 6f + MathF.Abs(i) * 3f, 12f, h), (0.5f, 0f), (1f, 1f), (0f, 1f)), 2f);
                    ArtBrush.Sticker(canvas, spike, Accent, _line, rim: 0.1f, gloss: 0.3f);
                }
                break;
        }
    }
}
