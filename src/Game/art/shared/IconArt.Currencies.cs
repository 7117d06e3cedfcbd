/*
 * Registers the icons for coin, gem, stamina, heart and puzzle piece. The last three are one shape
 * painted by a single ArtBrush.Sticker call, whereas the coin and the gem are built up in layers.
 * For those two the order matters: body first, then inner detail, then the outline over
 * everything. DrawFacets works on the same square as the gem's shape, so its fractions line up
 * with the silhouette.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class IconArt
{
    private static void RegisterCurrencies(ArtAtlas atlas)
    {
        Icon(atlas, ArtNames.IconCoin, DrawCoin);
        Icon(atlas, ArtNames.IconGem, (canvas, inner) =>
        {
            var r = Square(inner, 0.96f);
            using var gem = ArtShapes.Rounded(ArtShapes.Gem(r), 3f);
            ArtBrush.Body(canvas, gem, new SKColor(0xFF, 0x4F, 0xA3), rim: 0f, gloss: 0f);
            // Must receive the same r as the gem shape and come before the outline, because the
            // facets reach the gem's edge.
            DrawFacets(canvas, r);
            ArtBrush.Outline(canvas, gem, ArtStyle.OutlineSmall);
        });
        Icon(atlas, ArtNames.IconStamina, (canvas, inner) =>
        {
            using var bolt = ArtShapes.Bolt(Square(inner, 1.02f));
            ArtBrush.Sticker(canvas, bolt, ArtPalette.Yellow, ArtStyle.OutlineSmall, rim: 0.08f, gloss: 0.4f);
        });
        Icon(atlas, ArtNames.IconHeart, (canvas, inner) =>
        {
            using var heart = ArtShapes.Heart(Square(inner, 0.98f));
            ArtBrush.Sticker(canvas, heart, ArtPalette.Red, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.55f);
        });
        Icon(atlas, ArtNames.IconPiece, (canvas, inner) =>
        {
            using var piece = ArtShapes.PuzzlePiece(Square(inner, 1.02f));
            ArtBrush.Sticker(canvas, piece, ArtPalette.Purple, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.45f);
        });
    }

    private static void DrawCoin(SKCanvas canvas, SKRect inner)
    {
        var centre = new SKPoint(inner.MidX, inner.MidY);
        // Half the shorter side, so the coin stays round and within bounds in any rectangle.
        var radius = MathF.Min(inner.Width, inner.Height) / 2f;
        using (var edge = ArtShapes.Circle(centre, radius))
            ArtBrush.Body(canvas, edge, new SKColor(0xF5, 0xA6, 0x1C), rim: 0.12f, gloss: 0f);
        // The face takes 0.74 of the radius, leaving the darker body visible as a rim. With a
        // radius of 50 the face is 37 and the star's points reach about 23.
        var face = radius * 0.74f;
        // The gradient covers the face's box around the true centre, while the circle is drawn 2
        // px higher, which leaves the rim thicker at the bottom.
        using (var facePaint = ArtBrush.VerticalGradient(SKRect.Create(centre.X - face, centre.Y - face, face * 2, face * 2), new SKColor(0xFF, 0xE9, 0x7A), ArtPalette.Gold))
            canvas.DrawCircle(centre.X, centre.Y - 2f, face, facePaint);
        using (var star = ArtShapes.Rounded(ArtShapes.Star(new SKPoint(centre.X, centre.Y - 1f), face * 0.62f, face * 0.3f), 2f))
        using (var starPaint = ArtBrush.Fill(new SKColor(0xF0, 0x96, 0x10)))
            canvas.DrawPath(star, starPaint);
        ArtBrush.SphereShine(canvas, centre, radius * 0.9f);
        // Stroked last and on the full radius, so the line covers the edge of the body.
        using var outline = ArtBrush.Stroke(ArtPalette.Outline, ArtStyle.OutlineSmall);
        canvas.DrawCircle(centre, radius, outline);
    }

    /// <summary>The cut lines of <see cref="ArtShapes.Gem"/>: a lit table and crown, a shaded pavilion.</summary>
    private static void DrawFacets(SKCanvas canvas, SKRect r)
    {
        // The table narrows from the top edge to the line at 0.32 of the height. That height and
        // the inner corners at 0.36 and 0.64 recur in the shading and cuts below, so they must
        // change together.
        using (var table = ArtShapes.Polygon(r, (0.25f, 0f), (0.75f, 0f), (0.64f, 0.32f), (0.36f, 0.32f)))
        using (var light = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.55f)))
            canvas.DrawPath(table, light);
        // Shades just the right-hand facet below that line, which makes the light seem to come
        // from the left.
        using (var side = ArtShapes.Polygon(r, (0.64f, 0.32f), (1f, 0.32f), (0.5f, 1f)))
        using (var shade = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Outline, 0.22f)))
            canvas.DrawPath(side, shade);
        using var lines = ArtBrush.Stroke(ArtColour.Alpha(ArtPalette.Outline, 0.45f), 2f);
        using var cuts = new SKPath();
        // Two separate strokes in one path: the line across the full width, then a V from 0.36
        // down to the bottom point and up to 0.64. The second MoveTo keeps them from being joined.
        cuts.MoveTo(r.Left, r.Top + r.Height * 0.32f);
        cuts.LineTo(r.Right, r.Top + r.Height * 0.32f);
        cuts.MoveTo(r.Left + r.Width * 0.36f, r.Top + r.Height * 0.32f);
        cuts.LineTo(r.MidX, r.Bottom);
        cuts.LineTo(r.Left + r.Width * 0.64f, r.Top + r.Height * 0.32f);
        canvas.DrawPath(cuts, lines);
        ArtBrush.Sparkle(canvas, new SKPoint(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.12f), r.Width * 0.12f, SKColors.White);
    }
}
