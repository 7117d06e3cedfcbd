/*
 * Registers the castle, the launcher base and the barrel, and draws the castle from towers, a
 * brick wall and a gate. DrawCastle paints the towers first so that the wall hides their inner
 * edges and the foot of the middle one. Battlements and ArchPath build outlines that the caller
 * must dispose. Bricks draws a plain grid past the shape's edge, so it relies on the caller having
 * clipped the canvas to that shape.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Platform.Rendering.Art.Style;

namespace Volkara.Platform.Rendering.Art.Shared;

/// <summary>
/// The castle at the top of the field and its launcher. The barrel is drawn pointing down with its
/// pivot at the turning point, because the launcher turns its up axis away from the aim.
/// </summary>
internal static partial class CastleArt
{
    private static readonly SKColor Wall = new(0xC8, 0xCE, 0xE4);
    private static readonly SKColor Roof = new(0x4A, 0x7C, 0xF0);

    public static void Register(ArtAtlas atlas)
    {
        ArtRegistration.Shadowed(atlas, ArtNames.Castle, 600, 380, DrawCastle);
        ArtRegistration.Shadowed(atlas, ArtNames.LauncherBase, 200, 200, DrawBase);
        ArtRegistration.Shadowed(atlas, ArtNames.LauncherBarrel, 100, 180, DrawBarrel, pivot: new Vector2(0.5f, 0.78f));
    }

    private static SKPoint At(SKRect r, float x, float y) => new(r.Left + x * r.Width, r.Top + y * r.Height);

    private static SKRect Box(SKRect r, float x, float y, float w, float h) => SKRect.Create(r.Left + x * r.Width, r.Top + y * r.Height, w * r.Width, h * r.Height);

    private static void DrawCastle(SKCanvas canvas, SKRect r)
    {
        // The side towers end at 0.02 + 0.96 = 0.98, the same ground line as the wall and the
        // gate. Changing one height means changing the others.
        foreach (var x in new[] { 0.0f, 0.78f })
            DrawTower(canvas, Box(r, x, 0.02f, 0.22f, 0.96f), Roof);
        DrawTower(canvas, Box(r, 0.36f, 0f, 0.28f, 0.6f), ArtPalette.Red);
        var wall = Box(r, 0.16f, 0.44f, 0.68f, 0.54f);
        using (var wallPath = Battlements(wall, 7))
        {
            // Fill, then clipped bricks, then outline: the mortar lines run up to the edge, and
            // the outline has to come after them to stay unbroken.
            ArtBrush.Body(canvas, wallPath, Wall, rim: 0.06f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(wallPath, SKClipOperation.Intersect, true);
                Bricks(canvas, wall);
            }
            ArtBrush.Outline(canvas, wallPath, ArtStyle.OutlineLarge);
        }
        var gate = Box(r, 0.4f, 0.66f, 0.2f, 0.32f);
        using (var arch = ArchPath(gate))
        {
            ArtBrush.Sticker(canvas, arch, ArtPalette.Wood, ArtStyle.Outline, rim: 0f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(arch, SKClipOperation.Intersect, true);
                using var planks = ArtBrush.Stroke(ArtColour.Darken(ArtPalette.Wood, 0.3f), 3f);
                // Three lines at a quarter, a half and three quarters of the width make four
                // planks. They start at gate.Top, so the clip trims them to the arch.
                for (var i = 1; i < 4; i++)
                    canvas.DrawLine(gate.Left + gate.Width * i / 4f, gate.Top, gate.Left + gate.Width * i / 4f, gate.Bottom, planks);
            }
            // Sticker was already given an outline width, but the planks were painted after it, so
            // the edge is drawn again on top.
            ArtBrush.Outline(canvas, arch, ArtStyle.Outline);
        }
    }

    private static void DrawTower(SKCanvas canvas, SKRect t, SKColor roof)
    {
        // The body is a tenth narrower on each side than t, which the roof fills completely, so
        // the eaves overhang. The roof's base at 0.38 also covers the top of the body at 0.34.
        var body = new SKRect(t.Left + t.Width * 0.1f, t.Top + t.Height * 0.34f, t.Right - t.Width * 0.1f, t.Bottom);
        using (var bodyPath = Battlements(new SKRect(body.Left, body.Top, body.Right, body.Bottom), 3))
        {
            ArtBrush.Body(canvas, bodyPath, Wall, rim: 0.05f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(bodyPath, SKClipOperation.Intersect, true);
                Bricks(canvas, body);
            }
            ArtBrush.Outline(canvas, bodyPath, ArtStyle.OutlineLarge);
        }
        using (var window = ArchPath(SKRect.Create(t.MidX - t.Width * 0.12f, body.Top + body.Height * 0.24f, t.Width * 0.24f, body.Height * 0.2f)))
        {
            using var glass = ArtBrush.VerticalGradient(window.Bounds, ArtPalette.Yellow, ArtPalette.Orange);
            canvas.DrawPath(window, glass);
            ArtBrush.Outline(canvas, window, ArtStyle.Outline);
        }
        using (var cone = ArtShapes.Rounded(ArtShapes.Polygon(t, (0.5f, 0f), (1f, 0.38f), (0f, 0.38f)), 6f))
            ArtBrush.Sticker(canvas, cone, roof, ArtStyle.OutlineLarge, rim: 0.08f, gloss: 0.4f);
        // The flag's box starts 2% of the tower's height above t.Top, so this method can paint
        // slightly outside t.
        using var flag = ArtShapes.Polygon(SKRect.Create(t.MidX, t.Top - t.Height * 0.02f, t.Width * 0.4f, t.Height * 0.12f), (0f, 0.1f), (1f, 0.35f), (0f, 0.7f));
        using (var pole = ArtBrush.Stroke(ArtPalette.Outline, 4f))
            canvas.DrawLine(t.MidX, t.Top + 4f, t.MidX, t.Top - t.Height * 0.02f + 4f, pole);
        ArtBrush.Sticker(canvas, flag, ArtPalette.Yellow, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
    }

    private static SKPath Battlements(SKRect r, int merlons)
    {
        var notch = r.Height * 0.08f;
        // Counts merlons and the gaps between them, one fewer, so both ends are raised. Three
        // merlons on a width of 100 give five steps of 20. At least one merlon is needed.
        var step = r.Width / (merlons * 2 - 1);
        var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top);
        for (var i = 0; i < merlons * 2 - 1; i++)
        {
            // Each pass draws one level stretch, then the vertical edge to the next level. Even
            // steps run along the top and odd ones along the notch. The last step is even and ends
            // on the right edge, from where the path drops to the ground.
            var x = r.Left + (i + 1) * step;
            var y = i % 2 == 0 ? r.Top : r.Top + notch;
            path.LineTo(x, y);
            path.LineTo(x, i % 2 == 0 ? r.Top + notch : r.Top);
        }
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        return ArtShapes.Rounded(path, 3f);
    }

    private static SKPath ArchPath(SKRect r)
    {
        var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + r.Width / 2f);
        // Half a turn clockwise from the left side, over the top, to the right side. The arc's box
        // is a square as wide as r, so r must be at least half as high as it is wide. Passing
        // false joins the arc to the line before it.
        path.ArcTo(SKRect.Create(r.Left, r.Top, r.Width, r.Width), 180f, 180f, false);
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        return path;
    }

    private static void Bricks(SKCanvas canvas, SKRect area)
    {
        using var mortar = ArtBrush.Stroke(ArtColour.Alpha(ArtColour.Darken(Wall, 0.4f), 0.55f), 2.5f);
        const float rowHeight = 26f;
        const float brick = 46f;
        var row = 0;
        for (var y = area.Top + rowHeight; y < area.Bottom; y += rowHeight, row++)
        {
            canvas.DrawLine(area.Left, y, area.Right, y, mortar);
            // Even rows start their joints half a brick in (23 px) and odd rows a whole brick (46
            // px), which staggers the courses. Joints hang down from their line, so the last ones
            // can pass the bottom: in an area 100 high, the line at 78 has joints down to 104.
            for (var x = area.Left + (row % 2 == 0 ? brick / 2f : brick); x < area.Right; x += brick)
                canvas.DrawLine(x, y, x, y + rowHeight, mortar);
        }
    }
}
