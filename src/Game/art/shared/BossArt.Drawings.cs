/*
 * Draws four bosses from vector shapes: a slime king, a dragon, a demon and a golem king. Each
 * method paints back to front, so statement order decides what covers what: wings, capes, horns
 * and fists come before the body or head that hides their roots, and faces come after it.
 * Positions are fractions of the given rectangle, so the figures scale with it, while outline
 * widths and most stroke widths are fixed. The methods share no state and can run in any order.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Shared;

internal static partial class BossArt
{
    private static void DrawKingSlime(SKCanvas canvas, SKRect r)
    {
        var body = new SKColor(0x4F, 0xC8, 0xF0);
        using (var blob = new SKPath())
        {
            // The outline starts at the top middle and its points mirror each other around x =
            // 0.5, so change both sides together. The lower curve only approaches its control
            // points at 1: it bottoms out at 0.84 + 0.75 × 0.16 = 0.96 of the height.
            blob.MoveTo(At(r, 0.5f, 0.2f));
            blob.CubicTo(At(r, 0.86f, 0.2f), At(r, 1f, 0.56f), At(r, 0.99f, 0.84f));
            blob.CubicTo(At(r, 0.98f, 1f), At(r, 0.02f, 1f), At(r, 0.01f, 0.84f));
            blob.CubicTo(At(r, 0f, 0.56f), At(r, 0.14f, 0.2f), At(r, 0.5f, 0.2f));
            blob.Close();
            // Gloss is zero because the highlights are painted by hand below.
            ArtBrush.Sticker(canvas, blob, body, ArtStyle.OutlineLarge, rim: 0.07f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                // Keeps the highlights and bubbles inside the slime if they are moved or enlarged.
                // The path must stay undisposed until this is done.
                canvas.ClipPath(blob, SKClipOperation.Intersect, true);
                using var shine = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.5f));
                canvas.DrawOval(Box(r, 0.14f, 0.36f, 0.12f, 0.2f), shine);
                canvas.DrawCircle(At(r, 0.27f, 0.33f), r.Width * 0.025f, shine);
                using var bubble = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.5f), 3f);
                canvas.DrawCircle(At(r, 0.82f, 0.7f), r.Width * 0.04f, bubble);
                canvas.DrawCircle(At(r, 0.74f, 0.82f), r.Width * 0.025f, bubble);
            }
        }
        // The crown's box ends at 0.26 while the slime starts at 0.2, so the crown sinks a little
        // into the head rather than floating above it.
        var crownBox = Box(r, 0.3f, 0.0f, 0.4f, 0.26f);
        using (var crown = ArtShapes.Crown(crownBox))
            ArtBrush.Sticker(canvas, crown, ArtPalette.Gold, ArtStyle.Outline, rim: 0.14f, gloss: 0.45f);
        // The jewel is placed from the crown's own box, so it follows when the crown moves. Its
        // radius comes from the width alone, which keeps it round in a rectangle that isn't
        // square.
        ArtBrush.Sphere(canvas, new SKPoint(crownBox.MidX, crownBox.Top + crownBox.Height * 0.72f), r.Width * 0.035f, ArtPalette.Red, 3f);
        ArtFace.MonsterEye(canvas, At(r, 0.36f, 0.56f), r.Width * 0.17f, ArtPalette.Outline, leftSide: true);
        ArtFace.MonsterEye(canvas, At(r, 0.64f, 0.56f), r.Width * 0.17f, ArtPalette.Outline, leftSide: false);
        ArtFace.OpenMouth(canvas, At(r, 0.5f, 0.78f), r.Width * 0.26f, 5f, fangs: true);
    }

    private static void DrawDragon(SKCanvas canvas, SKRect r)
    {
        var scale = new SKColor(0xF2, 0x4E, 0x44);
        var wing = new SKColor(0xB8, 0x34, 0x4A);
        foreach (var left in new[] { true, false })
        {
            using var w = new SKPath();
            // Mirrors a fraction for the right wing, so one set of points serves both: 0.3 stays
            // 0.3 on the left and becomes 0.7 on the right.
            float X(float f) => left ? f : 1f - f;
            w.MoveTo(At(r, X(0.3f), 0.42f));
            w.LineTo(At(r, X(0.02f), 0.06f));
            w.QuadTo(At(r, X(0.04f), 0.3f), At(r, X(0f), 0.5f));
            w.QuadTo(At(r, X(0.1f), 0.48f), At(r, X(0.12f), 0.62f));
            w.QuadTo(At(r, X(0.2f), 0.56f), At(r, X(0.3f), 0.66f));
            w.Close();
            ArtBrush.Sticker(canvas, w, wing, ArtStyle.Outline, rim: 0.04f, gloss: 0f);
        }
        // The second horn's x is the mirror of the first, 1 - 0.2 - 0.18 = 0.62. Both come before
        // the head, which covers their bases.
        Horn(canvas, r, 0.2f, 0.02f, 0.18f, 0.3f, left: true, ArtPalette.Cream);
        Horn(canvas, r, 0.62f, 0.02f, 0.18f, 0.3f, left: false, ArtPalette.Cream);
        // The head is widest at 0.14 to 0.86, which hides the wing roots at 0.3 and 0.7. The
        // corner rounding scales with the width.
        using (var head = ArtShapes.Rounded(ArtShapes.Polygon(r, (0.22f, 0.26f), (0.5f, 0.16f), (0.78f, 0.26f), (0.86f, 0.6f), (0.74f, 0.96f), (0.26f, 0.96f), (0.14f, 0.6f)), r.Width * 0.12f))
            ArtBrush.Sticker(canvas, head, scale, ArtStyle.OutlineLarge, rim: 0.08f, gloss: 0.4f);
        using (var snout = ArtShapes.Oval(Box(r, 0.3f, 0.62f, 0.4f, 0.3f)))
            ArtBrush.Sticker(canvas, snout, new SKColor(0xFF, 0xB0, 0x7A), ArtStyle.Outline, rim: 0.1f, gloss: 0.3f);
        using (var nostril = ArtBrush.Fill(ArtPalette.Outline))
        {
            // Nostrils and fangs are mirrored by the same sum, 1 - x - width: 0.39 gives 0.54 for
            // the nostrils and 0.56 for the narrower fangs.
            canvas.DrawOval(Box(r, 0.39f, 0.69f, 0.07f, 0.05f), nostril);
            canvas.DrawOval(Box(r, 0.54f, 0.69f, 0.07f, 0.05f), nostril);
        }
        using (var mouth = ArtBrush.Stroke(ArtPalette.Outline, 5f))
        using (var line = new SKPath())
        {
            line.MoveTo(At(r, 0.36f, 0.82f));
            line.QuadTo(At(r, 0.5f, 0.88f), At(r, 0.64f, 0.82f));
            canvas.DrawPath(line, mouth);
        }
        using (var fang = ArtBrush.Fill(SKColors.White))
        {
            // The third point is at the bottom middle, so the triangle points down; the spikes
            // further on put theirs at the top.
            using var f1 = ArtShapes.Polygon(Box(r, 0.39f, 0.83f, 0.05f, 0.07f), (0f, 0f), (1f, 0f), (0.5f, 1f));
            using var f2 = ArtShapes.Polygon(Box(r, 0.56f, 0.83f, 0.05f, 0.07f), (0f, 0f), (1f, 0f), (0.5f, 1f));
            canvas.DrawPath(f1, fang);
            canvas.DrawPath(f2, fang);
        }
        GlowEyes(canvas, r, 0.46f, 0.15f, 0.16f, 0.1f, ArtPalette.Yellow);
        // The spikes cover 0.43 to 0.49 and 0.51 to 0.57, a symmetrical pair. They come after the
        // head so that their bases rest on its top edge.
        foreach (var x in new[] { 0.46f, 0.54f })
        {
            using var spike = ArtShapes.Polygon(Box(r, x - 0.03f, 0.12f, 0.06f, 0.08f), (0.5f, 0f), (1f, 1f), (0f, 1f));
            ArtBrush.Sticker(canvas, spike, ArtPalette.Cream, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        }
    }

    private static void DrawDemon(SKCanvas canvas, SKRect r)
    {
        var skin = new SKColor(0x8A, 0x4C, 0xE0);
        // The cape's top point at 0.3 lies behind the head, which spans 0.2 to 0.82, so only the
        // sides and the jagged hem show.
        using (var cape = ArtShapes.Polygon(r, (0.5f, 0.3f), (0.98f, 0.92f), (0.8f, 0.86f), (0.66f, 1f), (0.5f, 0.9f), (0.34f, 1f), (0.2f, 0.86f), (0.02f, 0.92f)))
            ArtBrush.Sticker(canvas, cape, new SKColor(0x3C, 0x2A, 0x78), ArtStyle.Outline, rim: 0f, gloss: 0f);
        Horn(canvas, r, 0.12f, 0.02f, 0.2f, 0.36f, left: true, new SKColor(0xFF, 0xD0, 0x5C));
        Horn(canvas, r, 0.68f, 0.02f, 0.2f, 0.36f, left: false, new SKColor(0xFF, 0xD0, 0x5C));
        foreach (var left in new[] { true, false })
        {
            // The right ear needs its own points as well as its own box, each x being one minus
            // the left ear's. The inner tips reach under the head, which is drawn next.
            using var ear = ArtShapes.Polygon(Box(r, left ? 0.08f : 0.74f, 0.36f, 0.18f, 0.16f), left ? [(1f, 0.2f), (0f, 0f), (0.8f, 1f)] : [(0f, 0.2f), (1f, 0f), (0.2f, 1f)]);
            ArtBrush.Sticker(canvas, ear, skin, ArtStyle.Outline, rim: 0f, gloss: 0f);
        }
        using (var head = ArtShapes.Oval(Box(r, 0.2f, 0.2f, 0.6f, 0.62f)))
            ArtBrush.Sticker(canvas, head, skin, ArtStyle.OutlineLarge, rim: 0.08f, gloss: 0.45f);
        GlowEyes(canvas, r, 0.48f, 0.12f, 0.15f, 0.09f, new SKColor(0xFF, 0x5A, 0x5A));
        // The brows follow the eyes so that they lie on top of the glow.
        ArtFace.AngryBrows(canvas, At(r, 0.38f, 0.38f), At(r, 0.62f, 0.38f), r.Width * 0.14f, 7f);
        ArtFace.OpenMouth(canvas, At(r, 0.5f, 0.66f), r.Width * 0.22f, 5f, fangs: true);
        using var gem = ArtShapes.Gem(Box(r, 0.45f, 0.24f, 0.1f, 0.1f));
        ArtBrush.Sticker(canvas, gem, ArtPalette.Red, 3f, rim: 0f, gloss: 0.4f);
    }

    private static void DrawGolemKing(SKCanvas canvas, SKRect r)
    {
        var stone = new SKColor(0x8A, 0x94, 0xB0);
        foreach (var left in new[] { true, false })
        {
            // Unlike the demon's ears, both fists use the same points and differ only in the box,
            // so the right one is shifted, not mirrored. Each reaches 0.1 under the body's widest
            // part.
            using var fist = ArtShapes.Rounded(ArtShapes.Polygon(Box(r, left ? 0f : 0.76f, 0.52f, 0.24f, 0.3f), (0.1f, 0f), (0.9f, 0.05f), (1f, 0.8f), (0.5f, 1f), (0f, 0.85f)), 10f);
            ArtBrush.Sticker(canvas, fist, ArtColour.Darken(stone, 0.12f), ArtStyle.Outline, rim: 0.1f, gloss: 0.2f);
        }
        using (var body = ArtShapes.Rounded(ArtShapes.Polygon(r, (0.2f, 0.16f), (0.5f, 0.08f), (0.8f, 0.16f), (0.86f, 0.64f), (0.76f, 0.98f), (0.24f, 0.98f), (0.14f, 0.64f)), r.Width * 0.08f))
        {
            // Body and outline are drawn separately here, unlike the Sticker calls elsewhere, so
            // that the seam and runes go on between them and the outline covers the seam's ends.
            ArtBrush.Body(canvas, body, stone, rim: 0.08f, gloss: 0.25f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(body, SKClipOperation.Intersect, true);
                using var seams = ArtBrush.Stroke(ArtColour.Darken(stone, 0.3f), 4f);
                canvas.DrawLine(At(r, 0.14f, 0.62f), At(r, 0.86f, 0.6f), seams);
                using var rune = ArtBrush.Stroke(new SKColor(0x6F, 0xF6, 0xFF), 5f);
                using var runes = new SKPath();
                // One path holds the circle, the vertical bar and two mirrored chevrons. Each
                // MoveTo starts a new contour, so no stroke joins the separate marks.
                runes.AddCircle(r.Left + 0.5f * r.Width, r.Top + 0.8f * r.Height, r.Width * 0.08f);
                runes.MoveTo(At(r, 0.5f, 0.68f));
                runes.LineTo(At(r, 0.5f, 0.92f));
                runes.MoveTo(At(r, 0.28f, 0.74f));
                runes.LineTo(At(r, 0.34f, 0.8f));
                runes.LineTo(At(r, 0.28f, 0.86f));
                runes.MoveTo(At(r, 0.72f, 0.74f));
                runes.LineTo(At(r, 0.66f, 0.8f));
                runes.LineTo(At(r, 0.72f, 0.86f));
                // The glow goes under the crisp stroke of the same path; in the reverse order it
                // would blur the rune lines.
                ArtBrush.Glow(canvas, runes, new SKColor(0x4F, 0xF0, 0xFF), 5f, strokeWidth: 8f);
                canvas.DrawPath(runes, rune);
            }
            ArtBrush.Outline(canvas, body, ArtStyle.OutlineLarge);
        }
        using (var crown = ArtShapes.Crown(Box(r, 0.36f, 0f, 0.28f, 0.14f)))
            ArtBrush.Sticker(canvas, crown, ArtPalette.Gold, ArtStyle.Outline, rim: 0.14f, gloss: 0.4f);
        GlowEyes(canvas, r, 0.34f, 0.13f, 0.14f, 0.07f, new SKColor(0x4F, 0xF0, 0xFF));
        // This slab is painted after the eyes, so it covers any of their glow that reaches up to
        // it.
        using var brow = ArtShapes.RoundRect(Box(r, 0.24f, 0.23f, 0.52f, 0.06f), 5f);
        ArtBrush.Sticker(canvas, brow, ArtColour.Darken(stone, 0.2f), ArtStyle.Outline, rim: 0f, gloss: 0f);
        using var mouth = ArtBrush.Stroke(ArtPalette.Outline, 6f);
        canvas.DrawLine(At(r, 0.4f, 0.48f), At(r, 0.6f, 0.48f), mouth);
    }
}
