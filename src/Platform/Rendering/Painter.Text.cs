using FontStashSharp;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Text;

namespace Volkara.Platform.Rendering;

public sealed partial class Painter
{
    private GlyphQuadSink? _glyphSink;

    /// <summary>
    /// Draws a laid-out text whose box has its top-left corner at <paramref name="topLeft"/> (local
    /// units, y up) with <paramref name="unitsPerPixel"/> local units per layout pixel (1 on the UI
    /// canvas). Tag colours replace <paramref name="color"/> but keep its alpha; shadow, then outline,
    /// then the glyphs are drawn, so outlines never cover a neighbouring letter. The outline is one quad
    /// per glyph: the glyph's silhouette grown by the width (rounded to whole pixels), from the atlas.
    /// </summary>
    public void DrawText(TextLayout layout, in Matrix localToWorld, Vector2 topLeft, float unitsPerPixel, Color color, in TextEffects effects = default)
    {
        if (_batch == null || layout.Font == null || color.A == 0 || layout.VisibleLineCount == 0)
            return;
        _glyphSink ??= new GlyphQuadSink(this, _batch.Device);
        var toCanvas = Matrix.CreateScale(unitsPerPixel, -unitsPerPixel, 1f) * Matrix.CreateTranslation(topLeft.X, topLeft.Y, 0f) * localToWorld * View;
        SnapToPixels(ref toCanvas);
        var alpha = color.A / 255f;
        if (effects.HasShadow)
            DrawGlyphs(layout, toCanvas, new Vector2(effects.ShadowOffset.X, -effects.ShadowOffset.Y), Fade(effects.ShadowColor, alpha), 0f);
        if (effects.HasOutline)
        {
            // The font system places a padded (stroked) glyph by its top-left corner as if it had no
            // padding; moving it back by the padding centres the silhouette on the letter.
            var width = Math.Max(1, (int)MathF.Round(effects.OutlineWidth));
            DrawGlyphs(layout, toCanvas, new Vector2(-width, -width), Fade(effects.OutlineColor, alpha), 0f, width);
        }
        DrawGlyphs(layout, toCanvas, Vector2.Zero, color, alpha);
    }

    /// <param name="tagAlpha">The alpha that tag colours are drawn with, or 0 to ignore tags (shadows and outlines).</param>
    /// <param name="outlineWidth">0 for the glyphs themselves, else the width of the outline silhouettes to draw instead.</param>
    private void DrawGlyphs(TextLayout layout, in Matrix toCanvas, Vector2 offset, Color color, float tagAlpha, int outlineWidth = 0)
    {
        _glyphSink!.LayoutToCanvas = Matrix.CreateTranslation(offset.X, offset.Y, 0f) * toCanvas;
        var face = layout.Font!;
        var size = layout.PixelSize;
        var font = face.GetSpriteFont(size);
        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        var plain = Premultiply(color);
        var visible = layout.VisibleLineCount;
        for (var l = 0; l < visible; l++)
        {
            var left = layout.LineLeft(l);
            var baseline = layout.Baseline(l);
            var line = lines[l];
            for (var k = line.First; k < line.First + line.Count; k++)
            {
                ref readonly var glyph = ref glyphs[k];
                if (glyph.IsSpace)
                    continue;
                var tint = tagAlpha > 0f && glyph.HasTagColor ? Premultiply(Fade(glyph.TagColor, tagAlpha)) : plain;
                // The font system puts a glyph's baseline one ascent of its own font below the given top;
                // glyphs from the fallback font have another ascent, so each is placed from the shared baseline.
                var top = baseline - face.GetMetrics(size, glyph.Glyph.Source).Ascent;
                var segment = new StringSegment(CodepointStrings.Of(glyph.Codepoint));
                if (outlineWidth > 0)
                    font.DrawText(_glyphSink, segment, new Vector2(left + glyph.X, top), tint, effect: FontSystemEffect.Stroked, effectAmount: outlineWidth);
                else
                    font.DrawText(_glyphSink, segment, new Vector2(left + glyph.X, top), tint);
            }
        }
    }

    /// <summary>Scales a straight colour's alpha only; premultiplying later darkens it once, as it should.</summary>
    private static Color Fade(Color color, float alpha) =>
        alpha >= 1f ? color : new Color(color.R, color.G, color.B, (int)MathF.Round(color.A * Math.Max(alpha, 0f)));

    /// <summary>Rounds an unscaled, unrotated text's position to whole canvas pixels so its glyphs stay sharp.</summary>
    private static void SnapToPixels(ref Matrix transform)
    {
        if (transform.M11 == 1f && transform.M22 == 1f && transform.M12 == 0f && transform.M21 == 0f)
        {
            transform.M41 = MathF.Round(transform.M41);
            transform.M42 = MathF.Round(transform.M42);
        }
    }
}
