/*
 * Draws four monsters: a bat, a skull, a stone golem and a bomb. Each method paints straight onto
 * the canvas it is given and keeps no state. At and Box turn fractions of the target rectangle
 * into canvas coordinates, so proportions follow its size, while line widths stay fixed. Parts are
 * painted from back to front and later shapes cover the joints of earlier ones, so moving a call
 * changes what shows.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Shared;

internal static partial class EnemyArt
{
    private static void DrawBat(SKCanvas canvas, SKRect r)
    {
        var wing = new SKColor(0x6A, 0x4C, 0xC8);
        foreach (var left in new[] { true, false })
        {
            using var path = new SKPath();
            // Reflects across the middle, so one set of points draws both wings: 0.4 becomes 0.6,
            // and the tip at -0.02 becomes 1.02, slightly outside the box on either side.
            float X(float f) => left ? f : 1f - f;
            path.MoveTo(At(r, X(0.4f), 0.36f));
            path.CubicTo(At(r, X(0.24f), 0.12f), At(r, X(0.06f), 0.14f), At(r, X(-0.02f), 0.3f));
            path.QuadTo(At(r, X(0.06f), 0.46f), At(r, X(0.04f), 0.64f));
            path.QuadTo(At(r, X(0.14f), 0.56f), At(r, X(0.2f), 0.7f));
            path.QuadTo(At(r, X(0.28f), 0.6f), At(r, X(0.4f), 0.66f));
            path.Close();
            ArtBrush.Sticker(canvas, path, wing, ArtStyle.Outline, rim: 0.05f, gloss: 0f);
        }
        var bodyColour = new SKColor(0x8E, 0x6A, 0xF0);
        // The ears reach down to 0.36, below the body's top at 0.26, and are drawn first so the
        // body covers their bases.
        foreach (var x in new[] { 0.3f, 0.58f })
        {
            using var ear = ArtShapes.Rounded(ArtShapes.Polygon(Box(r, x, 0.12f, 0.12f, 0.24f), (0f, 1f), (0.35f, 0f), (1f, 1f)), 3f);
            ArtBrush.Sticker(canvas, ear, bodyColour, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        }
        using (var body = ArtShapes.Oval(Box(r, 0.24f, 0.26f, 0.52f, 0.56f)))
            ArtBrush.Sticker(canvas, body, bodyColour, ArtStyle.Outline, rim: 0.08f, gloss: 0.5f);
        Eyes(canvas, r, 0.48f, 0.1f, 0.15f, ArtPalette.Red);
        ArtFace.OpenMouth(canvas, At(r, 0.5f, 0.66f), r.Width * 0.16f, 3f, fangs: true);
    }

    private static void DrawSkull(SKCanvas canvas, SKRect r)
    {
        var bone = new SKColor(0xF4, 0xEE, 0xDC);
        // The jaw goes first: it starts at 0.6 and the skull reaches down to 0.78, which hides the
        // jaw's upper edge.
        using (var jaw = ArtShapes.RoundRect(Box(r, 0.26f, 0.6f, 0.48f, 0.34f), r.Width * 0.1f))
            ArtBrush.Sticker(canvas, jaw, ArtColour.Darken(bone, 0.06f), ArtStyle.Outline, rim: 0.1f, gloss: 0f);
        using (var skull = ArtShapes.Oval(Box(r, 0.06f, 0.02f, 0.88f, 0.76f)))
            ArtBrush.Sticker(canvas, skull, bone, ArtStyle.Outline, rim: 0.08f, gloss: 0.45f);
        using (var socket = ArtBrush.Fill(ArtPalette.Outline))
        {
            canvas.DrawOval(Box(r, 0.2f, 0.32f, 0.24f, 0.24f), socket);
            canvas.DrawOval(Box(r, 0.56f, 0.32f, 0.24f, 0.24f), socket);
            using var nose = ArtShapes.Polygon(Box(r, 0.44f, 0.56f, 0.12f, 0.1f), (0.5f, 0f), (1f, 1f), (0f, 1f));
            canvas.DrawPath(nose, socket);
        }
        using (var glow = ArtBrush.Fill(new SKColor(0xFF, 0x4A, 0x4A)))
        {
            canvas.DrawCircle(At(r, 0.33f, 0.45f), r.Width * 0.045f, glow);
            canvas.DrawCircle(At(r, 0.67f, 0.45f), r.Width * 0.045f, glow);
        }
        using var lines = ArtBrush.Stroke(ArtPalette.Outline, 3f);
        // The tooth lines stand 0.09 apart, from 0.36 to 0.63, and start at 0.76, just inside the
        // skull's lower edge.
        for (var i = 0; i < 4; i++)
            canvas.DrawLine(At(r, 0.36f + i * 0.09f, 0.76f), At(r, 0.36f + i * 0.09f, 0.9f), lines);
        using var crack = new SKPath();
        crack.MoveTo(At(r, 0.62f, 0.06f));
        crack.LineTo(At(r, 0.58f, 0.14f));
        crack.LineTo(At(r, 0.64f, 0.2f));
        crack.LineTo(At(r, 0.6f, 0.27f));
        canvas.DrawPath(crack, lines);
    }

    private static void DrawGolem(SKCanvas canvas, SKRect r)
    {
        var stone = new SKColor(0x9A, 0xA6, 0xBE);
        using (var body = ArtShapes.Rounded(ArtShapes.Polygon(r, (0.12f, 0.14f), (0.4f, 0.04f), (0.86f, 0.1f), (0.98f, 0.5f), (0.9f, 0.96f), (0.1f, 0.96f), (0.02f, 0.52f)), r.Width * 0.1f))
        {
            ArtBrush.Body(canvas, body, stone, rim: 0.1f, gloss: 0.3f);
            // The clip trims the moss and cracks to the body. The outline waits until the clip is
            // lifted, so the moss, whose box is wider than the golem, can't cover it.
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(body, SKClipOperation.Intersect, true);
                using var moss = ArtBrush.Fill(new SKColor(0x6C, 0xCC, 0x5A));
                using var mossPath = ArtShapes.Hills(Box(r, -0.1f, -0.05f, 1.2f, 0.3f), 0.6f, 0.5f, 3, 0.1f);
                // Flips the hills so that they hang down from the top. The pivot at 0.1 is the
                // middle of their box, which runs from -0.05 to 0.25, so the band stays in place:
                // 0.25 goes to 2 * 0.1 - 0.25 = -0.05.
                mossPath.Transform(SKMatrix.CreateScale(1, -1, 0, r.Top + r.Height * 0.1f));
                canvas.DrawPath(mossPath, moss);
                using var cracks = ArtBrush.Stroke(ArtColour.Darken(stone, 0.35f), 3f);
                canvas.DrawLine(At(r, 0.16f, 0.66f), At(r, 0.28f, 0.76f), cracks);
                canvas.DrawLine(At(r, 0.8f, 0.7f), At(r, 0.72f, 0.84f), cracks);
            }
            ArtBrush.Outline(canvas, body, ArtStyle.Outline);
        }
        using (var brow = ArtShapes.RoundRect(Box(r, 0.2f, 0.32f, 0.6f, 0.1f), 4f))
            ArtBrush.Sticker(canvas, brow, ArtColour.Darken(stone, 0.15f), ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        foreach (var x in new[] { 0.34f, 0.66f })
        {
            using var eye = ArtShapes.RoundRect(Box(r, x - 0.08f, 0.47f, 0.16f, 0.08f), 4f);
            using var light = ArtBrush.Fill(new SKColor(0x9F, 0xFA, 0xFF));
            ArtBrush.Glow(canvas, eye, new SKColor(0x4F, 0xF0, 0xFF), 4f);
            canvas.DrawPath(eye, light);
        }
        using var mouth = ArtBrush.Stroke(ArtPalette.Outline, 4f);
        canvas.DrawLine(At(r, 0.38f, 0.74f), At(r, 0.62f, 0.74f), mouth);
    }

    private static void DrawBomb(SKCanvas canvas, SKRect r)
    {
        using (var fuse = new SKPath())
        {
            fuse.MoveTo(At(r, 0.62f, 0.2f));
            fuse.QuadTo(At(r, 0.72f, 0.02f), At(r, 0.86f, 0.08f));
            ArtBrush.OutlinedStroke(canvas, fuse, 5f, ArtPalette.Sand, 3f);
        }
        using (var spark = ArtShapes.Star(At(r, 0.88f, 0.08f), r.Width * 0.1f, r.Width * 0.04f, 6))
        using (var paint = ArtBrush.Fill(ArtPalette.Yellow))
        {
            ArtBrush.Glow(canvas, spark, ArtPalette.Orange, 4f);
            canvas.DrawPath(spark, paint);
        }
        using (var cap = ArtShapes.RoundRect(Box(r, 0.5f, 0.16f, 0.2f, 0.14f), 3f))
        {
            // Turns the cap about its own centre, 0.5 + 0.1 across and 0.16 + 0.07 down. Passing a
            // copy leaves the first path to its own using statement.
            using var turned = ArtShapes.Rotated(new SKPath(cap), 30f, r.Left + 0.6f * r.Width, r.Top + 0.23f * r.Height);
            ArtBrush.Sticker(canvas, turned, ArtPalette.Steel, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        }
        // Painted over the cap, whose centre lies inside the ball: in a square box it is about
        // 0.38 from the ball's centre, against a radius of 0.4, so only the cap's outer part
        // shows.
        ArtBrush.Sphere(canvas, At(r, 0.46f, 0.58f), r.Width * 0.4f, new SKColor(0x4A, 0x4E, 0x78), ArtStyle.Outline);
        // The ball is centred on 0.46, so the eyes' box moves left by 0.04; the brows at 0.33 and
        // 0.59 and the mouth keep to the same middle.
        Eyes(canvas, Box(r, -0.04f, 0f, 1f, 1f), 0.56f, 0.13f, 0.18f, ArtPalette.Red);
        ArtFace.AngryBrows(canvas, At(r, 0.33f, 0.44f), At(r, 0.59f, 0.44f), r.Width * 0.14f, 4f);
        ArtFace.OpenMouth(canvas, At(r, 0.46f, 0.78f), r.Width * 0.16f, 3f, fangs: false, frown: true);
    }
}
