/*
 * Adds the coloured particles and the bullets, in two methods that Register calls. Where a picture
 * has a glow, it is painted first and the solid shape goes over it. Many offsets and radii are
 * fixed in canvas units and fitted to the registered size, so a new size means adjusting them too.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class EffectArt
{
    private static void RegisterElements(ArtAtlas atlas)
    {
        atlas.Register(ArtNames.FxFlame, 64, 80, (canvas, b) =>
        {
            using var outer = ArtShapes.Flame(SKRect.Inflate(b, -6f, -4f));
            ArtBrush.Glow(canvas, outer, ArtPalette.Orange, 3f);
            using (var fire = ArtBrush.VerticalGradient(b, ArtPalette.Yellow, ArtPalette.Orange, ArtPalette.Red))
                canvas.DrawPath(outer, fire);
            // The core runs from 4 above the middle to 30 below it, so it sits low in the flame,
            // whose own box ends 36 below the middle.
            using var core = ArtShapes.Flame(SKRect.Create(b.MidX - 12f, b.MidY - 4f, 24f, 34f));
            using var hot = ArtBrush.Fill(new SKColor(0xFF, 0xF6, 0xC0));
            canvas.DrawPath(core, hot);
        });
        atlas.Register(ArtNames.FxSnowflake, 64, 64, (canvas, b) =>
        {
            // All six arms go into one path so that OutlinedStroke handles them together; stroked
            // one by one, each arm's outline would cut across the earlier arms at the centre.
            using var path = new SKPath();
            var centre = new SKPoint(b.MidX, b.MidY);
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                var tip = new SKPoint(centre.X + MathF.Cos(a) * 26f, centre.Y + MathF.Sin(a) * 26f);
                path.MoveTo(centre);
                path.LineTo(tip);
                var mid = new SKPoint(centre.X + MathF.Cos(a) * 16f, centre.Y + MathF.Sin(a) * 16f);
                path.MoveTo(mid);
                // The twigs leave the arm at 16, turned 0.7 radians (about 40 degrees) to either
                // side. They reach about 22 along it, 16 + 8 * cos 0.7, and so stay short of the
                // tip at 26.
                path.LineTo(mid.X + MathF.Cos(a + 0.7f) * 8f, mid.Y + MathF.Sin(a + 0.7f) * 8f);
                path.MoveTo(mid);
                path.LineTo(mid.X + MathF.Cos(a - 0.7f) * 8f, mid.Y + MathF.Sin(a - 0.7f) * 8f);
            }
            ArtBrush.OutlinedStroke(canvas, path, 5f, new SKColor(0xD8, 0xF8, 0xFF), 2.5f);
        });
        atlas.Register(ArtNames.FxBolt, 64, 96, (canvas, b) =>
        {
            using var bolt = ArtShapes.Bolt(SKRect.Inflate(b, -6f, -6f));
            ArtBrush.Glow(canvas, bolt, new SKColor(0xC0, 0x70, 0xFF), 4f);
            ArtBrush.Sticker(canvas, bolt, new SKColor(0xFF, 0xF2, 0x7A), 3f, rim: 0f, gloss: 0.4f);
        });
    }

    private static void RegisterBullets(ArtAtlas atlas)
    {
        atlas.Register(ArtNames.BulletFireball, 64, 64, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            // The glow's radius is half the 64-wide texture, so it ends at the edge, leaving a
            // halo around the smaller sphere.
            ArtBrush.GlowDisc(canvas, centre, 32f, ArtColour.Alpha(ArtPalette.Orange, 0.8f), 0.3f);
            ArtBrush.Sphere(canvas, centre, 17f, new SKColor(0xFF, 0x7A, 0x2A), 3.5f);
        });
        ArtRegistration.Shadowed(atlas, ArtNames.BulletRock, 56, 56, (canvas, r) =>
        {
            using var rock = ArtShapes.Rounded(ArtShapes.RegularPolygon(new SKPoint(r.MidX, r.MidY), r.Width / 2f, 7, -80f), 5f);
            ArtBrush.Sticker(canvas, rock, ArtPalette.Stone, 3.5f, rim: 0.12f, gloss: 0.35f);
        });
        atlas.Register(ArtNames.BulletOrb, 56, 56, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            // Again half the texture's width, here 56.
            ArtBrush.GlowDisc(canvas, centre, 28f, ArtColour.Alpha(ArtPalette.Purple, 0.85f), 0.3f);
            ArtBrush.Sphere(canvas, centre, 13f, new SKColor(0xD0, 0x8A, 0xFF), 3f);
        });
    }
}
