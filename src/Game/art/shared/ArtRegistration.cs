using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>The usual way a shared piece is registered: drawn inside the style's margin with the soft shadow under it.</summary>
internal static class ArtRegistration
{
    /// <summary>Registers a piece whose drawing gets the inner area (room left for outline and shadow) and a shadow under all it draws.</summary>
    public static void Shadowed(ArtAtlas atlas, string name, int width, int height, Action<SKCanvas, SKRect> draw, Vector2? pivot = null, Vector4 border = default)
    {
        atlas.Register(name, width, height, (canvas, _) =>
        {
            ArtBrush.WithShadow(canvas, MathF.Max(width, height), shadowed => draw(shadowed, ArtStyle.Inner(width, height)));
        }, pivot, Sprite.DefaultPixelsPerUnit, border);
    }

    /// <summary>
    /// Registers a shadowed piece and its hit flash: the same shape in plain white under the name with
    /// "_Flash" appended, for the overlay a unit flashes when struck.
    /// </summary>
    public static void WithFlash(ArtAtlas atlas, string name, int width, int height, Action<SKCanvas, SKRect> draw, Vector2? pivot = null)
    {
        Shadowed(atlas, name, width, height, draw, pivot);
        atlas.Register(ArtNames.Flash(name), width, height, (canvas, _) =>
        {
            canvas.SaveLayer();
            draw(canvas, ArtStyle.Inner(width, height));
            using var white = new SKPaint { Color = SKColors.White, BlendMode = SKBlendMode.SrcIn };
            canvas.DrawPaint(white);
            canvas.Restore();
        }, pivot);
    }
}
