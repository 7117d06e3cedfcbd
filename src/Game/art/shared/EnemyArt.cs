/*
 * Registers the monster sprites and the two enemy marks with the atlas, and holds the placement
 * helpers that the monster drawings share. Register pairs each drawing method with a kind name by
 * index and passes it on with its size. The marks are drawn by inline delegates that take their
 * centre and radius from the rectangle they receive. At and Box turn fractions of a rectangle into
 * pixels, and Eyes builds on At to place a mirrored pair.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// The field's monsters at 136 px, each with its white hit flash, plus the marks an enemy may wear:
/// the bubble of a carried ball and the rainbow glow. Every monster faces the viewer and reads by
/// silhouette alone (blob, wings, sheet, skull, block, cap, ball with fuse, jaws).
/// </summary>
internal static partial class EnemyArt
{
    public const int Size = 136;

    public static void Register(ArtAtlas atlas)
    {
        // The order must match ArtNames.EnemyKinds, since the loop joins the two by index; a swap
        // here would put a monster's picture under another's name.
        Action<SKCanvas, SKRect>[] drawings = [DrawSlime, DrawBat, DrawGhost, DrawSkull, DrawGolem, DrawMushroom, DrawBomb, DrawPlant];
        for (var i = 0; i < drawings.Length; i++)
            ArtRegistration.WithFlash(atlas, ArtNames.Enemy(ArtNames.EnemyKinds[i]), Size, Size, drawings[i]);
        ArtRegistration.Shadowed(atlas, ArtNames.EnemyHasBall, 56, 56, (canvas, inner) =>
        {
            var centre = new SKPoint(inner.MidX, inner.MidY);
            var radius = inner.Width / 2f;
            using (var bubble = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.85f)))
                canvas.DrawCircle(centre, radius, bubble);
            ArtBrush.Sphere(canvas, centre, radius * 0.62f, ArtPalette.Orange, 3f);
            using var edge = ArtBrush.Stroke(ArtPalette.Outline, 3f);
            canvas.DrawCircle(centre, radius, edge);
        });
        atlas.Register(ArtNames.EnemyRainbowGlow, 192, 192, (canvas, b) =>
        {
            var centre = new SKPoint(b.MidX, b.MidY);
            // Red stands at both ends so that the sweep closes without a visible seam; the nine
            // colours make eight 45 degree steps.
            SKColor[] hues = [ArtPalette.Red, ArtPalette.Orange, ArtPalette.Yellow, ArtPalette.Green, ArtPalette.Cyan, ArtPalette.Blue, ArtPalette.Purple, ArtPalette.Pink, ArtPalette.Red];
            using var sweep = new SKPaint { IsAntialias = true, Shader = SKShader.CreateSweepGradient(centre, hues) };
            // Serves as an alpha mask: clear out to 0.35 of the radius, strongest at 0.62 and
            // clear again at the edge.
            using var fade = SKShader.CreateRadialGradient(centre, b.Width / 2f, [SKColors.Transparent, SKColors.Transparent, SKColors.White, SKColors.Transparent], [0f, 0.35f, 0.62f, 1f], SKShaderTileMode.Clamp);
            // DstIn keeps the first shader's colours and scales them by the second's alpha. With
            // the arguments swapped, the ring would come out white.
            sweep.Shader = SKShader.CreateCompose(sweep.Shader, fade, SKBlendMode.DstIn);
            canvas.DrawCircle(centre, b.Width / 2f, sweep);
        });
    }

    /// <summary>
    /// In a 136 px square at the origin, (0.5, 0.1) gives (68, 13.6). Fractions outside 0 to 1 are
    /// not clamped, and curve control points use that.
    /// </summary>
    private static SKPoint At(SKRect r, float x, float y) => new(r.Left + x * r.Width, r.Top + y * r.Height);

    private static SKRect Box(SKRect r, float x, float y, float w, float h) => SKRect.Create(r.Left + x * r.Width, r.Top + y * r.Height, w * r.Width, h * r.Height);

    /// <summary>
    /// The spacing is measured from the middle to each eye, so 0.17 puts the centres at 0.33 and
    /// 0.67.
    /// </summary>
    private static void Eyes(SKCanvas canvas, SKRect r, float y, float spacing, float size, SKColor pupil)
    {
        ArtFace.MonsterEye(canvas, At(r, 0.5f - spacing, y), r.Width * size, pupil, leftSide: true);
        ArtFace.MonsterEye(canvas, At(r, 0.5f + spacing, y), r.Width * size, pupil, leftSide: false);
    }
}
