/*
 * Draws the stretchable panels and frames of the interface and registers them with the borders
 * that keep their corners unstretched. Register walks the panel colours, adds the inset and the
 * two white tintable pieces, then makes one card frame per rarity. The drawing methods fill a
 * rounded outer shape first, lay the face and seam over it and outline it near the end, so later
 * layers cover the joins of earlier ones. Corner radii and borders depend on each other: a curve
 * that reaches past its border would be stretched.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// Nine-slice panels: a coloured rim around a lighter face with a soft top light, in several colours,
/// a recessed inset for lists, and white versions the game tints (tile backs and tile frames).
/// </summary>
internal static class PanelArt
{
    public const int Size = 128;
    /// <summary>
    /// Of 128 px, 44 on each side stay fixed and 40 in the middle stretch. The tint frame's inner
    /// corner ends at 4 + 12 + 18 = 34 px, inside this border.
    /// </summary>
    public static readonly Vector4 Border = new(44, 44, 44, 44);

    /// <summary>
    /// Names are matched exactly, including case. A name listed in ArtNames.PanelColours without an
    /// entry here gets the last pair, a grey-blue rim with a white face.
    /// </summary>
    private static (SKColor Rim, SKColor Face) ColoursOf(string name) => name switch
    {
        "Cream" => (new SKColor(0xF0, 0xB8, 0x6A), new SKColor(0xFF, 0xF5, 0xE0)),
        "Blue" => (new SKColor(0x3B, 0x8F, 0xE8), new SKColor(0xDE, 0xF1, 0xFF)),
        "Purple" => (new SKColor(0x8A, 0x5A, 0xE8), new SKColor(0xEF, 0xE6, 0xFF)),
        "Dark" => (new SKColor(0x2E, 0x3A, 0x6E), new SKColor(0x46, 0x53, 0x8E)),
        _ => (new SKColor(0xC6, 0xD0, 0xE6), SKColors.White),
    };

    public static void Register(ArtAtlas atlas)
    {
        foreach (var name in ArtNames.PanelColours)
        {
            // Declared inside the loop, so each callback captures its own pair of colours.
            var (rim, face) = ColoursOf(name);
            ArtRegistration.Shadowed(atlas, ArtNames.Panel(name), Size, Size, (canvas, inner) => DrawPanel(canvas, inner, rim, face), border: Border);
        }
        // The inset's corners end at 3 + 22 = 25 px, within the 30 px border, leaving 36 px to
        // stretch. It is registered directly because a recessed surface casts no shadow.
        atlas.Register(ArtNames.PanelInset, 96, 96, DrawInset, border: new Vector4(30, 30, 30, 30));
        ArtRegistration.Shadowed(atlas, ArtNames.PanelTint, Size, Size, (canvas, inner) =>
        {
            using var path = ArtShapes.RoundRect(inner, 28f);
            ArtBrush.Sticker(canvas, path, SKColors.White, ArtStyle.Outline, rim: 0.06f, gloss: 0f);
        }, border: Border);
        atlas.Register(ArtNames.FrameTint, Size, Size, DrawTintFrame, border: Border);
        // Rarities count from 1 and the colours from 0, so rarity 4 takes index 3, purple. Jewels
        // start there. RarityCount must not exceed the length of RarityColours, or the lookup
        // throws.
        for (var rarity = 1; rarity <= ArtNames.RarityCount; rarity++)
        {
            var colour = RarityColours[rarity - 1];
            var gems = rarity >= 4;
            ArtRegistration.Shadowed(atlas, ArtNames.RarityFrame(rarity), 144, 144, (canvas, inner) => DrawRarityFrame(canvas, inner, colour, gems), border: new Vector4(48, 48, 48, 48));
        }
    }

    /// <summary>
    /// Order matters: from rarity 1, grey, to rarity 5, gold.
    /// </summary>
    private static readonly SKColor[] RarityColours = [ArtPalette.Grey, ArtPalette.Green, ArtPalette.Blue, ArtPalette.Purple, ArtPalette.Gold];

    /// <summary>A card frame: a metallic rim in the rarity's colour around a pale face, with jewels at the corners for the rarest.</summary>
    private static void DrawRarityFrame(SKCanvas canvas, SKRect inner, SKColor colour, bool gems)
    {
        using var outer = ArtShapes.RoundRect(inner, 24f);
        // Going light, plain, dark and light again gives the rim its metallic look.
        using (var rim = ArtBrush.VerticalGradient(inner, ArtColour.Lighten(colour, 0.55f), colour, ArtColour.Darken(colour, 0.25f), ArtColour.Lighten(colour, 0.2f)))
            canvas.DrawPath(outer, rim);
        var faceRect = SKRect.Inflate(inner, -11f, -11f);
        using (var face = ArtBrush.VerticalGradient(faceRect, ArtColour.Lighten(colour, 0.85f), ArtColour.Lighten(colour, 0.6f)))
            canvas.DrawRoundRect(faceRect, 16f, 16f, face);
        // The stroke is centred on the face's edge, so it covers the join between rim and face.
        using (var seam = ArtBrush.Stroke(ArtColour.Darken(colour, 0.35f), 2.5f))
            canvas.DrawRoundRect(faceRect, 16f, 16f, seam);
        ArtBrush.Outline(canvas, outer, ArtStyle.Outline);
        if (!gems)
            return;
        // Jewel centres sit 8 px in from each corner of the rectangle. The 24 px rounding cuts
        // about 7 px off there on both axes, so the jewels straddle the curved edge. Gold frames
        // get red jewels, the other jewelled rarity pink.
        foreach (var (x, y) in new[] { (inner.Left + 8f, inner.Top + 8f), (inner.Right - 8f, inner.Top + 8f), (inner.Left + 8f, inner.Bottom - 8f), (inner.Right - 8f, inner.Bottom - 8f) })
            ArtBrush.Sphere(canvas, new SKPoint(x, y), 7f, colour == ArtPalette.Gold ? ArtPalette.Red : ArtPalette.Pink, 3f);
    }

    private static void DrawPanel(SKCanvas canvas, SKRect inner, SKColor rim, SKColor face)
    {
        using var outer = ArtShapes.RoundRect(inner, 30f);
        using (var rimPaint = ArtBrush.VerticalGradient(inner, ArtColour.Lighten(rim, 0.25f), rim, ArtColour.Darken(rim, 0.2f)))
            canvas.DrawPath(outer, rimPaint);
        // The bottom margin is 12 px against 9 elsewhere, which leaves a heavier lower rim.
        var faceRect = new SKRect(inner.Left + 9f, inner.Top + 9f, inner.Right - 9f, inner.Bottom - 12f);
        using (var facePaint = ArtBrush.VerticalGradient(faceRect, ArtColour.Lighten(face, 0.5f), face, face))
            canvas.DrawRoundRect(faceRect, 22f, 22f, facePaint);
        using (var seam = ArtBrush.Stroke(ArtColour.Alpha(ArtColour.Darken(rim, 0.35f), 0.6f), 2.5f))
            canvas.DrawRoundRect(faceRect, 22f, 22f, seam);
        ArtBrush.Outline(canvas, outer, ArtStyle.Outline);
    }

    private static void DrawInset(SKCanvas canvas, SKRect bounds)
    {
        // The 3 px margin leaves room for the outer half of the edge stroke.
        var rect = SKRect.Inflate(bounds, -3f, -3f);
        using var path = ArtShapes.RoundRect(rect, 22f);
        using (var face = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Navy, 0.22f)))
            canvas.DrawPath(path, face);
        using (new SKAutoCanvasRestore(canvas))
        {
            // Clipping keeps only the shadow inside the shape. Moved down 4 px, the 10 px stroke
            // reaches about 9 px in at the top but only 1 px at the bottom, before blur, so the
            // surface looks sunken. The restore must come before the edge is drawn, or the edge
            // would be shifted and cut too.
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using var innerShadow = ArtBrush.Stroke(ArtColour.Alpha(ArtPalette.Outline, 0.3f), 10f);
            innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.Translate(0, 4f);
            canvas.DrawPath(path, innerShadow);
        }
        using var edge = ArtBrush.Stroke(ArtColour.Alpha(ArtPalette.Outline, 0.35f), 2f);
        canvas.DrawPath(path, edge);
    }

    private static void DrawTintFrame(SKCanvas canvas, SKRect bounds)
    {
        var outerRect = SKRect.Inflate(bounds, -4f, -4f);
        // Even-odd filling leaves the area inside both rounded rectangles empty, giving a ring 12
        // px wide. With the default winding rule, two contours in the same direction would fill
        // the middle.
        using var frame = new SKPath { FillType = SKPathFillType.EvenOdd };
        frame.AddRoundRect(outerRect, 28f, 28f);
        frame.AddRoundRect(SKRect.Inflate(outerRect, -12f, -12f), 18f, 18f);
        ArtBrush.Body(canvas, frame, SKColors.White, rim: 0.04f, gloss: 0f);
        ArtBrush.Outline(canvas, frame, ArtStyle.OutlineSmall);
    }
}
