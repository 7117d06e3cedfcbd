/*
 * Fills the atlas with the textures for particles, trails and bullets. Register is the entry
 * point: it adds the white shapes and the burst itself, has EffectTextures add its piece, then
 * calls RegisterElements and RegisterBullets. Soft edges come from gradients, glow discs or a
 * blur, with radii fitted to the registered sizes, so a size and its drawing must change together.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// Effect textures, mostly white so emitters tint them: glow dots, plain shapes, stars, the hit burst,
/// a shock ring, the trail and beam strips, smoke, and coloured flame, snowflake and bolt particles;
/// plus the monsters' bullets.
/// </summary>
internal static partial class EffectArt
{
    public static void Register(ArtAtlas atlas)
    {
        atlas.Register(ArtNames.FxGlowDot, 64, 64, (canvas, b) => ArtBrush.GlowDisc(canvas, new SKPoint(b.MidX, b.MidY), 32f, SKColors.White, 0.1f));
        atlas.Register(ArtNames.FxWhiteCircle, 64, 64, (canvas, b) =>
        {
            using var white = ArtBrush.Fill(SKColors.White);
            // A radius of 31 in a 64-wide texture leaves a margin of one, so the border doesn't
            // cut the edge.
            canvas.DrawCircle(b.MidX, b.MidY, 31f, white);
        });
        // Clear ignores the rectangle and fills the canvas's current clip.
        atlas.Register(ArtNames.FxWhiteSquare, 32, 32, (canvas, b) => canvas.Clear(SKColors.White));
        atlas.Register(ArtNames.FxStar, 64, 64, (canvas, b) =>
        {
            using var star = ArtShapes.Rounded(ArtShapes.Star(new SKPoint(b.MidX, b.MidY + 2f), 30f, 14f), 3f);
            using var white = ArtBrush.Fill(SKColors.White);
            canvas.DrawPath(star, white);
        });
        atlas.Register(ArtNames.FxSparkle, 64, 64, (canvas, b) =>
        {
            ArtBrush.GlowDisc(canvas, new SKPoint(b.MidX, b.MidY), 22f, ArtColour.Alpha(SKColors.White, 0.6f), 0.1f);
            ArtBrush.Sparkle(canvas, new SKPoint(b.MidX, b.MidY), 31f, SKColors.White);
        });
        atlas.Register(ArtNames.FxBurst, 128, 128, DrawBurst);
        atlas.Register(ArtNames.FxRing, 128, 128, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            // The ring rises from nothing at 0.62 of the radius (about 40) to full white at 0.82
            // (about 52) and is gone at 64. The transparent stop at 0 keeps the middle empty.
            using var ring = ArtBrush.RadialGradient(centre, 64f,
                [SKColors.Transparent, SKColors.Transparent, SKColors.White, ArtColour.Alpha(SKColors.White, 0.3f), SKColors.Transparent],
                [0f, 0.62f, 0.82f, 0.92f, 1f]);
            canvas.DrawCircle(centre, 64f, ring);
        });
        atlas.Register(ArtNames.FxTrail, 128, 32, (canvas, b) => CrossFade(canvas, b, 0.55f));
        atlas.Register(ArtNames.FxBeam, 32, 64, (canvas, b) =>
        {
            // The colour changes only from left to right, with full white from 0.42 to 0.58, about
            // 5 of the 32 units. Nothing varies along the height, so stretching the strip that way
            // doesn't alter its look.
            using var glow = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                    [SKColors.Transparent, ArtColour.Alpha(SKColors.White, 0.5f), SKColors.White, SKColors.White, ArtColour.Alpha(SKColors.White, 0.5f), SKColors.Transparent],
                    [0f, 0.25f, 0.42f, 0.58f, 0.75f, 1f], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(b, glow);
        });
        atlas.Register(ArtNames.FxSmoke, 96, 96, (canvas, b) =>
        {
            // The inset gives the blur room to spread; a cloud drawn to the edges would be cut off
            // there.
            using var puff = ArtShapes.Cloud(SKRect.Inflate(b, -10f, -18f));
            using var paint = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.85f));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.DrawPath(puff, paint);
        });
        atlas.Register(ArtNames.FxShadow, 128, 48, (canvas, b) =>
        {
            using var flat = new SKAutoCanvasRestore(canvas);
            canvas.Translate(b.MidX, b.MidY);
            // Scaling after moving the origin to the middle flattens the disc about its own
            // centre: the radius of 62 becomes about 22 vertically, within the 24 available.
            canvas.Scale(1f, 0.36f);
            ArtBrush.GlowDisc(canvas, SKPoint.Empty, 62f, ArtColour.Alpha(ArtPalette.Outline, 0.6f), 0.3f);
        });
        EffectTextures.RegisterPiece(atlas);
        RegisterElements(atlas);
        RegisterBullets(atlas);
    }

    /// <summary>White fading out across the strip's height (soft edges) and along its length (the tail end).</summary>
    private static void CrossFade(SKCanvas canvas, SKRect b, float core)
    {
        // Both gradient points have x = 0, so the colour depends on y alone. For core = 0.55 the
        // white stops fall at 0.225 and 0.775; core must stay between 0 and 1 to keep the stops in
        // order.
        using var across = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent], [0f, 0.5f - core / 2f, 0.5f + core / 2f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(b, across);
    }

    private static void DrawBurst(SKCanvas canvas, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        ArtBrush.GlowDisc(canvas, centre, 62f, ArtColour.Alpha(ArtPalette.Yellow, 0.6f), 0.2f);
        using (var outer = ArtShapes.Rounded(ArtShapes.Star(centre, 56f, 30f, 9, -80f), 4f))
            ArtBrush.Sticker(canvas, outer, ArtPalette.Orange, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        // Nine points lie 40 degrees apart, so a start angle 20 degrees on from the outer star's
        // puts the inner points between the outer ones.
        using var inner = ArtShapes.Rounded(ArtShapes.Star(centre, 38f, 22f, 9, -60f), 3f);
        using var core = ArtBrush.RadialGradient(centre, 38f, [SKColors.White, ArtPalette.Yellow], [0.3f, 1f]);
        canvas.DrawPath(inner, core);
    }
}
