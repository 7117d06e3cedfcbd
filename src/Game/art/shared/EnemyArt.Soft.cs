/*
 * Draws four of the monsters, slime, ghost, mushroom and plant, as layered vector shapes on a Skia
 * canvas. Register hands each method on as a drawing delegate, so all four share the canvas and
 * rectangle signature and keep no state between calls. Positions are fractions of the given
 * rectangle, turned into pixels by At and Box. Later calls paint over earlier ones, so the order
 * of statements decides what covers what. Details that must stay inside a shape are drawn under a
 * clip, which SKAutoCanvasRestore lifts before the face is added.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Shared;

internal static partial class EnemyArt
{
    private static void DrawSlime(SKCanvas canvas, SKRect r)
    {
        // The outline starts at the tip and runs down the right side, along the bottom and back up
        // the left. Its control points mirror each other about x = 0.5 (0.62 with 0.38, 1.02 with
        // -0.02), so an edit to one side needs the same edit on the other.
        using var body = new SKPath();
        body.MoveTo(At(r, 0.5f, 0.1f));
        body.CubicTo(At(r, 0.62f, 0.22f), At(r, 1.02f, 0.5f), At(r, 1f, 0.82f));
        body.CubicTo(At(r, 0.99f, 1.01f), At(r, 0.01f, 1.01f), At(r, 0f, 0.82f));
        body.CubicTo(At(r, -0.02f, 0.5f), At(r, 0.38f, 0.22f), At(r, 0.5f, 0.1f));
        body.Close();
        ArtBrush.Sticker(canvas, body, new SKColor(0x6F, 0xDB, 0x4A), ArtStyle.Outline, rim: 0.08f, gloss: 0f);
        using (new SKAutoCanvasRestore(canvas))
        {
            // Keeps both highlights inside the body; the clip ends with this block, so the eyes
            // and mouth below are drawn unclipped.
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using var shine = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.55f));
            canvas.DrawOval(Box(r, 0.2f, 0.36f, 0.16f, 0.22f), shine);
            canvas.DrawCircle(At(r, 0.36f, 0.3f), r.Width * 0.035f, shine);
        }
        Eyes(canvas, r, 0.6f, 0.17f, 0.22f, ArtPalette.Outline);
        ArtFace.OpenMouth(canvas, At(r, 0.5f, 0.8f), r.Width * 0.22f, 3.5f, fangs: true);
    }

    private static void DrawGhost(SKCanvas canvas, SKRect r)
    {
        using var body = new SKPath();
        body.MoveTo(At(r, 0.1f, 0.95f));
        body.LineTo(At(r, 0.1f, 0.45f));
        // The control points sit above the rectangle, but the curve only reaches 0.25 * 0.45 +
        // 0.75 * -0.05 = 0.075 of the height.
        body.CubicTo(At(r, 0.1f, -0.05f), At(r, 0.9f, -0.05f), At(r, 0.9f, 0.45f));
        body.LineTo(At(r, 0.9f, 0.95f));
        // Draws the wavy hem from right to left in four steps of 0.2, with x0 at 0.9, 0.7, 0.5 and
        // 0.3. Each wave rises towards 0.82, passes 0.9 and dips before ending at 0.95. The last
        // one ends at x = 0.1, where the path began, so the step count and width must still add up
        // to 0.8 if changed.
        for (var i = 0; i < 4; i++)
        {
            var x0 = 0.9f - i * 0.2f;
            body.QuadTo(At(r, x0 - 0.05f, 0.82f), At(r, x0 - 0.1f, 0.9f));
            body.QuadTo(At(r, x0 - 0.15f, 1.02f), At(r, x0 - 0.2f, 0.95f));
        }
        body.Close();
        ArtBrush.Sticker(canvas, body, new SKColor(0xE8, 0xF0, 0xFF), ArtStyle.Outline, rim: 0.06f, gloss: 0.6f);
        // The arms span 0.02 to 0.2 and 0.8 to 0.98, so they straddle the body's sides at 0.1 and
        // 0.9 and must come after the body.
        using (var arm = ArtShapes.Oval(Box(r, 0.02f, 0.5f, 0.18f, 0.14f)))
            ArtBrush.Sticker(canvas, arm, new SKColor(0xE0, 0xE8, 0xFF), ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        using (var arm = ArtShapes.Oval(Box(r, 0.8f, 0.5f, 0.18f, 0.14f)))
            ArtBrush.Sticker(canvas, arm, new SKColor(0xE0, 0xE8, 0xFF), ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        using (var socket = ArtBrush.Fill(ArtPalette.Outline))
        {
            canvas.DrawOval(Box(r, 0.3f, 0.3f, 0.14f, 0.2f), socket);
            canvas.DrawOval(Box(r, 0.56f, 0.3f, 0.14f, 0.2f), socket);
        }
        // Both glints are shifted the same way from their socket centres, 0.01 right and 0.02 up,
        // rather than mirrored.
        using (var glint = ArtBrush.Fill(new SKColor(0x7F, 0xF0, 0xFF)))
        {
            canvas.DrawCircle(At(r, 0.38f, 0.38f), r.Width * 0.03f, glint);
            canvas.DrawCircle(At(r, 0.64f, 0.38f), r.Width * 0.03f, glint);
        }
        ArtFace.OpenMouth(canvas, At(r, 0.5f, 0.6f), r.Width * 0.16f, 3.5f, fangs: false, frown: true);
        ArtFace.Blush(canvas, At(r, 0.26f, 0.56f), r.Width * 0.12f);
        ArtFace.Blush(canvas, At(r, 0.74f, 0.56f), r.Width * 0.12f);
    }

    private static void DrawMushroom(SKCanvas canvas, SKRect r)
    {
        // The stem goes first because its top, at 0.46, has to disappear behind the cap, whose
        // lower edge lies between 0.54 and 0.59.
        using (var stem = ArtShapes.RoundRect(Box(r, 0.24f, 0.46f, 0.52f, 0.52f), r.Width * 0.16f))
            ArtBrush.Sticker(canvas, stem, new SKColor(0xFF, 0xEC, 0xCC), ArtStyle.Outline, rim: 0.1f, gloss: 0f);
        using var cap = new SKPath();
        cap.MoveTo(At(r, 0f, 0.54f));
        cap.CubicTo(At(r, -0.02f, 0.02f), At(r, 1.02f, 0.02f), At(r, 1f, 0.54f));
        cap.QuadTo(At(r, 0.5f, 0.64f), At(r, 0f, 0.54f));
        cap.Close();
        ArtBrush.Body(canvas, cap, new SKColor(0xF2, 0x4A, 0x5A), rim: 0.1f, gloss: 0.45f);
        using (new SKAutoCanvasRestore(canvas))
        {
            // The spot at (0.52, 0.16) would poke out above the cap, whose top is at about 0.15,
            // so the spots are clipped to it.
            canvas.ClipPath(cap, SKClipOperation.Intersect, true);
            using var spot = ArtBrush.Fill(new SKColor(0xFF, 0xF6, 0xEA));
            foreach (var (x, y, s) in new[] { (0.22f, 0.3f, 0.09f), (0.52f, 0.16f, 0.08f), (0.78f, 0.34f, 0.1f), (0.46f, 0.42f, 0.06f) })
                canvas.DrawCircle(At(r, x, y), r.Width * s, spot);
        }
        // Comes after the spots, which reach the cap's edge and would otherwise cover part of the
        // line.
        ArtBrush.Outline(canvas, cap, ArtStyle.Outline);
        Eyes(canvas, r, 0.72f, 0.13f, 0.16f, ArtPalette.Outline);
        ArtFace.Smile(canvas, At(r, 0.5f, 0.86f), r.Width * 0.12f, 3.5f);
    }

    private static void DrawPlant(SKCanvas canvas, SKRect r)
    {
        var leaf = new SKColor(0x4C, 0xC2, 0x5C);
        foreach (var (x, turn) in new[] { (0.08f, -30f), (0.56f, 30f) })
        {
            // Each leaf turns about a point near its base: x + 0.18 is the middle of its 0.36 wide
            // box, giving pivots at 0.26 and 0.74. The leaves precede the head, which hides their
            // upper parts.
            using var blade = ArtShapes.Rotated(ArtShapes.Drop(Box(r, x, 0.58f, 0.36f, 0.4f)), turn, r.Left + (x + 0.18f) * r.Width, r.Top + 0.9f * r.Height);
            ArtBrush.Sticker(canvas, blade, ArtColour.Darken(leaf, 0.1f), ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        }
        using (var head = ArtShapes.Oval(Box(r, 0.08f, 0.02f, 0.84f, 0.76f)))
            ArtBrush.Sticker(canvas, head, new SKColor(0xB0, 0x5C, 0xE8), ArtStyle.Outline, rim: 0.08f, gloss: 0.45f);
        using (var spot = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.35f)))
        {
            canvas.DrawCircle(At(r, 0.24f, 0.3f), r.Width * 0.05f, spot);
            canvas.DrawCircle(At(r, 0.78f, 0.26f), r.Width * 0.04f, spot);
        }
        using var jaws = ArtShapes.Oval(Box(r, 0.2f, 0.36f, 0.6f, 0.34f));
        using (var mouth = ArtBrush.Fill(new SKColor(0x5A, 0x1E, 0x3A)))
            canvas.DrawPath(jaws, mouth);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(jaws, SKClipOperation.Intersect, true);
            using var teeth = ArtBrush.Fill(SKColors.White);
            // The upper teeth start at 0.2 and fill the 0.6 wide jaws exactly, 5 * 0.12. The lower
            // row is shifted by half a tooth to interlock, so its last tooth runs to 0.86, past
            // the jaws' edge at 0.8, and relies on the clip.
            for (var i = 0; i < 5; i++)
            {
                using var top = ArtShapes.Polygon(Box(r, 0.2f + i * 0.12f, 0.34f, 0.12f, 0.12f), (0f, 0f), (1f, 0f), (0.5f, 1f));
                canvas.DrawPath(top, teeth);
                using var bottom = ArtShapes.Polygon(Box(r, 0.26f + i * 0.12f, 0.6f, 0.12f, 0.12f), (0f, 1f), (1f, 1f), (0.5f, 0f));
                canvas.DrawPath(bottom, teeth);
            }
        }
        ArtBrush.Outline(canvas, jaws, ArtStyle.OutlineSmall);
        ArtFace.MonsterEye(canvas, At(r, 0.5f, 0.18f), r.Width * 0.2f, ArtPalette.Red, leftSide: true, lookDown: 0.1f);
    }
}
