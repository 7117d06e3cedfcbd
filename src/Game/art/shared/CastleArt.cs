/*
 * Draws a castle for each entry in Styles and registers them together with the launcher's two
 * parts. DrawCastle works from back to front: the side towers, the keep, the front wall, then the
 * gate. It shares Battlements, ArchPath and Bricks with DrawTower; these work in canvas
 * coordinates, while Box converts fractions of a parent rectangle. Stone surfaces are filled,
 * bricked inside a clip and only then outlined, so the brick lines can't run over the outline.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// The castle at the top of the field, one per stage look, and its launcher. The barrel is drawn
/// pointing down with its pivot at the turning point, because the launcher turns its up axis away from the aim.
/// </summary>
internal static partial class CastleArt
{
    /// <summary>How a stage's castle is built: its stone, the roofs of its side towers and keep, domes or cones, and how tall the roofs rise.</summary>
    private sealed record Style(SKColor Wall, SKColor Roof, SKColor KeepRoof, SKColor Flag, bool Domes, float RoofHeight);

    /// <summary>
    /// Indexed by stage minus one, so the order here is the order of the stages. Register takes its
    /// count from this array, so another entry adds another castle and needs a name from
    /// ArtNames.CastleOf.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(new(0xC8, 0xCE, 0xE4), new(0x4A, 0x7C, 0xF0), ArtPalette.Red, ArtPalette.Yellow, false, 0.38f),
        new(new(0xF0, 0xD2, 0x96), new(0x3C, 0xB8, 0xA8), new(0xF0, 0x8A, 0x3A), ArtPalette.Red, true, 0.34f),
        new(new(0xD6, 0xEE, 0xFF), new(0x5A, 0xD0, 0xF4), new(0x9C, 0xE8, 0xFF), ArtPalette.White, false, 0.5f),
        new(new(0x6E, 0x5A, 0x6E), new(0xE0, 0x40, 0x36), new(0xFF, 0x8A, 0x2A), ArtPalette.Yellow, false, 0.42f),
        new(new(0x7A, 0x76, 0xB8), new(0x3A, 0x2E, 0x7A), new(0x8C, 0xE0, 0x4A), new(0xC8, 0xFF, 0x6A), true, 0.4f),
    ];

    public static void Register(ArtAtlas atlas)
    {
        for (var stage = 1; stage <= Styles.Length; stage++)
        {
            // The closure captures this local, which is new on each pass; capturing stage itself
            // would share one variable across the loop, and a drawing run later would see its
            // final value.
            var style = Styles[stage - 1];
            ArtRegistration.Shadowed(atlas, ArtNames.CastleOf(stage), 600, 380, (canvas, r) => DrawCastle(canvas, r, style));
        }
        ArtRegistration.Shadowed(atlas, ArtNames.LauncherBase, 200, 200, DrawBase);
        ArtRegistration.Shadowed(atlas, ArtNames.LauncherBarrel, 100, 180, DrawBarrel, pivot: new Vector2(0.5f, 0.78f));
    }

    private static SKPoint At(SKRect r, float x, float y) => new(r.Left + x * r.Width, r.Top + y * r.Height);

    private static SKRect Box(SKRect r, float x, float y, float w, float h) => SKRect.Create(r.Left + x * r.Width, r.Top + y * r.Height, w * r.Width, h * r.Height);

    private static void DrawCastle(SKCanvas canvas, SKRect r, Style style)
    {
        foreach (var x in new[] { 0.0f, 0.78f })
            DrawTower(canvas, Box(r, x, 0.02f, 0.22f, 0.96f), style, style.Roof);
        // The keep ends at 0.6 and the wall starts at 0.44, so the wall drawn next hides the
        // keep's foot.
        DrawTower(canvas, Box(r, 0.36f, 0f, 0.28f, 0.6f), style, style.KeepRoof);
        var wall = Box(r, 0.16f, 0.44f, 0.68f, 0.54f);
        using (var wallPath = Battlements(wall, 7))
        {
            ArtBrush.Body(canvas, wallPath, style.Wall, rim: 0.06f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(wallPath, SKClipOperation.Intersect, true);
                Bricks(canvas, wall, style.Wall);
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
                for (var i = 1; i < 4; i++)
                    canvas.DrawLine(gate.Left + gate.Width * i / 4f, gate.Top, gate.Left + gate.Width * i / 4f, gate.Bottom, planks);
            }
            // Outlines the arch a second time because the planks, clipped to the arch's path,
            // paint over the inner part of the first outline.
            ArtBrush.Outline(canvas, arch, ArtStyle.Outline);
        }
    }

    private static void DrawTower(SKCanvas canvas, SKRect t, Style style, SKColor roof)
    {
        var body = new SKRect(t.Left + t.Width * 0.1f, t.Top + t.Height * 0.34f, t.Right - t.Width * 0.1f, t.Bottom);
        using (var bodyPath = Battlements(new SKRect(body.Left, body.Top, body.Right, body.Bottom), 3))
        {
            ArtBrush.Body(canvas, bodyPath, style.Wall, rim: 0.05f, gloss: 0f);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipPath(bodyPath, SKClipOperation.Intersect, true);
                Bricks(canvas, body, style.Wall);
            }
            ArtBrush.Outline(canvas, bodyPath, ArtStyle.OutlineLarge);
        }
        using (var window = ArchPath(SKRect.Create(t.MidX - t.Width * 0.12f, body.Top + body.Height * 0.24f, t.Width * 0.24f, body.Height * 0.2f)))
        {
            using var glass = ArtBrush.VerticalGradient(window.Bounds, ArtPalette.Yellow, ArtPalette.Orange);
            canvas.DrawPath(window, glass);
            ArtBrush.Outline(canvas, window, ArtStyle.Outline);
        }
        // The roof stands on the tower's top (at 0.34 of its height); a taller one reaches higher above the box.
        var rise = style.RoofHeight - 0.34f;
        // A cone's tip lies at -rise: a RoofHeight of 0.5 puts it 0.16 of the height above the
        // box, 0.38 only 0.04. A dome is an oval from 0.04 to 0.64, of which the clip keeps the
        // part above 0.38.
        using (var roofPath = style.Domes
            ? ArtShapes.Oval(SKRect.Create(t.Left - t.Width * 0.02f, t.Top + t.Height * 0.04f, t.Width * 1.04f, t.Height * 0.6f))
            : ArtShapes.Rounded(ArtShapes.Polygon(t, (0.5f, -rise), (1f, 0.38f), (0f, 0.38f)), 6f))
        using (var clip = new SKPath())
        {
            clip.AddRect(new SKRect(t.Left - t.Width, t.Top - t.Height, t.Right + t.Width, t.Top + t.Height * 0.38f));
            // Cuts the path itself instead of clipping the canvas, so the outline also runs along
            // the flat base. Op returns null when it fails; the uncut copy then takes its place,
            // and both using statements still dispose a path of their own.
            using var roofShape = roofPath.Op(clip, SKPathOp.Intersect) ?? new SKPath(roofPath);
            ArtBrush.Sticker(canvas, roofShape, roof, ArtStyle.OutlineLarge, rim: 0.08f, gloss: 0.4f);
        }
        using var flag = ArtShapes.Polygon(SKRect.Create(t.MidX, t.Top - t.Height * 0.02f, t.Width * 0.4f, t.Height * 0.12f), (0f, 0.1f), (1f, 0.35f), (0f, 0.7f));
        using (var pole = ArtBrush.Stroke(ArtPalette.Outline, 4f))
            canvas.DrawLine(t.MidX, t.Top + 4f, t.MidX, t.Top - t.Height * 0.02f + 4f, pole);
        ArtBrush.Sticker(canvas, flag, style.Flag, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
    }

    /// <summary>
    /// Splits the top into merlons * 2 - 1 equal steps, raised on even indexes and lowered on odd
    /// ones, so both ends are raised: 3 merlons give five steps, 7 give thirteen. Needs at least
    /// one merlon.
    /// </summary>
    private static SKPath Battlements(SKRect r, int merlons)
    {
        var notch = r.Height * 0.08f;
        var step = r.Width / (merlons * 2 - 1);
        var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top);
        for (var i = 0; i < merlons * 2 - 1; i++)
        {
            var x = r.Left + (i + 1) * step;
            var y = i % 2 == 0 ? r.Top : r.Top + notch;
            path.LineTo(x, y);
            path.LineTo(x, i % 2 == 0 ? r.Top + notch : r.Top);
        }
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        return ArtShapes.Rounded(path, 3f);
    }

    /// <summary>
    /// Needs a height of at least half the width, because the top is a half circle as wide as the
    /// rectangle; in a flatter one the curve would start below the bottom edge.
    /// </summary>
    private static SKPath ArchPath(SKRect r)
    {
        var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + r.Width / 2f);
        path.ArcTo(SKRect.Create(r.Left, r.Top, r.Width, r.Width), 180f, 180f, false);
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        return path;
    }

    /// <summary>
    /// Brick sizes are fixed in canvas units, so towers and wall get equal bricks. The caller must
    /// clip, since the last row's joints can run past the bottom of the area.
    /// </summary>
    private static void Bricks(SKCanvas canvas, SKRect area, SKColor wall)
    {
        using var mortar = ArtBrush.Stroke(ArtColour.Alpha(ArtColour.Darken(wall, 0.4f), 0.55f), 2.5f);
        const float rowHeight = 26f;
        const float brick = 46f;
        var row = 0;
        for (var y = area.Top + rowHeight; y < area.Bottom; y += rowHeight, row++)
        {
            canvas.DrawLine(area.Left, y, area.Right, y, mortar);
            // Even rows start half a brick in, at 23, and odd ones at 46, so the joints of
            // neighbouring rows are staggered.
            for (var x = area.Left + (row % 2 == 0 ? brick / 2f : brick); x < area.Right; x += brick)
                canvas.DrawLine(x, y, x, y + rowHeight, mortar);
        }
    }
}
